namespace Rubblewake.Desktop.Gpu;

/// <summary>
/// The sides of a mesh, in its own frame. Most of a city's triangles face squarely to one of them, and those that are
/// turned away from the viewer need never be sent through the vertex shader.
/// </summary>
[Flags]
internal enum Walls
{
    None = 0,
    East = 1,
    West = 2,
    North = 4,
    South = 8,
    Underside = 16,
}
