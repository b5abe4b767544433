/*
 * Exercises the renderer, particles, rigid bodies, animation, labels and projected shadows in one
 * scene made of plain coloured boxes. Demo has BuildYard lay out the ground and the walker, adds a
 * fire, a wall of loose bricks and a caption, and lets it all run before the first picture. It
 * then moves the walker and takes a second picture from above. Block makes every mesh and puts its
 * origin at the bottom centre, which the placements and physics boxes rely on.
 */
using Rubblewake.Content;
using Rubblewake.Content.Screens;
using Rubblewake.Engine.Animation;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Widgets;
using Rubblewake.Game;

namespace Rubblewake.Playtest.Shots;

/// <summary>The engine on its own, with none of the game's art.</summary>
internal static class EngineShots
{
    private static readonly Color[] Walls = [Palette.Cream, Palette.Brick, Palette.Teal, Palette.Sand, Palette.Slate];

    /// <summary>Looking north: the brick tower stands to the east, and so must be on the right.</summary>
    [Shot("engine-demo")]
    private static void Demo(Shot shot)
    {
        using var studio = new Studio();
        SceneObject walker = BuildYard(studio);
        studio.Spawn("Fire", new Vector3(-45, 4, 90)).Add(new ParticleSystem(new Emitter
        {
            Material = Material.Glowing,
            Shape = EmitterShape.Fountain,
            Loop = true,
            Rate = 50,
            Radius = 5,
            Speed = (20, 34),
            Size = (10, 18),
            Colors = [Palette.FireYellow, Palette.FireOrange, Palette.FireRed.WithAlpha(0)],
        }));
        // Stacks three rows of four with a gap of one unit between neighbours: brick 5 stands at x
        // 37 and y 8.
        for (int i = 0; i < 12; i++)
        {
            var size = new Vector3(6, 4, 8);
            var place = new Vector3(30 + i % 4 * 7, 3 + i / 4 * 5, 80);
            SceneObject brick = studio.Show(Block(size, Walls[i % Walls.Length]), place);
            // The body's centre is raised by half the brick's height, because the mesh stands on
            // its origin. The impulse comes from below the wall and before any time has run, so
            // the bricks are on the move in the first picture.
            brick.Add(new RigidBody { Size = size, Center = new Vector3(0, 2, 0) })
                .AddExplosionImpulse(30, new Vector3(40, -5, 80), 60);
        }

        studio.World.Canvas.Root.AddChild("Caption", new Vector3(0, -210, 0)).Add(new Label
        {
            Font = Fonts.Heading,
            Text = "West   -   looking [FFBE32]north[-]   -   East",
            FontSize = 24,
            Size = new Vector2(600, 40),
            Outline = 2.5f,
            OutlineColor = Palette.Ink,
        });
        studio.ShowCanvas();
        studio.Run(0.9f);
        studio.ChaseView();
        shot.Save();

        walker.Position = new Vector3(62, 0, 112);
        studio.TopView(new Vector3(20, 0, 110));
        // One step brings the scene up to date with the walker's new place, with hardly any time
        // added to the fall of the bricks.
        studio.Step();
        shot.Save("top");
    }

    private static SceneObject BuildYard(Studio studio)
    {
        studio.Floor.Tint = Palette.Grass;
        studio.Show(Block(new Vector3(44, 0.1f, 1200), Palette.Asphalt));
        studio.Show(Block(new Vector3(36, 70, 36), Palette.Brick), new Vector3(90, 0, 140));
        for (int i = 0; i < 10; i++)
        {
            // Alternates sides, 45 units apart going north. The remainder keeps heights from 25 up
            // to less than 65: block 5 is 60 high and block 6 drops back to 27.
            var place = new Vector3(i % 2 == 0 ? -70 : 70, 0, 150 + i * 45);
            studio.Show(Block(new Vector3(40, 25 + i * 7 % 40, 34), Walls[i % Walls.Length]), place);
        }

        SceneObject walker = BuildWalker();
        walker.Position = new Vector3(0, 0, 60);
        studio.World.Scene.Add(walker);
        CastShadow(studio, walker);
        return walker;
    }

