using Rubblewake.Game.Monster;

namespace Rubblewake.Content;

public static partial class GameScene
{
    private const float ChasePitch = 22;

    /// <summary>The player's camera. The monster itself is made by the game controller, from its template.</summary>
    private static void AddMonster(SceneObject root)
    {
        CameraManager rig = AddManager(root, new CameraManager
        {
            initTpsOffset = new Vector3(130, 212, 130),
            initFpsXRotation = ChasePitch,
            monsterFpsOffset =
            [
                ChaseOffset(above: 85, behind: 85),
                ChaseOffset(above: 105, behind: 130),
                ChaseOffset(above: 100, behind: 115),
                ChaseOffset(above: 140, behind: 145),
            ],
        });

        SceneObject lens = rig.Owner.AddChild("Main camera");
        lens.Add(new ShakeCamera());
        Daylight.Apply(lens.Add(new Camera { IsMain = true }));
    }

    /// <summary>A place behind the monster's feet, in the axes of the pitched chase camera.</summary>
    private static Vector3 ChaseOffset(float above, float behind) =>
        Rotations.Euler(-ChasePitch, 0, 0).Rotate(new Vector3(0, above, -behind));
}
