using System.Diagnostics;
using Platform.Core;
using Platform.Logging;

namespace Platform.UI;

/// <summary>
/// Opens web addresses in the system browser. Only absolute http and https addresses are opened; anything else
/// (a file path, another scheme, a command line) is refused with a log line, so text from a label or a remote
/// value can never start a program. The browser is started directly with the address as its one argument,
/// never through a shell. Headless runs and tests call <see cref="RecordInsteadOfOpening"/>: addresses are then kept
/// in <see cref="Recorded"/> and logged, and nothing is started.
/// </summary>
public static class LinkOpener
{
    private static readonly Logger Logger = Log.For(nameof(LinkOpener));
    // Each app and test scope records its own addresses (a boot starts its list afresh and never empties another's).
    private static readonly ProcessStatic<List<Uri>> RecordedAddresses = ProcessState.Static(typeof(LinkOpener), () => new List<Uri>(), nameof(Recorded));

    /// <summary>Starts the browser; tests and headless runs replace it.</summary>
    public static Action<Uri> Launcher
    {
        get => LauncherValue.Value;
        set => LauncherValue.Value = value;
    }

    private static readonly ProcessStatic<Action<Uri>> LauncherValue = ProcessState.Static<Action<Uri>>(typeof(LinkOpener), Launch, nameof(Launcher));

    /// <summary>The addresses opened since <see cref="RecordInsteadOfOpening"/>, in order.</summary>
    public static IReadOnlyList<Uri> Recorded => RecordedAddresses.Value;

    /// <summary>From now on addresses are recorded and logged instead of opened (a run without a window, a test).</summary>
    public static void RecordInsteadOfOpening() => Launcher = Record;

    private static void Record(Uri uri)
    {
        RecordedAddresses.Value.Add(uri);
        Logger.Info($"Would open {uri.AbsoluteUri}; this run opens no browser.");
    }

    /// <summary>The address as a URI when it is an absolute http or https address, else none.</summary>
    public static Uri? ParseWebAddress(string? address)
    {
        if (string.IsNullOrWhiteSpace(address)) return null;
        if (!Uri.TryCreate(address.Trim(), UriKind.Absolute, out var uri)) return null;
        return uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps ? uri : null;
    }

    /// <summary>Opens <paramref name="address"/> when it is a web address; false (and a log line) when it is not or no browser starts.</summary>
    public static bool Open(string? address)
    {
        if (ParseWebAddress(address) is not { } uri)
        {
            Logger.Warn($"Not opening \"{LogText.Escaped(address)}\": only http and https addresses are opened.");
            return false;
        }
        try
        {
            Launcher(uri);
            return true;
        }
        catch (Exception e)
        {
            // A computer without a browser is the player's setup, not a fault of the game: the caller tells the player.
            Logger.Warn($"No browser opened {LogText.Escaped(uri.AbsoluteUri)}: {e.Message}");
            return false;
        }
    }

    private static void Launch(Uri uri)
    {
        var start = new ProcessStartInfo { FileName = BrowserCommand(), UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }

    private static string BrowserCommand() =>
        OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
}
