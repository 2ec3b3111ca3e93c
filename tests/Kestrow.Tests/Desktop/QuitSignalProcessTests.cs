using System.Runtime.InteropServices;
using Platform.Preferences;

namespace Kestrow.Tests.Desktop;

/// <summary>A terminal's Ctrl+C, a service manager's stop and a closed terminal quit the executable as closing its window does.</summary>
public sealed class QuitSignalProcessTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kestrow-signals-");

    public void Dispose() => _folder.Delete(recursive: true);

    [Theory]
    [InlineData(15, "SIGTERM")]
    [InlineData(2, "SIGINT")]
    [InlineData(1, "SIGHUP")]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_quit_signal_saves_logs_the_quit_and_exits_with_0(int signal, string name)
    {
        var data = _folder.FullName;
        var lines = RunUntilSignalled(data, "Start-up took", TimeSpan.FromMilliseconds(1200), signal, name);
        Assert.Contains("Shut down in", lines);
        var stored = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
        // A first session counts its play time under the first session's total.
        Assert.True(stored.GetFloat("Ostrane.Session.TotalLengthFirstSession", 0) > 0, $"{name}: the play time was not written:\n{lines}");
    }

    /// <summary>The signals at random moments from the start's first line on, the start-up's steps among them.</summary>
    [Fact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_quit_signal_at_any_moment_of_a_run_quits_it_as_closing_its_window_does()
    {
        (int Number, string Name)[] signals = [(15, "SIGTERM"), (2, "SIGINT"), (1, "SIGHUP")];
        var random = new Random(106);
        for (var round = 0; round < 6; round++)
        {
            var (signal, name) = signals[random.Next(signals.Length)];
            var data = _folder.CreateSubdirectory($"round-{round}").FullName;
            var lines = RunUntilSignalled(data, "", TimeSpan.FromMilliseconds(random.Next(0, 2500)), signal, name);
            // The save is whole, whenever the quit came.
            using var saved = System.Text.Json.JsonDocument.Parse(File.ReadAllBytes(Path.Combine(data, FilePreferences.DefaultFileName)));
            Assert.True(saved.RootElement.TryGetProperty("ints", out _), $"round {round}, {name}: the save lost its values:\n{lines}");
        }
    }

    /// <summary>
    /// Runs the headless game on <paramref name="data"/>, sends <paramref name="signal"/> <paramref name="after"/> its first
    /// line holding <paramref name="line"/> (any line: the signals are listened for before the logging starts), and
    /// checks that it quit with 0 and its quit line; returns its output and its log file.
    /// </summary>
    private static string RunUntilSignalled(string data, string line, TimeSpan after, int signal, string name)
    {
        using var game = DesktopProcess.Start("--headless", "--data-dir", data);
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var seen = new ManualResetEventSlim();
        void Read(string? text)
        {
            if (text is null) return;
            output.Enqueue(text);
            if (text.Contains(line, StringComparison.Ordinal)) seen.Set();
        }
        game.OutputDataReceived += (_, e) => Read(e.Data);
        game.ErrorDataReceived += (_, e) => Read(e.Data);
        game.Exited += (_, _) => seen.Set();
        game.EnableRaisingEvents = true;
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            // The line may be one the terminal does not show: the log file has every line.
            var log = Path.Combine(data, Platform.Logging.Log.FileName);
            bool Logged() => File.Exists(log) && ReadShared(log).Contains(line, StringComparison.Ordinal);
            var until = DateTime.UtcNow.AddMinutes(1);
            while (!seen.Wait(50) && !Logged() && DateTime.UtcNow < until) { }
            Assert.True((seen.IsSet || Logged()) && !game.HasExited, $"The game did not start:\n{string.Join('\n', output)}");
            Thread.Sleep(after);
            Assert.Equal(0, Kill(game.Id, signal));
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), $"{name} did not end the game:\n{string.Join('\n', output)}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();
        // The terminal shows the start line, warnings and errors; the quit's lines are in the log file.
        var logFile = Path.Combine(data, Platform.Logging.Log.FileName);
        var lines = string.Join('\n', output) + "\n" + (File.Exists(logFile) ? ReadShared(logFile) : "");
        Assert.True(game.ExitCode == 0, $"{name} {after.TotalMilliseconds:0} ms in: exit code {game.ExitCode}:\n{lines}");
        Assert.Contains($"{name} received; quitting.", lines);
        return lines;
    }

    /// <summary>The text of a file another process may be writing.</summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
