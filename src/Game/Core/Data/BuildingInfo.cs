namespace Rubblewake.Game.Core.Data;

/// <summary>What a building can take and what its fall is worth. The row "Car" serves every vehicle.</summary>
public sealed class BuildingInfo : TableRecord
{
    public string name = null!;
    public float hp;

    /// <summary>Damage score.</summary>
    public float value;

    /// <summary>The chance of a cash drop, 0 to 1.</summary>
    public float cashDrop;

    public int fury;

    /// <summary>Wanted value.</summary>
    public int wantedLv;

    /// <summary>A remark for whoever edits the table.</summary>
    public string? special;
}
