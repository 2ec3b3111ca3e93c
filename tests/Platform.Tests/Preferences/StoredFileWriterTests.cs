/*
 * Exercises a file writer that hands saves made inside a host frame to a background thread and
 * does the other saves on the calling thread. A test sets a Counter, calls Save or SaveShown
 * inside or outside InMainContext, then polls the file through Stored until the expected number
 * appears. Meanwhile the Written event feeds Watch, whose queue tells how many writes happened and
 * on which threads. The Counter is shared between the test's thread and the writer's, and its
 * Taken list shows which values were really written and which were skipped.
 */
using System.Buffers;
using System.Collections.Concurrent;
using System.Text;
using Platform.Core;
using Platform.Headless;
using Platform.Preferences;
using Platform.Tweens;

namespace Platform.Tests.Preferences;

/// <summary>The stored files' writer: frames hand their writes to its thread, everything else writes at once.</summary>
public sealed class StoredFileWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-writer-").FullName;
    /// <summary>
    /// Field initialisers run from top to bottom, so the process state is isolated before the host
    /// below is built; Dispose undoes the two in reverse order.
    /// </summary>
    private readonly ProcessScope _scope = ProcessState.Isolate();
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager() });
    /// <summary>
    /// Concurrent because the event can be raised on the writer thread while the test's thread
    /// enumerates or counts.
    /// </summary>
    private readonly ConcurrentQueue<StoredFileWrite> _writes = new();

    public StoredFileWriterTests() => StoredFiles.Writes.Written += Watch;

    private string FilePath => Path.Combine(_folder, "counter.txt");

    /// <summary>
    /// The handler comes off first, so a late write can't reach a test that is being torn down; the
    /// folder goes last, after the host and the scope.
    /// </summary>
    public void Dispose()
    {
        StoredFiles.Writes.Written -= Watch;
        _host.Dispose();
        _scope.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private void Watch(StoredFileWrite write)
    {
        // Writes to paths outside this test's own folder are dropped, so the counts and thread ids
        // below speak for this test alone.
        if (write.Path.StartsWith(_folder, StringComparison.Ordinal)) _writes.Enqueue(write);
    }

    [Fact]
    public void Saves_in_frames_return_at_once_and_the_writer_thread_writes_them_together_in_order()
    {
        var counter = new Counter();
        var writer = new StoredFileWriter(FilePath, counter, TimeSpan.FromMilliseconds(300));

        _host.InMainContext(() =>
        {
            // Fifty saves need no fifty writes: the counter holds just its latest value, so a
            // write takes whatever is current and the values between are passed over.
            for (var value = 1; value <= 50; value++)
            {
                counter.Set(value);
                writer.Save();
            }
        });

        WaitFor(() => Stored() == "50", "the last value on disk");
        Assert.All(_writes, write => Assert.NotEqual(_host.MainThreadId, write.ThreadId));
        // The first change after a quiet spell is written at once, the rest together an interval later.
        Assert.InRange(_writes.Count, 1, 2);
        // Sorting must change nothing: [1, 50] or [17, 50] passes, while an older value taken
        // after a newer one fails.
        Assert.Equal(counter.Taken.Order(), counter.Taken);
    }

    [Fact]
    public void A_save_outside_a_frame_or_at_quit_is_on_disk_when_it_returns_and_overtakes_the_waiting_one()
    {
        var counter = new Counter();
        // With an interval of an hour no timed write can fall due during the test, so a second
        // value on disk must come from another path.
        var writer = new StoredFileWriter(FilePath, counter, TimeSpan.FromHours(1));
        _host.InMainContext(() =>
        {
            counter.Set(1);
            writer.Save();
        });
        WaitFor(() => Stored() == "1", "the first value, written at once");

        // Due an hour after the first: only a save outside the frames brings it to disk.
        _host.InMainContext(() =>
        {
            counter.Set(2);
            writer.Save();
        });
        Assert.Equal("1", Stored());
        // Called outside InMainContext, so the write happens on this thread and the file can be
        // read on the next line without polling.
        writer.Save();
        Assert.Equal("2", Stored());
        Assert.Equal(Environment.CurrentManagedThreadId, _writes.Last().ThreadId);

        // After shutdown even a save inside InMainContext is written before it returns, which is
        // why the 3 is asserted without a wait.
        _host.Shutdown();
        _host.InMainContext(() =>
        {
            counter.Set(3);
            writer.Save();
        });
        Assert.Equal("3", Stored());
        // Each value is taken once. The frame's waiting save of 2 finds no change left after the
        // direct save, so it adds no second 2.
        Assert.Equal([1, 2, 3], counter.Taken);
    }

    [Fact]
    public void A_write_that_failed_in_the_background_is_tried_again_without_another_save()
    {
        var counter = new Counter();
        var writer = new StoredFileWriter(FilePath, counter, TimeSpan.FromMilliseconds(200));
        // A folder in the file's place fails the write, as a full disk does.
        Directory.CreateDirectory(FilePath);
        _host.InMainContext(() =>
        {
            counter.Set(7);
            writer.Save();
        });
        // Waiting for the failure first makes sure the writer met the folder before it is removed;
        // otherwise the first attempt could succeed and no retry would be tested.
        WaitFor(() => counter.Failures > 0, "the failed write");

        Directory.Delete(FilePath);

        WaitFor(() => Stored() == "7", "the retried write");
        Assert.False(counter.HasChanges);
    }

    [Fact]
    public void A_shown_change_is_written_at_once_whatever_the_interval_and_the_frame_can_wait_for_it()
    {
        var counter = new Counter();
        var writer = new StoredFileWriter(FilePath, counter, TimeSpan.FromHours(1));
        _host.InMainContext(() =>
        {
            counter.Set(1);
            writer.Save();
        });
        WaitFor(() => Stored() == "1", "the first value, written at once");
        Assert.True(writer.WaitForShown(TimeSpan.Zero), "nothing shown was asked, so nothing is waited for");

        var waited = _host.InMainContext(() =>
        {
            // A counter's change waits out the interval; the shown change after it takes both along at once.
            counter.Set(2);
            writer.Save();
            counter.Set(3);
            writer.SaveShown();
            // The wait runs inside the frame and blocks its thread, so it can succeed only if
            // another thread does the write.
            return writer.WaitForShown(TimeSpan.FromSeconds(10));
        });

        Assert.True(waited);
        Assert.Equal("3", Stored());
        // The 2 is missing because 3 replaced it in the counter before the content was taken.
        Assert.Equal([1, 3], counter.Taken);
        Assert.All(_writes, write => Assert.NotEqual(_host.MainThreadId, write.ThreadId));
    }

    [Fact]
    public void A_frame_waits_for_a_hanging_disk_no_longer_than_it_says()
    {
        using var release = new ManualResetEventSlim();
        var counter = new Counter();
        // The last argument stands in for the disk write and blocks until the test sets the event.
        // Its own limit of 20 seconds lets the writer thread go on even if the test stops before
        // that.
        var writer = new StoredFileWriter(FilePath, counter, TimeSpan.FromHours(1), (path, content) =>
        {
            release.Wait(TimeSpan.FromSeconds(20));
            StoredFiles.WriteAtomically(path, content);
        });

        var waited = _host.InMainContext(() =>
        {
            counter.Set(1);
            writer.SaveShown();
            return writer.WaitForShown(TimeSpan.FromMilliseconds(100));
        });
        Assert.False(waited);

        release.Set();
        // The wait that timed out did not cancel the write: once released, the same write
        // completes and a second wait reports it.
        Assert.True(writer.WaitForShown(TimeSpan.FromSeconds(10)));
        Assert.Equal("1", Stored());
    }

    [Fact]
    public void A_store_opened_on_a_file_another_store_is_still_to_write_reads_its_latest_values()
    {
        var path = Path.Combine(_folder, FilePreferences.DefaultFileName);
        var playing = new FilePreferences(path);
        _host.InMainContext(() =>
        {
            playing.SetInt("level", 1);
            playing.Save();
            playing.SetInt("level", 2);
            playing.Save();
        });

        // The 2 may still be waiting for the writer thread when the second store opens the path,
        // so reading the bare file could give 1 or nothing.
        Assert.Equal(2, new FilePreferences(path).GetInt("level"));
    }

    private string? Stored() => File.Exists(FilePath) ? File.ReadAllText(FilePath) : null;

    /// <summary>The writer thread works in real time; waits for what it is to do, failing after ten seconds.</summary>
    private static void WaitFor(Func<bool> condition, string what)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!condition())
        {
            Assert.True(DateTime.UtcNow < deadline, $"timed out waiting for {what}");
            Thread.Sleep(5);
        }
    }

    /// <summary>A number as the content: each write holds the value of the moment it was taken.</summary>
    private sealed class Counter : IStoredContent
    {
        /// <summary>
        /// Guards the value and its changed flag, which the test's thread sets while the writer
        /// thread takes them.
        /// </summary>
        private readonly Lock _gate = new();
        private int _value;
        private bool _changed;
        private int _taken;

        public List<int> Taken { get; } = new();

        public int Failures { get; private set; }

        public bool HasChanges
        {
            get
            {
                lock (_gate) return _changed;
            }
        }

        public void Set(int value)
        {
            lock (_gate) (_value, _changed) = (value, true);
        }

        /// <summary>
        /// Clears the flag before the bytes reach the disk, so a Set during the write raises it
        /// again and is not lost. Returns false, with nothing put into the buffer, when no change
        /// is pending.
        /// </summary>
        public bool Take(ArrayBufferWriter<byte> into)
        {
            lock (_gate)
            {
                if (!_changed) return false;
                _changed = false;
                _taken = _value;
            }
            Taken.Add(_taken);
            into.Write(Encoding.UTF8.GetBytes(_taken.ToString()));
            return true;
        }

        /// <summary>
        /// A failure undoes the last Take: with 7 taken, Taken drops it and the flag is raised
        /// again, so a retry takes 7 once more. This relies on the report coming before the next
        /// Take. Success needs nothing, as Take has already cleared the flag.
        /// </summary>
        public void Written(Exception? failure)
        {
            if (failure is null) return;
            Failures++;
            Taken.RemoveAt(Taken.Count - 1);
            lock (_gate) _changed = true;
        }
    }
}
