/*
 * Starts a headless round and checks that Nudge.Towards brings a particle nearer in depth without
 * shifting it on the screen. The test lets the round run for half a second, takes its main camera
 * and puts the corners of a particle through one clip matrix, before and after Nudge.Apply. It
 * does this once with an orthographic camera and once with one that is not.
 */
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Core;
using Rubblewake.Game.Monster;

namespace Rubblewake.Tests.Engine;

public sealed class NudgeTests
{
    private const float Aspect = 16 / 9f;

    /// <summary>
    /// A flash on the monster's hide, one up in a cloud over it, one far down the street and one at the eye's feet,
    /// each taken as near as the blasts take theirs.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANudgedParticleCoversTheSamePixelsInFrontOfTheNearPlaneInBothViews(bool isTopView)
    {
        using HeadlessGame game = MonsterRound.Start(MonsterIndex.VeziRire, isTopView: isTopView);
        game.Run(0.5f);
        Camera camera = Camera.Main!;
        Assert.Equal(isTopView, camera.IsOrthographic);
        Matrix4x4 toClip = camera.View * camera.ProjectionFor(Aspect);
        Vector3 monster = PlayerController.Instance.character.Position;
        Vector3 eye = camera.Owner.Position;
        // The last place lies 3 units beyond the near plane, so even the smallest pull below, 20,
        // is more than the room there and the nudge has to stop short.
        Vector3[] places =
        [
            monster + Vector3.UnitY * 30, monster + Vector3.UnitY * 200,
            monster + (monster - eye) with { Y = 0 } * 3, eye + camera.Owner.Forward * (camera.NearClip + 3),
        ];

        foreach (Vector3 place in places)
        {
            foreach (float nearer in (float[])[20, 45, 200])
            {
                Nudge nudge = Nudge.Towards(camera, place, nearer);
                float[] corners = [-1, 1];
                foreach ((float x, float y) in corners.SelectMany(x => corners.Select(y => (x, y))))
                {
                    Vector3 corner = place + 30 * (x * camera.Owner.Right + y * camera.Owner.Up);
                    Vector4 was = Vector4.Transform(new Vector4(corner, 1), toClip);
                    Vector4 drawn = Vector4.Transform(new Vector4(nudge.Apply(corner), 1), toClip);
                    // W must be positive before the divisions below mean anything: a point behind
                    // the eye would be mirrored and could still match.
                    Assert.True(drawn.W > 0, $"{place} {nearer}: behind the eye");
                    // Depth 0 is the near plane, so a corner may come forward as far as that but
                    // may not end up deeper than it was.
                    Assert.InRange(drawn.Z / drawn.W, 0, was.Z / was.W);
                    Assert.Equal(was.X / was.W, drawn.X / drawn.W, 1e-3f);
                    Assert.Equal(was.Y / was.W, drawn.Y / drawn.W, 1e-3f);
                }
            }
        }
    }
}
