using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrow.TestSupport;

/// <summary>
/// The one display that every window of a test or benchmark process opens on, in the process itself and in the
/// executables it starts: the one in DISPLAY, else one Xvfb server (large enough for a 1920 × 1080 window) started on
/// first use and stopped when the process exits. Xvfb picks a free display number itself and writes it once it accepts
/// clients (<c>-displayfd</c>), so processes that start servers at the same time never collide and nothing polls.
/// </summary>
public static class VirtualDisplay
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);
    private static readonly Lazy<string> Started = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);
    private static Process? _server;

    /// <summary>Why no window can open here, or none when one can: a display is set or Xvfb is installed.</summary>
    public static string? Unavailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindOnPath("Xvfb") is not null
            ? null
            : "Needs a display: install Xvfb (./test.sh does) or set DISPLAY.";

    /// <summary>The display's name (":N"), starting the server on first use.</summary>
    public static string Name => Started.Value;

    /// <summary>
    /// Points this process's windows at the display. The window library reads DISPLAY from the native environment,
    /// which the managed environment does not write to, so both are set.
    /// </summary>
    public static void Use()
    {
        var name = Name;
        Environment.SetEnvironmentVariable("DISPLAY", name);
        if (OperatingSystem.IsLinux()) _ = SetEnv("DISPLAY", name, 1);
    }

    /// <summary>
    /// <see cref="Use"/> for a <c>using</c> block around a window: the display stays for the rest of the process, so
    /// disposing the handle does nothing.
    /// </summary>
    public static IDisposable Open()
    {
        Use();
        return NothingToClose.Instance;
    }

    /// <summary>Runs <paramref name="start"/>'s program on the display.</summary>
    public static ProcessStartInfo On(ProcessStartInfo start)
    {
        start.Environment["DISPLAY"] = Name;
        return start;
    }

    private static string Start()
    {
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } display) return display;

        var start = new ProcessStartInfo(FindOnPath("Xvfb") ?? "Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "2048x1280x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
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
        _server = server;
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
        return $":{number}";
    }

    private static void Stop()
    {
        if (_server is not { } server) return;
        _server = null;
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

    private sealed class NothingToClose : IDisposable
    {
        public static readonly NothingToClose Instance = new();

        public void Dispose()
        {
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}
