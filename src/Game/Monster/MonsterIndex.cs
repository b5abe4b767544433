namespace Rubblewake.Game.Monster;

/// <summary>The four monsters, in the order of every per-monster table.</summary>
public static class MonsterIndex
{
    public const int VeziRire = 0;
    public const int Vidireva = 1;
    public const int Phantom = 2;
    public const int Rizudedu = 3;
}
