using Rubblewake.Engine.Widgets;

namespace Rubblewake.Game.UI.Hud;

/// <summary>A notice with a text, on a background that is fitted round it.</summary>
public sealed class UINotifyLabel : UINotifyBase
{
    private const int Margin = 10;

    public required Sprite background;
    public required Label itemLabel;

    private int width = 300;
    private int height = 60;
    private bool isInit;

    public void Init()
    {
        isInit = true;
        (width, height) = ((int)itemLabel.Width, (int)itemLabel.Height);
    }

    public override void Notify(string msg, int fontSize, bool isIgnoreTimeScale)
    {
        if (!IsPlaying || itemLabel.Text != msg)
        {
            itemLabel.FontSize = fontSize;
            itemLabel.Text = msg;
            Vector2 printed = itemLabel.PrintedSize;
            SetRect((int)MathF.Ceiling(printed.X) + Margin, (int)MathF.Ceiling(printed.Y) + Margin);
            SetTweenPosition();
        }

        Play(isIgnoreTimeScale);
    }

    public void SetRect(int width, int height) => itemLabel.Size = background.Size = new Vector2(width, height);

    /// <summary>Goes back to the size that the notice was laid out with.</summary>
    public void ResetRect() => SetRect(width, height);

    protected override void OnEnable()
    {
        if (!isInit)
        {
            Init();
        }
    }
}
