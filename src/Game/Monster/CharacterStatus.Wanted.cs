using Rubblewake.Game.Core;
using Rubblewake.Game.Military;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.Monster;

public sealed partial class CharacterStatus
{
    public const int maxWantedValue = 500;
    public const int maxWnatedLevel = 5;

    /// <summary>The wanted value that leads to each of the levels 1 to 5.</summary>
    public readonly int[] wantedThres = [50, 200, 500, 800, 1000];

    /// <summary>How often a homing missile takes aim again, at each of the levels 1 to 5.</summary>
    public readonly int[] missileThres = [0, 0, 1, 2, 3];

    /// <summary>The wanted value that pays for one pursuer in endless play.</summary>
    public int minHostileNumThres = 40;

    /// <summary>The same in a stage, before the stage's hostile level is taken off.</summary>
    public int maxHostileNumThres = 70;

    public int WantedValue { get; set; }

    public int WantedLevel { get; set; }

    /// <summary>How many pursuers may be on the roads.</summary>
    public int HostileNum { get; set; }

    /// <summary>Only for wanted levels from 1 up.</summary>
    public int GetMissileThres() => missileThres[WantedLevel - 1];

    /// <summary>Raises the wanted value, and the level by one step at most.</summary>
    public void UpdateWantedValue(int wantedVal)
    {
        if (WantedValue >= wantedThres[^1])
        {
            return;
        }

        WantedValue = Math.Min(WantedValue + wantedVal, wantedThres[^1]);
        if (WantedValue >= wantedThres[WantedLevel])
        {
            UIStatus.Instance.UpdateWantedLevel(++WantedLevel);
            CapAircraft();
        }

        UpdateHostileNum();
    }

    public void UpdateHostileNum()
    {
        if (WantedLevel > 0)
        {
            int valuePerPursuer = GameController.IsStageMode
                ? maxHostileNumThres - StageManager.Instance.hostileLevel
                : minHostileNumThres;
            HostileNum = Math.Max(1, WantedValue / valuePerPursuer);
        }
    }

    private void InitWanted()
    {
        WantedValue = GameController.IsStageMode ? StageManager.Instance.CurStageData.initWantedValue : 0;
        WantedLevel = wantedThres.Count(threshold => WantedValue >= threshold);
        CapAircraft();
        UpdateHostileNum();
    }

    private void CapAircraft()
    {
        if (WantedLevel >= maxWnatedLevel - 1)
        {
            (int helicopters, int fighters) = WantedLevel == maxWnatedLevel ? (3, 2) : (1, 1);
            VehicleManager.Instance.SetMaxHelicopter(helicopters);
            VehicleManager.Instance.SetMaxFighter(fighters);
        }
    }
}
