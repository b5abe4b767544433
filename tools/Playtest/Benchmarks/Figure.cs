/*
 * Holds a benchmark's result as finished text, with the verdict settled when the record is made
 * and only printed by ToString.
 */
namespace Rubblewake.Playtest.Benchmarks;

/// <summary>One measured figure, and whether it reaches its goal.</summary>
internal sealed record Figure(string Name, string Measured, string Goal, bool IsMet)
{
    public override string ToString() => $"{Name}: {Measured} (goal: {Goal}){(IsMet ? "" : "  MISSED")}";

    /// <summary>
    /// The unrounded numbers are compared, so 150.04 against 150 prints as 150.0 on both sides and
    /// is still missed.
    /// </summary>
    public static Figure AtMost(string name, double measured, double goal, string unit, string format = "F1") =>
        new(name, Text(measured, format, unit), $"at most {Text(goal, format, unit)}", measured <= goal);

    public static Figure AtLeast(string name, double measured, double goal, string unit, string format = "F1") =>
        new(name, Text(measured, format, unit), $"at least {Text(goal, format, unit)}", measured >= goal);

    private static string Text(double value, string format, string unit) =>
        value.ToString(format, System.Globalization.CultureInfo.InvariantCulture) + unit;
}
