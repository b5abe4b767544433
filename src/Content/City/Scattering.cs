using Rubblewake.Engine.Particles;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.Monster;

namespace Rubblewake.Content.City;

/// <summary>
/// Sends the pieces of a broken building away from the monster, so that it is still seen among them, and raises a
/// puff of dust where each of the first few comes down.
/// </summary>
internal sealed class Scattering : Component
{
    /// <summary>A building that breaks with its side this near the monster is thrown off it.</summary>
    private const float Near = 45;

    /// <summary>About the speed at which the blast throws a piece, so that none flies back at the monster.</summary>
    private const float Drift = 30;

    /// <summary>
    /// A piece falling this fast has come down from a height worth a puff; slowed to a sixth of it, it has hit the
    /// ground.
    /// </summary>
    private const float Falling = 32;

    /// <summary>Dust rises from this far above the street, so that the street does not cut its foot off.</summary>
    private const float Lowest = 0.5f;

    public SceneObject[] puffs = [];

    private RigidBody[] pieces = [];

    /// <summary>How far the pieces lie from the middle of the building, on the ground, at the most.</summary>
    private float reach;
    private bool[] hasFallen = [];
    private bool[] hasLanded = [];
    private int puffed;
    private bool isSteered;

    /// <summary>A low ring of dust, quick to rise and slow to go.</summary>
    public static Emitter Dust(float reach) => new()
    {
        Material = Effects.ParticleLooks.Puff,
        Shape = EmitterShape.Ring,
        Burst = 4,
        Radius = 0.3f * reach,
        Speed = (0.9f * reach, 1.6f * reach),
        Drag = 3.5f,
        Gravity = -0.8f * reach,
        Lifetime = (0.7f, 1),
        Size = (0.8f * reach, 1.1f * reach),
        Angle = (-30, 30),
        Growth = [0.45f, 1, 1.3f],
        Colors = Effects.EffectKit.Cloud(Palette.Dust.Lighten(0.3f), 0.75f),
    };

    protected override void OnCreate()
    {
        pieces = [.. Owner.GetAllInChildren<RigidBody>()];
        reach = pieces.Length > 0 ? pieces.Max(piece => (piece.Owner.LocalPosition with { Y = 0 }).Length()) : 0;
        hasFallen = new bool[pieces.Length];
        hasLanded = new bool[pieces.Length];
    }

    protected override void OnEnable()
    {
        Array.Clear(hasFallen);
        Array.Clear(hasLanded);
        (puffed, isSteered) = (0, false);
    }

    protected override void OnUpdate()
    {
        if (!isSteered)
        {
            // The blast has thrown the pieces by the first frame after the spawn.
            isSteered = true;
            if (PlayerController.Registered?.character is { } monster)
            {
                SteerClear(monster.Position with { Y = 0 });
            }
        }

        for (int i = 0; i < pieces.Length && puffed < puffs.Length; i++)
        {
            RigidBody piece = pieces[i];
            if (piece.IsKinematic || hasLanded[i])
            {
                continue;
            }

            float fall = -piece.Velocity.Y;
            hasFallen[i] |= fall > Falling;
            if (hasFallen[i] && fall < Falling / 6)
            {
                // On the street or on the heap, under the piece that struck it.
                hasLanded[i] = true;
                SceneObject puff = puffs[puffed++];
                Vector3 at = piece.Owner.Position;
                puff.Position = at with { Y = Math.Max(at.Y - piece.Size.Y / 2, Lowest) };
                puff.Require<ParticleSystem>().Play();
            }
        }
    }

    /// <summary>
    /// Adds one drift away from the monster to every piece near it. Each piece keeps its own flight about the others,
    /// so that none is knocked into another and sent up over the monster's head.
    /// </summary>
    private void SteerClear(Vector3 monster)
    {
        Vector3 away = (Owner.Position - monster) with { Y = 0 };
        if (away.Length() > reach + Near || away == Vector3.Zero)
        {
            return;
        }

        Vector3 drift = Vector3.Normalize(away) * Drift;
        foreach (RigidBody piece in pieces)
        {
            if (!piece.IsKinematic)
            {
                piece.Velocity += drift;
            }
        }
    }
}
