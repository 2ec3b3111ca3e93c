namespace Platform.Preferences;

/// <summary>
/// What every file the game keeps in its data folder needs: a write that a crash leaves whole, a name for a copy of
/// a damaged file that a later damage never overwrites, and a read that stops at a size no such file reaches.
/// </summary>
public static class StoredFiles
{
    private static readonly Logging.Logger Logger = Logging.Log.For(nameof(StoredFiles));

    /// <summary>Every finished <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>, with the thread that wrote it.</summary>
    public static StoredFileWrites Writes { get; } = new();

    /// <summary>
    /// Writes <paramref name="content"/> to a temporary file beside <paramref name="path"/>, flushes it to disk and
    /// renames it over the old one, so a crash at any moment leaves either the old or the new content. The
    /// temporary file is made new under a random name (<see cref="CreateTemporary"/>), so nothing planted at its
    /// name is ever written through, and it is gone again when the write fails.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        // A bare handle rather than a stream: the preferences are written every few seconds of play.
        var handle = CreateTemporary(path, out var temp);
        try
        {
            using (handle)
            {
                RandomAccess.Write(handle, content, fileOffset: 0);
                RandomAccess.FlushToDisk(handle);
            }
            // A rename replaces a link in the file's place with the file; it never writes where the link points.
            var link = new FileInfo(path).LinkTarget;
            File.Move(temp, path, overwrite: true);
            if (link is not null) Logger.Warn($"{Shown(path)} was a symbolic link to {Shown(link)}; it is a file of its own now, and what the link led to is left as it was.");
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        Writes.Report(path, content.Length);
    }

    /// <summary>The name a write of <paramref name="path"/> took its temporary file under before writes made theirs new under a random name.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>What a temporary file beside a stored file is named after: "name.tmp-" and eight random letters or digits.</summary>
    public const string TemporaryMark = ".tmp-";

