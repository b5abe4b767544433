namespace Rubblewake.Game;

/// <summary>The layers that rays, overlaps and cameras tell apart, and their masks.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Building = 9;
    public const int Prop = 10;
    public const int Unit = 11;
    public const int Monster = 12;
    public const int Army = 16;
    public const int Shadow = 17;

    public const int BuildingMask = 1 << Building;
    public const int PropMask = 1 << Prop;
    public const int UnitMask = 1 << Unit;
    public const int MonsterMask = 1 << Monster;
    public const int ArmyMask = 1 << Army;
    public const int ShadowMask = 1 << Shadow;

    /// <summary>The tag of the monster's collider.</summary>
    public const string PlayerTag = "Player";
}
