using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Platform.Preferences;

/// <summary>
/// Opens a file only when it is a plain file. The runtime's own open waits for ever on a named pipe (for the other
/// end) and reads a device without end, so outside Windows the file is opened without waiting (O_NONBLOCK, which a
/// plain file ignores) and what the opened descriptor is, and how many names it has, is read from the descriptor
/// itself, so nothing swapped in between a check and the open gets through. Elsewhere the runtime opens it.
/// </summary>
internal static class RegularFile
{
    /// <summary>An open plain file, and how many names (hard links) it has; 1 where that is not known.</summary>
    public readonly record struct Opened(FileStream Stream, long Links);

    public static Opened Open(string path, FileMode mode, FileAccess access, int bufferSize)
    {
        if (!OperatingSystem.IsLinux()) return new Opened(new FileStream(path, mode, access, FileShare.ReadWrite, bufferSize), 1);

        var descriptor = Native.Open(path, Flags(mode, access) | Native.NonBlocking | Native.CloseOnExec, Native.NewFileMode);
        if (descriptor < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(descriptor, ownsHandle: true);
        try
        {
            if (Native.Describe(descriptor, Native.Here, out var type, out var links) is { } error) throw Failure(path, error);
            if (type != Native.RegularType) throw new NotAFileException(NotAFile(path, type));
            // Reads and writes of the file wait as usual from here on.
            var flags = Native.Fcntl(descriptor, Native.GetFlags, 0);
            if (flags < 0 || Native.Fcntl(descriptor, Native.SetFlags, flags & ~Native.NonBlocking) < 0) throw Failure(path, Marshal.GetLastPInvokeError());
            var stream = new FileStream(handle, access, bufferSize);
            if (mode == FileMode.Append) stream.Seek(0, SeekOrigin.End);
            return new Opened(stream, links);
        }
        catch
        {
            handle.Dispose();
            throw;
        }
    }

    /// <summary>What stands at <paramref name="path"/> when it is there and not a plain file ("a named pipe"), else null.</summary>
    public static string? OtherThanFile(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        return Native.Describe(Native.AtWorkingFolder, path, out var type, out _) is null && type != Native.RegularType ? Kind(type) : null;
    }

    private static int Flags(FileMode mode, FileAccess access)
    {
        var flags = access switch
        {
            FileAccess.Read => 0,
            FileAccess.Write => 1,
            _ => 2,
        };
        return flags | mode switch
        {
            FileMode.CreateNew => Native.Create | Native.Exclusive,
            FileMode.Create => Native.Create | Native.Truncate,
            FileMode.OpenOrCreate => Native.Create,
            FileMode.Truncate => Native.Truncate,
            FileMode.Append => Native.Create | Native.Append,
            _ => 0,
        };
    }

    private static string NotAFile(string path, int type) => NotAFile(path, Kind(type));

    private static string NotAFile(string path, string kind) => $"{Shown(path)} is {kind}, not a file";

    private static string Kind(int type) => type switch
    {
        0x1000 => "a named pipe",
        0x2000 or 0x6000 => "a device",
        0x4000 => "a folder",
        0xC000 => "a socket",
        _ => "no plain file",
    };

    /// <summary>The exception the runtime's own open raises for <paramref name="error"/>; a pipe or socket without a peer named as such.</summary>
    private static Exception Failure(string path, int error)
    {
        // A pipe nobody reads, or a socket, refuses a waitless open for writing (ENXIO, or EOPNOTSUPP for a socket).
        if (error is 6 or 95 && OtherThanFile(path) is { } kind) return new NotAFileException(NotAFile(path, kind));
        var message = $"{Marshal.GetPInvokeErrorMessage(error)} : '{path}'";
        return error switch
        {
            2 => Directory.Exists(System.IO.Path.GetDirectoryName(System.IO.Path.GetFullPath(path))) ? new FileNotFoundException($"Could not find file '{path}'.", path) : new DirectoryNotFoundException($"Could not find a part of the path '{path}'."),
            1 or 13 or 21 => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
            _ => new IOException(message, error),
        };
    }

    private static string Shown(string path) => Logging.LogText.Escaped(path, 300);

    private static class Native
    {
        public const int Create = 0x40, Exclusive = 0x80, Truncate = 0x200, Append = 0x400, NonBlocking = 0x800, CloseOnExec = 0x80000;
        public const int GetFlags = 3, SetFlags = 4;
        public const int NewFileMode = 0x1B6; // rw-rw-rw- before the umask, as the runtime makes files
        public const int RegularType = 0x8000;
        public const int AtWorkingFolder = -100;
        public const string Here = "";
        private const int EmptyPath = 0x1000;
        private const int TypeAndLinks = 0x1 | 0x4;

        [DllImport("libc", EntryPoint = "open", SetLastError = true)]
        public static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

        [DllImport("libc", EntryPoint = "fcntl", SetLastError = true)]
        public static extern int Fcntl(int descriptor, int command, int argument);

        [DllImport("libc", EntryPoint = "statx", SetLastError = true)]
        private static extern int Statx(int folder, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mask, byte[] buffer);

        /// <summary>
        /// The file type bits and link count of the open <paramref name="descriptor"/> (with an empty path) or of the
        /// path beside a folder descriptor, links followed; the error number when it cannot be read. The statx layout
        /// is the same on every Linux architecture, unlike that of stat.
        /// </summary>
        public static int? Describe(int descriptor, string path, out int type, out long links)
        {
            var buffer = new byte[256];
            if (Statx(descriptor, path, path.Length == 0 ? EmptyPath : 0, TypeAndLinks, buffer) != 0)
            {
                type = 0;
                links = 1;
                return Marshal.GetLastPInvokeError();
            }
            links = BitConverter.ToUInt32(buffer, 16);
            type = BitConverter.ToUInt16(buffer, 28) & 0xF000;
            return null;
        }
    }
}
