namespace Rubblewake.Engine.Input;

/// <summary>One thing that one finger did, at a pixel counted from the picture's top left corner.</summary>
public readonly record struct TouchEvent(int Finger, TouchPhase Phase, Vector2 Pixel);
