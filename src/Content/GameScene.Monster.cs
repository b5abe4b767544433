using Rubblewake.Game.Effects;
using Rubblewake.Game.Monster;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private const float ChasePitch = 22;
    private const float TopViewReach = 130;

    // How far ahead of the monster the fog begins, and where it is complete.
    private const float ClearAhead = 110;
    private const float HiddenAhead = 370;

    /// <summary>
    /// The player's camera and its sky. The monster is made by the game controller, from its template.
    /// </summary>
    private static void AddMonster(SceneObject root)
    {
        AddManager(root, new SkyboxManager());
        CameraManager rig = AddManager(root, new CameraManager
        {
            // Any slacker, and a charging monster outruns the top view.
            smoothTime = 0.12f,
            initFpsXRotation = ChasePitch,
            framings =
            [
                Frame(middle: 28, above: 90, behind: 90),
                Frame(middle: 42, above: 105, behind: 125),
                Frame(middle: 44, above: 100, behind: 112),
                Frame(middle: 76, above: 140, behind: 165),
            ],
        });

        SceneObject lens = rig.Owner.AddChild("Main camera");
        lens.Add(new ShakeCamera());
        Daylight.Apply(lens.Add(new Camera { IsMain = true }));
    }

    /// <param name="middle">The height on the monster that the top view is centred on.</param>
    /// <param name="above">How high over the monster's feet the chase camera is.</param>
    /// <param name="behind">How far behind them it is.</param>
    private static Framing Frame(float middle, float above, float behind) => new(
        new Vector3(TopViewReach, TopViewReach * MathF.Sqrt(2) + middle, TopViewReach),
        Rotations.Euler(-ChasePitch, 0, 0).Rotate(new Vector3(0, above, -behind)),
        behind + ClearAhead,
        behind + HiddenAhead);
}
