using System.Globalization;

namespace Kestrow.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Kestrow.Desktop [options]

          --data-dir DIR      keep preferences and logs in DIR
                              (default $XDG_DATA_HOME/kestrow, else ~/.local/share/kestrow)
          --frames N          quit cleanly after N frames
          --screenshot FILE   write a PNG of the last frame to FILE before quitting
          --headless          run without a window (no screenshots)
          --help              show this text
        """;

    public string? DataDirectory { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>Reads the arguments; on a mistake returns none and says what is wrong.</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error)
    {
        var options = new DesktopOptions();
        error = null;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            switch (arg)
            {
                case "--help" or "-h":
                    options = options with { ShowHelp = true };
                    break;
                case "--headless":
                    options = options with { Headless = true };
                    break;
                case "--data-dir" or "--frames" or "--screenshot":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{arg} needs a value.";
                        return null;
                    }
                    var value = args[++i];
                    if (arg == "--data-dir") options = options with { DataDirectory = value };
                    else if (arg == "--screenshot") options = options with { ScreenshotPath = value };
                    else if (int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var frames) && frames > 0) options = options with { Frames = frames };
                    else
                    {
                        error = $"--frames needs a whole number above 0, not '{value}'.";
                        return null;
                    }
                    break;
                default:
                    error = $"Unknown option '{arg}'.";
                    return null;
            }
        }
        return options;
    }
}
