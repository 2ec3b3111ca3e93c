using System.Runtime;

namespace Kestrow.Desktop;

/// <summary>
/// The runtime's record of the methods a start compiles and loads, in their order, kept in the data folder: each start
/// has a background thread compile and load the methods the last start recorded, ahead of the main thread that is
/// about to call them (while the window opens, and between the frames of start-up). A start records its own
/// methods up to its first game frame and writes them for the next. The first start after an install (or after a
/// build changed an assembly, whose records the runtime then passes over) only records. A folder that cannot be
/// written, or a record that cannot be read, costs only this head start; nothing else changes.
/// </summary>
public static class StartupJitProfile
{
    /// <summary>The file's name in the data folder.</summary>
    public const string FileName = "startup.jitprofile";

    /// <summary>
    /// Plays the last start's record (when there is one) and begins this start's; or, when the record's name is a
    /// symbolic link that leaves the folder, leads nowhere or loops (the runtime would write through it), does neither
    /// and gives the reason for the log.
    /// </summary>
    public static string? Begin(string folder)
    {
        if (Platform.Preferences.StoredFiles.LinkProblem(Path.Combine(folder, FileName), folder) is { } problem)
            return $"The start-up record is not kept: {problem}.";
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        return null;
    }

    /// <summary>Ends this start's record and writes it: from here on the game compiles what its player does, not what every start does.</summary>
    public static void End() => ProfileOptimization.StartProfile(null);
}
