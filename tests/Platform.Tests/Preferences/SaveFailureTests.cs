using Platform.Preferences;

namespace Platform.Tests.Preferences;

/// <summary>Saves that fail: tried again on their own, told as a failing save once the retry fails too, and never stopped by one value.</summary>
public sealed class SaveFailureTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("kestrow-save-failure-").FullName;

    private string PrefsPath => Path.Combine(_folder, FilePreferences.DefaultFileName);

    // A save that keeps failing is retried on the writer thread until the process ends, and a retry may be making its
    // temporary file while the folder goes: the folder is deleted again until it stays gone.
    public void Dispose()
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(_folder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < 50)
            {
                Thread.Sleep(10);
            }
        }
    }

    [Fact]
    public void A_full_disk_is_retried_told_once_as_a_full_disk_and_the_values_reach_the_disk_once_it_has_room()
    {
        var disk = new FillingDisk();
        var prefs = new FilePreferences(PrefsPath, disk.Write, TimeSpan.FromMilliseconds(50));
        var told = 0;
        prefs.SaveFailureChanged += () => Interlocked.Increment(ref told);

        prefs.SetInt("coins", 250);
        // The retries wait until the first failure has been looked at, however late this thread runs.
        disk.Retries.Reset();
        prefs.Save();
        // One failed write is only tried again.
        Assert.Null(prefs.SaveFailure);
        disk.Retries.Set();

        WaitFor(() => disk.Attempts >= 4, "the writer's own retries");
        Assert.Equal(SaveFailureCause.DiskFull, prefs.SaveFailure?.Cause);
        Assert.Equal(1, Volatile.Read(ref told));
        Assert.False(File.Exists(PrefsPath));

        disk.Full = false;
        WaitFor(() => prefs.SaveFailure is null, "a retry on a disk with room");
        Assert.Equal(250, new FilePreferences(PrefsPath).GetInt("coins"));
        Assert.Equal(2, Volatile.Read(ref told));
    }

    public static TheoryData<string, SaveFailureCause> DamagedPlaces => new()
    {
        { "folder", SaveFailureCause.NotAFile },
        { "link loop", SaveFailureCause.NotReadable },
    };

    [Theory]
    [MemberData(nameof(DamagedPlaces))]
    public void A_save_file_that_cannot_be_written_or_read_is_told_with_its_cause(string place, SaveFailureCause cause)
    {
        if (place == "folder")
        {
            Directory.CreateDirectory(PrefsPath);
        }
        else
        {
            var other = Path.Combine(_folder, "other.json");
            File.CreateSymbolicLink(PrefsPath, other);
            File.CreateSymbolicLink(other, PrefsPath);
        }
        var prefs = new FilePreferences(PrefsPath, interval: TimeSpan.FromMilliseconds(50));

        prefs.SetInt("level", 3);
        prefs.Save();

        WaitFor(() => prefs.SaveFailure is not null, "the failing save told");
        Assert.Equal(cause, prefs.SaveFailure!.Cause);
        Assert.Equal(3, prefs.GetInt("level"));
    }

    [Theory]
    [InlineData(28, SaveFailureCause.DiskFull)]
    [InlineData(122, SaveFailureCause.DiskFull)]
    [InlineData(13, SaveFailureCause.NotPermitted)]
    [InlineData(30, SaveFailureCause.NotPermitted)]
    [InlineData(21, SaveFailureCause.NotAFile)]
    [InlineData(40, SaveFailureCause.NotAFile)]
    [InlineData(5, SaveFailureCause.Other)]
    public void The_cause_of_a_failed_write_is_read_from_the_system_error(int errno, SaveFailureCause cause)
    {
        Assert.Equal(cause, SaveFailure.Of(new IOException("failed", errno)).Cause);
    }

    [Fact]
    public void A_value_over_the_limit_in_the_file_is_left_out_and_the_rest_is_read_and_saved_again()
    {
        // 170 MB: beyond what the JSON writer takes in one value, so kept it would stop every later save.
        using (var file = File.Create(PrefsPath))
        {
            file.Write("{\"ints\":{\"level\":12},\"strings\":{\"note\":\""u8);
            var chunk = new byte[1 << 20];
            Array.Fill(chunk, (byte)'x');
            for (var i = 0; i < 170; i++) file.Write(chunk);
            file.Write("\",\"name\":\"Ada\"}}"u8);
        }

        var prefs = new FilePreferences(PrefsPath);

        Assert.False(prefs.HasKey("note"));
        Assert.Equal((12, "Ada"), (prefs.GetInt("level"), prefs.GetString("name")));
        Assert.NotNull(prefs.SetAsidePath);
        prefs.SetInt("level", 13);
        prefs.Save();
        Assert.Null(prefs.SaveFailure);
        Assert.True(new FileInfo(PrefsPath).Length < 1000);
        Assert.Equal(13, new FilePreferences(PrefsPath).GetInt("level"));
    }

    [Fact]
    public void A_text_over_the_limit_is_refused_and_the_key_keeps_its_value()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("note", "kept");

        prefs.SetString("note", new string('x', PreferencesStore.MaxTextLength + 1));
        prefs.Save();

        Assert.Equal("kept", new FilePreferences(PrefsPath).GetString("note"));
    }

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

    /// <summary>A disk that is full (every write fails with "no space", errno 28) until told otherwise.</summary>
    private sealed class FillingDisk
    {
        private int _attempts;

        public volatile bool Full = true;

        /// <summary>Writes after the first wait for this.</summary>
        public readonly ManualResetEventSlim Retries = new(initialState: true);

        public int Attempts => Volatile.Read(ref _attempts);

        public void Write(string path, ReadOnlySpan<byte> content)
        {
            if (Interlocked.Increment(ref _attempts) > 1) Retries.Wait();
            if (Full) throw new IOException($"No space left on device : '{path}'", 28);
            StoredFiles.WriteAtomically(path, content);
        }
    }
}
