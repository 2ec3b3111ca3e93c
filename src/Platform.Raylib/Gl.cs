using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// The few OpenGL calls the desktop backend makes that Raylib does not wrap, from the system's GL library, for the
/// window's current context: the renderer's name (GL_RENDERER), the depth test's comparison, the side of the
/// triangles culled and waiting for the renderer to finish; and the framebuffer copy Raylib has but its binding
/// declares without arguments; and the multisampled framebuffers the screen's kept picture is drawn into with MSAA;
/// and, on X11, the GLX calls that show parts of the window's back buffer without swapping the buffers.
/// </summary>
internal static unsafe class Gl
{
    public const uint Less = 0x0201;
    public const uint LessOrEqual = 0x0203;
    public const uint Always = 0x0207;
    public const uint Front = 0x0404;
    public const uint Back = 0x0405;
    public const uint Framebuffer = 0x8D40;
    public const uint ReadFramebuffer = 0x8CA8;
    public const uint DrawFramebuffer = 0x8CA9;
    private const int ColorBufferBit = 0x4000;
    private const int DepthBufferBit = 0x0100;

    private const uint RendererName = 0x1F01;
    private const uint Renderbuffer = 0x8D41;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint DepthAttachment = 0x8D00;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint Rgba8 = 0x8058;
    private const uint DepthComponent24 = 0x81A6;
    private const uint DepthComponent32F = 0x8CAC;
    private const uint MaxSamples = 0x8D57;
    private const uint Texture2D = 0x0DE1;
    private const uint Texture2DMultisample = 0x9100;
    private const uint Texture0 = 0x84C0;

    // Mesa's software rasterisers, the software fallbacks of Windows and macOS, and the ones browsers and emulators ship.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "lavapipe", "swiftshader", "gdi generic", "basic render", "software renderer"];

