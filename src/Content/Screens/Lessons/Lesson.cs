using Rubblewake.Content.Screens.Round;
using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Guide;

namespace Rubblewake.Content.Screens.Lessons;

/// <summary>Lays out one tutorial step: a card of text, arrows from it, and what ends it.</summary>
internal sealed class Lesson
{
    /// <summary>Over the round display, and under the fade that hides a cut of the camera.</summary>
    private const int RoundDepth = 30;

    /// <summary>Over every menu and dialog.</summary>
    private const int MenuDepth = 200;
    // Narrow enough to stand beside the monster, which fills the middle of a 4:3 screen to about 105 units either
    // side of it, and so long as its words need.
    private const float CardWidth = 226;
    private const float TitleSpace = 40;
    private const float PromptSpace = 22;
    private const float Padding = 14;
    private const float Margin = 10;
    private const float ReadingSeconds = 1;

    private readonly SceneObject arrows;
    private readonly SceneObject card;
    private Anchor? place;

    /// <param name="target">What must be touched to go on; null for anywhere.</param>
    public Lesson(SceneObject parent, int number, string title, string text, SceneObject? target = null)
    {
        SceneObject node = parent.At($"Step {number}").Hidden();
        node.Add(new Panel { Depth = RoundDepth });
        arrows = node.At("Arrows");
        card = node.At("Card");
        var words = new Label
        {
            Font = Fonts.Body,
            Text = text,
            FontSize = 15,
            Width = CardWidth - 2 * Padding,
            Fit = TextFit.Wrap,
            Color = Palette.Text,
        };
        float wordsHeight = words.PrintedSize.Y;
        float height = TitleSpace + wordsHeight + Padding + (target is null ? PromptSpace : 0);
        float top = height / 2;
        card.Art("guide_card", CardWidth, height, border: 16);
        card.At("Title", 0, top - 24).Heading(title, 20, CardWidth - 2 * Padding).Color = Palette.Gold;
        card.At("Text", 0, top - TitleSpace - wordsHeight / 2).Add(words);
        Step = node.Add(new UIGuideTap { current = number, target = [target ?? Anywhere(node)], isEnableNext = false });
        if (target is null)
        {
            (Step.isNeedSound, Step.isWaitForTap, Step.delayTimeWaitForTap) = (true, true, ReadingSeconds);
            Label prompt = card.At("Prompt", 0, Padding + PromptSpace / 2 - top)
                .Heading("CLICK OR PRESS SPACE", RoundKit.Legible(13), 0);
            prompt.Color = Palette.Gold;
            prompt.Owner.Add(new ContinuePrompt(Step));
        }
    }

    public UIGuideTap Step { get; }

    /// <summary>Moves the card from the middle of the screen.</summary>
    public Lesson At(float x, float y)
    {
        card.LocalPosition = new Vector3(x, y, 0);
        return this;
    }

    /// <summary>
    /// Stands the card at the left edge of the screen, beside the monster, whatever the screen's shape, between the
    /// mission button above it and the joystick below.
    /// </summary>
    public Lesson AtLeft(float y = 4)
    {
        place = card.Add(new Anchor { Side = Side.Left, Offset = new Vector2(Margin + CardWidth / 2, y) });
        return this;
    }

    /// <summary>Leads on to the next step.</summary>
    public Lesson Then(float delay = 0)
    {
        (Step.isEnableNext, Step.delayTime) = (true, delay);
        return this;
    }

    /// <summary>Stops the round's clock, and darkens all of its display but the given parts.</summary>
    public Lesson InRound(SceneObject? darkening, params SceneObject[] lifted)
    {
        (Step.isTiming, Step.background) = (true, darkening);
        Step.guide = Array.ConvertAll(lifted, UIGuide.Get);
        return this;
    }

    /// <summary>Darkens the whole screen, dialogs and all, but for one button.</summary>
    public Lesson InMenus(SceneObject? lifted = null)
    {
        Step.Owner.Require<Panel>().Depth = MenuDepth;
        Step.background = Step.Owner.At("Darkening").Hidden();
        Step.background.Wash("hud_solid", Palette.Ink.WithAlpha(0.62f)).Depth = -1;
        TouchArea.Of(Step.background);
        if (lifted is not null)
        {
            Step.panel = lifted.Get<Panel>() ?? lifted.Add(new Panel());
            Step.targetPanelDepth = MenuDepth + 1;
        }

        return this;
    }

    /// <param name="target">What the arrow points at.</param>
    /// <param name="radius">How far from its middle the arrow's tip stops.</param>
    public Lesson PointAt(SceneObject target, float radius)
    {
        const float HeadSize = 26;
        SceneObject origin = arrows.AddChild("Arrow", card.LocalPosition);
        if (place is not null)
        {
            origin.Add(new Anchor { Side = place.Side, Offset = place.Offset });
        }

        Sprite shaft = origin.Art("hud_solid", 0, 5);
        (shaft.Pivot, shaft.Color) = (new Vector2(0, 0.5f), Palette.Gold);
        SceneObject head = origin.At("Head").Art("guide_arrow", HeadSize).Owner;
        origin.Add(new UIGuideArrow { target = target, uiTarget = card, arrow = head, gap = radius + HeadSize / 2 });
        return this;
    }

    /// <summary>Draws a ring round a spot that is only known when the step starts.</summary>
    public Lesson Circle(SceneObject spot)
    {
        SceneObject ring = arrows.At("Ring").Art("guide_ring", 36).Owner;
        Step.onStarted += () => ring.Position = spot.Position;
        return PointAt(spot, 22);
    }

    private static SceneObject Anywhere(SceneObject node)
    {
        SceneObject screen = node.At("Anywhere");
        screen.Add(new Widget { Size = Canvas.Current.Size });
        screen.Add(new TouchArea());
        // Space is also the attack key: a card that comes up in the middle of a fight, or as a round ends, waits for
        // the blows to stop before Space answers it, so that it is not gone before it is read.
        screen.Add(new KeyTap(Key.Space) { QuietSeconds = ReadingSeconds });
        return screen;
    }
}
