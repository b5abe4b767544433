/*
 * Draws words as flat panes in a small dot grid, alone or on a board. Word and Sign both take
 * their width from Columns, which keeps the letters centred on the board. Only characters in the
 * Letters table can be used: any other, a space or a small letter included, throws when it is
 * looked up.
 */
using Rubblewake.Engine.Modelling;

namespace Rubblewake.Content.Buildings.Kit;

/// <summary>Blocky capitals for signs.</summary>
internal static class Lettering
{
    private const int Rows = 5;

    // Each letter is its rows from the top, a row being a binary number with one bit a column.
    private static readonly Dictionary<char, (int Columns, int[] Rows)> Letters = new()
    {
        ['A'] = (3, [7, 5, 7, 5, 5]),
        ['C'] = (3, [7, 4, 4, 4, 7]),
        ['E'] = (3, [7, 4, 6, 4, 7]),
        ['F'] = (3, [7, 4, 6, 4, 4]),
        ['H'] = (3, [5, 5, 7, 5, 5]),
        ['I'] = (1, [1, 1, 1, 1, 1]),
        ['K'] = (3, [5, 5, 6, 5, 5]),
        ['L'] = (3, [4, 4, 4, 4, 7]),
        ['M'] = (5, [17, 27, 21, 17, 17]),
        ['N'] = (4, [9, 13, 11, 9, 9]),
        ['O'] = (3, [7, 5, 5, 5, 7]),
        ['P'] = (3, [7, 5, 7, 4, 4]),
        ['R'] = (3, [7, 5, 6, 5, 5]),
        ['S'] = (3, [7, 4, 7, 1, 7]),
        ['T'] = (3, [7, 2, 2, 2, 2]),
        ['U'] = (3, [5, 5, 5, 5, 7]),
        ['Y'] = (3, [5, 5, 7, 2, 2]),
    };

    /// <summary>A word centred on a wall, standing on the height <paramref name="y"/>.</summary>
    public static MeshBuilder Word(this MeshBuilder m, string text, float y, float height, Paint paint, int layer = 2)
    {
        float dot = height / Rows;
        float left = -Columns(text) * dot / 2;
        foreach ((int columns, int[] rows) in text.Select(letter => Letters[letter]))
        {
            for (int row = 0; row < Rows; row++)
            {
                // Takes the row from its right end, one run of set bits at a time, and draws each
                // run as a single pane. For 27 (11011) in five columns, the first run has skip 0
                // and run 2, so its centre is 4 dots from the left; the mask leaves 11000, whose
                // centre is 1 dot.
                for (int bits = rows[row]; bits != 0;)
                {
                    int skip = int.TrailingZeroCount(bits);
                    int run = int.TrailingZeroCount(~(bits >> skip));
                    m.Pane(left + (columns - skip - run / 2f) * dot, y + height - (row + 1) * dot, run * dot, dot,
                        paint, layer);
                    bits &= -1 << (skip + run);
                }
            }

            left += (columns + 1) * dot;
        }

        return m;
    }

    /// <summary>A board with a lit word on it, standing out from a wall.</summary>
    public static MeshBuilder Sign(this MeshBuilder m, string text, float y, float height, Color board, Color ink)
    {
        const float Depth = 1.6f;
        float margin = height * 0.28f;
        // The board has one and a half margins at each side and one above and below.
        var size = new Vector3(Columns(text) * height / Rows + 3 * margin, height + 2 * margin, Depth);
        m.Box(new(0, y + size.Y / 2, Depth / 2), size, board);
        using MeshBuilder.Scope scope = m.At(0, 0, Depth);
        return m.Word(text, y + margin, height, Paint.Glowing(ink, 0.7f));
    }

    /// <summary>
    /// Each letter brings one blank column after it, and the last one's is taken off: HOTEL is 5 *
    /// 4 - 1 = 19.
    /// </summary>
    private static int Columns(string text) => text.Sum(letter => Letters[letter].Columns + 1) - 1;
}
