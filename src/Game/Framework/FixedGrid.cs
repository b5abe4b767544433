using System.Collections;
using System.Collections.Immutable;

namespace Rubblewake.Game.Framework;

/// <summary>
/// A table of rows and columns fixed when it is made, read as a two-dimensional array is. A static table of the rules
/// is shared by every game of the process, so nobody may write to it.
/// </summary>
public readonly struct FixedGrid<T> : IEnumerable<T>
{
    private readonly ImmutableArray<T> cells;
    private readonly int columns;

    public FixedGrid(T[,] rows)
    {
        columns = rows.GetLength(1);
        cells = [.. rows.Cast<T>()];
    }

    public int Rows => columns == 0 ? 0 : cells.Length / columns;

    public T this[int row, int column] =>
        (uint)column < (uint)columns ? cells[(row * columns) + column] : throw new IndexOutOfRangeException();

    public static implicit operator FixedGrid<T>(T[,] rows) => new(rows);

    /// <summary>The number of rows (0) or columns (1), as an array's is.</summary>
    public int GetLength(int dimension) => dimension switch
    {
        0 => Rows,
        1 => columns,
        _ => throw new IndexOutOfRangeException(),
    };

    /// <summary>Row by row, as an array is walked.</summary>
    public IEnumerator<T> GetEnumerator() => ((IEnumerable<T>)cells).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
