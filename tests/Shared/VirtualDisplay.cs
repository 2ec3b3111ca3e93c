using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrow.TestSupport;

/// <summary>
/// The displays of the tests and benchmarks: the one in DISPLAY, else Xvfb servers (large enough for a 1920 × 1080
/// window). The executables a process starts share one server (<see cref="Name"/>, <see cref="On"/>), started on
/// first use and stopped when the process exits; a window opened in the process itself gets one of its own
/// (<see cref="Open"/>). Xvfb picks a free display number itself and writes it once it accepts
/// clients (<c>-displayfd</c>), so processes that start servers at the same time never collide and nothing polls.
/// A server does not reset when its last client leaves (<c>-noreset</c>): a window opened right after another one
/// closed would find the display gone while it resets.
/// </summary>
public static class VirtualDisplay
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    // The display the process was started with, if any; a private server set for a window later does not count.
    private static readonly string? OwnDisplay = Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } own ? own : null;
    private static readonly Lazy<string> Started = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? _server;

    /// <summary>Why no window can open here, or none when one can: a display is set or Xvfb is installed.</summary>
    public static string? Unavailable =>
        OwnDisplay is not null || FindOnPath("Xvfb") is not null
            ? null
            : "Needs a display: install Xvfb (./test.sh does) or set DISPLAY.";

    /// <summary>The display's name (":N"), starting the server on first use.</summary>
    public static string Name => Started.Value;

    /// <summary>
    /// A display for a window opened in this process, until the handle is disposed: the one in DISPLAY, else an Xvfb
    /// server of its own (so no window of an earlier test is left on it), stopped on dispose. The window library reads
    /// DISPLAY from the native environment, which the managed environment does not write to, so both are set.
    /// </summary>
    public static IDisposable Open()
    {
        if (OwnDisplay is not null) return new Private(null);
        var (server, name) = StartServer();
        SetDisplay(name);
        return _current = new Private(server);
    }

    /// <summary>
    /// Opens a window through <paramref name="open"/>; when the window library cannot open it (a virtual display
    /// that stopped answering while the machine was busy), says why on the error stream and tries once more, on a
    /// fresh server where the window's display is one of this process's own. A second failure is the test's. The
    /// reason also goes to the file named by KESTROW_WINDOW_RETRIES, when set.
    /// </summary>
    public static T OpenWindow<T>(Func<T> open)
    {
        try
        {
            return open();
        }
        catch (InvalidOperationException e) when (e.Message.Contains("window could not be opened", StringComparison.Ordinal))
        {
            var why = $"[window] {e.Message} Trying once more on a fresh display.";
            Console.Error.WriteLine(why);
            // The test runner's own log of these (scripts/run-tests.sh shows it), as a passing test's output is not shown.
            if (Environment.GetEnvironmentVariable("KESTROW_WINDOW_RETRIES") is { Length: > 0 } retries) File.AppendAllText(retries, why + Environment.NewLine);
            _current?.Renew();
            return open();
        }
    }

    // The private server of the window open now (one window at a time in a process).
    private static Private? _current;

    /// <summary>Runs <paramref name="start"/>'s program on the display.</summary>
    public static ProcessStartInfo On(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        return start;
    }

    private static string Start()
    {
        if (OwnDisplay is not null) return OwnDisplay;
        var (server, name) = StartServer();
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return name;
    }

    private static (Process Server, string Name) StartServer()
    {
        var start = new ProcessStartInfo(FindOnPath("Xvfb") ?? "Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "2048x1280x24", "-nolisten", "tcp", "-noreset" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        return (server, $":{number}");
    }

    private static void Stop()
    {
        if (_server is not { } server) return;
        _server = null;
        Kill(server);
    }

    private static void Kill(Process server)
    {
        try
        {
            server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        server.Dispose();
    }

    private static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (!OperatingSystem.IsLinux()) return;
        if (value is null) _ = UnsetEnv("DISPLAY");
        else _ = SetEnv("DISPLAY", value, 1);
    }

    private sealed class Private(Process? server) : IDisposable
    {
        public void Renew()
        {
            if (server is null) return;
            Kill(server);
            (server, var name) = StartServer();
            SetDisplay(name);
        }

        public void Dispose()
        {
            if (server is null) return;
            if (_current == this) _current = null;
            SetDisplay(null);
            Kill(server);
            server = null;
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
