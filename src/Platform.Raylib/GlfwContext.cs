using System.Runtime.InteropServices;
using Rl = Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Moves the window's GL context from one thread to another: the thread that has it lets go, and the other makes it
/// current for itself. The window library is linked into the graphics library without exporting its functions, so the
/// one call is found in the library's symbol table (see <see cref="LocalSymbols"/>); where it is not found the context
/// stays with the thread that opened the window.
/// </summary>
internal static unsafe class GlfwContext
{
    private static readonly delegate* unmanaged[Cdecl]<nint, void> MakeCurrent = Find();

    /// <summary>Whether the context can be handed from thread to thread.</summary>
    public static bool CanMove => MakeCurrent != null;

    /// <summary>The calling thread lets go of the window's context (flushing what it drew), so another can take it.</summary>
    public static void Release() => MakeCurrent(0);

    /// <summary>The window's context becomes the calling thread's, none other holding it.</summary>
    public static void TakeForThisThread() => MakeCurrent((nint)Rl.GetWindowHandle());

    private static delegate* unmanaged[Cdecl]<nint, void> Find()
    {
        if (!NativeLibrary.TryLoad("raylib", typeof(Rl).Assembly, null, out var library)) return null;
        var functions = LocalSymbols.Find(library, "GetWindowHandle", "glfwMakeContextCurrent");
        return functions is null ? null : (delegate* unmanaged[Cdecl]<nint, void>)functions["glfwMakeContextCurrent"];
    }
}
