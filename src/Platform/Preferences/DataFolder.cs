using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;

namespace Platform.Preferences;

/// <summary>
/// The data folder held by this process: <see cref="TryClaim"/> checks before anything starts that the folder is one
/// (or can be made), that it is writable, and that no other copy of the game uses it, and then holds two exclusive
/// operating-system locks until <see cref="Dispose"/>: one on the folder itself (outside Windows, where a file's lock
/// stays with the file even when its name is deleted, so a second copy could lock a new file of the same name) and
/// one on the lock file <see cref="LockFileName"/> in it (what earlier versions of the game look for, and what
/// Windows keeps from being deleted while it is open). The locks go with the process, however it ends, so a killed
/// copy leaves no stale lock behind; the file itself stays and means nothing while nobody holds it.
/// </summary>
public sealed class DataFolder : IDisposable
{
    public const string LockFileName = "kestrow.lock";

    private static readonly Logging.Logger Logger = Logging.Log.For(nameof(DataFolder));

    private readonly FileStream _lock;
    private readonly SafeHandle? _folderLock;

    /// <summary>The held folder's device and inode, read from its descriptor; null where they cannot be read (Windows keeps a held folder from moving).</summary>
    private readonly FolderIdentity.Id? _identity;

    private int _goneTold;

    private DataFolder(string path, FileStream lockStream, SafeHandle? folderLock)
    {
        Path = path;
        _lock = lockStream;
        _folderLock = folderLock;
        _identity = folderLock is null ? null : FolderIdentity.OfDescriptor(folderLock);
    }

    public string Path { get; }

    /// <summary>The folders this process claimed, by path (the last claim of each), which every write into them checks first (<see cref="CheckWrite"/>).</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, DataFolder> Claimed = new(StringComparer.Ordinal);

    /// <summary>
    /// Whether the folder at <see cref="Path"/> is no longer the one this process holds (by device and inode): the
    /// held folder was moved or deleted, and the path leads nowhere or to another folder, which a second copy may
    /// have claimed since.
    /// </summary>
    public bool IsGone => _identity is { } held && FolderIdentity.OfPath(Path) != held;

    /// <summary>
    /// Refuses a write of <paramref name="path"/> inside a claimed folder once that folder is gone from its path
    /// (<see cref="IsGone"/>), with a <see cref="DataFolderGoneException"/> naming the cause, logged once: written by
    /// path, it would land in whatever folder now stands there and replace another copy's progress. A path outside the
    /// claimed folder passes.
    /// </summary>
    public static void CheckWrite(string path)
    {
        if (Claimed.IsEmpty || HolderOf(path) is not { IsGone: true } held) return;
        var problem = $"The data folder {held.Path} was moved or deleted while the game ran; nothing more is written there, so a folder now at its place (another copy's) is left as it is.";
        if (Interlocked.Exchange(ref held._goneTold, 1) == 0) Logger.Error(problem);
        throw new DataFolderGoneException(problem);
    }

    /// <summary>The claimed folder <paramref name="path"/> lies in (the innermost), or null.</summary>
    private static DataFolder? HolderOf(string path)
    {
        var full = System.IO.Path.GetFullPath(path);
        DataFolder? holder = null;
        foreach (var folder in Claimed.Values)
        {
            var inside = folder.Path.EndsWith(System.IO.Path.DirectorySeparatorChar) ? folder.Path : folder.Path + System.IO.Path.DirectorySeparatorChar;
            if (full.StartsWith(inside, StringComparison.Ordinal) && (holder is null || folder.Path.Length > holder.Path.Length)) holder = folder;
        }
        return holder;
    }

    /// <summary>Claims the folder, or says in one line what is wrong in <paramref name="problem"/>.</summary>
    public static bool TryClaim(string path, [NotNullWhen(true)] out DataFolder? folder, [NotNullWhen(false)] out string? problem)
    {
        folder = null;
        path = System.IO.Path.GetFullPath(path);
        problem = FolderProblem(path);
        if (problem is not null) return false;

        SafeHandle? folderLock = null;
        // A folder that takes no lock of its own (some network file systems) still has the lock file's.
        if (!OperatingSystem.IsWindows() && FolderLock.Take(path, out folderLock) == FolderLock.Outcome.Held)
        {
            problem = InUse(path);
            return false;
        }

        var lockStream = OpenLockFile(path, out problem);
        problem ??= WriteProblem(path);
        if (problem is not null)
        {
            // The lock file may be left from an earlier run while the folder has turned read-only since.
            lockStream?.Dispose();
            folderLock?.Dispose();
            return false;
        }
        ClearTemporaryFiles(path);
        folder = new DataFolder(path, lockStream!, folderLock);
        Claimed[path] = folder;
        return true;
    }

    /// <summary>
    /// Releases the locks. The folder stays claimed for the checks of the writes that follow (the stores'
    /// last flush as the process exits), which compare the identity read at the claim.
    /// </summary>
    public void Dispose()
    {
        _lock.Dispose();
        _folderLock?.Dispose();
    }

    private static string InUse(string path) =>
        $"The data folder {path} is in use by another copy of the game; close it or start with another --data-dir.";

