using System.Buffers;
using System.Diagnostics;
using Platform.Core;
using Platform.Logging;

namespace Platform.Preferences;

/// <summary>
/// Writes one stored file (through <see cref="StoredFiles.WriteAtomically(string, ReadOnlySpan{byte})"/>) without holding up a frame.
/// <see cref="Save"/> in a frame of the running game returns at once: one thread, shared by every stored file of the process,
/// writes the file at most once per interval (the first change after a quiet spell at once, the changes of the interval that
/// follows together at its end). Anywhere else (at quit, in a tool or a test, on a thread of its own) <see cref="Save"/> writes
/// before it returns, as <see cref="Flush"/> does. The content is taken under the file's write lock at the moment of the write,
/// so writes follow one another and a later content is never overwritten by an earlier one. A failed write keeps the content
/// and is tried again an interval later. What the player is about to be shown (a level won, a purchase) goes through
/// <see cref="SaveShown"/>: the writer thread writes it at once, whatever the interval, and <see cref="WaitForShown"/> lets the
/// frame that shows it wait until it is on disk.
/// </summary>
public sealed class StoredFileWriter
{
    /// <summary>The shortest time between two writes of one file from frames: a second's play time and a level start's burst of changes share one write.</summary>
    public static readonly TimeSpan DefaultInterval = TimeSpan.FromSeconds(2);

    private static readonly Logger Logger = Log.For<StoredFileWriter>();
    private static readonly WriterThread Shared = new();

    private readonly IStoredContent _content;
    private readonly AtomicWrite _write;
    private readonly long _interval;
    private readonly Lock _writeLock = new();
    private readonly ArrayBufferWriter<byte> _buffer = new(4096);
    // The scope the file's owner lives in: its log lines and statics are that app's, whichever thread writes.
    private readonly ProcessScope? _scope = ProcessState.Scope;
    private bool _directoryMade;

    // Under the shared thread's gate.
    private bool _scheduled;
    private long _due;
    private long _lastWrite;
    // Requests of a write of what the player is shown, numbered; the last number a finished write covered.
    private long _shownAsked;
    private long _shownServed;

    /// <param name="write">How the file is written: <see cref="StoredFiles.WriteAtomically(string, ReadOnlySpan{byte})"/> unless a test gives a disk of its own.</param>
    public StoredFileWriter(string path, IStoredContent content, TimeSpan? interval = null, AtomicWrite? write = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        _content = content ?? throw new ArgumentNullException(nameof(content));
        _write = write ?? StoredFiles.WriteAtomically;
        _interval = (long)((interval ?? DefaultInterval).TotalSeconds * Stopwatch.Frequency);
        _lastWrite = Stopwatch.GetTimestamp() - _interval;
    }

    public string Path { get; }

    /// <summary>
    /// The content changed and is to reach the disk: later on the writer thread when called in a frame of the running game,
    /// before returning anywhere else.
    /// </summary>
    public void Save()
    {
        if (!InRunningFrame())
        {
            Flush();
            return;
        }
        if (!_content.HasChanges) return;
        lock (Shared.Gate)
        {
            if (_scheduled) return;
            Schedule(Stopwatch.GetTimestamp());
        }
    }

    /// <summary>
    /// The content changed in a way the player is about to see: in a frame of the running game the writer thread writes it at
    /// once, without waiting out the interval (<see cref="WaitForShown"/> waits for that write), anywhere else before returning.
    /// </summary>
    public void SaveShown()
    {
        if (!InRunningFrame())
        {
            Flush();
            return;
        }
        lock (Shared.Gate)
        {
            _shownAsked++;
            var now = Stopwatch.GetTimestamp();
            if (_scheduled)
            {
                if (_due <= now) return;
                _due = now;
                Monitor.PulseAll(Shared.Gate);
                return;
            }
            Schedule(now, urgent: true);
        }
    }

