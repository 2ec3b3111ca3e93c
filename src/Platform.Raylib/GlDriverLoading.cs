using System.Runtime.InteropServices;

namespace Platform.Raylib;

/// <summary>
/// Loads the GL driver of the X display in DISPLAY through a connection of its own, beside the window library's start
/// on another thread (whose input method reads the locale's compose table meanwhile): the driver's library (with its
/// shader compiler) and its one-time set-up are the process's, so the window's connection then finds them loaded and sets
/// up only its own screen. The connection is closed once the window library's GL loader holds the driver (its screen on
/// this connection goes; the driver stays). Nothing where libX11 is not found or the display cannot be opened.
/// </summary>
internal static unsafe class GlDriverLoading
{
    private static readonly X11 Functions = Find();

    /// <summary>
    /// Readies the X library for connections used from several threads at once, as the window library also asks: call
    /// before any thread uses it. False where libX11 is not found or cannot.
    /// </summary>
    public static bool PrepareThreads()
    {
        var x = Functions;
        return x.OpenDisplay != null && x.DefaultScreen != null && x.CloseDisplay != null && x.InitThreads != null && x.InitThreads() != 0;
    }

    /// <summary>A connection of this one's own to the display in DISPLAY; none when it cannot be opened.</summary>
    public static nint Open() => PrepareThreads() ? Functions.OpenDisplay(null) : 0;

    /// <summary>Loads the driver and sets it up for the connection's default screen.</summary>
    public static void Load(nint display) => Gl.SetUpScreen(display, Functions.DefaultScreen(display));

    /// <summary>Closes a connection <see cref="Open"/> made.</summary>
    public static void Close(nint display) => Functions.CloseDisplay(display);

    private readonly struct X11
    {
        public delegate* unmanaged<int> InitThreads { get; init; }
        public delegate* unmanaged<byte*, nint> OpenDisplay { get; init; }
        public delegate* unmanaged<nint, int> DefaultScreen { get; init; }
        public delegate* unmanaged<nint, int> CloseDisplay { get; init; }
    }

    private static X11 Find()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out var library)) return default;
        nint Export(string name) => NativeLibrary.TryGetExport(library, name, out var address) ? address : 0;
        return new X11
        {
            InitThreads = (delegate* unmanaged<int>)Export("XInitThreads"),
            OpenDisplay = (delegate* unmanaged<byte*, nint>)Export("XOpenDisplay"),
            DefaultScreen = (delegate* unmanaged<nint, int>)Export("XDefaultScreen"),
            CloseDisplay = (delegate* unmanaged<nint, int>)Export("XCloseDisplay"),
        };
    }
}
