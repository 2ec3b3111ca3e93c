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
        using var game = DesktopProcess.Start("--headless", "--data-dir", data);
        var output = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var started = new ManualResetEventSlim();
        void Read(string? line)
        {
            if (line is null) return;
            output.Enqueue(line);
            if (line.Contains("Kestrow started", StringComparison.Ordinal)) started.Set();
        }
        game.OutputDataReceived += (_, e) => Read(e.Data);
        game.ErrorDataReceived += (_, e) => Read(e.Data);
        game.BeginOutputReadLine();
        game.BeginErrorReadLine();
        try
        {
            game.Exited += (_, _) => started.Set();
            game.EnableRaisingEvents = true;
            Assert.True(started.Wait(TimeSpan.FromMinutes(1)) && !game.HasExited, $"The game did not start:\n{string.Join('\n', output)}");
            // Play time to count, less than the counters' coalesced write waits for.
            Thread.Sleep(1200);
            Assert.Equal(0, Kill(game.Id, signal));
            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)), $"{name} did not end the game:\n{string.Join('\n', output)}");
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
        }
        game.WaitForExit();

        var lines = string.Join('\n', output);
        Assert.True(game.ExitCode == 0, $"{name}: exit code {game.ExitCode}:\n{lines}");
        Assert.Contains($"{name} received; quitting.", lines);
        Assert.Contains("Shut down in", lines);
        var stored = new FilePreferences(Path.Combine(data, FilePreferences.DefaultFileName));
        // A first session counts its play time under the first session's total.
        Assert.True(stored.GetFloat("Ostrane.Session.TotalLengthFirstSession", 0) > 0, $"{name}: the play time was not written:\n{lines}");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    private static extern int Kill(int pid, int signal);
}
