using Platform.Core;

namespace Vexmoor.Utils;

/// <summary>Facts about the running build.</summary>
public static class VexmoorUtilsApplication
{
#if DEBUG
    private const bool DebugBuild = true;
#else
    private const bool DebugBuild = false;
#endif

    /// <summary>Whether this is a debug build (nothing stored changes that).</summary>
    public static bool IsDebug => DebugBuild;

    /// <summary>Always false in the running game.</summary>
    public static bool IsUsingEditorProSkin => false;

    /// <summary>Asks the engine to quit.</summary>
    public static void Quit() => GameHost.Current?.RequestQuit();
}
