using Rubblewake.Engine.Input;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game.Core.Save;
using Rubblewake.Game.Monster;
using Rubblewake.Game.UI.Hud;

namespace Rubblewake.Playtest.Benchmarks;

/// <summary>
/// A stage of the middle of the campaign, played as a player would: the stick pushed towards the radar's target, and a
/// blow now and then at whatever is in the way. The monster does not die, so that the round lasts as long as needed.
/// </summary>
internal sealed class OrdinaryStage : IDisposable
{
    private const int Stage = 12;
    private const int StickFinger = 1;
    private const int BlowFinger = 2;
    private const int StepsBetweenBlows = 15;

    private readonly HeadlessGame game;
    private readonly Vector2 padCenter;
    private readonly Vector2 padReach;
    private readonly Vector2 blowAt;
    private int step;

    public OrdinaryStage()
    {
        game = new HeadlessGame(prepareSave: () =>
        {
            HeadlessGame.SkipOffers();
            GameData.SetCameraView(true);
        });
        game.LoadIntoStage(Stage);
        Rect pad = InputManager.Instance.joystick.Owner.Require<Widget>().Bounds;
        (padCenter, padReach) = (pad.Center, pad.Size / 2);
        blowAt = Hands.CenterOf(InputManager.Instance.atkButton);
        game.PressAt(padCenter, StickFinger);
    }

    public HeadlessGame Game => game;

    public void Step()
    {
        CharacterStatus status = CharacterStatus.Instance;
        status.Hp = status.MaxHp;
        Vector2 heading = UIRadar.Instance.targetSpriteTrans.LocalPosition.AsVector2().Normalized();
        InputState input = game.World.Input;
        input.TouchMove(StickFinger, game.World.Canvas.ToPixel(padCenter + heading * padReach));
        switch (++step % StepsBetweenBlows)
        {
            case 0:
                input.TouchDown(BlowFinger, game.World.Canvas.ToPixel(blowAt));
                break;
            case 1:
                input.TouchUp(BlowFinger, game.World.Canvas.ToPixel(blowAt));
                break;
        }

        game.Step();
    }

    public void Dispose() => game.Dispose();
}
