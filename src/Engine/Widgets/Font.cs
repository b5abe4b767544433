/*
 * Reads the widths of characters and a few line measures out of a font file's bytes. The
 * constructor does all the parsing: it finds each table by its tag, walks the character map and
 * stores one advance per mapped character. After that, Has, Advance and Measure only look things
 * up, and a font that lacks a needed table fails on construction.
 */
using System.Buffers.Binary;
using System.Text;

namespace Rubblewake.Engine.Widgets;

/// <summary>
/// A TrueType face, read just far enough to measure text without drawing it: plain advances, with no kerning or
/// ligatures. Measures are shares of the font size.
/// </summary>
public sealed class Font
{
    private const int WindowsUnicodeMap = 0x0003_0001;

    private readonly Dictionary<char, float> advances = [];
    private readonly float missingAdvance;

    public Font(string name, byte[] data)
    {
        (Name, Data) = (name, data);
        float unitsPerEm = UInt16At(Table("head") + 18);
        (int header, int metrics) = (Table("hhea"), Table("hmtx"));
        Ascent = (short)UInt16At(header + 4) / unitsPerEm;
        // The file holds signed distances up from the baseline, so the descent is negated to come
        // out positive: 0xFF38 is -200, or 0.2 at 1000 units per em.
        Descent = -(short)UInt16At(header + 6) / unitsPerEm;
        CapHeight = UInt16At(Table("OS/2") + 88) / unitsPerEm;

        // The glyphs after the last listed one all share its advance.
        int lastListed = UInt16At(header + 34) - 1;
        // Glyph 0 is the one drawn for characters that the font lacks.
        missingAdvance = UInt16At(metrics) / unitsPerEm;
        foreach ((char character, int glyph) in ReadCharacterMap())
        {
            // Each listed glyph takes four bytes, the advance first. With three listed, glyph 7
            // uses the entry of glyph 2, at byte 8.
            advances[character] = UInt16At(metrics + 4 * Math.Min(glyph, lastListed)) / unitsPerEm;
        }
    }

    public string Name { get; }

    /// <summary>The font file, for whoever draws the text.</summary>
    public byte[] Data { get; }

    public float Ascent { get; }

    public float Descent { get; }

    public float CapHeight { get; }

    public bool Has(char character) => advances.ContainsKey(character);

    public float Advance(char character) => advances.GetValueOrDefault(character, missingAdvance);

    /// <summary>
    /// Multiply by the font size for a width. The halves of a surrogate pair are looked up
    /// separately, and empty text measures 0.
    /// </summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        float width = 0;
        foreach (char character in text)
        {
            width += Advance(character);
        }

        return width;
    }

    private int UInt16At(int offset) => BinaryPrimitives.ReadUInt16BigEndian(Data.AsSpan(offset));

    private int Int32At(int offset) => BinaryPrimitives.ReadInt32BigEndian(Data.AsSpan(offset));

    private int Table(string tag)
    {
        for (int i = 0, record = 12; i < UInt16At(4); i++, record += 16)
        {
            if (Encoding.ASCII.GetString(Data, record, 4) == tag)
            {
                return Int32At(record + 8);
            }
        }

        throw new InvalidDataException($"The font \"{Name}\" has no \"{tag}\" table.");
    }

    private int UnicodeMap()
    {
        int table = Table("cmap");
        for (int i = 0, record = table + 4; i < UInt16At(table + 2); i++, record += 8)
        {
            if (Int32At(record) == WindowsUnicodeMap)
            {
                // This offset counts from the start of the map table, whereas those in the font's
                // directory count from the start of the file.
                return table + Int32At(record + 4);
            }
        }

        throw new InvalidDataException($"The font \"{Name}\" has no Unicode character map.");
    }

    /// <summary>
    /// The map is four arrays over ranges of characters: ends, starts, glyph deltas and glyph list offsets.
    /// </summary>
    private IEnumerable<(char Character, int Glyph)> ReadCharacterMap()
    {
        int map = UnicodeMap();
        int arrayLength = UInt16At(map + 6);
        for (int range = 0; range < arrayLength; range += 2)
        {
            int last = UInt16At(map + 14 + range);
            // The length is in bytes, and two bytes of padding follow the ends, hence 16 and not
            // 14. For three ranges it is 6, which puts the starts at 22, the deltas at 28 and the
            // list offsets at 34.
            int first = UInt16At(map + 16 + arrayLength + range);
            int delta = UInt16At(map + 16 + 2 * arrayLength + range);
            int listAt = map + 16 + 3 * arrayLength + range;
            int list = UInt16At(listAt);
            // 0xFFFF is left out, as it only marks the end of the map.
            for (int code = first; code <= last && code < char.MaxValue; code++)
            {
                // A list offset counts from its own place in the file; 0 means that the range has
                // no list and the code itself is used.
                int listed = list == 0 ? code : UInt16At(listAt + list + 2 * (code - first));
                if (listed != 0)
                {
                    // The sum wraps at 16 bits, which lets a delta act as a negative number: 65 +
                    // 65500 gives glyph 29.
                    yield return ((char)code, (listed + delta) & 0xFFFF);
                }
            }
        }
    }
}
