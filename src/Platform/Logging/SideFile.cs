using System.Text;
using NLog;

namespace Platform.Logging;

/// <summary>
/// A text file the game appends lines to beside its real data (the log, the analytics lines), which must never
/// stop the game. A failed write (disk full, read-only folder, a folder or a named pipe in the file's place) is reported once
/// (an error, through the report callback) and the line is kept; writing is tried again after <see cref="RetryAfter"/>, and a
/// write that works again says so and flushes what was kept. At most <see cref="MaxPendingLines"/> lines are kept,
/// the oldest going first. Above <see cref="MaxBytes"/> the file is rotated: "name" becomes "name.1", "name.1"
/// becomes "name.2" and so on, keeping <see cref="KeptFiles"/> old files. Safe to call from any thread; each line
/// is flushed as it is written, so a crash loses nothing already written.
/// </summary>
public sealed class SideFile : IDisposable
{
    public const long DefaultMaxBytes = 8L * 1024 * 1024;
    public const int DefaultKeptFiles = 3;
    public const int MaxPendingLines = 1000;

    public static readonly TimeSpan DefaultRetryAfter = TimeSpan.FromSeconds(10);

    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    private readonly object _sync = new();
    private readonly Action<LogLevel, string> _report;
    private readonly Queue<string> _pending = new();
    private FileStream? _stream;
    private long _size;
    private long? _failedAtMs;
    private long _droppedLines;
    // The line being written, encoded; kept for the next one.
    private byte[] _line = Array.Empty<byte>();

    public SideFile(string path, Action<LogLevel, string> report, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles, TimeSpan? retryAfter = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _report = report;
        MaxBytes = maxBytes;
        KeptFiles = keptFiles;
        RetryAfter = retryAfter ?? DefaultRetryAfter;
    }

    /// <summary>A side file that reports its failures and recoveries to <paramref name="reporter"/>.</summary>
    public SideFile(string path, Logger reporter, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles, TimeSpan? retryAfter = null)
        : this(path, reporter.Log, maxBytes, keptFiles, retryAfter)
    {
    }

    public string Path { get; }

    public long MaxBytes { get; }

    public int KeptFiles { get; }

    public TimeSpan RetryAfter { get; }

    /// <summary>True from a failed write until a write works again.</summary>
    public bool IsFailing
    {
        get
        {
            lock (_sync) return _failedAtMs is not null;
        }
    }

    /// <summary>The name of the old file <paramref name="age"/> rotations back (1 is the newest).</summary>
    public static string RotatedPath(string path, int age) => $"{path}.{age}";

    /// <summary>
    /// A line given as its UTF-8 bytes (without the line end), written from them as they stand when nothing waits
    /// before it; a line that has to wait is kept as text like any other.
    /// </summary>
    public void WriteLine(ReadOnlySpan<byte> utf8Line)
    {
        lock (_sync)
        {
            if (_pending.Count > 0 || _failedAtMs is not null)
            {
                WriteLine(Utf8.GetString(utf8Line));
                return;
            }
            try
            {
                WriteEncoded(EncodeLine(utf8Line));
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
            {
                _pending.Enqueue(Utf8.GetString(utf8Line));
                Failed(e);
            }
        }
    }

    public void WriteLine(string line)
    {
        lock (_sync)
        {
            _pending.Enqueue(line);
            while (_pending.Count > MaxPendingLines)
            {
                _pending.Dequeue();
                _droppedLines++;
            }
            if (_failedAtMs is { } failedAt && Environment.TickCount64 - failedAt < RetryAfter.TotalMilliseconds) return;
            TryWritePending();
        }
    }

    public void Dispose()
    {
        lock (_sync)
        {
            if (_pending.Count > 0) TryWritePending();
            CloseStream();
        }
    }

    private void TryWritePending()
    {
        try
        {
            while (_pending.TryPeek(out var line))
            {
                WriteEncoded(EncodeLine(line));
                _pending.Dequeue();
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Failed(e);
            return;
        }
        if (_failedAtMs is null) return;
        _failedAtMs = null;
        var lost = _droppedLines > 0 ? $"; {_droppedLines} lines written meanwhile are lost" : "";
        _droppedLines = 0;
        _report(LogLevel.Info, $"{Path} is written again{lost}.");
    }

    private void Failed(Exception e)
    {
        CloseStream();
        if (_failedAtMs is null) _report(LogLevel.Error, $"{Path} could not be written ({e.Message}); the game goes on and tries again later.");
        _failedAtMs = Environment.TickCount64;
    }

    /// <summary>The line and its line end in the kept buffer, as UTF-8; returns their length.</summary>
    private int EncodeLine(string line)
    {
        var length = Utf8.GetByteCount(line);
        var bytes = LineBuffer(length + 1);
        Utf8.GetBytes(line, bytes);
        bytes[length] = (byte)'\n';
        return length + 1;
    }

    private int EncodeLine(ReadOnlySpan<byte> utf8Line)
    {
        var bytes = LineBuffer(utf8Line.Length + 1);
        utf8Line.CopyTo(bytes);
        bytes[utf8Line.Length] = (byte)'\n';
        return utf8Line.Length + 1;
    }

    private byte[] LineBuffer(int length)
    {
        if (_line.Length < length) _line = new byte[Math.Max(length, _line.Length * 2)];
        return _line;
    }

    /// <summary>Writes the first <paramref name="length"/> bytes of the kept buffer in one write, rotating first when they would pass the limit.</summary>
    private void WriteEncoded(int length)
    {
        if (_stream is not null && _size > 0 && _size + length > MaxBytes) Rotate();
        _stream ??= OpenStream();
        _stream.Write(_line, 0, length);
        _size += length;
    }

    private FileStream OpenStream()
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        // Unbuffered, so a line that failed to reach the disk is not written a second time when the stream closes.
        var stream = Platform.Preferences.StoredFiles.OpenForAppending(Path, out var replaced);
        if (replaced is not null) _report(LogLevel.Warn, replaced);
        try
        {
            _size = stream.CanSeek ? stream.Length : 0;
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        if (_size >= MaxBytes)
        {
            stream.Dispose();
            Rotate();
            return OpenStream();
        }
        return stream;
    }

    /// <summary>Shifts the old files one place up (the oldest is deleted) and moves the current file to "name.1".</summary>
    private void Rotate()
    {
        CloseStream();
        File.Delete(RotatedPath(Path, KeptFiles));
        for (var age = KeptFiles - 1; age >= 1; age--)
        {
            var from = RotatedPath(Path, age);
            if (File.Exists(from)) File.Move(from, RotatedPath(Path, age + 1));
        }
        // Someone may have moved the file away meanwhile; then there is nothing to rotate.
        if (File.Exists(Path))
        {
            if (KeptFiles >= 1) File.Move(Path, RotatedPath(Path, 1));
            else File.Delete(Path);
        }
        _size = 0;
    }

    private void CloseStream()
    {
        try
        {
            _stream?.Dispose();
        }
        catch (IOException)
        {
            // The data that failed to flush is already reported through the write that failed.
        }
        _stream = null;
    }
}
