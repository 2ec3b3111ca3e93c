using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The few OpenGL calls the desktop backend makes that Raylib does not wrap, from the system's GL library, for the
/// window's current context: the renderer's name (GL_RENDERER), the depth test's comparison, the side of the
/// triangles culled and waiting for the renderer to finish; and the framebuffer copy Raylib has but its binding
/// declares without arguments.
/// </summary>
internal static unsafe class Gl
{
    public const uint Less = 0x0201;
    public const uint LessOrEqual = 0x0203;
    public const uint Front = 0x0404;
    public const uint Back = 0x0405;
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x0100;

    private const uint RendererName = 0x1F01;

    // Mesa's software rasterisers, the software fallbacks of Windows and macOS, and the ones browsers and emulators ship.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "lavapipe", "swiftshader", "gdi generic", "basic render", "software renderer"];

    private static readonly nint Library = Load();
    private static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Export("glDepthFunc");
    private static readonly delegate* unmanaged<uint, void> CullFaceSide = (delegate* unmanaged<uint, void>)Export("glCullFace");
    private static readonly delegate* unmanaged<void> FinishAll = (delegate* unmanaged<void>)Export("glFinish");

    /// <summary>Whether the depth comparison can be set (the GL library and its function were found).</summary>
    public static bool CanSetDepthFunction => DepthFunc is not null;

    /// <summary>Whether the culled side can be chosen; without it only Raylib's own back-face culling is left.</summary>
    public static bool CanCullFace => CullFaceSide is not null;

    /// <summary>The renderer of the current context, or none when the GL library or its answer is not available.</summary>
    public static string? Renderer()
    {
        if (GetString is null) return null;
        var text = GetString(RendererName);
        return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
    }

    public static bool IsSoftware(string? renderer) =>
        renderer is not null && SoftwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    public static void DepthFunction(uint function)
    {
        if (DepthFunc is not null) DepthFunc(function);
    }

    public static void CullFace(uint side)
    {
        if (CullFaceSide is not null) CullFaceSide(side);
    }

    /// <summary>
    /// Copies the colour (and the depth) of the read framebuffer's rectangle onto the draw framebuffer's, pixel for
    /// pixel, through the graphics library's own wrapper, which its binding declares without the rectangle. Depth is
    /// copied only between framebuffers of one depth format.
    /// </summary>
    public static void Blit(int x, int y, int width, int height, bool withDepth) =>
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, withDepth ? ColorBufferBit | DepthBufferBit : ColorBufferBit);

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>Returns once the renderer has carried out every command given so far (glFinish).</summary>
    public static void Finish()
    {
        if (FinishAll is not null) FinishAll();
    }

    private static nint Load()
    {
        string[] names = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];
        foreach (var name in names)
        {
            if (NativeLibrary.TryLoad(name, out var handle)) return handle;
        }
        return 0;
    }

    private static nint Export(string name) => Library != 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;
}
