using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Kestrow.Tests.Desktop;

/// <summary>
/// A display for opening a window inside the test process: the one in DISPLAY, else an Xvfb server started here
/// (large enough for a 1920 × 1080 window) and stopped on dispose. The windowing library reads DISPLAY from the
/// native environment, which the managed environment does not write to, so both are set.
/// </summary>
internal sealed class VirtualDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(20);

    private readonly Process? _server;

    private VirtualDisplay(Process? server) => _server = server;

    public static VirtualDisplay Open()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return new VirtualDisplay(null);

        // -displayfd picks a free display number and writes it to our stdout once the server accepts clients.
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "2048x1280x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start)!;
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out var number))
        {
            server.Kill();
            server.Dispose();
            throw new InvalidOperationException("Xvfb did not report a display number.");
        }
        SetDisplay($":{number}");
        return new VirtualDisplay(server);
    }

    public void Dispose()
    {
        if (_server is null) return;
        SetDisplay(null);
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
    }

    private static void SetDisplay(string? value)
    {
        Environment.SetEnvironmentVariable("DISPLAY", value);
        if (value is null) UnsetEnv("DISPLAY");
        else SetEnv("DISPLAY", value, 1);
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);

    [DllImport("libc", EntryPoint = "unsetenv")]
    private static extern int UnsetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name);
}
