using Rubblewake.Engine.Widgets;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>A full screen: a bar along the top with the cash and the settings, and a body. Both slide in.</summary>
internal sealed class MenuFrame
{
    private const float BarY = -32;

    private readonly List<Tween> tweens = [];

    /// <param name="hasBackdrop">Without one, the city shows through a scrim.</param>
    public MenuFrame(SceneObject parent, string name, bool hasBackdrop = true)
    {
        Window = parent.Window(name);
        Background = hasBackdrop ? Window.Backdrop().Owner : Window.At("Background");
        Body = Window.Fitted("Body");
        Bar = Window.Fitted("Bar", Canvas.Height / 2);
        SlideIn(Body, new Vector3(0, -40, 0));
        SlideIn(Bar, new Vector3(0, 64, 0));
        FadeIn(Body);
        if (!hasBackdrop)
        {
            FadeIn(Background.Scrim(0.7f).Owner);
        }

        Settings = MenuButton.Square(Bar, "icon_settings", Edge - 36, BarY);
        SceneObject purse = Bar.Card(Edge - 156, BarY, 176, 40);
        purse.Art("icon_cash", -66, 0, 34);
        Cash = purse.Heading("0", 0, 1, 92, 20).Named("Cash").Owner
            .Add(new UIUpdateLabel { uiType = UIType.Coin, isInitData = true });
        Shop = new MenuButton(purse, "", 69, 0, 40, 42, Palette.Go, "icon_plus");
    }

    public SceneObject Window { get; }

    public SceneObject Background { get; }

    public SceneObject Body { get; }

    public SceneObject Bar { get; }

    public SceneObject Settings { get; }

    public SceneObject Shop { get; }

    public UIUpdateLabel Cash { get; }

    public Tween[] Tweens => [.. tweens];

    /// <summary>From the middle of the bar or the body to the side of the screen.</summary>
    public static float Edge => Canvas.Current.Size.X / 2 / MenuKit.Fit;

    /// <summary>Adds the screen's title and, before it, the back button, which is returned.</summary>
    public SceneObject Title(string title)
    {
        Bar.Heading(title, 72 - Edge, BarY + 2, 280, 30, Side.Left);
        return MenuButton.Square(Bar, "icon_back", 36 - Edge, BarY);
    }

    /// <summary>A second saved number, beside the cash.</summary>
    public UIUpdateLabel Counter(string icon, UIType type)
    {
        SceneObject well = Bar.Card(Edge - 304, BarY, 104, 40);
        well.Art(icon, -30, 0, 32);
        return well.Heading("0", 16, 1, 56, 20).Named(type.ToString()).Owner.Add(new UIUpdateLabel { uiType = type });
    }

    public void FadeIn(SceneObject item)
    {
        item.Add(new Panel());
        Join(item.Add(new AlphaTween()));
    }

    private void SlideIn(SceneObject item, Vector3 from) => Join(item.Add(
        new PositionTween { From = item.LocalPosition + from, To = item.LocalPosition, Curve = Ease.Out }));

    /// <summary>A screen may be shown a moment before it plays in, so it waits at its start.</summary>
    private void Join(Tween tween)
    {
        tween.JumpToStart();
        tweens.Add(tween);
    }
}
