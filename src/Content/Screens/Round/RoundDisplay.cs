using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Host;
using Rubblewake.Game.UI.Hud;
using Rubblewake.Game.UI.Screens;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Round;

/// <summary>
/// Everything shown during a round, kept to the edges of the screen. It all lies in one panel at depth 0, so the
/// tutorial can lift any part of it above <see cref="GuideBackground"/>.
/// </summary>
public sealed partial class RoundDisplay
{
    private const float SlideTime = 0.25f;
    private const float SlideDistance = 140;
    private const int GuideBackgroundDepth = 8;
    private const int FadeDepth = 40;

    // The score's plate. A small screen, which is wider for its height, gives the longest score room to keep legible.
    private static float ScoreWidth => Performance.IsSmallPhone ? 264 : 156;

    private readonly SceneObject window;
    private readonly SceneObject top;
    private readonly SceneObject bottom;

    public RoundDisplay(SceneObject parent)
    {
        window = parent.At("Round").Hidden();
        window.Add(new Panel());
        Sprite hurt = window.At("Hurt").Wash("hud_hurt", Color.White);
        top = window.At("Top");
        bottom = window.At("Bottom");
        GuideBackground = window.At("GuideBackground").Hidden();
        GuideBackground.Wash("hud_solid", Palette.Ink.WithAlpha(0.7f)).Depth = GuideBackgroundDepth;
        TouchArea.Of(GuideBackground);

        SceneObject corner = top.Pinned("Vitals", Side.TopLeft);
        // The health bar steps every 0.06 s and the score's count every 0.2 s: a steady tick reads as a counter, where
        // a smooth run reads as a blur. The fury gauge has no tick and glides.
        TweenProgress health = Gauge(corner.At("Health", 118, -26), "hud_heart", "hud_bar_health", 160, 24, 0.06f);
        TweenProgress fury = Gauge(corner.At("Fury", 103, -56), "hud_flame", "hud_bar_fury", 130, 18, 0);
        SceneObject cash = corner.At("Cash", 80, -92);
        SceneObject score = top.Pinned("Middle", Side.Top).At("Score", 0, -42);
        score.Art("hud_plate", ScoreWidth, 66, RoundKit.PlateBorder);
        window.Add(new UIStatus
        {
            damageTween = ScoreLabel(score.At("Points", 0, 13)),
            healthTween = health,
            wantedLvGo = WantedStars(score.At("Wanted", 0, -15)),
            playCoinLabel = CashButton(cash),
            dropHpTween = hurt.Owner.Add(new TweenCurve()),
            playGuideBg = GuideBackground,
        });
        BuildRadar();
        BuildControls(fury);
        BuildMissions();
        Parts = new RoundParts
        {
            playWindow = window,
            playTween = [window.Add(new AlphaTween { Duration = SlideTime }), Slide(top, 1), Slide(bottom, -1)],
            pauseButton = PauseButton(),
            playCoinButton = cash,
            viewButton = ViewButton(parent),
            playTopDamagerGO = score,
        };
    }

    public RoundParts Parts { get; }

    /// <summary>The darkening for tutorial steps. It catches every touch that misses what is lifted above it.</summary>
    public SceneObject GuideBackground { get; }

    private static PositionTween Slide(SceneObject group, int side) => group.Add(
        new PositionTween { From = new Vector3(0, side * SlideDistance, 0), Duration = SlideTime, Curve = Ease.Out });

    private static TweenProgress Gauge(
        SceneObject item, string icon, string fill, float width, float height, float refresh)
    {
        item.Art("hud_bar", width, height, border: 8);
        Sprite bar = item.At("Fill").Art(fill, width - 6, height - 6, border: 6);
        item.At("Icon", -width / 2 - 10).Art(icon, height + 12);
        return bar.Owner.Add(new TweenProgress { deltaUpdateTime = refresh });
    }

    private static TweenULLabel ScoreLabel(SceneObject item)
    {
        item.Heading("0", 26, ScoreWidth - 16);
        return item.Add(new TweenULLabel { deltaUpdateTime = 0.2f });
    }

    // The stars are how hard the army hunts the monster, and a stage may start with one lit. Under the score they
    // would read as a rating of it, which a star at a score of 0 contradicts, so a police light leads the row.
    private static SceneObject[] WantedStars(SceneObject row)
    {
        const float Pitch = 22;
        const float SirenSize = 20;
        const float Gap = 4;
        const int Stars = 5;
        float left = -(SirenSize + Gap + Stars * Pitch) / 2;
        row.At("Siren", left + SirenSize / 2, 1).Art("hud_siren", SirenSize);
        float first = left + SirenSize + Gap + Pitch / 2;
        return
        [
            .. Enumerable.Range(0, Stars).Select(i =>
            {
                Sprite socket = row.At($"Star{i}", first + i * Pitch).Art("hud_wanted_off", Pitch);
                return socket.Owner.At("Lit").Hidden().Art("hud_wanted_on", Pitch + 2).Owner;
            }),
        ];
    }

    private static UIUpdateLabel CashButton(SceneObject item)
    {
        Sprite plate = item.Art("hud_plate", 136, 32, RoundKit.PlateBorder);
        item.At("Icon", -50, 1).Art("icon_cash", 32);
        Sprite plus = item.At("Plus", 52).Art("hud_plus", 18);
        item.Add(new Button
        {
            Look = state =>
            {
                plate.Color = plus.Color = RoundKit.Tint(state);
                plus.Owner.LocalScale = new Vector3(state == ButtonState.Hovered ? 1.2f : 1);
            },
        });
        Label amount = item.At("Amount", 4).Heading("0", 17, 70);
        return amount.Owner.Add(new UIUpdateLabel { uiType = UIType.Coin });
    }

    private SceneObject PauseButton()
    {
        SceneObject button = top.Pinned("Pause", Side.TopRight, -30, -30);
        button.RoundButton("blue", 42, "hud_pause");

        // The back key pauses by its own route, so it is only shown here.
        button.KeyCap("ESC");
        return button;
    }

    private SceneObject ViewButton(SceneObject parent)
    {
        // It holds nearly dark at first, because the police close-up cuts 0.2 s before the fade ends.
        SceneObject fade = parent.At("ViewFade").Hidden();
        fade.Add(new Panel { Depth = FadeDepth });
        fade.Wash("hud_solid", Palette.Ink);
        var tween = new AlphaTween { From = 1, To = 0, Duration = 0.42f, Curve = Ease.In };

        SceneObject button = top.Pinned("View", Side.TopRight, -30, -94);
        button.RoundButton("blue", 42, "hud_view");
        button.WithKey(Key.V);
        button.Add(new UIView { transitionWindow = fade, transitionTween = fade.Add(tween) });
        return button;
    }
}
