using System.Diagnostics.CodeAnalysis;

namespace Platform.Preferences;

/// <summary>
/// The data folder held by this process: <see cref="TryClaim"/> checks before anything starts that the folder is one
/// (or can be made), that it is writable, and that no other copy of the game uses it, and then holds the lock file
/// <see cref="LockFileName"/> in it open with an exclusive operating-system lock until <see cref="Dispose"/>. The
/// lock goes with the process, however it ends, so a killed copy leaves no stale lock behind; the file itself stays
/// and means nothing while nobody holds it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "kestrow.lock";

    private readonly FileStream _lock;

    private DataFolder(string path, FileStream lockStream)
    {
        Path = path;
        _lock = lockStream;
    }

    public string Path { get; }

    /// <summary>Claims the folder, or says in one line what is wrong in <paramref name="problem"/>.</summary>
    public static bool TryClaim(string path, [NotNullWhen(true)] out DataFolder? folder, [NotNullWhen(false)] out string? problem)
    {
        folder = null;
        path = System.IO.Path.GetFullPath(path);
        problem = FolderProblem(path);
        if (problem is not null) return false;

        FileStream lockStream;
        try
        {
            lockStream = new FileStream(System.IO.Path.Combine(path, LockFileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Which error a held lock raises differs by platform; a folder that takes a new file is one in use.
            problem = WriteProblem(path) ?? (e is IOException
                ? $"The data folder {path} is in use by another copy of the game; close it or start with another --data-dir."
                : NotWritable(path, e));
            return false;
        }

        // The lock file may be left from an earlier run while the folder has turned read-only since.
        problem = WriteProblem(path);
        if (problem is not null)
        {
            lockStream.Dispose();
            return false;
        }
        folder = new DataFolder(path, lockStream);
        return true;
    }

    public void Dispose() => _lock.Dispose();

    private static string NotWritable(string path, Exception e) =>
        $"The data folder {path} is not writable ({e.Message}); progress could not be kept. Start with a writable --data-dir.";

    /// <summary>Why no new file can be written in the folder, or null when one can.</summary>
    private static string? WriteProblem(string path)
    {
        try
        {
            using var probe = new FileStream(System.IO.Path.Combine(path, $".write-test-{Environment.ProcessId}"),
                FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return NotWritable(path, e);
        }
    }

    /// <summary>Why <paramref name="path"/> is not a folder and cannot become one, or null when it is or can.</summary>
    private static string? FolderProblem(string path)
    {
        if (File.Exists(path)) return $"The data folder {path} is a file, not a folder; start with another --data-dir.";
        for (var above = System.IO.Path.GetDirectoryName(path); above is not null; above = System.IO.Path.GetDirectoryName(above))
        {
            if (File.Exists(above)) return $"The data folder {path} cannot be made: {above} is a file, not a folder; start with another --data-dir.";
            if (Directory.Exists(above)) break;
        }
        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {path} cannot be made ({e.Message}); start with another --data-dir.";
        }
    }
}
