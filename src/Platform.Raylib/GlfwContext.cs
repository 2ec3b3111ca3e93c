using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window library's functions the graphics library does not export, found in its symbol table (see
/// <see cref="LocalSymbols"/>): moving the window's GL context from one thread to another (the thread that has it lets
/// go, and the other makes it current for itself), and initialising the library and its GL loader ahead of the window.
/// Where a function is not found the context stays with the thread that opened the window, and the window's opening
/// initialises the library itself.
/// </summary>
internal static unsafe class GlfwContext
{
    private static readonly Functions Found = Find();

    /// <summary>Whether the context can be handed from thread to thread.</summary>
    public static bool CanMove => Found.MakeCurrent != null;

    /// <summary>The calling thread lets go of the window's context (flushing what it drew), so another can take it.</summary>
    public static void Release() => Found.MakeCurrent(0);

    /// <summary>The window's context becomes the calling thread's, none other holding it.</summary>
    public static void TakeForThisThread() => Found.MakeCurrent((nint)Rl.GetWindowHandle());

    /// <summary>
    /// Does the part of the window's opening that needs no window: the library's own initialisation (the display's
    /// connection, its input method, which reads the locale's compose table) and its GL loader's (the GL vendor library
    /// and its driver, loaded and set up for the display). The window's opening, which calls both again, then finds them
    /// done: both return at once when they already ran. Must end before the window's opening begins, and run while no
    /// other thread uses the library. A loader that fails is undone, so the opening finds it as it was and reports it.
    /// </summary>
    public static void InitialiseAhead()
    {
        var found = Found;
        if (found.Init == null || found.InitGlx == null || found.TerminateGlx == null) return;
        // A failure is left to the opening, which runs the same initialisation again and reports it.
        if (found.Init() == 0) return;
        // Its failure leaves the loader's library loaded, which a second call would take for a loader set up.
        if (found.InitGlx() == 0) found.TerminateGlx();
    }

    private readonly struct Functions
    {
        public delegate* unmanaged[Cdecl]<nint, void> MakeCurrent { get; init; }
        public delegate* unmanaged[Cdecl]<int> Init { get; init; }
        public delegate* unmanaged[Cdecl]<int> InitGlx { get; init; }
        public delegate* unmanaged[Cdecl]<void> TerminateGlx { get; init; }
    }

    private static Functions Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library)) return default;
        var functions = LocalSymbols.Find(library, "GetWindowHandle", "glfwMakeContextCurrent", "glfwInit", "_glfwInitGLX", "_glfwTerminateGLX");
        return functions is null
            ? new Functions { MakeCurrent = Find(library, "glfwMakeContextCurrent") }
            : new Functions
            {
                MakeCurrent = (delegate* unmanaged[Cdecl]<nint, void>)functions["glfwMakeContextCurrent"],
                Init = (delegate* unmanaged[Cdecl]<int>)functions["glfwInit"],
                InitGlx = (delegate* unmanaged[Cdecl]<int>)functions["_glfwInitGLX"],
                TerminateGlx = (delegate* unmanaged[Cdecl]<void>)functions["_glfwTerminateGLX"],
            };
    }

    /// <summary>The context's one function alone, for a library whose symbol table lacks the initialisation's.</summary>
    private static delegate* unmanaged[Cdecl]<nint, void> Find(nint library, string name) =>
        LocalSymbols.Find(library, "GetWindowHandle", name) is { } functions ? (delegate* unmanaged[Cdecl]<nint, void>)functions[name] : null;
}
