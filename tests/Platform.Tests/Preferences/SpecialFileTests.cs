using Platform.Logging;
using Platform.Preferences;

namespace Platform.Tests.Preferences;

/// <summary>
/// A named pipe, a device or a second name of a file elsewhere in place of a data file: nothing waits on it for ever,
/// reads without end or writes out of the folder through it, and its refusal names what it is.
/// </summary>
public sealed class SpecialFileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("kestrow-special-").FullName;
    private readonly List<string> _reports = new();

    public SpecialFileTests()
    {
        Directory.CreateDirectory(Data);
        Directory.CreateDirectory(Path.Combine(_root, "outside"));
        File.WriteAllText(OutsideFile, "kept\n");
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private string Data => Path.Combine(_root, "data");

    private string OutsideFile => Path.Combine(_root, "outside", "victim");

    private void Report(NLog.LogLevel level, string message) => _reports.Add($"{level}|{message}");

    /// <summary>Plants <paramref name="kind"/> at <paramref name="path"/>; the words its refusal uses.</summary>
    private static string Plant(string kind, string path)
    {
        switch (kind)
        {
            case "named pipe":
                SpecialFiles.MakeFifo(path);
                return "is a named pipe, not a file";
            default:
                // A link inside the folder to a device: reading follows it, and the device never ends.
                File.CreateSymbolicLink(path, "/dev/zero");
                return "is a device, not a file";
        }
    }

    [Theory]
    [InlineData("named pipe")]
    [InlineData("device")]
    public void A_pipe_or_a_device_in_place_of_a_read_file_is_refused_at_once_naming_what_it_is(string kind)
    {
        // The pipe's open waited for a writer for ever; the device was read up to the size limit and taken for an oversized file.
        var path = Path.Combine(Data, "notifications.json");
        var cause = Plant(kind, path);

        var refused = SpecialFiles.Within(() => Record.Exception(() => StoredFiles.ReadAtMost(path, 1024 * 1024)));

        Assert.IsType<NotAFileException>(refused);
        Assert.Contains($"{path} {cause}", refused.Message);
    }

    [Fact]
    public void A_pipe_in_place_of_a_side_file_is_reported_once_and_its_lines_land_once_a_file_stands_there()
    {
        // Opening the log or the analytics lines waited for a reader for ever: no start got past it.
        var path = Path.Combine(Data, "kestrow.log");
        SpecialFiles.MakeFifo(path);
        // Not disposed by a using: a write stuck on the pipe would hold the disposal for ever too.
        var file = new SideFile(path, Report, retryAfter: TimeSpan.Zero);

        SpecialFiles.Within(() =>
        {
            file.WriteLine("one");
            file.WriteLine("two");
        });

        var report = Assert.Single(_reports);
        Assert.StartsWith($"Error|{path} could not be written ({path} is a named pipe, not a file)", report);
        File.Delete(path);
        file.WriteLine("three");
        file.Dispose();
        Assert.Equal(["one", "two", "three"], File.ReadAllLines(path));
    }

    [Fact]
    public void A_hard_linked_side_file_becomes_a_file_of_its_own_and_the_other_name_keeps_what_it_held()
    {
        // The lines were appended to the file behind the other name, outside the folder, with no line.
        var path = Path.Combine(Data, "analytics.jsonl");
        SpecialFiles.HardLink(OutsideFile, path);

        using (var file = new SideFile(path, Report)) file.WriteLine("{\"event\":\"one\"}");

        Assert.Equal("kept\n", File.ReadAllText(OutsideFile));
        Assert.Equal(["{\"event\":\"one\"}"], File.ReadAllLines(path));
        var report = Assert.Single(_reports);
        Assert.StartsWith($"Warn|{path} was a hard link, one of 2 names of one file", report);
    }

    [Fact]
    public void The_log_says_in_itself_that_its_file_was_a_hard_link()
    {
        var path = Path.Combine(Data, Log.FileName);
        SpecialFiles.HardLink(OutsideFile, path);
        var target = new SideFileTarget("special-file-test", path) { Layout = Log.LineLayout };
        using (var factory = new NLog.LogFactory())
        {
            var config = new NLog.Config.LoggingConfiguration(factory);
            config.AddRule(NLog.LogLevel.Info, NLog.LogLevel.Fatal, target);
            factory.Configuration = config;
            factory.GetLogger("Test").Info("first line");
        }

        Assert.Equal("kept\n", File.ReadAllText(OutsideFile));
        var lines = File.ReadAllLines(path);
        Assert.Equal("[Info] Test: first line", lines[0]);
        Assert.StartsWith($"[Warn] Log: {path} was a hard link", lines[1]);
    }
}