    /// <summary>
    /// Waits until every <see cref="SaveShown"/> asked so far was written (or failed, which the content hears), at most
    /// <paramref name="timeout"/>; true when none is outstanding.
    /// </summary>
    public bool WaitForShown(TimeSpan timeout)
    {
        var deadline = Stopwatch.GetTimestamp() + (long)(timeout.TotalSeconds * Stopwatch.Frequency);
        lock (Shared.Gate)
        {
            var asked = _shownAsked;
            while (_shownServed < asked)
            {
                var left = deadline - Stopwatch.GetTimestamp();
                if (left <= 0) return false;
                Monitor.Wait(Shared.Gate, TimeSpan.FromSeconds((double)left / Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
            }
            return true;
        }
    }

    /// <summary>Writes what changed now, on the calling thread, after any write of this file already under way; returns once it is on disk (or failed).</summary>
    public void Flush() => WriteNow(onWriterThread: false);

    /// <summary>Writes now what any writer of <paramref name="path"/> still holds (a store about to read the file sees the last content).</summary>
    public static void FlushPending(string path)
    {
        var fullPath = System.IO.Path.GetFullPath(path);
        List<StoredFileWriter> writers;
        lock (Shared.Gate)
        {
            writers = Shared.Pending.Where(w => w.Path == fullPath).ToList();
            if (Shared.Writing is { } writing && writing.Path == fullPath) writers.Add(writing);
        }
        foreach (var writer in writers) writer.Flush();
    }

    /// <summary>
    /// True in a frame of the running game (and in code a test runs as if in one): the host's context is installed and it is
    /// not quitting. Its quit, the moments before its first frame and every other thread write at once.
    /// </summary>
    private static bool InRunningFrame() =>
        GameHost.Current is { IsQuitting: false } host && SynchronizationContext.Current == host.SynchronizationContext;

    /// <summary>Puts the file on the writer thread's list, due an interval after its last write at the earliest. Under the gate.</summary>
    private void Schedule(long now, bool urgent = false)
    {
        _scheduled = true;
        _due = urgent ? now : Math.Max(now, _lastWrite + _interval);
        Shared.Pending.Add(this);
        // Every waiter: the writer thread and any frame waiting for a write of what it shows share the gate.
        Monitor.PulseAll(Shared.Gate);
    }

    private void WriteNow(bool onWriterThread)
    {
        lock (_writeLock)
        {
            long previousWrite;
            long shownTaken;
            lock (Shared.Gate)
            {
                shownTaken = _shownAsked;
                // What is taken below holds every change so far: a request made before this point is served by this write,
                // and one made from here on is due an interval after this write's start.
                if (_scheduled)
                {
                    _scheduled = false;
                    Shared.Pending.Remove(this);
                }
                previousWrite = _lastWrite;
                _lastWrite = Stopwatch.GetTimestamp();
            }
            using var entered = onWriterThread ? _scope?.Enter() : null;
            try
            {
                _buffer.ResetWrittenCount();
                if (!_content.Take(_buffer))
                {
                    // Nothing was written: the next change after a quiet spell is still written at once.
                    lock (Shared.Gate) _lastWrite = previousWrite;
                    return;
                }
                var failure = WriteTaken();
                // Nothing else may ask again (a full disk, say, while the game sits idle): the writer tries on its own.
                if (failure is not null)
                {
                    lock (Shared.Gate)
                    {
                        if (!_scheduled) Schedule(Stopwatch.GetTimestamp());
                    }
                }
                // The content hears of the outcome before a frame waiting for it goes on, so a failure is known when it shows.
                _content.Written(failure);
            }
            finally
            {
                // Even a write that threw ends the wait of a frame for it: the log has its line.
                lock (Shared.Gate) ShownServed(shownTaken);
            }
        }
    }

    /// <summary>Writes what was taken; null when it is on disk, else the failure of the disk.</summary>
    private Exception? WriteTaken()
    {
        try
        {
            if (!_directoryMade)
            {
                Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
                _directoryMade = true;
            }
            _write(Path, _buffer.WrittenSpan);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e;
        }
    }

    /// <summary>A finished write covered the requests up to <paramref name="taken"/>: the frames waiting for them go on. Under the gate.</summary>
    private void ShownServed(long taken)
    {
        if (taken <= _shownServed) return;
        _shownServed = taken;
        Monitor.PulseAll(Shared.Gate);
    }

    /// <summary>The one background thread: writes each listed file when it falls due, earliest first.</summary>
    private sealed class WriterThread
    {
        public readonly object Gate = new();
        public readonly List<StoredFileWriter> Pending = new();

        public WriterThread()
        {
            var thread = new Thread(Run) { IsBackground = true, Name = "Stored files" };
            // Started without the creator's execution context: the thread serves every app, each file in its own scope.
            thread.UnsafeStart();
            // A tool that never flushed loses nothing at a normal exit.
            AppDomain.CurrentDomain.ProcessExit += (_, _) => FlushAll();
        }

        /// <summary>The file being written by this thread, if any.</summary>
        public StoredFileWriter? Writing { get; private set; }

        private void Run()
        {
            while (true)
            {
                StoredFileWriter next;
                lock (Gate)
                {
                    next = NextDue();
                    Writing = next;
                }
                try
                {
                    next.WriteNow(onWriterThread: true);
                }
                catch (Exception e)
                {
                    Logger.Error($"Writing {next.Path} failed: {e}");
                }
                finally
                {
                    lock (Gate) Writing = null;
                }
            }
        }

        /// <summary>Waits (under the gate) until a listed file is due and returns it.</summary>
        private StoredFileWriter NextDue()
        {
            while (true)
            {
                StoredFileWriter? earliest = null;
                foreach (var writer in Pending)
                {
                    if (earliest is null || writer._due < earliest._due) earliest = writer;
                }
                if (earliest is null)
                {
                    Monitor.Wait(Gate);
                    continue;
                }
                var wait = earliest._due - Stopwatch.GetTimestamp();
                if (wait <= 0) return earliest;
                Monitor.Wait(Gate, TimeSpan.FromSeconds((double)wait / Stopwatch.Frequency) + TimeSpan.FromMilliseconds(1));
            }
        }

        private void FlushAll()
        {
            StoredFileWriter[] writers;
            lock (Gate) writers = [.. Pending];
            foreach (var writer in writers)
            {
                try
                {
                    writer.Flush();
                }
                catch (Exception e)
                {
                    Logger.Error($"Writing {writer.Path} at exit failed: {e}");
                }
            }
        }
    }
}
