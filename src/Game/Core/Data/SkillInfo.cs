namespace Rubblewake.Game.Core.Data;

/// <summary>One skill of a monster's tree.</summary>
public sealed class SkillInfo : TableRecord
{
    /// <summary>The key: branch and row, as in "Def Lv2".</summary>
    public string skillClassify = null!;

    public string skillName = null!;
    public string skillDetail = null!;
    public int pointCost;

    /// <summary>The keys of the skills that must be owned first.</summary>
    public string? unlock1;
    public string? unlock2;

    public int coinCost;
}
