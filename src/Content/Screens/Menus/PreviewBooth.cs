using Rubblewake.Game.Core;

namespace Rubblewake.Content.Screens.Menus;

/// <summary>A camera and a row of stands, far under the city, on which monsters pose for the menus.</summary>
internal sealed class PreviewBooth
{
    public const float Spacing = 170;

    private const int Layer = 20;

    /// <summary>Brings each monster to about the same size in the frame.</summary>
    private static readonly float[] Scales = [0.95f, 0.88f, 0.8f, 0.68f];

    /// <param name="place">Keeps one booth out of another's view.</param>
    public PreviewBooth(int place)
    {
        Root = new SceneObject("Preview booth") { Layer = Layer };
        Root.LocalPosition = new Vector3(0, -5000 - 1000 * place, 0);
        SceneObject eye = Root.AddChild("Camera", new Vector3(0, 52, 150));
        eye.LocalRotation = Rotations.Euler(8, 180, 0);
        Camera = eye.Add(new Camera { FieldOfView = 30, CullingMask = 1 << Layer, FarClip = 400 });
        World.Current.Scene.Add(Root);
    }

    public SceneObject Root { get; }

    public Camera Camera { get; }

    public static void Size(SceneObject stand, int monster) => stand.LocalScale = new Vector3(Scales[monster]);

    /// <summary>Puts each monster on a stand of its own, and runs them only while the window is shown.</summary>
    public SceneObject[] PoseAll(SceneObject window)
    {
        window.Add(new Companion(Root.Hidden()));
        return [.. GameController.monsterName.Select(Pose)];
    }

    /// <summary>The camera looks south, so the row runs west to read from left to right.</summary>
    public SceneObject Stand(int place)
    {
        SceneObject stand = Root.AddChild("Stand", new Vector3(-place * Spacing, 0, 0));
        stand.LocalRotation = Rotations.Yaw(-35);
        return stand;
    }

    public void LookAtStand(float place) =>
        Camera.Owner.LocalPosition = Camera.Owner.LocalPosition with { X = -place * Spacing };

    private SceneObject Pose(string monster, int index)
    {
        SceneObject stand = Stand(index);
        Size(stand, index);
        SceneObject model = Resources.Require<Template>("UI/" + monster).Draft();
        model.SetLayerDeep(Layer);
        model.SetParent(stand, keepWorldPose: false);
        return model;
    }

    /// <summary>Shows an object outside the canvas for as long as its own is shown.</summary>
    private sealed class Companion(SceneObject other) : Component
    {
        protected override void OnEnable() => other.IsActive = true;

        protected override void OnDisable() => other.IsActive = false;
    }
}
