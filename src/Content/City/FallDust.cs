using Rubblewake.Content.Effects;
using Rubblewake.Engine.Particles;

namespace Rubblewake.Content.City;

/// <summary>
/// The dust that boils out from the foot of a falling building and rolls over its plot, with chips of its walls.
/// Buildings of one size and colour share their clouds, and a cloud puts itself away once it has settled, so that a
/// long round keeps a few clouds for each kind of building and not one for every building that ever fell.
/// </summary>
internal sealed class FallDust : Component
{
    public const string Name = "Fall dust";

    private const float SinkTime = 1.2f;

    // Puffs the size of a mall would cover the street around it and cost the most to draw.
    private const float SmallestPuff = 10;
    private const float LargestPuff = 22;

    private static Dictionary<(Color Wall, float Foot), List<SceneObject>> Clouds =>
        WorldState<Dictionary<(Color, float), List<SceneObject>>>.Current;

    /// <summary>Raises a cloud at <paramref name="position"/> for a building of these walls and this foot.</summary>
    /// <param name="foot">Half the width of the building's foot.</param>
    public static void Raise(Color wall, float foot, Vector3 position)
    {
        if (!Clouds.TryGetValue((wall, foot), out List<SceneObject>? clouds))
        {
            Clouds[(wall, foot)] = clouds = [];
        }

        SceneObject? cloud = clouds.Find(cloud => !cloud.IsActive);
        if (cloud is null)
        {
            clouds.Add(cloud = Make(wall, foot));
        }

        cloud.Position = position;
        cloud.IsActive = true;
        foreach (ParticleSystem layer in cloud.GetAllInChildren<ParticleSystem>())
        {
            layer.Play();
        }
    }

    protected override void OnUpdate()
    {
        if (!ParticleSystem.AnyAlive(Owner))
        {
            Owner.IsActive = false;
        }
    }

    private static SceneObject Make(Color wall, float foot)
    {
        var made = new SceneObject(Name);
        World.Current.Scene.Add(made);
        Color[] cloud = EffectKit.Cloud(Color.Lerp(Palette.Dust.Lighten(0.45f), wall, 0.15f), 0.9f);
        float reach = Math.Clamp(foot, SmallestPuff, LargestPuff);
        Emitter skirt = EffectKit.Rollers(reach, cloud, 12) with
        {
            Radius = foot,
            Rate = 26,
            Duration = SinkTime,
            Speed = (0.7f * reach, 1.5f * reach),
            Gravity = -6,
            Lifetime = (1.2f, 2),
            Size = (0.7f * reach, 1.05f * reach),
            Growth = [0.8f, 1.15f, 1.5f],
        };
        Emitter billow = skirt with
        {
            Burst = 4,
            Rate = 12,
            Speed = (0.15f * reach, 0.4f * reach),
            Gravity = -22,
            Lifetime = (0.9f, 1.4f),
            Size = (0.6f * reach, 0.9f * reach),
        };
        Emitter chips = EffectKit.Chips(reach, wall, 6) with
        {
            Shape = EmitterShape.Ring,
            Radius = foot,
            Rate = 22,
            Duration = SinkTime * 0.8f,
            Size = (2.5f, 5),
        };
        foreach (Emitter layer in new[] { skirt, billow, chips })
        {
            made.AddChild("Layer").Add(new ParticleSystem(layer) { PlayOnEnable = false });
        }

        made.Add(new FallDust());
        return made;
    }
}
