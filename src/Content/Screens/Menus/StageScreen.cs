using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.Core.Data;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>
/// Stage select: a row of tall cards, each a part of the city (houses, flats, towers, a mall, a hospital, a power
/// station, in turn from one stage to the next) under a sky that changes every ten stages.
/// </summary>
internal static class StageScreen
{
    private const int Pitch = 164;
    private const int StagesPerSky = 10;
    private const int Scenes = 6;
    private const string StarsNeeded = "Stars";
    private const string StageBefore = "StageBefore";

    private static readonly Vector2 CardSize = new(152, 318);
    private static readonly Vector2 PictureSize = new(134, 216);
    private static readonly Color[] Skies =
        [Palette.Sky, Palette.Teal, Palette.FireYellow, Palette.FireOrange, Palette.Danger, Palette.Shade];

    public static StageParts Build(SceneObject parent)
    {
        var frame = new MenuFrame(parent, "Stages");
        frame.Counter("ui_star_2", UIType.Star);
        frame.Body.Line("Win a stage to open the next, once you have the stars it asks for.", 0, -190, 600, 18)
            .Tinted(Palette.Text);
        frame.Body.Line("Drag or scroll to see more stages", 0, -214, 400, 16).Tinted(MenuKit.Muted);

        SceneObject view = frame.Body.At("View", 0, -2);
        view.Add(new Panel { ClipSize = new Vector2(5 * Pitch, CardSize.Y + 12) });
        view.Add(new ScrollView { IsHorizontal = true, Padding = 2, WheelStep = Pitch });

        // The rules shift the list left by the screen's shape; this row is as wide on every screen, its middle card
        // in the middle.
        SceneObject list = view.At("Row", 260 * UIScreen.Scale - 2 * Pitch + 4).At("List");
        for (int i = 0; i < UIStage.maxNum; i++)
        {
            BuildCard(list.At($"Card{i}", i * Pitch));
        }

        NewWrapContent wrap = list.Add(new NewWrapContent { itemSize = Pitch, maxIndex = StageManager.maxStage - 1 });
        wrap.onInitializeItem += (card, _, stage) =>
        {
            card.Find("Sky")!.Require<Sprite>().Color = Skies[stage / StagesPerSky];
            card.Find("Scene")!.Require<Sprite>().SpriteName = $"stage_scene_{stage % Scenes}";
            ShowWhatOpens(card, stage);
        };
        return new StageParts
        {
            stageWindow = frame.Window,
            stageTween = frame.Tweens,
            stageReturnButton = frame.Title("STAGES"),
            stageSettingButton = frame.Settings,
            stageCoinButton = frame.Shop,
            stageController = frame.Window.Add(new UIStage
            {
                parent = list,
                wrapContent = wrap,
                tex = [new Artwork("stage_current"), new Artwork("stage_locked")],
            }),
        };
    }

    private static void BuildCard(SceneObject card)
    {
        const float PictureY = 36;
        card.Add(new Sprite { SpriteName = "menu_panel", Border = 16, Size = CardSize });
        card.Add(
            new Button { Look = state => card.LocalScale = Vector3.One * (state == ButtonState.Hovered ? 1.03f : 1) });
        card.Art("stage_sky", 0, PictureY, PictureSize.X, PictureSize.Y).Named("Sky");
        card.Art("stage_scene_0", 0, PictureY, PictureSize.X, PictureSize.Y).Named("Scene");
        card.At(StageCard.frontStr).Add(new Picture { Size = CardSize });
        card.Heading("", 0, PictureY + PictureSize.Y / 2 - 34, 120, 54).Named(StageCard.stageStr);

        const float FootY = -124;
        SceneObject stars = card.At(StageCard.starBgStr, 0, FootY);
        foreach ((int i, string name) in StageCard.starStr.Index())
        {
            stars.Art("ui_star_1", (i - 1) * 44, 0, 42).Named(name);
        }

        // A locked card says what still stands between the player and the stage, under the lock over its picture:
        // the stars it asks for while the player has fewer, and otherwise the stage before it. "0 to open", or "6 to
        // open" to a player who has 9, would read as open.
        SceneObject unlock = card.At(StageCard.unlockStr, 0, FootY);
        unlock.Art("icon_lock", 0, 100, 56);
        unlock.Art("ui_star_2", -26, 8, 30).Named(StarsNeeded);
        unlock.Heading("", -6, 8, 60, 24, Side.Left).Named(StageCard.labelStr);
        unlock.Heading("", 0, 8, 132, 21).Named(StageBefore);
        unlock.Line("TO OPEN", 0, -16, 120, 17).Tinted(MenuKit.Muted);
    }

    private static void ShowWhatOpens(SceneObject card, int stage)
    {
        SceneObject unlock = card.Find(StageCard.unlockStr)!;
        bool isStageBefore = stage > 0 && GameData.stageStar >= DataManager.stageDict[stage + 1].unlockStar;
        unlock.Find(StarsNeeded)!.IsActive = unlock.Find(StageCard.labelStr)!.IsActive = !isStageBefore;
        SceneObject before = unlock.Find(StageBefore)!;
        before.IsActive = isStageBefore;
        before.Require<Label>().Text = $"WIN STAGE {stage}";
    }
}
