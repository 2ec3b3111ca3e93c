namespace Platform.Preferences;

/// <summary>
/// What every file the game keeps in its data folder needs: a write that a crash leaves whole, a name for a copy of
/// a damaged file that a later damage never overwrites, and a read that stops at a size no such file reaches.
/// </summary>
public static class StoredFiles
{
    /// <summary>Every finished <see cref="WriteAtomically(string, ReadOnlySpan{byte})"/>, with the thread that wrote it.</summary>
    public static StoredFileWrites Writes { get; } = new();

    /// <summary>
    /// Writes <paramref name="content"/> to a temporary file beside <paramref name="path"/>, flushes it to disk and
    /// renames it over the old one, so a crash at any moment leaves either the old or the new content.
    /// </summary>
    public static void WriteAtomically(string path, ReadOnlySpan<byte> content)
    {
        var temp = TempPathOf(path);
        // A bare handle rather than a stream: the preferences are written every few seconds of play.
        using (var handle = File.OpenHandle(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            RandomAccess.Write(handle, content, fileOffset: 0);
            RandomAccess.FlushToDisk(handle);
        }
        File.Move(temp, path, overwrite: true);
        Writes.Report(path, content.Length);
    }

    /// <summary>The temporary file a write of <paramref name="path"/> goes through; one left behind is a write that died before its rename.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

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

    /// <summary>The file's bytes, or null when it holds more than <paramref name="limit"/> (a device that never ends, a runaway write).</summary>
    public static byte[]? ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1, FileOptions.SequentialScan);
        var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = stream.Read(chunk, 0, chunk.Length)) > 0)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}

/// <summary>One finished write of a stored file: which file, how many bytes, and the managed id of the thread that wrote it.</summary>
public readonly record struct StoredFileWrite(string Path, int Bytes, int ThreadId);

/// <summary>
/// Reports each finished write of a stored file as it happens, on the writing thread: a test listens to see that no frame
/// of the game writes or flushes a file on the main thread.
/// </summary>
public sealed class StoredFileWrites
{
    public event Action<StoredFileWrite>? Written;

    internal void Report(string path, int bytes) => Written?.Invoke(new StoredFileWrite(path, bytes, Environment.CurrentManagedThreadId));
}
