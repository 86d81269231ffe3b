/*
 * Binds OpenGL functions to unmanaged function pointers, beside the numeric constants that callers
 * pass to them. The static fields are filled in the order they are written: the system's OpenGL
 * library is loaded first, then Find looks up each function in it by name. Touching one pointer
 * therefore resolves them all, and an exception in any lookup makes the whole class unusable. The
 * constants are compiled into their users and start no lookup.
 */
using System.Runtime.InteropServices;

namespace Kestrune.Desktop;

/// <summary>The few OpenGL calls that the window library does not pass on. First use needs an open window.</summary>
internal static unsafe class Gl
{
    /// <summary>
    /// The two buffer constants are bits that combine: Gpu.Clear passes 0x100 | 0x4000 = 0x4100 to
    /// clear depth and colour in one call.
    /// </summary>
    public const int ColorBuffer = 0x4000;
    public const int DepthBuffer = 0x100;
    public const int Triangles = 4;
    public const int UnsignedByte = 0x1401;
    /// <summary>
    /// Names indices of four bytes, which is why callers turn an index position into an offset with
    /// sizeof(int).
    /// </summary>
    public const int UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const int Texture2D = 0xDE1;
    public const int MagnifyFilter = 0x2800;
    public const int MinifyFilter = 0x2801;
    public const int WrapX = 0x2802;
    public const int WrapY = 0x2803;
    public const int Nearest = 0x2600;
    public const int Linear = 0x2601;
    public const int LinearFromNearestMipmap = 0x2701;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const int CompareMode = 0x884C;
    public const int CompareToReference = 0x884E;
    public const int Rgba8 = 0x8058;
    public const int Depth24 = 0x81A6;
    public const int ArrayBuffer = 0x8892;
    public const int StreamDraw = 0x88E0;
    public const int Renderbuffer = 0x8D41;
    public const int Clockwise = 0x900;
    public const int CounterClockwise = 0x901;

    /// <summary>
    /// Must stay above the function pointers, because their initialisers run in textual order and
    /// pass this handle to Find.
    /// </summary>
    private static readonly nint library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");

    public static readonly delegate* unmanaged<int, void> Clear = (delegate* unmanaged<int, void>)Find("glClear");

    public static readonly delegate* unmanaged<int, void> FrontFace = (delegate* unmanaged<int, void>)Find("glFrontFace");

    public static readonly delegate* unmanaged<int, void> DrawBuffer = (delegate* unmanaged<int, void>)Find("glDrawBuffer");

    public static readonly delegate* unmanaged<int, int, int, void> TexParameter =
        (delegate* unmanaged<int, int, int, void>)Find("glTexParameteri");

    /// <summary>
    /// Takes mode, index count, index type and a byte offset into the index buffer of the bound
    /// vertex array.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, void> DrawElements =
        (delegate* unmanaged<int, int, int, nint, void>)Find("glDrawElements");

    /// <summary>
    /// Takes the arguments of DrawElements, then the number of copies.
    /// </summary>
    public static readonly delegate* unmanaged<int, int, int, nint, int, void> DrawElementsInstanced =
        (delegate* unmanaged<int, int, int, nint, int, void>)Find("glDrawElementsInstanced");

    /// <summary>
    /// Takes target, size in bytes, data and usage hint, and replaces the whole storage of the
    /// buffer bound to that target.
    /// </summary>
    public static readonly delegate* unmanaged<int, nint, void*, int, void> BufferData =
        (delegate* unmanaged<int, nint, void*, int, void>)Find("glBufferData");

    public static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");

    public static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers =
        (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");

    public static readonly delegate* unmanaged<int, uint, void> BindRenderbuffer =
        (delegate* unmanaged<int, uint, void>)Find("glBindRenderbuffer");

    public static readonly delegate* unmanaged<int, int, int, int, void> RenderbufferStorage =
        (delegate* unmanaged<int, int, int, int, void>)Find("glRenderbufferStorage");

    /// <summary>
    /// Tries the library's own exports first, and asks the driver's lookup function only for names
    /// that are not among them, as with newer functions on Windows.
    /// </summary>
    private static nint Find(string name)
    {
        if (NativeLibrary.TryGetExport(library, name, out var function))
            return function;

        // On Windows this lookup works only while an OpenGL context is current, hence the need for
        // an open window.
        var finder = NativeLibrary.GetExport(library, OperatingSystem.IsWindows() ? "wglGetProcAddress" : "glXGetProcAddressARB");
        return Marshal.GetDelegateForFunctionPointer<FunctionFinder>(finder)(name);
    }

    private delegate nint FunctionFinder(string name);
}
