/*
 * Turns delimited text resources into dictionaries or lists of records, using reflection to fill
 * fields by column position. ReadRows splits the text and drops rows of the wrong width,
 * ReadRecords trims and converts the cells through TryConvert, and the public loaders collect the
 * results under a key or in file order. The two-column loader takes its cells straight from
 * ReadRows, so they are neither trimmed nor converted.
 */
using System.Globalization;
using System.Reflection;

namespace Rubblewake.Game.Core.Data;

/// <summary>
/// Reads text tables into records. Bad rows and cells are logged and passed over, the first of two rows with one key
/// is kept, and a missing table reads as empty.
/// </summary>
public static class DataReader
{
    /// <summary>The records by their first cell.</summary>
    public static Dictionary<string, T> LoadTable<T>(string fileName, bool hasTitle, char separator)
        where T : new() =>
        LoadTable<string, T>(fileName, hasTitle, separator);

    /// <inheritdoc cref="LoadTable{T}(string, bool, char)"/>
    public static Dictionary<T1, T2> LoadTable<T1, T2>(string fileName, bool hasTitle, char separator)
        where T1 : notnull
        where T2 : new()
    {
        Dictionary<T1, T2> table = [];
        foreach ((string firstCell, T2 record) in ReadRecords<T2>(fileName, hasTitle, separator))
        {
            // The first cell serves twice: converted to T1 as the key here, and to the first
            // column's field inside the record.
            if (!TryConvert(firstCell, typeof(T1), out object key, out _) || !table.TryAdd((T1)key, record))
            {
                Log.Error($"{fileName}, line {firstCell}, the key is repeated or not readable");
            }
        }

        return table;
    }

    /// <summary>
    /// Keeps rows that share a first cell, unlike the dictionary loaders.
    /// </summary>
    public static List<T> LoadList<T>(string fileName, bool hasTitle, char separator)
        where T : new() =>
        [.. ReadRecords<T>(fileName, hasTitle, separator).Select(row => row.Record)];

    /// <summary>The records by one of their text fields.</summary>
    public static Dictionary<string, T> LoadTable<T>(List<T> list, string keyName)
    {
        Dictionary<string, T> table = [];
        // GetField finds public fields only; an unknown name gives null and so an empty table.
        FieldInfo? keyField = typeof(T).GetField(keyName);
        foreach (T record in list)
        {
            // Records whose key field is null, empty or not a string are left out without a log
            // entry, and so are later duplicates.
            if (keyField?.GetValue(record) is string { Length: > 0 } key)
            {
                table.TryAdd(key, record);
            }
        }

        return table;
    }

    public static Dictionary<string, T> LoadTable<T>(string fileName, string keyName, bool hasTitle)
        where T : new() =>
        LoadTable(LoadList<T>(fileName, hasTitle, ','), keyName);

    /// <summary>A table of two columns, cell for cell.</summary>
    public static Dictionary<string, string> LoadTable(string fileName, bool hasTitle, char separator) =>
        ReadRows(fileName, hasTitle, separator, 2)
            .DistinctBy(cells => cells[0])
            .ToDictionary(cells => cells[0], cells => cells[1]);

    private static IEnumerable<(string FirstCell, T Record)> ReadRecords<T>(
        string fileName, bool hasTitle, char separator)
        where T : new()
    {
        // The field count is also the required row width, so adding a public field to a record
        // makes rows without the new column drop out.
        FieldInfo[] columns = TableRecord.ColumnsOf(typeof(T));
        foreach (string[] row in ReadRows(fileName, hasTitle, separator, columns.Length))
        {
            string[] cells = Array.ConvertAll(row, cell => cell.Trim());
            var record = new T();
            // An empty cell leaves the field at the value a new record gives it, such as 0 for a
            // plain int.
            foreach ((FieldInfo column, string cell) in columns.Zip(cells).Where(pair => pair.Second.Length > 0))
            {
                if (TryConvert(cell, column.FieldType, out object value, out string problem))
                {
                    column.SetValue(record, value);
                }
                else
                {
                    Log.Error($"{fileName}, line {cells[0]}, {column.Name}, value: {cell}, {problem}");
                }
            }

            yield return (cells[0], record);
        }
    }

    private static IEnumerable<string[]> ReadRows(string fileName, bool hasTitle, char separator, int width)
    {
        // A missing resource and an empty one are treated alike: one log line and no rows.
        if (Resources.Load<string>(fileName) is not { Length: > 0 } text)
        {
            Log.Info(fileName + " not found or not readable!");
            yield break;
        }

        using var lines = new StringReader(text);
        if (hasTitle)
        {
            lines.ReadLine();
        }

        // Quotes have no special meaning, so a separator inside a cell splits it: with width 3,
        // "a,b,c,d" yields four cells and the row is dropped.
        while (lines.ReadLine()?.Split(separator) is { } cells)
        {
            if (cells.Length == width)
            {
                yield return cells;
            }
            else
            {
                Log.Error("Table cell lost, failed to get value from table " + fileName);
            }
        }
    }

    /// <summary>
    /// On false, value holds the raw text rather than a converted one, so test the result before
    /// using it.
    /// </summary>
    private static bool TryConvert(string cell, Type type, out object value, out string problem)
    {
        try
        {
            // The invariant culture makes "0.5" read the same whatever the device's language.
            value = type.IsEnum ? Enum.Parse(type, cell) : Convert.ChangeType(cell, type, CultureInfo.InvariantCulture);
            problem = "";
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException or ArgumentException)
        {
            (value, problem) = (cell, error.Message);
            return false;
        }
    }
}
