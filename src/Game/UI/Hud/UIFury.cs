using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Framework;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Widgets;

namespace Rubblewake.Game.UI.Hud;

/// <summary>The fury gauge, and the button that appears when it is full.</summary>
public sealed class UIFury : Singleton<UIFury>
{
    private const int FullGauge = 100;

    public required SceneObject furyButton;
    public required TweenProgress furyTween;

    private Tween furyAlphaTween = null!;

    private static bool CanStartFury => CharacterStatus.Registered is { Fp: >= FullGauge, IsFury: false };

    public void Init()
    {
        Recover();
        furyTween.SetMaxValue(FullGauge);
        furyTween.Init(0);
    }

    public void Play(int from, int to) => furyTween.Play(from, to);

    public void ApplyFury(SceneObject go)
    {
        if (CharacterStatus.Instance.Fury())
        {
            furyTween.Init(0);
            furyButton.IsActive = false;
        }
    }

    /// <summary>
    /// Takes back a button that was only on show. A full gauge keeps it, as nothing would bring it back.
    /// </summary>
    public void DisableFuryButton() => ShowButton(CanStartFury);

    public void Recover() => ShowButton(CanStartFury);

    protected override void OnCreate()
    {
        base.OnCreate();
        furyButton.OnClick(ApplyFury);
        furyAlphaTween = furyButton.Require<Tween>();
    }

    protected override void OnFirstFrame() => furyTween.onFinished += OnFinished;

    private void OnFinished()
    {
        if (furyTween.Current >= 1)
        {
            ShowButton(true);
        }
    }

    private void ShowButton(bool isShown)
    {
        if (isShown && !furyButton.IsActive)
        {
            furyAlphaTween.JumpToStart();
            furyAlphaTween.PlayForward();
        }

        furyButton.IsActive = isShown;
    }
}
