namespace Rubblewake.Engine.Modelling;

/// <summary>Which ends of a solid are closed. An end that nobody can see is better left open.</summary>
[Flags]
public enum Caps
{
    None = 0,
    Bottom = 1,
    Top = 2,
    Both = Bottom | Top,
}
