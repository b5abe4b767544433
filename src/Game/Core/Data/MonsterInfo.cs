namespace Rubblewake.Game.Core.Data;

/// <summary>A monster's statistics at level 1, each followed by what a level adds.</summary>
public sealed class MonsterInfo : TableRecord
{
    public string name = null!;
    public float hp;
    public float hpAdd;
    public float attack;
    public float attAdd;
    public float speed;
    public float spdAdd;
    public float furyBonus;

    /// <summary>The share of hit points, attack and speed that each evolution adds.</summary>
    public float evolutionBonus1;
    public float evolutionBonus2;
}
