using Rubblewake.Engine.Physics;
using Rubblewake.Engine.Tasks;

namespace Rubblewake.Game.City;

/// <summary>Throws the pieces of a pre-broken model apart.</summary>
public sealed class FracturedExplosion : Component
{
    private const int ForceSpread = 50;
    private const int PiecesPerFrame = 10;

    public int force = 200;
    public float radius = 15;

    private RigidBody[] rg = [];
    private Quaternion[] restRotations = [];

    public void Explosion()
    {
        int strength = DrawStrength();
        foreach (RigidBody piece in rg)
        {
            Throw(piece, strength);
        }
    }

    /// <summary>The same explosion, spread over several frames.</summary>
    public IEnumerator<Wait> ExplosionCoroutine()
    {
        int strength = DrawStrength();
        for (int i = 0; i < rg.Length; i++)
        {
            Throw(rg[i], strength);
            if ((i + 1) % PiecesPerFrame == 0)
            {
                yield return Wait.Frame;
            }
        }
    }

    /// <summary>Stops the pieces where they are.</summary>
    public void ResetRigidbody()
    {
        foreach (RigidBody piece in rg)
        {
            piece.IsKinematic = true;
        }
    }

    protected override void OnCreate()
    {
        rg = [.. Owner.GetAllInChildren<RigidBody>()];
        restRotations = Array.ConvertAll(rg, piece => piece.Owner.LocalRotation);
    }

    // KeepLayoutInChildren puts the pieces back, but leaves them turned as they fell.
    protected override void OnEnable()
    {
        for (int i = 0; i < rg.Length; i++)
        {
            rg[i].Owner.LocalRotation = restRotations[i];
        }
    }

    // Where rubble flies decides nothing.
    private int DrawStrength() => Rng.Cosmetic.Range(force, force + ForceSpread);

    private void Throw(RigidBody piece, int strength)
    {
        piece.IsKinematic = false;
        piece.AddExplosionImpulse(strength, piece.Owner.Position, radius);
    }
}