    /// <summary>
    /// Makes a new temporary file beside <paramref name="path"/> for writing, under a random name that nothing
    /// stands at (created exclusively, so a link or file planted there is never opened), and gives its name in
    /// <paramref name="temp"/>. One left behind is a write that died before its rename; <see cref="DataFolder"/>
    /// clears them when it claims the folder.
    /// </summary>
    public static Microsoft.Win32.SafeHandles.SafeFileHandle CreateTemporary(string path, out string temp)
    {
        DataFolder.CheckWrite(path);
        for (var attempt = 1; ; attempt++)
        {
            temp = path + TemporaryMark + RandomName();
            try
            {
                return File.OpenHandle(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (attempt < 8 && Stands(temp))
            {
                // Taken (by chance, or by a name planted there): another random name.
            }
        }
    }

    private static string RandomName()
    {
        const string letters = "abcdefghijklmnopqrstuvwxyz0123456789";
        Span<char> name = stackalloc char[8];
        for (var i = 0; i < name.Length; i++) name[i] = letters[System.Security.Cryptography.RandomNumberGenerator.GetInt32(letters.Length)];
        return new string(name);
    }

    /// <summary>Whether anything stands at <paramref name="path"/>: a file, a folder, or a link, even one that leads nowhere.</summary>
    public static bool Stands(string path) => File.Exists(path) || Directory.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>
    /// Whether <paramref name="path"/> is a symbolic link that leads nowhere, or loops (<see cref="File.Exists"/> is true
    /// for such a link outside Windows, though nothing can be read through it).
    /// </summary>
    public static bool IsDanglingLink(string path)
    {
        if (new FileInfo(path).LinkTarget is null) return false;
        try
        {
            return !Stands(RealPath(path));
        }
        catch (IOException)
        {
            return true;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A temporary file that stays is cleared when the folder is next claimed.
        }
    }

    /// <summary>
    /// Opens <paramref name="path"/> for writing (with <paramref name="access"/>, which includes writing), unless the
    /// file or a folder above it inside <paramref name="folder"/> (by default the file's own folder) is a symbolic link
    /// that leads out of that folder, leads nowhere (a dangling link is never followed to make its target) or
    /// loops: that raises <see cref="LinkRefusedException"/>, an <see cref="IOException"/> whose message names the cause.
    /// </summary>
    public static FileStream OpenForWriting(string path, FileMode mode, FileShare share = FileShare.Read,
        FileAccess access = FileAccess.Write, string? folder = null, int bufferSize = 1)
    {
        DataFolder.CheckWrite(path);
        if (LinkProblem(path, folder) is { } problem) throw new LinkRefusedException(problem);
        return new FileStream(path, mode, access, share, bufferSize);
    }

    /// <summary>
    /// Opens <paramref name="path"/> for appending (made when missing) with the checks of
    /// <see cref="OpenForWriting"/>, and only when it is a plain file (else <see cref="NotAFileException"/>, naming
    /// what it is). A file with more than one name (a hard link, whose other name may lie outside the folder) is not
    /// appended to: its name here is replaced by a new file of its own, with a line, and the other names keep what
    /// they held; <paramref name="replaced"/> says so, for the caller to log (the log itself appends through here).
    /// </summary>
    public static FileStream OpenForAppending(string path, out string? replaced, string? folder = null)
    {
        if (LinkProblem(path, folder) is { } problem) throw new LinkRefusedException(problem);
        var opened = RegularFile.Open(path, FileMode.Append, FileAccess.Write, bufferSize: 1);
        replaced = null;
        if (opened.Links <= 1) return opened.Stream;
        opened.Stream.Dispose();
        File.Delete(path);
        var fresh = RegularFile.Open(path, FileMode.CreateNew, FileAccess.Write, bufferSize: 1);
        replaced = $"{Shown(path)} was a hard link, one of {opened.Links} names of one file (another may lie outside the data folder); it is a file of its own now, and the other names keep what they held.";
        return fresh.Stream;
    }

    /// <summary>
    /// Opens <paramref name="path"/> for reading when it is a plain file; a named pipe, a device, a socket or a folder
    /// raises <see cref="NotAFileException"/> naming what it is, at once rather than waiting for a writer or reading
    /// without end.
    /// </summary>
    public static FileStream OpenForReading(string path, int bufferSize = 1) =>
        RegularFile.Open(path, FileMode.Open, FileAccess.Read, bufferSize).Stream;

    /// <summary>What stands at <paramref name="path"/> (links followed) when it is not a plain file, as "a named pipe"; null for a plain file, a folder's absence or where that is not known.</summary>
    public static string? OtherThanFile(string path) => RegularFile.OtherThanFile(path);

    /// <summary>
    /// Why writing <paramref name="path"/> would go through a link that leaves <paramref name="folder"/> (by default
    /// the file's own folder), leads nowhere or loops; null when it would not.
    /// </summary>
    public static string? LinkProblem(string path, string? folder = null)
    {
        path = System.IO.Path.GetFullPath(path);
        folder = System.IO.Path.TrimEndingDirectorySeparator(System.IO.Path.GetFullPath(folder ?? System.IO.Path.GetDirectoryName(path)!));
        if (!Inside(path, folder)) return $"{Shown(path)} is not inside the data folder {Shown(folder)}";
        for (var entry = path; entry.Length > folder.Length; entry = System.IO.Path.GetDirectoryName(entry)!)
        {
            if (new FileInfo(entry).LinkTarget is not { } target) continue;
            string real;
            try
            {
                real = RealPath(entry);
            }
            catch (IOException)
            {
                return $"{Shown(entry)} is a symbolic link that loops";
            }
            if (!Stands(real)) return $"{Shown(entry)} is a symbolic link to {Shown(target)}, which does not exist; no file is made through a link";
            if (!Inside(real, RealPath(folder))) return $"{Shown(entry)} is a symbolic link to {Shown(real)}, outside the data folder {Shown(folder)}";
        }
        return null;
    }

    /// <summary>Most links followed on one path before it counts as a loop (the limit the operating system uses).</summary>
    private const int MaxLinks = 40;

    /// <summary><paramref name="path"/> with every symbolic link on its way resolved; an <see cref="IOException"/> when they loop.</summary>
    public static string RealPath(string path)
    {
        var remaining = new Stack<string>(Parts(System.IO.Path.GetFullPath(path)).Reverse());
        var current = System.IO.Path.GetPathRoot(System.IO.Path.GetFullPath(path))!;
        for (var links = 0; remaining.TryPop(out var part);)
        {
            var next = System.IO.Path.Combine(current, part);
            if (new FileInfo(next).LinkTarget is not { } target)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) throw new IOException($"{next}: too many levels of symbolic links");
            var resolved = System.IO.Path.GetFullPath(target, current);
            foreach (var step in Parts(resolved).Reverse()) remaining.Push(step);
            current = System.IO.Path.GetPathRoot(resolved)!;
        }
        return current;
    }

    private static IEnumerable<string> Parts(string fullPath) =>
        fullPath[System.IO.Path.GetPathRoot(fullPath)!.Length..].Split(System.IO.Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries);

    private static bool Inside(string path, string folder)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        folder = System.IO.Path.TrimEndingDirectorySeparator(folder);
        return path.Length > folder.Length && path.StartsWith(folder, comparison) && path[folder.Length] == System.IO.Path.DirectorySeparatorChar;
    }

    private static string Shown(string path) => Logging.LogText.Escaped(path, 300);

    /// <summary>The text written as UTF-8 by <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>.</summary>
    public static void WriteAtomically(string path, string text) => WriteAtomically(path, System.Text.Encoding.UTF8.GetBytes(text));

    /// <summary>A name beside <paramref name="path"/> with a suffix and the time, numbered when that name is taken.</summary>
    public static string FreeName(string path, string suffix)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var name = $"{path}.{suffix}-{stamp}";
        for (var n = 1; File.Exists(name); n++) name = $"{path}.{suffix}-{stamp}-{n}";
        return name;
    }

    /// <summary>Copies a damaged file to a free name beside it; the copy's path, or null (with the reason) when it could not be made.</summary>
    public static string? KeepCopy(string path, string suffix, out string? failure)
    {
        var copy = FreeName(path, suffix);
        try
        {
            File.Copy(path, copy);
            failure = null;
            return copy;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    /// <summary>
    /// The file's bytes, or null when it holds more than <paramref name="limit"/> (a runaway write); anything but a
    /// plain file is refused (<see cref="OpenForReading"/>).
    /// </summary>
    public static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = OpenForReading(path);
        var length = stream.Length;
        if (length > limit) return null;
        var bytes = new byte[length];
        var read = stream.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read < bytes.Length) return bytes[..read];
        if (stream.ReadByte() is var next && next < 0) return bytes;
        // The file grows while it is read (a runaway write): the rest is read up to the limit.
        var buffer = new MemoryStream();
        buffer.Write(bytes);
        buffer.WriteByte((byte)next);
        var chunk = new byte[81920];
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.Length > limit ? null : buffer.ToArray();
    }
}
