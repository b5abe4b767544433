/*
 * Binds OpenGL entry points to typed function pointers, with the constants they take and a few
 * helpers over them. On first use the static initialiser loads the system's OpenGL library, then
 * looks up each pointer by name through Find, which may have to ask the driver; that is why a
 * window's context must exist by then. A failure there surfaces as a TypeInitializationException,
 * and the class stays unusable for the rest of the process. Calls act on the context's current
 * state, so Fill and Attribute depend on which buffer and vertex array are bound.
 */
using System.Runtime.InteropServices;

namespace Rubblewake.Desktop.Gpu;

/// <summary>The OpenGL 3.3 calls that raylib does not pass on. Not to be touched before a window is open.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// Constants are compiled into the code that uses them, so reading one does not load the
    /// library or look up any call.
    /// </summary>
    public const int Triangles = 0x0004;
    public const int Equal = 0x0202;
    public const int LessOrEqual = 0x0203;
    public const int Greater = 0x0204;
    public const int NotEqual = 0x0205;
    public const int Always = 0x0207;
    public const int One = 1;
    public const int OneMinusSourceAlpha = 0x0303;
    public const int Clockwise = 0x0900;
    public const int Anticlockwise = 0x0901;
    public const int CullFace = 0x0B44;
    public const int Front = 0x0404;
    public const int Back = 0x0405;
    public const int DepthTest = 0x0B71;
    public const int StencilTest = 0x0B90;
    public const int Blending = 0x0BE2;
    public const int ScissorTest = 0x0C11;
    public const int PolygonOffsetFill = 0x8037;
    /// <summary>
    /// The first of a consecutive run: clip plane i is switched by ClipDistance0 + i.
    /// </summary>
    public const int ClipDistance0 = 0x3000;
    public const int UnsignedByte = 0x1401;
    public const int UnsignedShort = 0x1403;
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Keep = 0x1E00;
    public const int Replace = 0x1E01;
    /// <summary>
    /// These three are separate bits, to be joined with | for Clear or BlitFramebuffer: ColorBit |
    /// DepthBit is 0x4100.
    /// </summary>
    public const int ColorBit = 0x4000;
    public const int DepthBit = 0x0100;
    public const int StencilBit = 0x0400;

    public const int Texture2D = 0x0DE1;
    public const int MagFilter = 0x2800;
    public const int MinFilter = 0x2801;
    public const int WrapS = 0x2802;
    public const int WrapT = 0x2803;
    public const int CompareMode = 0x884C;
    /// <summary>
    /// As a depth texture's CompareMode, this makes a shadow sampler return the outcome of a depth
    /// comparison instead of the stored depth.
    /// </summary>
    public const int CompareToReference = 0x884E;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int Rgba = 0x1908;
    public const int Rgba8 = 0x8058;
    public const int Depth = 0x1902;
    public const int Depth16 = 0x81A5;
    public const int Depth24Stencil8 = 0x88F0;

    public const int ArrayBuffer = 0x8892;
    public const int StreamDraw = 0x88E0;
    public const int Framebuffer = 0x8D40;
    public const int ReadFramebuffer = 0x8CA8;
    public const int Renderbuffer = 0x8D41;
    /// <summary>
    /// The first colour slot of a framebuffer; slot i is ColorAttachment + i.
    /// </summary>
    public const int ColorAttachment = 0x8CE0;
    public const int DepthAttachment = 0x8D00;
    public const int DepthStencilAttachment = 0x821A;

    public const int RendererName = 0x1F01;
    public const int DrawFramebuffer = 0x8CA9;

    public const int AnySamplesPassed = 0x8C2F;
    /// <summary>
    /// Reading QueryResult waits until the graphics card has finished the query; reading
    /// QueryResultAvailable first tells whether that wait can be avoided.
    /// </summary>
    public const int QueryResult = 0x8866;
    public const int QueryResultAvailable = 0x8867;

    /// <summary>
    /// Must stay above the function pointers: static fields are initialised in the order they are
    /// written, and Find reads this handle for each of them.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    /// <summary>
    /// The casts here and below are checked by nobody. Each signature has to match the C
    /// declaration in parameter count, width and order, or the call passes garbage. Enums and sizes
    /// are int, object names uint, and byte sizes and buffer offsets nint, which follows the
    /// pointer's width.
    /// </summary>
    public static readonly delegate* unmanaged<int, void> Enable = (delegate* unmanaged<int, void>)Find("glEnable");
    public static readonly delegate* unmanaged<int, void> Disable = (delegate* unmanaged<int, void>)Find("glDisable");
    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");
    public static readonly delegate* unmanaged<void> Finish = (delegate* unmanaged<void>)Find("glFinish");

    /// <summary>
    /// The result points to zero-terminated text that belongs to the driver, so it is to be copied
    /// and not freed.
    /// </summary>
    public static readonly delegate* unmanaged<int, byte*> GetString =
        (delegate* unmanaged<int, byte*>)Find("glGetString");

    public static readonly delegate* unmanaged<int, void> FrontFace =
        (delegate* unmanaged<int, void>)Find("glFrontFace");

    public static readonly delegate* unmanaged<int, void> CullFaceOf =
        (delegate* unmanaged<int, void>)Find("glCullFace");

    public static readonly delegate* unmanaged<int, void> DepthFunc =
        (delegate* unmanaged<int, void>)Find("glDepthFunc");

    public static readonly delegate* unmanaged<double, double, void> DepthRange =
        (delegate* unmanaged<double, double, void>)Find("glDepthRange");

    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    public static readonly delegate* unmanaged<int, int, int, void> StencilFunc =
        (delegate* unmanaged<int, int, int, void>)Find("glStencilFunc");

    /// <summary>
    /// The three actions are, in order, for a failed stencil test, for a passed stencil test with a
    /// failed depth test, and for both passed.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, void> StencilOp =
        (delegate* unmanaged<int, int, int, void>)Find("glStencilOp");

    public static readonly delegate* unmanaged<int, int, void> BlendFunc =
        (delegate* unmanaged<int, int, void>)Find("glBlendFunc");

    /// <summary>
    /// The size is in bytes, not items. A null pointer with a size above zero reserves storage
    /// whose content is undefined.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    /// <summary>
    /// The byte is OpenGL's one-byte boolean for normalising. The last argument is an offset in
    /// bytes into the bound array buffer, not an address in memory.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, byte, int, nint, void> VertexAttribPointer =
        (delegate* unmanaged<int, int, int, byte, int, nint, void>)Find("glVertexAttribPointer");

    /// <summary>
    /// The fourth argument is a byte offset into the index buffer of the bound vertex array, so 0
    /// starts at its first index. The last is the number of copies.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    public static readonly delegate* unmanaged<int, uint*, void> GenTextures =
        (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void> TexImage2D =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, void*, void>)Find("glTexImage2D");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    /// <summary>
    /// Bound to the multisample call, so the second argument is the number of samples; 0 gives
    /// ordinary storage.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, int, void>)Find("glRenderbufferStorageMultisample");

    public static readonly delegate* unmanaged<int, int, int, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<int, int, int, uint, void>)Find("glFramebufferRenderbuffer");

    public static readonly delegate* unmanaged<int, int, int, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<int, int, int, uint, int, void>)Find("glFramebufferTexture2D");

    /// <summary>
    /// Copies from the framebuffer bound for reading to the one bound for drawing. The two
    /// rectangles are given as corners, not as sizes, and a copy that includes depth or stencil
    /// must use Nearest.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void> BlitFramebuffer =
        (delegate* unmanaged<int, int, int, int, int, int, int, int, int, int, void>)Find("glBlitFramebuffer");

    public static readonly delegate* unmanaged<int, void> DrawBuffer =
        (delegate* unmanaged<int, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<int, void> ReadBuffer =
        (delegate* unmanaged<int, void>)Find("glReadBuffer");

    public static readonly delegate* unmanaged<int, int, int, int, int, int, void*, void> ReadPixels =
        (delegate* unmanaged<int, int, int, int, int, int, void*, void>)Find("glReadPixels");

    public static readonly delegate* unmanaged<int, uint*, void> GenQueries =
        (delegate* unmanaged<int, uint*, void>)Find("glGenQueries");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteQueries =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteQueries");

    public static readonly delegate* unmanaged<int, uint, void> BeginQuery =
        (delegate* unmanaged<int, uint, void>)Find("glBeginQuery");

    public static readonly delegate* unmanaged<int, void> EndQuery =
        (delegate* unmanaged<int, void>)Find("glEndQuery");

    /// <summary>
    /// Takes the query's own name first, unlike BeginQuery and EndQuery, which take the target.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint*, void> GetQueryObject =
        (delegate* unmanaged<uint, int, uint*, void>)Find("glGetQueryObjectuiv");

    // Without this the runtime may look the calls up before there is a context to find them in.
    static Gl()
    {
    }

    public static void Switch(int capability, bool isOn) => (isOn ? Enable : Disable)(capability);

    /// <summary>Replaces the whole content of a vertex buffer, and leaves it bound.</summary>
    public static void Fill<T>(uint buffer, ReadOnlySpan<T> items)
        where T : unmanaged
    {
        // BufferData writes to whichever buffer is bound, so the binding has to come first.
        Rlgl.EnableVertexBuffer(buffer);
        fixed (T* data = items)
        {
            // The length is turned into bytes: 4 items of 12 bytes make 48. An empty span is
            // pinned as null with a size of 0, which leaves the buffer empty.
            BufferData(ArrayBuffer, items.Length * sizeof(T), data, StreamDraw);
        }
    }

    /// <summary>Feeds a shader input from the bound buffer. Bytes arrive as numbers from 0 to 1.</summary>
    public static void Attribute(int location, int count, int type, int stride, int offset)
    {
        // Only UnsignedByte is normalised: 255 arrives as 1 and 51 as 0.2, while other types keep
        // their values. The call records the buffer bound now in the current vertex array, so
        // binding another buffer later does not change this input.
        VertexAttribPointer(location, count, type, (byte)(type == UnsignedByte ? 1 : 0), stride, offset);
        Rlgl.EnableVertexAttribute((uint)location);
    }

    /// <summary>
    /// Looks in the library's own exports first, because wglGetProcAddress does not return the
    /// oldest calls, which opengl32.dll exports itself. Newer ones are missing from those exports
    /// and come from the driver.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(Library, name, out nint address))
        {
            return address;
        }

        // On Windows the answer depends on the current context, so one must be current on this
        // thread. GetExport throws if the library lacks the finder itself.
        string finder = OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB";
        // The finder reads a C string, and GetBytes adds no terminator, so the zero is appended by
        // hand.
        fixed (byte* text = System.Text.Encoding.ASCII.GetBytes(name + '\0'))
        {
            return ((delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(Library, finder))(text);
        }
    }
}
