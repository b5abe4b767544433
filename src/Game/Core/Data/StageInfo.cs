/*
 * Holds one stage's row, filled by position, so the order of the fields must match the table's
 * columns and a row needs exactly 20 cells.
 */
namespace Rubblewake.Game.Core.Data;

/// <summary>One stage. A target's ID names a special building; -1 stands for no target.</summary>
public sealed class StageInfo : TableRecord
{
    /// <summary>
    /// As the first column, this also supplies the key of DataManager.stageDict.
    /// </summary>
    public int stageID;
    public int unlockStar;
    public int stageReward;
    public int target1ID;
    public int target1HP;
    public int target2ID;
    public int target2HP;
    public int target3ID;
    public int target3HP;
    public int mission1ID;
    public int mission1Type;
    public int mission1Reward;
    public int mission2ID;
    public int mission2Type;
    public int mission2Reward;
    public int mission3ID;
    public int mission3Type;
    public int mission3Reward;
    public int initWantedValue;
    public int exp;
}
