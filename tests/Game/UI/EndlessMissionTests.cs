/*
 * Draws the missions of an endless round again and again and compares the kinds seen with those
 * the device allows.
 */
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Tests.Game.UI;

public sealed class EndlessMissionTests
{
    /// <summary>Trees, soldiers, army trucks, the three military pursuers and gunships.</summary>
    private static readonly int[] NotOnLowEnd = [7, 11, 12, 13, 14, 15, 16];

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEndlessRoundDrawsEveryKindOfMissionThatTheDeviceCanBringAndNoOther(bool isLowEnd)
    {
        using HeadlessGame game = Battle.Start(options: isLowEnd ? HeadlessGame.LowEnd : null);
        HashSet<int> drawn = [];
        // The draw is random: 200 repeats, gathered in a set, make it very unlikely that an
        // allowed kind is missed by chance.
        for (int draw = 0; draw < 200; draw++)
        {
            UIMission.Instance.ResetData();
            UIMission.Instance.Init();
            drawn.UnionWith(UIMission.missionNo);
        }

        int[] kinds = [.. Enumerable.Range(0, UIMission.maxNum)];
        Assert.Equal(isLowEnd ? kinds.Except(NotOnLowEnd) : kinds, drawn.Order());
    }
}
