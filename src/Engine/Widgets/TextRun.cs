namespace Rubblewake.Engine.Widgets;

/// <summary>A stretch of one line in one colour, with the left end of its baseline in the label's own frame.</summary>
public readonly record struct TextRun(string Text, Vector2 Origin, Color Color);
