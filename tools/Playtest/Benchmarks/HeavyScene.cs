using Rubblewake.Engine.Input;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Screens;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>An endless round at the highest wanted level, in which the monster walks on, in fury when it can.</summary>
internal sealed class HeavyScene : IDisposable
{
    private const int HighestWantedLevel = 5;
    private const int WantedGain = 10;
    private const int FramesForTheArmyToCome = 900;

    private readonly HeadlessGame game;

    /// <param name="prepareSave">Changes the veteran's save further before the game starts.</param>
    public HeavyScene(bool isTopView, Action? prepareSave = null)
    {
        game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.Veteran();
            prepareSave?.Invoke();
        });
        game.Reach(UIState.Home);
        UIMain.Instance.OnClickEndlessButton(null);
        game.Reach(UIState.Playing);
        CameraManager.Instance.SetView(isTopView);

        // One gain raises the wanted level by one at most.
        game.RunUntil(() =>
        {
            CharacterStatus.Instance.UpdateWantedValue(WantedGain);
            return CharacterStatus.Instance.WantedLevel == HighestWantedLevel;
        });

        game.World.Input.KeyDown(Key.W);
        for (int frame = 0; frame < FramesForTheArmyToCome; frame++)
        {
            Step();
        }
    }

    public World World => game.World;

    public void Step()
    {
        CharacterStatus status = CharacterStatus.Instance;
        status.Hp = status.MaxHp;
        if (!status.IsFury)
        {
            status.UpdateFp(CharacterStatus.maxFp);
            status.Fury();
        }

        game.Step();
    }

    public void Dispose() => game.Dispose();
}
