using NLog.Targets;
using Platform.Logging;

namespace Platform.Tests.Logging;

[Collection(LogTargetsCollection.Name)]
public class LogTests
{
    [Fact]
    public void Named_loggers_write_level_name_and_message_in_the_shared_layout()
    {
        var memory = new MemoryTarget("log-tests") { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var name = $"LogTests.{Guid.NewGuid():N}";

        Log.For(name).Info("hello");
        Log.For(name).Fatal("down");
        Log.For(name).Trace("fine");

        Assert.Equal([$"[Info] {name}: hello", $"[Fatal] {name}: down", $"[Trace] {name}: fine"], memory.Logs.Where(l => l.Contains(name)));
    }

    [Fact]
    public void A_line_logged_while_the_set_up_runs_in_the_background_waits_for_it_and_reaches_its_file()
    {
        var folder = Directory.CreateTempSubdirectory("log-background-");
        try
        {
            Log.BeginConfigure(folder.FullName, console: false);
            Log.For("LogTests.Background").Info("the first line");
            NLog.LogManager.Flush();
            Assert.Contains("[Info] LogTests.Background: the first line", File.ReadAllText(Path.Combine(folder.FullName, Log.FileName)));
        }
        finally
        {
            Log.Configure(null, console: false);
            folder.Delete(recursive: true);
        }
    }

    public static TheoryData<string, Exception, string> ExceptionLines => new()
    {
        { "plain", Thrown(new InvalidOperationException("boom", new ArgumentException("cause"))), "System.InvalidOperationException: boom\n ---> System.ArgumentException: cause" },
        { "one inside an aggregate", Thrown(new AggregateException(new ArgumentException("only"))), "System.ArgumentException: only" },
        { "nested aggregates", new AggregateException(new AggregateException(new ArgumentException("deep")), new ArgumentException("top")),
            "System.AggregateException: One or more errors occurred. (top) (deep)\n ---> System.ArgumentException: top" },
    };

    /// <summary>The exception's own text follows the message on a new line; aggregates are flattened first.</summary>
    [Theory]
    [MemberData(nameof(ExceptionLines))]
    public void A_line_with_an_exception_carries_its_text_after_the_message(string kind, Exception exception, string expectedStart)
    {
        var memory = new MemoryTarget("log-tests-" + Guid.NewGuid().ToString("N")) { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var name = $"LogTests.{Guid.NewGuid():N}";

        Log.For(name).Error(exception, "failed");

        var line = Assert.Single(memory.Logs, l => l.Contains(name));
        var expected = $"[Error] {name}: failed{Environment.NewLine}{expectedStart.ReplaceLineEndings()}";
        Assert.True(line.StartsWith(expected, StringComparison.Ordinal), $"{kind}: {line}");
    }

    private static Exception Thrown(Exception exception)
    {
        try
        {
            throw exception;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }

    [Fact]
    public void A_message_is_written_as_given_and_an_error_carries_its_exception_after_it()
    {
        var memory = new MemoryTarget("logger-tests") { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var logger = Log.For<LogTests>();
        var marker = Guid.NewGuid().ToString("N");

        logger.Debug($"{{\"level\": {{0}}}} {marker}");
        logger.Warn($"worked around {marker}");
        logger.Error(new InvalidOperationException("broken"), $"failed {marker}");

        Assert.Equal(typeof(LogTests).FullName, logger.Name);
        var lines = memory.Logs.Where(l => l.Contains(marker)).ToList();
        Assert.Equal(3, lines.Count);
        Assert.Equal($"[Debug] {logger.Name}: {{\"level\": {{0}}}} {marker}", lines[0]);
        Assert.Equal($"[Warn] {logger.Name}: worked around {marker}", lines[1]);
        Assert.StartsWith($"[Error] {logger.Name}: failed {marker}{Environment.NewLine}System.InvalidOperationException: broken", lines[2]);
    }

    [Fact]
    public void Engine_log_raises_each_line_with_its_type()
    {
        var seen = new List<(string, EngineLogType)>();
        var marker = Guid.NewGuid().ToString("N");
        void OnLine(string message, string _, EngineLogType type)
        {
            if (message.Contains(marker)) seen.Add((message, type));
        }
        EngineLog.MessageLogged += OnLine;
        try
        {
            EngineLog.Warning($"careful {marker}");
            EngineLog.Exception(new InvalidOperationException($"broken {marker}"));
        }
        finally
        {
            EngineLog.MessageLogged -= OnLine;
        }
        Assert.Equal([($"careful {marker}", EngineLogType.Warning), ($"InvalidOperationException: broken {marker}", EngineLogType.Exception)], seen);
    }
}
