/*
 * Copies the lifetime totals from GameData into the labels when the page is enabled. Nothing
 * refreshes them while the page stays open, so a total that changes meanwhile is seen only the
 * next time it is enabled.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Save;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The page of lifetime totals.</summary>
public sealed class UIAchievementStatistic : Component
{
    public required Label damage;
    public required Label building;
    public required Label car;
    public required Label chariot;
    public required Label airplane;
    public required Label gain;
    public required Label death;

    protected override void OnEnable()
    {
        damage.Text = $"{GameData.damage}";
        building.Text = $"{GameData.destroyedBuilding}";
        car.Text = $"{GameData.destroyedCar}";
        chariot.Text = $"{GameData.destroyedChariot}";
        airplane.Text = $"{GameData.destroyedAirplane}";
        gain.Text = $"{GameData.collectedCoin}";
        death.Text = $"{GameData.deathCount}";
    }
}
