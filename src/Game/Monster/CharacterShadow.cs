using System.Numerics;
using Rubblewake.Engine.Graphics;
using Rubblewake.Game.Core.Host;

namespace Rubblewake.Game.Monster;

/// <summary>Draws its target's silhouette as seen from its own object, and projects that onto the ground.</summary>
public sealed class CharacterShadow : Component
{
    public const int shadowLayer = Layers.Shadow;

    private const float Margin = 1.05f;

    public SceneObject? target;

    /// <summary>The height above the target's origin that is looked at.</summary>
    public float offset;
    public float castingDistance = 10;

    /// <summary>The share of the sunlight that gets through.</summary>
    public float lightness = 0.3f;
    public int textureSize = 256;

    /// <summary>Half the width of the view. A target with a mesh of its own is measured instead.</summary>
    public float orthographicSize = 35;

    private SceneObject? childGo;
    private Camera? mCamera;
    private Projector? proj;
    private int targetLayer;

    public RenderTexture? shadowMap { get; private set; }

    /// <summary>Moves every object of a tree that is on one layer to another.</summary>
    public static void SetLayerRecursive(SceneObject tr, int layer, int whereLayer)
    {
        if (tr.Layer == whereLayer)
        {
            tr.Layer = layer;
        }

        for (int i = 0; i < tr.Children.Count; i++)
        {
            SetLayerRecursive(tr.Children[i], layer, whereLayer);
        }
    }

    public void SetTargetLayer(int layer) => target!.Layer = layer;

    /// <summary>Lends the target to the shadow camera, which sees nothing else.</summary>
    public void BeginSilhouette() => SetLayerRecursive(target!, shadowLayer, targetLayer);

    public void EndSilhouette() => SetLayerRecursive(target!, targetLayer, shadowLayer);

    protected override void OnFirstFrame()
    {
        if (Performance.IsLowPhone || Performance.IsShadowSpec)
        {
            Owner.Destroy();
        }
        else if (target is null)
        {
            Enabled = false;
        }
        else
        {
            SetUp(target);
        }
    }

    protected override void OnLateUpdate() => childGo?.LookAt(target!.Position + Vector3.UnitY * offset);

    protected override void OnDisable()
    {
        shadowMap = null;
        mCamera?.Target = null;
        proj?.Texture = null;
        childGo?.IsActive = false;
    }

    private void SetUp(SceneObject caster)
    {
        targetLayer = caster.Layer;
        if (targetLayer == Layers.Default)
        {
            Log.Warning("Warning: target object should use a separate layer");
        }

        Vector3 center = caster.Position + Vector3.UnitY * offset;
        if (caster.Get<MeshRenderer>() is { } targetRenderer)
        {
            center = targetRenderer.WorldBounds.Center;
            orthographicSize = targetRenderer.WorldBounds.Size.Length() / 2;
        }

        orthographicSize *= Margin;
        shadowMap = new RenderTexture(textureSize, textureSize);
        childGo = Owner.AddChild("ChildCamProjector");
        mCamera = childGo.Add(new Camera
        {
            IsOrthographic = true,
            OrthographicSize = orthographicSize,
            NearClip = -orthographicSize,
            FarClip = Vector3.Distance(Owner.Position, center) + orthographicSize + castingDistance,
            CullingMask = Layers.ShadowMask,
            Background = Color.Clear,
            Target = shadowMap,
            Depth = -1,
        });
        proj = childGo.Add(new Projector
        {
            Texture = shadowMap,
            Size = orthographicSize,
            Strength = 1 - lightness,
            IgnoreMask = 1 << targetLayer | Layers.BuildingMask,
        });
        childGo.Add(new CharacterShadowHelper());
    }
}
