using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Screens;

/// <summary>The widgets of one line in the list of achievements.</summary>
public sealed class AchievementRow
{
    public required Sprite logo;
    public required Label description;
    public required ProgressBar progress;
    public required Sprite rewardSprite;
    public required Label rewardLabel;
    public required Button claimButton;
    public required Label claimLabel;
}
