using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Framework;

namespace Rubblewake.Game.UI.Widgets;

/// <summary>Shows a tweened large number on the label of the same object.</summary>
public sealed class TweenULLabel : TweenULNumber
{
    private Label label = null!;

    /// <summary>Add a handler before the first value is shown to replace the thousands-separated format.</summary>
    public event Func<ulong, string>? formatEvent;

    public void InitFormatEvent() => formatEvent ??= FormatString.GetFormatNumber;

    public override void Init(ulong value)
    {
        InitFormatEvent();
        base.Init(value);
    }

    public override void Play(ulong from, ulong to)
    {
        InitFormatEvent();
        base.Play(from, to);
    }

    protected override void OnCreate() => label = Owner.Require<Label>();

    protected override void HandleNumber(ulong value) => label.Text = formatEvent!(value);
}
