using Rubblewake.Content;
using Rubblewake.Engine.Graphics;

namespace Rubblewake.Playtest.Photography;

/// <summary>
/// An empty world in the game's daylight, with the game's resources, a floor and a camera. Angles are the camera's
/// own: at yaw 180 it looks south, into the face of a model that faces north.
/// </summary>
public sealed class Studio : Simulation
{
    private const float FloorReach = 3000;
    private const float PortraitAngle = 30;

    public Studio(int width = 1280, int height = 720)
        : base(new WorldOptions { ScreenWidth = width, ScreenHeight = height })
    {
        Catalog.Register();
        Camera = Spawn("Camera").Add(new Camera { IsMain = true, FarClip = 4000 });
        Daylight.Apply(Camera);
        Sky.Template.Instantiate(Camera.Owner);
        World.Graphics.Sun.ShadowMask = ~0;
        Floor = Show(FloorMesh(), new Vector3(0, -0.1f, 0)).Require<MeshRenderer>();
        Floor.Tint = Palette.Pavement;
        TopView();
    }

    public Camera Camera { get; }

    /// <summary>Tint it, or switch it off.</summary>
    public MeshRenderer Floor { get; }

    public SceneObject Show(Mesh mesh, Vector3 position = default, float yaw = 0, Material? material = null)
    {
        SceneObject item = Spawn("Model", position);
        item.Rotation = Rotations.Yaw(yaw);
        item.Add(new MeshRenderer(mesh, material));
        return item;
    }

    /// <summary>Brings the widgets that were built under the canvas's root into the world.</summary>
    public void ShowCanvas()
    {
        World.Scene.Add(World.Canvas.Root);
        Step();
    }

    /// <summary>The game's top view, centred on a point.</summary>
    public void TopView(Vector3 center = default, float size = 70)
    {
        Aim(center, distance: Math.Max(283, 4 * size), yaw: 225, pitch: 45);
        (Camera.IsOrthographic, Camera.OrthographicSize) = (true, size);
    }

    /// <summary>The game's chase view of a monster that stands at a point and faces along a yaw.</summary>
    public void ChaseView(Vector3 monster = default, float yaw = 0)
    {
        Quaternion rotation = Rotations.Euler(22, yaw, 0);
        Camera.Owner.Place(monster + rotation.Rotate(new Vector3(0, 60, -30)), rotation);
        (Camera.IsOrthographic, Camera.FieldOfView, Camera.NearClip) = (false, 70, 1);
        World.Graphics.Fog.Enabled = true;
    }

    public void Orbit(Vector3 target, float distance, float yaw = 225, float pitch = 25)
    {
        Aim(target, distance, yaw, pitch);
        (Camera.IsOrthographic, Camera.FieldOfView) = (false, PortraitAngle);
    }

    /// <summary>Orbits so that the meshes on and under an object fill the height of the view.</summary>
    public void Frame(SceneObject subject, float yaw = 225, float pitch = 25, float zoom = 1) => Frame(
        subject.GetAllInChildren<MeshRenderer>()
            .Select(part => part.Mesh.Bounds.Transformed(part.Owner.WorldMatrix))
            .Aggregate((all, next) => all.Including(next)),
        yaw,
        pitch,
        zoom);

    /// <summary>Orbits so that a box fills the height of the view.</summary>
    public void Frame(Bounds bounds, float yaw = 225, float pitch = 25, float zoom = 1)
    {
        float distance = bounds.Size.Length() / 2 / MathF.Tan(PortraitAngle / 2 * Maths.DegreesToRadians);
        Orbit(bounds.Center, distance / zoom, yaw, pitch);
    }


    private static Mesh FloorMesh()
    {
        Vector2[] corners = [new(-1, -1), new(-1, 1), new(1, 1), new(-1, -1), new(1, 1), new(1, -1)];
        return new Mesh(
            [.. corners.Select(at => new Vertex(new Vector3(at.X, 0, at.Y) * FloorReach, Vector3.UnitY, Color.White))]);
    }

    private void Aim(Vector3 target, float distance, float yaw, float pitch)
    {
        Quaternion rotation = Rotations.Euler(pitch, yaw, 0);
        Camera.Owner.Place(target - rotation.Rotate(Vector3.UnitZ) * distance, rotation);
        Camera.NearClip = distance / 20;
        World.Graphics.Fog.Enabled = false;
    }
}