    private static SceneObject BuildWalker()
    {
        var walker = new SceneObject("Walker");
        walker.AddChild("body", new Vector3(0, 16, 0)).Add(new MeshRenderer(Block(new(16, 18, 9), Palette.Gold)));
        walker.AddChild("head", new Vector3(0, 35, 1)).Add(new MeshRenderer(Block(new(9), Palette.Cream)));
        // The order ties three things together: each name is zipped with the joint at the same
        // index, and the clip writes its pose by that index too.
        string[] limbs = ["legL", "legR", "armR", "armL"];
        Vector3[] joints = [new(-4.5f, 16, 0), new(4.5f, 16, 0), new(11, 33, 0), new(-11, 33, 0)];
        foreach ((string limb, Vector3 joint) in limbs.Zip(joints))
        {
            // The box hangs its full length of 16 below the joint, so turning the joint swings the
            // limb from its top end.
            walker.AddChild(limb, joint).AddChild("flesh", new Vector3(0, -16, 0))
                .Add(new MeshRenderer(Block(new Vector3(5, 16, 5), Palette.FireOrange)));
        }

        var stride = new AnimationClip("stride", 1.2f, limbs, (time, pose) =>
        {
            for (int i = 0; i < limbs.Length; i++)
            {
                // Odd limbs run half a turn behind even ones, so each leg swings with the opposite
                // arm. At 0.3 s the even limbs stand at 35 degrees and the odd ones at -35. One
                // whole sine wave fills the clip, so the loop has no jump.
                pose[i] = JointPose.Turned(35 * MathF.Sin(time / 1.2f * MathF.Tau + i * MathF.PI), 0, 0);
            }
        });
        walker.Add(new Animator([stride]) { DefaultClip = "stride", PlayOnEnable = true, WrapMode = WrapMode.Loop });
        // Set once all the limbs are attached, so that they are included; the shadow camera draws
        // only this layer.
        walker.SetLayerDeep(Layers.Monster);
        return walker;
    }

    /// <summary>
    /// Draws the subject's silhouette from the sun's side into a texture and projects it back along
    /// the same line. Camera and projector share one size, which keeps the shadow at the subject's
    /// own scale.
    /// </summary>
    private static void CastShadow(Studio studio, SceneObject subject)
    {
        const float Size = 40;
        Sunlight sun = studio.World.Graphics.Sun;
        // Takes the monster layer out of the sun's own shadows, so that the walker does not cast
        // two.
        sun.ShadowMask = ~Layers.MonsterMask;
        // A child of the subject, so it follows when the walker is moved for the second picture.
        // It sits 60 units towards the sun from a point 22 units up the body.
        SceneObject lamp = subject.AddChild("Shadow", new Vector3(0, 22, 0) - sun.Direction * 60);
        lamp.Rotation = Rotations.Look(sun.Direction);
        var silhouette = new RenderTexture(256, 256);
        lamp.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = Size,
            CullingMask = Layers.MonsterMask,
            Target = silhouette,
        });
        // Ignoring the monster layer keeps the shadow off the walker that casts it.
        lamp.Add(new Projector { Texture = silhouette, Size = Size, IgnoreMask = Layers.MonsterMask });
    }

    /// <summary>A box that stands on its origin.</summary>
    private static Mesh Block(Vector3 size, Color color)
    {
        List<Vertex> vertices = [];
        foreach (Vector3 axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (Vector3 normal in new[] { axis, -axis })
            {
                // Shifting the components gives a direction at right angles to the axis: X yields
                // Z, Y yields X and Z yields Y.
                var across = new Vector3(axis.Y, axis.Z, axis.X);
                // Flips along with the normal, so both faces of an axis wind the same way when
                // seen from outside.
                Vector3 up = Vector3.Cross(normal, across);
                // Two triangles for each face, with the shared corners repeated, which makes 36
                // vertices for a box.
                Vector3[] corners = [-across - up, across - up, across + up, -across - up, across + up, -across + up];
                // Corner plus normal spans -1 to 1 on each axis, and the added unit lifts y to 0
                // to 2. Halving the scaled result makes a box of size (6, 4, 8) run from -3 to 3
                // in x and from 0 to 4 in y.
                vertices.AddRange(
                    corners.Select(at => new Vertex((at + normal + Vector3.UnitY) * size / 2, normal, color)));
            }
        }

        return new Mesh([.. vertices]);
    }
}
