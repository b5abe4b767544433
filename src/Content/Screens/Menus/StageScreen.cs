using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>Stage select: a row of cards, each a skyline under a sky that changes every ten stages.</summary>
internal static class StageScreen
{
    private const int Pitch = 150;
    private const int StagesPerSky = 10;

    private static readonly Vector2 CardSize = new(138, 250);
    private static readonly Color[] Skies =
        [Palette.Sky, Palette.Teal, Palette.FireYellow, Palette.FireOrange, Palette.Danger, Palette.Shade];

    public static StageParts Build(SceneObject parent)
    {
        var frame = new MenuFrame(parent, "Stages");
        frame.Counter("ui_star_2", UIType.Star);
        frame.Body.Line("Drag or scroll to see more stages", 0, -180, 400).Tinted(MenuKit.Muted);

        SceneObject view = frame.Body.At("View", 0, -12);
        view.Add(new Panel { ClipSize = new Vector2(5 * Pitch, 300) });
        view.Add(new ScrollView { IsHorizontal = true, Padding = 2, WheelStep = Pitch });

        // The rules shift the list left by the screen's shape; this row is as wide on every screen.
        SceneObject list = view.At("Row", 260 * UIScreen.Scale - 296).At("List");
        for (int i = 0; i < UIStage.maxNum; i++)
        {
            BuildCard(list.At($"Card{i}", i * Pitch));
        }

        NewWrapContent wrap = list.Add(new NewWrapContent { itemSize = Pitch, maxIndex = StageManager.maxStage - 1 });
        wrap.onInitializeItem += (card, _, stage) =>
            card.Find("Sky")!.Require<Sprite>().Color = Skies[stage / StagesPerSky];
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
        card.Add(new Sprite { SpriteName = "menu_panel", Border = 16, Size = CardSize });
        card.Add(
            new Button { Look = state => card.LocalScale = Vector3.One * (state == ButtonState.Hovered ? 1.03f : 1) });
        card.Art("stage_sky", 0, 30, 122, 172).Named("Sky");
        card.Art("stage_city", 0, 30, 122, 172);
        card.At(StageCard.frontStr).Add(new Picture { Size = CardSize });
        card.Heading("", 0, 76, 110, 54).Named(StageCard.stageStr);

        SceneObject stars = card.At(StageCard.starBgStr, 0, -89);
        foreach ((int i, string name) in StageCard.starStr.Index())
        {
            stars.Art("ui_star_1", (i - 1) * 40, 0, 40).Named(name);
        }

        SceneObject unlock = card.At(StageCard.unlockStr, 0, -89);
        unlock.Art("icon_lock", 0, 84, 52);
        unlock.Art("ui_star_2", -24, 0, 32);
        unlock.Heading("", -2, 0, 56, 24, Side.Left).Named(StageCard.labelStr);
    }
}
