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
    private const float CardWidth = 330;
    private const float CardHeight = 104;
    private const float ReadingSeconds = 1;

    private readonly SceneObject arrows;
    private readonly SceneObject card;

    /// <param name="target">What must be touched to go on; null for anywhere.</param>
    public Lesson(SceneObject parent, int number, string title, string text, SceneObject? target = null)
    {
        SceneObject node = parent.At($"Step {number}").Hidden();
        node.Add(new Panel { Depth = RoundDepth });
        arrows = node.At("Arrows");
        card = node.At("Card");
        card.Art("guide_card", CardWidth, CardHeight, border: 16);
        card.At("Title", 0, 27).Heading(title, 22, CardWidth - 32).Color = Palette.Gold;
        card.At("Text", 0, -14).Add(new Label
        {
            Font = Fonts.Body,
            Text = text,
            FontSize = 15,
            Width = CardWidth - 36,
            Fit = TextFit.Wrap,
            Color = Palette.Text,
        });
        Step = node.Add(new UIGuideTap { current = number, target = [target ?? Anywhere(node)], isEnableNext = false });
        if (target is null)
        {
            (Step.isNeedSound, Step.isWaitForTap, Step.delayTimeWaitForTap) = (true, true, ReadingSeconds);
            card.At("Prompt", 0, -CardHeight / 2 - 14).Heading("CLICK ANYWHERE OR PRESS SPACE", 14, 0).Owner
                .Add(new ContinuePrompt(Step));
        }
    }

    public UIGuideTap Step { get; }

    /// <summary>Moves the card from the middle of the screen.</summary>
    public Lesson At(float x, float y)
    {
        card.LocalPosition = new Vector3(x, y, 0);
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
        screen.Add(new KeyTap(Key.Space));
        return screen;
    }
}
