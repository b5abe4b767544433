/*
 * Binds one reusable card object to whichever stage it stands for at the moment. Construction
 * finds the card's children by path and keeps their widgets; Show then rewrites them all, so
 * nothing of the previous stage stays behind.
 */
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Game.UI.Screens;

/// <summary>One of the few cards that take turns to stand for all the stages.</summary>
public sealed class StageCard(SceneObject item)
{
    // The names of a card's children.
    public const string stageStr = "ST";
    public const string frontStr = "FT";
    public const string starBgStr = "CD";
    public const string unlockStr = "UK";
    public const string labelStr = "LA";

    public static readonly ImmutableArray<string> starStr = ["S1", "S2", "S3"];

    private readonly Label stageLabel = Child(item, stageStr).Require<Label>();
    private readonly Picture frontTex = Child(item, frontStr).Require<Picture>();
    private readonly SceneObject starGo = Child(item, starBgStr);
    private readonly SceneObject unlockGo = Child(item, unlockStr);
    private readonly Label unlockLabel = Child(item, $"{unlockStr}/{labelStr}").Require<Label>();
    /// <summary>
    /// Kept in the order of starStr, because Show pairs star i with mission i.
    /// </summary>
    private readonly Sprite[] starSprite =
        [.. starStr.Select(star => Child(item, $"{starBgStr}/{star}").Require<Sprite>())];

    public SceneObject Item => item;

    /// <param name="stageIndex">The stage's number less one.</param>
    public void Show(int stageIndex, bool isLocked, Artwork? front)
    {
        stageLabel.Text = $"{stageIndex + 1}";
        frontTex.Texture = front;
        starGo.IsActive = !isLocked;
        unlockGo.IsActive = isLocked;
        // stageDict is keyed from 1: index 4 shows "5" and reads entry 5. An open card gets the
        // text too, but its parent is switched off.
        unlockLabel.Text = $"{DataManager.stageDict[stageIndex + 1].unlockStar}";
        for (int i = 0; i < starSprite.Length; i++)
        {
            starSprite[i].SpriteName = UIMission.starStr[GameData.stageMissionState[stageIndex, i] ? 1 : 0];
        }
    }

    /// <summary>
    /// A missing child stops construction and names its path.
    /// </summary>
    private static SceneObject Child(SceneObject card, string path) =>
        card.Find(path) ?? throw new InvalidOperationException($"A stage card needs a child \"{path}\".");
}
