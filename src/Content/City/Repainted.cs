using Rubblewake.Content.Buildings;
using Rubblewake.Engine.Graphics;
using Rubblewake.Engine.Physics;
using Rubblewake.Game.City;

namespace Rubblewake.Content.City;

/// <summary>
/// Gives a building one of its model's looks by where it stands, so that equal buildings next to each other differ,
/// and gives its broken model, when it falls, the look that it had.
/// </summary>
internal sealed class Repainted : Component
{
    /// <summary>The width of a quarter of a tile, in which one building stands.</summary>
    private const float Plot = TileManager.tileSize / 2f;

    /// <summary>A look's mesh for each of <see cref="renderers"/>.</summary>
    public required IReadOnlyList<Mesh[]> looks;

    public required MeshRenderer[] renderers;

    /// <summary>Where each of <see cref="renderers"/> lies in each look, turned or of another design.</summary>
    public IReadOnlyList<Vector3[]>? places;

    /// <summary>Whether each of <see cref="renderers"/> is turned half round in each look.</summary>
    public IReadOnlyList<bool[]>? turns;

    /// <summary>The boxes that the pieces of a broken model fly as, and their sizes in each look.</summary>
    public RigidBody[]? bodies;

    public IReadOnlyList<Vector3[]>? sizes;

    /// <summary>The name of the model, which a building and its broken model share.</summary>
    public required string model;

    /// <summary>The standing building, or null for a broken model.</summary>
    public Building? building;

    /// <summary>The standing building's walls, fitted in each look to where that look stands.</summary>
    public BoxCollider? walls;

    public IReadOnlyList<Bounds>? wallsOf;

    public int Look { get; private set; }

    /// <summary>
    /// A look for a plot, by the plot's column and row taken two by two, so that of the eight plots round one none has
    /// its look when the model has four or eight; with eight, every other square of four plots takes the other four.
    /// </summary>
    public static int LookAt(Vector3 position, int count)
    {
        int column = (int)MathF.Floor(position.X / Plot);
        int row = (int)MathF.Floor(position.Z / Plot);
        int square = ((column >> 1) + (row >> 1)) & 1;
        return ((column & 1) + 2 * (row & 1) + 4 * square) % count;
    }

    protected override void OnEnable()
    {
        Look = building is null ? LookOfTheFallen() : LookAt(Owner.Position, looks.Count);
        for (int i = 0; i < renderers.Length; i++)
        {
            renderers[i].Mesh = looks[Look][i];
            if (places is not null)
            {
                renderers[i].Owner.LocalPosition = places[Look][i];
            }

            if (turns is not null)
            {
                renderers[i].Owner.LocalRotation = turns[Look][i] ? HalfTurn.Rotation : Quaternion.Identity;
            }
        }

        if (walls is not null)
        {
            (walls.Center, walls.Size) = (wallsOf![Look].Center, wallsOf[Look].Size);
        }

        for (int i = 0; i < (bodies?.Length ?? 0); i++)
        {
            bodies![i].Size = sizes![Look][i];
        }
    }

    /// <summary>The look of the nearest building of the same model that is falling.</summary>
    private int LookOfTheFallen()
    {
        Repainted? source = World.Current.Scene.FindAll<Repainted>()
            .Where(other => other.building is { IsFalling: true } && other.model == model)
            .MinBy(other => Vector3.DistanceSquared(other.Owner.Position, Owner.Position));
        return source?.Look ?? 0;
    }
}
