/*
 * Turns the preference table into one line of text and back. Serialize escapes keys and values and
 * writes each value's full type name beside it; Deserialize splits on the spaced separators, and
 * ReadEntry unescapes the fields and lets the type name choose the parser. Both directions use the
 * invariant culture, so a save does not depend on the machine's language. A bad entry costs itself
 * and the sound result, not its neighbours.
 */
using System.Globalization;
using System.Text;

namespace Rubblewake.Game.Core.Save;

/// <summary>The text of the save file: <c>key : value : type ; key : value : type</c>, on one line.</summary>
public static class SaveFormat
{
    private const string PARAMETERS_SEPERATOR = ";";
    private const string KEY_VALUE_SEPERATOR = ":";
    private const string BetweenEntries = $" {PARAMETERS_SEPERATOR} ";
    private const string BetweenFields = $" {KEY_VALUE_SEPERATOR} ";
    private const string Backslash = @"\";

    private static readonly ImmutableArray<string> seperators = [PARAMETERS_SEPERATOR, KEY_VALUE_SEPERATOR];

    private static CultureInfo Culture => CultureInfo.InvariantCulture;

    public static string Serialize(Dictionary<string, object> table)
    {
        var text = new StringBuilder();
        foreach ((string key, object value) in table)
        {
            // Seven significant digits at most: 0.1f is written as 0.1, and 1.2345678f as
            // 1.234568.
            string valueText = value is float number
                ? number.ToString("G7", Culture)
                : Convert.ToString(value, Culture)!;
            text.Append(text.Length > 0 ? BetweenEntries : "").Append(Escape(key))
                .Append(BetweenFields).Append(Escape(valueText))
                .Append(BetweenFields).Append(value.GetType().FullName);
        }

        return text.ToString();
    }

    /// <summary>Adds every readable entry to the table and logs the others. Returns whether all were sound.</summary>
    public static bool Deserialize(string text, Dictionary<string, object> table)
    {
        // One line end at the close is dropped; otherwise it would stick to the last type name,
        // which would then match no case in Parse.
        if (text.EndsWith('\n'))
        {
            text = text[..^(text.EndsWith("\r\n", StringComparison.Ordinal) ? 2 : 1)];
        }

        bool isSound = true;
        foreach (string entry in text.Split(BetweenEntries, StringSplitOptions.RemoveEmptyEntries))
        {
            // The compound operator does not short-circuit, so entries after an unsound one are
            // still read.
            isSound &= ReadEntry(entry.Split(BetweenFields), table);
        }

        return isSound;
    }

    private static bool ReadEntry(string[] fields, Dictionary<string, object> table)
    {
        if (fields.Length != 3)
        {
            Log.Warning($"PlayerPrefs::Deserialize() parameterContent has {fields.Length} elements");
        }

        // Surplus fields are tolerated here: "a : 5 : System.Int32 : x" still stores a as 5, but
        // returns false below, so the caller knows that the text was damaged.
        if (fields is not [string key, string valueText, string typeName, ..])
        {
            return false;
        }

        // The first entry for a key wins; a later duplicate is skipped and counts as unsound.
        if (Parse(Unescape(valueText), typeName) is { } value && table.TryAdd(Unescape(key), value))
        {
            return fields.Length == 3;
        }

        Log.Warning($"PlayerPrefs::Deserialize() skipped the entry {key}");
        return false;
    }

    private static object? Parse(string text, string typeName)
    {
        switch (typeName)
        {
            case "System.String": return text;
            case "System.Int32": return Parse<int>(text);
            case "System.UInt32": return Parse<uint>(text);
            case "System.Int64": return Parse<long>(text);
            case "System.UInt64": return Parse<ulong>(text);
            case "System.Boolean": return Parse<bool>(text);
            case "System.Single":
                // A number too big for a float, such as 1e99, parses as infinity, so the finite
                // check rejects it along with NaN.
                return float.TryParse(text, NumberStyles.Float, Culture, out float number) && float.IsFinite(number)
                    ? number
                    : null;
            default:
                Log.Error("Unsupported type: " + typeName);
                return null;
        }
    }

    /// <summary>
    /// Null for malformed or out-of-range text, such as 3000000000 as an Int32.
    /// </summary>
    private static object? Parse<T>(string text)
        where T : IParsable<T> =>
        T.TryParse(text, Culture, out T? value) ? value : null;

    /// <summary>
    /// Backslashes are doubled first, or those added before the marks would be doubled too. A value
    /// holding " : " becomes " \: ", which no longer matches the spaced separator, so splitting can
    /// come before unescaping.
    /// </summary>
    private static string Escape(string text)
    {
        text = text.Replace(Backslash, Backslash + Backslash);
        foreach (string mark in seperators)
        {
            text = text.Contains(mark) ? text.Replace(mark, Backslash + mark) : text;
        }

        return text;
    }

    private static string Unescape(string text) => seperators
        .Aggregate(text, (rest, mark) => rest.Replace(Backslash + mark, mark))
        .Replace(Backslash + Backslash, Backslash);
}
