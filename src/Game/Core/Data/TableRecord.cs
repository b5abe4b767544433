using System.Globalization;
using System.Reflection;

namespace Rubblewake.Game.Core.Data;

/// <summary>One row of a table. A record's public fields, in the order of their declaration, are the columns.</summary>
public abstract class TableRecord
{
    public static FieldInfo[] ColumnsOf(Type record) =>
        [.. record.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(field => field.MetadataToken)];

    public void Print() => Log.Info(string.Join(',', ColumnsOf(GetType())
        .Select(field => Convert.ToString(field.GetValue(this), CultureInfo.InvariantCulture))));
}
