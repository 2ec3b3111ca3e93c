/*
 * Checks SideFile, which appends lines to a file, rotates it by size and holds lines back while
 * writing fails. Most tests make writing fail on purpose, then look at IsFailing, at the file and
 * at the reports. SideFile tells of trouble through the Report callback, which collects each
 * message with its level in _reports, so the tests can count them.
 */
using Platform.Logging;

namespace Platform.Tests.Logging;

public sealed class SideFileTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-sidefile-");
    private readonly List<string> _reports = new();

    public void Dispose() => _folder.Delete(recursive: true);

    private void Report(NLog.LogLevel level, string message) => _reports.Add($"{level}|{message}");

    /// <summary>A side file under a file where its folder should be: no write can work until that file is gone.</summary>
    private SideFile Blocked(out string blocked, out string path)
    {
        blocked = Path.Combine(_folder.FullName, "blocked");
        File.WriteAllText(blocked, "");
        path = Path.Combine(blocked, "side.log");
        // With no delay between attempts, the first line written after the obstacle is gone tries
        // the file again at once.
        return new SideFile(path, Report, retryAfter: TimeSpan.Zero);
    }

    [Fact]
    public void Above_its_size_limit_the_file_rotates_keeping_the_newest_lines_in_a_few_old_files()
    {
        var path = Path.Combine(_folder.FullName, "side.log");
        // Twelve lines make 96 bytes and a thirteenth would make 104, so the 40 lines fill files
        // of 12, 12, 12 and 4. With two old files kept, the first twelve lines are dropped and 12
        // to 39 remain.
        using (var file = new SideFile(path, Report, maxBytes: 100, keptFiles: 2))
        {
            for (var i = 0; i < 40; i++) file.WriteLine($"line {i:00}"); // 8 bytes each: 12 lines a file
        }

        Assert.Equal(["side.log", "side.log.1", "side.log.2"], _folder.GetFiles().Select(f => f.Name).Order());
        // The higher number is the older file, so reading .2, .1 and then the current file gives
        // the lines in the order they were written.
        var kept = File.ReadAllLines(SideFile.RotatedPath(path, 2)).Concat(File.ReadAllLines(SideFile.RotatedPath(path, 1))).Concat(File.ReadAllLines(path));
        Assert.Equal(Enumerable.Range(12, 28).Select(i => $"line {i:00}"), kept);
        Assert.All(_folder.GetFiles(), f => Assert.True(f.Length <= 100, $"{f.Name} has {f.Length} bytes"));
        Assert.Empty(_reports);
    }

    [Fact]
    public void A_write_that_fails_is_reported_once_and_its_lines_reach_the_file_when_writing_works_again()
    {
        using var file = Blocked(out var blocked, out var path);

        file.WriteLine("one");
        file.WriteLine("two");
        Assert.True(file.IsFailing);
        var report = Assert.Single(_reports);
        Assert.StartsWith($"Error|{path} could not be written (", report);

        // After this nothing stands at the folder's name, so the next write also has to create the
        // folder. The held lines must go out ahead of "three".
        File.Delete(blocked);
        file.WriteLine("three");

        Assert.False(file.IsFailing);
        Assert.Equal(["one", "two", "three"], File.ReadAllLines(path));
        Assert.Equal($"Info|{path} is written again.", _reports[1]);
    }

    [Fact]
    public void A_line_given_as_bytes_is_written_as_it_stands_and_waits_its_turn_while_writing_fails()
    {
        using var file = Blocked(out var blocked, out var path);

        file.WriteLine("one"u8);
        file.WriteLine("two");
        Assert.True(file.IsFailing);
        File.Delete(blocked);
        file.WriteLine("drei \u00fc\u20ac"u8);
        file.WriteLine("four, a longer line than the ones before it"u8);

        Assert.Equal(["one", "two", "drei \u00fc\u20ac", "four, a longer line than the ones before it"], File.ReadAllLines(path));
        // One report for the failure and one for the recovery, although two lines failed.
        Assert.Equal(2, _reports.Count);
    }

    [Fact]
    public void On_a_full_disk_the_failure_is_reported_once_however_many_lines_follow_it()
    {
        // On Linux, writes to /dev/full fail as on a disk with no space left. Where the device is
        // missing the test ends without checking anything.
        if (!File.Exists("/dev/full")) return;
        var path = Path.Combine(_folder.FullName, "full.log");
        File.CreateSymbolicLink(path, "/dev/full");
        // The hour's delay rules out a second attempt during the test, while the loop goes ten
        // lines past the limit of pending lines.
        using var file = new SideFile(path, Report, retryAfter: TimeSpan.FromHours(1));

        for (var i = 0; i < SideFile.MaxPendingLines + 10; i++) file.WriteLine("line");

        Assert.True(file.IsFailing);
        Assert.Single(_reports);
        Assert.Contains("could not be written", _reports[0]);
    }
}
