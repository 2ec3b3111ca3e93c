using System.Runtime;

namespace Kestrow.Desktop;

/// <summary>
/// The runtime's record of the methods a start compiles and loads, in their order, kept in the data folder: each start
/// has a background thread compile and load the methods the last start recorded, ahead of the main thread that is
/// about to call them (while the window opens, and between the frames of start-up). A start records its own
/// methods up to its first game frame and writes them for the next. The first start after an install or an update,
/// whose folder holds no record of this build (the runtime passes over the records of assemblies that changed), plays
/// the record published beside the program instead: publishing runs the new build's start-up once and keeps what it
/// compiled. A folder that cannot be written, or a record that cannot be read, costs only this head start; nothing
/// else changes.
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
        var record = Path.Combine(folder, FileName);
        if (Platform.Preferences.StoredFiles.LinkProblem(record, folder) is { } problem)
            return $"The start-up record is not kept: {problem}.";
        var copyProblem = AdoptShipped(Path.Combine(System.AppContext.BaseDirectory, FileName), record);
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
        return copyProblem;
    }

    /// <summary>
    /// Copies the record published with the program (<paramref name="shipped"/>) over the data folder's
    /// (<paramref name="record"/>) when the folder holds none or one older than it: one of an earlier build, whose
    /// methods the runtime would pass over. A start of this build writes a newer one, which is kept from then on.
    /// Without a published record nothing changes; a copy that fails leaves the folder's record to the runtime and
    /// gives the reason for the log.
    /// </summary>
    public static string? AdoptShipped(string shipped, string record)
    {
        try
        {
            if (!File.Exists(shipped)) return null;
            if (File.Exists(record) && File.GetLastWriteTimeUtc(record) >= File.GetLastWriteTimeUtc(shipped)) return null;
            // The copy is at least as new as the published record, so the next start keeps it, or the record this start writes.
            File.Copy(shipped, record, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The published start-up record could not be copied into the data folder ({e.Message}); this start records its own.";
        }
    }

    private static Task? _ending;

    /// <summary>
    /// Ends this start's record and writes it, on the thread pool: from here on the game compiles what its player does,
    /// not what every start does. On the main thread the writing held up the frame after the first game frame by as
    /// much as a tenth of a second.
    /// </summary>
    public static void End() => _ending ??= Task.Run(() => ProfileOptimization.StartProfile(null));

    /// <summary>Waits until the record begun by <see cref="End"/> is written, so that a run ending at once does not cut it short.</summary>
    public static void WaitForEnd() => _ending?.GetAwaiter().GetResult();
}