    /// <summary>The lock file opened and locked, or null with the cause: a copy holding it, or what stands in its place.</summary>
    private static FileStream? OpenLockFile(string path, out string? problem)
    {
        var lockPath = System.IO.Path.Combine(path, LockFileName);
        problem = null;
        if (StoredFiles.LinkProblem(lockPath, path) is { } link)
        {
            problem = $"The lock file {lockPath} cannot be used: {link}. Remove it or start with another --data-dir.";
            return null;
        }
        if (Directory.Exists(lockPath))
        {
            problem = $"The lock file {lockPath} is a folder; remove it or start with another --data-dir.";
            return null;
        }
        try
        {
            return StoredFiles.OpenForWriting(lockPath, FileMode.OpenOrCreate, FileShare.None, FileAccess.ReadWrite, path);
        }
        catch (UnauthorizedAccessException e)
        {
            problem = WriteProblem(path) ?? (File.Exists(lockPath)
                ? $"The lock file {lockPath} is read-only ({e.Message}); make it writable or delete it, or start with another --data-dir."
                : NotWritable(path, e));
        }
        catch (IOException e)
        {
            // A copy holding the lock file is one that locks only the file (an earlier version of the game).
            problem = WriteProblem(path) ?? (IsSharingViolation(e) ? InUse(path)
                : $"The lock file {lockPath} cannot be opened ({e.Message}); start with another --data-dir.");
        }
        return null;
    }

    /// <summary>Whether opening failed because another handle holds the file (the error a held lock raises differs by platform).</summary>
    private static bool IsSharingViolation(IOException e) =>
        OperatingSystem.IsWindows() ? (e.HResult & 0xFFFF) is 32 or 33 : e.HResult is 11 or 35;

    /// <summary>Deletes the temporary files of writes that died before their rename (nobody else writes in a claimed folder).</summary>
    private static void ClearTemporaryFiles(string path)
    {
        try
        {
            foreach (var entry in new DirectoryInfo(path).EnumerateFileSystemInfos($"*{StoredFiles.TemporaryMark}*"))
            {
                if (entry is FileInfo || entry.LinkTarget is not null) entry.Delete();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left for the next claim; they only take room.
        }
    }

    /// <summary>An exclusive advisory lock (flock) on the folder's own descriptor, which no deleted name takes away.</summary>
    private static class FolderLock
    {
        public enum Outcome { Taken, Held, NotLocked }

        // A child the game starts (a browser for a link) must not inherit the lock and hold the folder after the game quits.
        private static int OpenFlags => OperatingSystem.IsLinux() ? 0x80000 : 0x1000000; // read-only, close-on-exec
        private const int Exclusive = 2;
        private const int NoWait = 4;

        public static Outcome Take(string path, out SafeHandle? handle)
        {
            handle = null;
            var descriptor = Open(path, OpenFlags);
            if (descriptor < 0) return Outcome.NotLocked;
            var owned = new Microsoft.Win32.SafeHandles.SafeFileHandle(descriptor, ownsHandle: true);
            if (Flock(descriptor, Exclusive | NoWait) != 0)
            {
                var error = Marshal.GetLastPInvokeError();
                owned.Dispose();
                // EWOULDBLOCK is 11 on Linux, 35 on the BSDs and macOS.
                return error is 11 or 35 ? Outcome.Held : Outcome.NotLocked;
            }
            handle = owned;
            return Outcome.Taken;
        }

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", EntryPoint = "flock", SetLastError = true)]
        private static extern int Flock(int descriptor, int operation);
    }

    /// <summary>
    /// A folder's device and inode, from stat (of a path) or fstat (of a descriptor). Where the layout of the system's
    /// stat record is not known here, or the call is missing, there is none and nothing is compared.
    /// </summary>
    private static class FolderIdentity
    {
        public readonly record struct Id(ulong Device, ulong Inode);

        /// <summary>What stands at <paramref name="path"/>; a default id (never a folder's) when nothing does.</summary>
        public static Id? OfPath(string path)
        {
            Span<byte> record = stackalloc byte[RecordSize];
            try
            {
                return Stat(path, ref MemoryMarshal.GetReference(record)) == 0 ? Read(record) : default(Id);
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }
        }

        public static Id? OfDescriptor(SafeHandle handle)
        {
            if (!OperatingSystem.IsLinux() && !(OperatingSystem.IsMacOS() && RuntimeInformation.ProcessArchitecture == Architecture.Arm64)) return null;
            Span<byte> record = stackalloc byte[RecordSize];
            try
            {
                return FStat((int)handle.DangerousGetHandle(), ref MemoryMarshal.GetReference(record)) == 0 ? Read(record) : null;
            }
            catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
            {
                return null;
            }
        }

        /// <summary>Larger than any system's stat record.</summary>
        private const int RecordSize = 256;

        // Linux (64-bit): a 64-bit device, then a 64-bit inode. macOS: a 32-bit device, the mode and link count, then a 64-bit inode.
        private static Id Read(ReadOnlySpan<byte> record) => OperatingSystem.IsLinux()
            ? new Id(BitConverter.ToUInt64(record), BitConverter.ToUInt64(record[8..]))
            : new Id(BitConverter.ToUInt32(record), BitConverter.ToUInt64(record[8..]));

        [DllImport("libc", EntryPoint = "stat", SetLastError = true)]
        private static extern int Stat([MarshalAs(UnmanagedType.LPUTF8Str)] string path, ref byte record);

        [DllImport("libc", EntryPoint = "fstat", SetLastError = true)]
        private static extern int FStat(int descriptor, ref byte record);
    }

    private static string NotWritable(string path, Exception e) =>
        $"The data folder {path} is not writable ({e.Message}); progress could not be kept. Start with a writable --data-dir.";

    /// <summary>Why no new file can be written in the folder, or null when one can.</summary>
    private static string? WriteProblem(string path)
    {
        try
        {
            // Made new under a random name: a link planted at a name known ahead would be written through.
            using var probe = new FileStream(System.IO.Path.Combine(path, $".write-test-{System.IO.Path.GetRandomFileName()}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose);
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
