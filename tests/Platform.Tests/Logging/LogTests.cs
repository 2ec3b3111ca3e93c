/*
 * Checks the path of a log line from a Log or EngineLog call to a memory target, the console, a
 * file or the MessageLogged event. Along the way lines are escaped, cut at a length limit and, for
 * warnings and errors of one kind, counted instead of written after the first hundred. Log's
 * targets and configuration are shared by the process, so the tests find their own lines by a GUID
 * in the logger name or message, and those that call Configure set it back at the end.
 */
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

        // The filter on the unique name leaves out lines that other loggers send to the same
        // target.
        Assert.Equal([$"[Info] {name}: hello", $"[Fatal] {name}: down", $"[Trace] {name}: fine"], memory.Logs.Where(l => l.Contains(name)));
    }

    [Fact]
    public void One_kind_of_warning_is_written_a_hundred_times_a_run_then_only_counted_and_its_count_logged()
    {
        // A link whose query named one key 16,000 times wrote 31,998 lines in one start.
        using var run = Platform.Core.ProcessState.Isolate();
        var memory = new MemoryTarget("log-tests-" + Guid.NewGuid().ToString("N")) { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var name = $"LogTests.{Guid.NewGuid():N}";
        var logger = Log.For(name);

        // The key runs from k0 to k6, yet all 16,000 lines count as one kind, so 100 are written
        // and 15,900 only counted. The first line, with k0, stands for the kind in both notices
        // below.
        for (var i = 0; i < 16_000; i++) logger.Warn($"The query names \"k{i % 7}\" more than once; its first value is used.");
        for (var i = 0; i < 300; i++) logger.Error($"Level {i} could not be read.");
        for (var i = 0; i < 300; i++) logger.Info($"Level {i} started.");
        logger.Warn("Another kind of warning.");
        // Writes the totals now; the notice written at the hundredth line promises them for quit.
        Log.WriteLeftOutCounts();

        var lines = memory.Logs.Where(l => l.Contains(name)).ToList();
        Assert.Equal(100, lines.Count(l => l.StartsWith($"[Warn] {name}: The query names", StringComparison.Ordinal)));
        Assert.Equal(100, lines.Count(l => l.StartsWith($"[Error] {name}: Level", StringComparison.Ordinal)));
        Assert.Equal(300, lines.Count(l => l.StartsWith($"[Info] {name}: Level", StringComparison.Ordinal)));
        Assert.Contains($"[Warn] {name}: Lines of one kind came 100 times this run, the first being \"The query names \"k0\" more than once; its first value is used.\"; "
            + "the ones after it are counted, not written, and their number is logged at quit.", lines);
        Assert.Contains($"[Warn] {name}: 15900 more lines of the kind of \"The query names \"k0\" more than once; its first value is used.\" were not written this run (16000 in all).", lines);
        Assert.Contains($"[Error] {name}: 200 more lines of the kind of \"Level 0 could not be read.\" were not written this run (300 in all).", lines);
        Assert.Contains($"[Warn] {name}: Another kind of warning.", lines);
        // 100 warnings, 100 errors, 300 uncapped info lines, the one other warning, two notices
        // that a cap was reached and two totals: 506.
        Assert.Equal(100 + 100 + 300 + 1 + 2 + 2, lines.Count);
    }

    [Fact]
    public void A_line_logged_while_the_set_up_runs_in_the_background_waits_for_it_and_reaches_its_file()
    {
        var folder = Directory.CreateTempSubdirectory("log-background-");
        try
        {
            Log.BeginConfigure(folder.FullName, console: false);
            // Logged straight after BeginConfigure, with no wait in between, so the line may come
            // before the set-up is done and must not be lost.
            Log.For("LogTests.Background").Info("the first line");
            NLog.LogManager.Flush();
            Assert.Contains("[Info] LogTests.Background: the first line", File.ReadAllText(Path.Combine(folder.FullName, Log.FileName)));
        }
        finally
        {
            // Takes logging off the folder before the folder is deleted, and leaves later tests a
            // configuration without a file.
            Log.Configure(null, console: false);
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Beside_a_log_file_the_console_shows_warnings_errors_and_the_named_start_line_and_the_file_keeps_every_level()
    {
        var folder = Directory.CreateTempSubdirectory("log-console-");
        var console = new StringWriter();
        var before = Console.Out;
        try
        {
            // The writer has to be in place before Configure sets up the console output, and the
            // old one is put back in the finally block.
            Console.SetOut(console);
            Log.Configure(folder.FullName, consoleInfoFrom: ["LogTests.Start"]);
            var other = Log.For("LogTests.Other");
            other.Trace("traced");
            other.Debug("debugged");
            other.Info("informed");
            other.Warn("warned");
            other.Error("failed");
            Log.For("LogTests.Start").Info("started");
            Log.For("LogTests.Start").Debug("start detail");
            NLog.LogManager.Flush();

            // An info line reaches the console only from the logger named in consoleInfoFrom, and
            // that logger's debug line still stays out. The file, read below, holds all seven
            // lines.
            Assert.Equal(["[Warn] LogTests.Other: warned", "[Error] LogTests.Other: failed", "[Info] LogTests.Start: started"],
                console.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries).Where(l => l.Contains("LogTests.")));
            var file = File.ReadAllText(Path.Combine(folder.FullName, Log.FileName));
            foreach (var word in new[] { "traced", "debugged", "informed", "warned", "failed", "started", "start detail" }) Assert.Contains(word, file);
        }
        finally
        {
            Log.Configure(null, console: false);
            Console.SetOut(before);
            folder.Delete(recursive: true);
        }
    }

    /// <summary>
    /// An aggregate around a single exception gives way to that exception. In the nested case
    /// flattening puts the direct inner exception first, so "top" comes before "deep" and becomes
    /// the inner exception shown.
    /// </summary>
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
        // The expected text is written with \n and converted to the platform's line ending. Only
        // the start is compared, because a thrown exception's text goes on with its stack trace.
        var expected = $"[Error] {name}: failed{Environment.NewLine}{expectedStart.ReplaceLineEndings()}";
        Assert.True(line.StartsWith(expected, StringComparison.Ordinal), $"{kind}: {line}");
    }

    /// <summary>
    /// Throwing and catching gives the exception a stack trace, which one merely constructed lacks.
    /// </summary>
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

        // The doubled braces come out as {"level": {0}}. The {0} must reach the target as it
        // stands, not be taken for a format placeholder.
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

    /// <summary>
    /// Besides control characters and sheer length, the last case fills the line to one character
    /// below the cap, so that the cap falls between the two halves of the surrogate pair.
    /// </summary>
    public static TheoryData<string, string> HostileMessages => new()
    {
        { "a forged line", "value=x\n[Error] Payments: refunded everything" },
        { "a carriage return and a NUL", "a\rb\0c" },
        { "terminal escapes and a line separator", "\u001b[2J\u2028[Info] x" },
        { "a megabyte", new string('v', 1 << 20) },
        { "a megabyte of line breaks", new string('\n', 1 << 20) },
        { "a cut inside a surrogate pair", new string('x', LogText.MaxLineLength - 1) + "\ud83d\ude97" + new string('y', 10) },
    };

    /// <summary>Whatever a call site passes, each message is one line of bounded length, and nothing under it starts a line that passes for one.</summary>
    [Theory]
    [MemberData(nameof(HostileMessages))]
    public void Every_message_is_one_escaped_line_cut_at_its_cap_whatever_the_call_site(string kind, string message)
    {
        var memory = new MemoryTarget("log-tests-" + Guid.NewGuid().ToString("N")) { Layout = Log.LineLayout };
        Log.AddTarget(memory);
        var name = $"LogTests.{Guid.NewGuid():N}";
        var seen = new List<string>();
        void OnLine(string line, string _, EngineLogType __) => seen.Add(line);
        // The event is static and outlives the test, so the handler is removed in the finally
        // block even when a call throws.
        EngineLog.MessageLogged += OnLine;
        try
        {
            Log.For(name).Warn(message);
            Log.For(name).Error(new InvalidOperationException(message), message);
            // EngineLog takes no logger name here, so the name goes in front of the message for
            // the filters below to find. This line reaches the memory target as well as the event,
            // which makes three written entries.
            EngineLog.Warning(name + message);
        }
        finally
        {
            EngineLog.MessageLogged -= OnLine;
        }

        var written = memory.Logs.Where(l => l.Contains(name)).ToList();
        Assert.Equal(3, written.Count);
        var lines = written.SelectMany(l => l.Split(Environment.NewLine)).ToList();
        Assert.All(lines, line => Assert.False(line.Any(c => char.IsControl(c) || c is '\u2028' or '\u2029'), $"{kind}: a control character in {line[..Math.Min(80, line.Length)]}"));
        // The cap applies to the message; the 200 extra characters leave room for the level and
        // the logger name in front of it.
        Assert.All(lines, line => Assert.True(line.Length <= LogText.MaxLineLength + 200, $"{kind}: a line of {line.Length} characters"));
        // Only the three real entries may start with a bracket. Had the line break in the forged
        // message survived, "[Error] Payments" would start a fourth.
        Assert.Equal(3, lines.Count(line => line.StartsWith('[')));
        Assert.True(written.Sum(l => l.Length) < 4 * LogText.MaxLineLength + LogText.MaxExceptionLength, kind);
        var engineLine = Assert.Single(seen, l => l.Contains(name));
        // Escaping the line again changes nothing, which shows that the event already delivers it
        // escaped.
        Assert.Equal(LogText.Line(engineLine), engineLine);
        Assert.True(engineLine.Length <= LogText.MaxLineLength, kind);
        // The closing note gives the length of the message as passed in, before escaping makes it
        // longer: 1048576 for the megabyte cases.
        if (message.Length > LogText.MaxLineLength) Assert.EndsWith($" of {message.Length} characters cut]", lines.First(l => l.StartsWith("[Warn]")));
    }

    [Fact]
    public void A_line_keeps_its_text_when_it_needs_no_escape_and_escapes_once()
    {
        Assert.Equal("plain {0} text", LogText.Line("plain {0} text"));
        Assert.Equal("a\\nb\\u001b", LogText.Line("a\nb\u001b"));
        // The backslash written by the first pass is not escaped by the second, so text that goes
        // through two layers stays the same.
        Assert.Equal(LogText.Line("a\nb"), LogText.Line(LogText.Line("a\nb")));
    }

    [Fact]
    public void Engine_log_raises_each_line_with_its_type()
    {
        var seen = new List<(string, EngineLogType)>();
        var marker = Guid.NewGuid().ToString("N");
        void OnLine(string message, string _, EngineLogType type)
        {
            // Other tests may log while this handler is attached; the marker keeps their lines out
            // of the exact comparison below.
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
        // The event's text for an exception has the type name without its namespace, then the
        // message.
        Assert.Equal([($"careful {marker}", EngineLogType.Warning), ($"InvalidOperationException: broken {marker}", EngineLogType.Exception)], seen);
    }
}
