using Rubblewake.Engine.Widgets;
using Rubblewake.Game.City;

namespace Rubblewake.Content.Screens.Round;

/// <summary>
/// Says under the radar how many of the marked parts of a target of several parts must still fall: all of a
/// playground's rides, say, but any one of a fuel station's buildings, whose fire takes the rest with it.
/// </summary>
internal sealed class TargetCount : Component
{
    private int shownToFall = -1;
    private int shownCounting = -1;

    public required Label Text { get; init; }

    protected override void OnUpdate()
    {
        TileManager? city = TileManager.Registered;
        int counting = city?.CountingParts ?? 0;
        int toFall = Math.Min(city?.PartsToFall ?? 0, counting);
        if ((counting, toFall) == (shownCounting, shownToFall))
        {
            return;
        }

        (shownCounting, shownToFall) = (counting, toFall);
        Text.Owner.IsActive = counting > 0 && (city?.MarkedParts ?? 0) > 1;
        Text.Text = toFall < counting ? $"SMASH ANY {toFall} OF {counting}"
            : toFall == 1 ? "1 PART LEFT" : $"{toFall} PARTS LEFT";
    }
}