    private static readonly nint Library = Load();
    // Entry points past GL 1.1 are not all exported by every system's library (Windows' exports none): those come
    // from the context's own look-up.
    private static readonly delegate* unmanaged<byte*, nint> GetProcAddress = (delegate* unmanaged<byte*, nint>)LibraryExport(
        OperatingSystem.IsWindows() ? "wglGetProcAddress" : OperatingSystem.IsMacOS() ? "" : "glXGetProcAddress");
    private static readonly delegate* unmanaged<uint, byte*> GetString = (delegate* unmanaged<uint, byte*>)Export("glGetString");
    private static readonly delegate* unmanaged<uint, void> DepthFunc = (delegate* unmanaged<uint, void>)Export("glDepthFunc");
    private static readonly delegate* unmanaged<uint, void> CullFaceSide = (delegate* unmanaged<uint, void>)Export("glCullFace");
    private static readonly delegate* unmanaged<void> FinishAll = (delegate* unmanaged<void>)Export("glFinish");
    private static readonly delegate* unmanaged<uint, int*, void> GetIntegerv = (delegate* unmanaged<uint, int*, void>)Export("glGetIntegerv");
    private static readonly delegate* unmanaged<int, uint*, void> GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Export("glGenFramebuffers");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Export("glDeleteFramebuffers");
    private static readonly delegate* unmanaged<uint, uint, void> BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Export("glBindFramebuffer");
    private static readonly delegate* unmanaged<uint, uint> CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Export("glCheckFramebufferStatus");
    private static readonly delegate* unmanaged<int, uint*, void> GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Export("glGenRenderbuffers");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Export("glDeleteRenderbuffers");
    private static readonly delegate* unmanaged<uint, uint, void> BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Export("glBindRenderbuffer");
    private static readonly delegate* unmanaged<uint, int, uint, int, int, void> RenderbufferStorageMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, void>)Export("glRenderbufferStorageMultisample");
    private static readonly delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer =
        (delegate* unmanaged<uint, uint, uint, uint, void>)Export("glFramebufferRenderbuffer");
    private static readonly delegate* unmanaged<int, uint*, void> GenTextures = (delegate* unmanaged<int, uint*, void>)Export("glGenTextures");
    private static readonly delegate* unmanaged<int, uint*, void> DeleteTextures = (delegate* unmanaged<int, uint*, void>)Export("glDeleteTextures");
    private static readonly delegate* unmanaged<uint, uint, void> BindTexture = (delegate* unmanaged<uint, uint, void>)Export("glBindTexture");
    private static readonly delegate* unmanaged<uint, void> ActiveTexture = (delegate* unmanaged<uint, void>)Export("glActiveTexture");
    private static readonly delegate* unmanaged<uint, int, uint, int, int, byte, void> TexImage2DMultisample =
        (delegate* unmanaged<uint, int, uint, int, int, byte, void>)Export("glTexImage2DMultisample");
    private static readonly delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D =
        (delegate* unmanaged<uint, uint, uint, uint, int, void>)Export("glFramebufferTexture2D");
    private static readonly delegate* unmanaged<nint> GetCurrentDisplay = (delegate* unmanaged<nint>)LibraryExport("glXGetCurrentDisplay");
    private static readonly delegate* unmanaged<nuint> GetCurrentDrawable = (delegate* unmanaged<nuint>)LibraryExport("glXGetCurrentDrawable");
    private static readonly delegate* unmanaged<nint> GetCurrentContext = (delegate* unmanaged<nint>)LibraryExport("glXGetCurrentContext");
    private static readonly delegate* unmanaged<nint, nint, int, int*, int> QueryContext =
        (delegate* unmanaged<nint, nint, int, int*, int>)LibraryExport("glXQueryContext");
    private static readonly delegate* unmanaged<nint, int, byte*> QueryExtensionsString = (delegate* unmanaged<nint, int, byte*>)LibraryExport("glXQueryExtensionsString");
    // The look-up answers a stub for any name; the extension string tells whether it does anything.
    private static readonly delegate* unmanaged<nint, nuint, int, int, int, int, void> CopySubBufferMesa =
        (delegate* unmanaged<nint, nuint, int, int, int, int, void>)Export("glXCopySubBufferMESA");
    private const int GlxScreen = 0x800C;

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
        BlitFramebuffer(x, y, x + width, y + height, x, y, x + width, y + height, ColorBufferBit | (withDepth ? DepthBufferBit : 0));

    [DllImport("raylib", EntryPoint = "rlBlitFramebuffer", CallingConvention = CallingConvention.Cdecl)]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int bufferMask);

    /// <summary>
    /// Whether the current context can draw into framebuffers of <paramref name="samples"/> samples a pixel: the
    /// entry points were found and the context allows that many.
    /// </summary>
    public static bool CanMultisample(int samples)
    {
        if (GetIntegerv is null || GenFramebuffers is null || DeleteFramebuffers is null || BindFramebuffer is null || CheckFramebufferStatus is null
            || GenRenderbuffers is null || DeleteRenderbuffers is null || BindRenderbuffer is null || RenderbufferStorageMultisample is null
            || FramebufferRenderbuffer is null) return false;
        int most = 0;
        GetIntegerv(MaxSamples, &most);
        return most >= samples;
    }

    /// <summary>Whether multisampled colour can be kept in textures a shader reads each sample of (GL 3.2).</summary>
    public static bool CanSampleMultisampled =>
        GenTextures is not null && DeleteTextures is not null && BindTexture is not null && ActiveTexture is not null && TexImage2DMultisample is not null
        && FramebufferTexture2D is not null;

    /// <summary>
    /// A framebuffer of <paramref name="samples"/> samples a pixel with an RGBA colour and a depth; none (all given back)
    /// when the context cannot make it complete. Both are multisampled textures a shader reads (see
    /// <see cref="BindMultisampled"/>) where the context has them, the depth of 32-bit floats, which a shader copies
    /// unchanged; elsewhere renderbuffers, the depth of 24 bits (<c>Sampled</c>). Leaves the window's framebuffer bound.
    /// </summary>
    public static (uint Framebuffer, uint Color, uint Depth, bool Sampled)? CreateMultisampled(int width, int height, int samples)
    {
        if (!CanMultisample(samples)) return null;
        var sampled = CanSampleMultisampled;
        uint framebuffer = 0;
        var buffers = stackalloc uint[2];
        GenFramebuffers(1, &framebuffer);
        if (sampled)
        {
            GenTextures(2, buffers);
            BindTexture(Texture2DMultisample, buffers[0]);
            TexImage2DMultisample(Texture2DMultisample, samples, Rgba8, width, height, 1);
            BindTexture(Texture2DMultisample, buffers[1]);
            TexImage2DMultisample(Texture2DMultisample, samples, DepthComponent32F, width, height, 1);
            BindTexture(Texture2DMultisample, 0);
        }
        else
        {
            GenRenderbuffers(2, buffers);
            BindRenderbuffer(Renderbuffer, buffers[0]);
            RenderbufferStorageMultisample(Renderbuffer, samples, Rgba8, width, height);
            BindRenderbuffer(Renderbuffer, buffers[1]);
            RenderbufferStorageMultisample(Renderbuffer, samples, DepthComponent24, width, height);
            BindRenderbuffer(Renderbuffer, 0);
        }
        BindFramebuffer(Framebuffer, framebuffer);
        Attach(buffers[0], buffers[1], sampled);
        var complete = CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        BindFramebuffer(Framebuffer, 0);
        if (complete) return (framebuffer, buffers[0], buffers[1], sampled);
        DeleteMultisampled(framebuffer, buffers[0], buffers[1], sampled);
        return null;
    }

    // Attaches a multisampled colour and depth, both textures or both renderbuffers, to the framebuffer bound.
    private static void Attach(uint color, uint depth, bool sampled)
    {
        if (sampled)
        {
            FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2DMultisample, color, 0);
            FramebufferTexture2D(Framebuffer, DepthAttachment, Texture2DMultisample, depth, 0);
        }
        else
        {
            FramebufferRenderbuffer(Framebuffer, ColorAttachment0, Renderbuffer, color);
            FramebufferRenderbuffer(Framebuffer, DepthAttachment, Renderbuffer, depth);
        }
    }

    /// <summary>
    /// A framebuffer drawing into the colour of one made by <see cref="CreateMultisampled"/> and the depth of another
    /// of the same size, samples and kind; none (given back) when the context cannot make it complete. Leaves the
    /// window's framebuffer bound.
    /// </summary>
    public static uint? CreateSharingDepth(uint color, uint depth, bool sampled)
    {
        uint framebuffer = 0;
        GenFramebuffers(1, &framebuffer);
        BindFramebuffer(Framebuffer, framebuffer);
        Attach(color, depth, sampled);
        var complete = CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        BindFramebuffer(Framebuffer, 0);
        if (complete) return framebuffer;
        DeleteFramebuffers(1, &framebuffer);
        return null;
    }

    /// <summary>Gives back a framebuffer made by <see cref="CreateSharingDepth"/>; the buffers it drew into stay.</summary>
    public static void DeleteFramebuffer(uint framebuffer)
    {
        if (DeleteFramebuffers is not null) DeleteFramebuffers(1, &framebuffer);
    }

    /// <summary>Gives back a framebuffer made by <see cref="CreateMultisampled"/>, its colour and its depth.</summary>
    public static void DeleteMultisampled(uint framebuffer, uint color, uint depth, bool sampled)
    {
        if (DeleteFramebuffers is null || DeleteRenderbuffers is null) return;
        var buffers = stackalloc uint[2] { color, depth };
        if (sampled) DeleteTextures(2, buffers);
        else DeleteRenderbuffers(2, buffers);
        DeleteFramebuffers(1, &framebuffer);
    }

    /// <summary>Binds a multisampled texture, colour or depth, to texture unit <paramref name="unit"/> (none: 0), leaving unit 0 the active one.</summary>
    public static void BindMultisampled(int unit, uint texture) => Bind(unit, Texture2DMultisample, texture);

    /// <summary>Binds a plain texture to texture unit <paramref name="unit"/> (none: 0), leaving unit 0 the active one.</summary>
    public static void BindPlain(int unit, uint texture) => Bind(unit, Texture2D, texture);

    private static void Bind(int unit, uint target, uint texture)
    {
        ActiveTexture(Texture0 + (uint)unit);
        BindTexture(target, texture);
        ActiveTexture(Texture0);
    }

    /// <summary>
    /// The current context's X window, when its GLX can copy a rectangle of the window's back buffer onto the screen
    /// (GLX_MESA_copy_sub_buffer); none elsewhere (another window system, EGL, or the extension missing).
    /// </summary>
    public static GlxWindow? SubBufferWindow()
    {
        if (GetCurrentDisplay is null || GetCurrentDrawable is null || GetCurrentContext is null || QueryContext is null
            || QueryExtensionsString is null || CopySubBufferMesa is null) return null;
        var display = GetCurrentDisplay();
        var drawable = GetCurrentDrawable();
        var context = GetCurrentContext();
        if (display == 0 || drawable == 0 || context == 0) return null;
        var screen = 0;
        // 0 is Success: the context's screen is the one whose extensions count.
        if (QueryContext(display, context, GlxScreen, &screen) != 0) return null;
        var text = QueryExtensionsString(display, screen);
        var extensions = text is null ? null : Marshal.PtrToStringUTF8((nint)text);
        return extensions is not null && extensions.Split(' ').Contains("GLX_MESA_copy_sub_buffer") ? new GlxWindow(display, drawable) : null;
    }

    /// <summary>
    /// Copies the rectangle of the window's back buffer (GL's window coordinates, rows counted from the bottom) onto
    /// what the window shows, after the commands given so far; the back buffer keeps its picture.
    /// </summary>
    public static void CopySubBuffer(GlxWindow window, int x, int y, int width, int height) =>
        CopySubBufferMesa(window.Display, window.Drawable, x, y, width, height);

    /// <summary>
    /// Has the GL library load the display's driver and set it up for the screen, as a context's creation there would:
    /// asking for the screen's GLX extensions needs both. Needs no context.
    /// </summary>
    public static void SetUpScreen(nint display, int screen)
    {
        if (QueryExtensionsString is not null && display != 0) QueryExtensionsString(display, screen);
    }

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

    private static nint Export(string name)
    {
        var export = LibraryExport(name);
        if (export != 0 || GetProcAddress is null) return export;
        var bytes = stackalloc byte[name.Length + 1];
        for (var i = 0; i < name.Length; i++) bytes[i] = (byte)name[i];
        bytes[name.Length] = 0;
        var found = GetProcAddress(bytes);
        // Windows' look-up answers a few small numbers for "not found".
        return found is > 3 or < -1 ? found : 0;
    }

    private static nint LibraryExport(string name) =>
        Library != 0 && name.Length > 0 && NativeLibrary.TryGetExport(Library, name, out var export) ? export : 0;
}
