/*
 * Builds a shader program from embedded sources and sets its uniforms by name. Construction either
 * yields a working program or throws. Uniforms go to whichever program is in use, so call Use
 * before any Set. Typed setters meet in one generic method, which looks up locations through a
 * cache.
 */
using Raylib_cs;

namespace Rubblewake.Desktop.Gpu;

/// <summary>A program made of the embedded files NAME.vert and NAME.frag, with some of their options defined.</summary>
internal sealed class Shader : IDisposable
{
    private readonly Dictionary<string, int> locations = [];
    private readonly Raylib_cs.Shader program;

    public Shader(string name, params string[] options)
        : this(name, name, options)
    {
    }

    private Shader(string vertex, string fragment, IEnumerable<string> options)
    {
        // The version directive must precede everything else in GLSL, so the sources carry none;
        // an option "X" becomes the line "#define X" in both stages.
        string header = "#version 330\n" + string.Concat(options.Select(option => $"#define {option}\n"));
        program = Raylib.LoadShaderFromMemory(header + Source(vertex + ".vert"), header + Source(fragment + ".frag"));
        // When a program fails to build, raylib may hand back its own default shader instead of 0,
        // so both count as failure.
        if (program.Id == 0 || program.Id == Rlgl.GetShaderIdDefault())
        {
            throw new DisplayException($"the graphics driver rejected the \"{fragment}\" shader");
        }
    }

    /// <summary>A program whose fragment shader shares the vertex shader of another.</summary>
    public static Shader Sharing(string vertex, string fragment) => new(vertex, fragment, []);

    public void Use() => Rlgl.EnableShader(program.Id);

    public void Set(string name, float value) => Set(name, value, ShaderUniformDataType.Float);

    public void Set(string name, Vector2 value) => Set(name, value, ShaderUniformDataType.Vec2);

    public void Set(string name, Vector3 value) => Set(name, value, ShaderUniformDataType.Vec3);

    public void Set(string name, Vector4 value) => Set(name, value, ShaderUniformDataType.Vec4);

    /// <summary>
    /// Opacity is dropped: the uniform is a vec3.
    /// </summary>
    public void Set(string name, Engine.Color value) => Set(name, value.ToVector().AsVector3());

    // raylib keeps its matrices the other way round from System.Numerics.
    public void Set(string name, in Matrix4x4 value) => Rlgl.SetUniformMatrix(Find(name), Matrix4x4.Transpose(value));

    /// <summary>
    /// The number must match the slot given to GpuTexture.Bind.
    /// </summary>
    public void SetSlot(string sampler, int slot) => Set(sampler, slot, ShaderUniformDataType.Int);

    public void Dispose() => Raylib.UnloadShader(program);

    private static string Source(string file)
    {
        using var reader = new StreamReader(typeof(Shader).Assembly.GetManifestResourceStream("Shaders/" + file)!);
        return reader.ReadToEnd();
    }

    private unsafe void Set<T>(string name, T value, ShaderUniformDataType type)
        where T : unmanaged => Rlgl.SetUniform(Find(name), &value, (int)type, 1);

    /// <summary>
    /// Names the program lacks are cached as well, as location -1, which OpenGL silently ignores
    /// when set.
    /// </summary>
    private int Find(string name) => locations.TryGetValue(name, out int location)
        ? location
        : locations[name] = Raylib.GetShaderLocation(program, name);
}
