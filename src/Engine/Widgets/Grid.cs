using Rubblewake.Engine.Scene;

namespace Rubblewake.Engine.Widgets;

/// <summary>Sets its shown children out in rows, rightwards and then downwards, whenever it is enabled.</summary>
public sealed class Grid : Component
{
    public required Vector2 CellSize { get; init; }

    public int Columns { get; init; } = int.MaxValue;

    /// <summary>Whether the middle of the whole grid lies on the object, or the middle of its first cell.</summary>
    public bool IsCentered { get; init; }

    public void Arrange()
    {
        List<SceneObject> cells = [.. Owner.Children.Where(child => child.IsActive)];
        var last = new Vector2(Math.Min(cells.Count, Columns) - 1, (cells.Count - 1) / Columns);
        Vector2 origin = IsCentered ? last / 2 : Vector2.Zero;
        for (int i = 0; i < cells.Count; i++)
        {
            var cell = new Vector2(i % Columns - origin.X, origin.Y - i / Columns);
            cells[i].LocalPosition = new Vector3(cell * CellSize, 0);
        }
    }

    protected override void OnEnable() => Arrange();
}
