using System.Globalization;

namespace Kestrow.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions
{
    public const string Usage = """
        Usage: Kestrow.Desktop [options]

          --data-dir DIR      keep preferences and logs in DIR, a writable folder that one copy
                              of the game uses at a time
                              (default $XDG_DATA_HOME/kestrow, else ~/.local/share/kestrow)
          --frames N          quit cleanly after N frames
          --screenshot FILE   write a PNG of the last frame to FILE before quitting
          --headless          run without a window (no screenshots); on a new data folder the
                              game waits for the privacy policy to be accepted, which only a
                              window can do: accept it once in a window, or store
                              Ostrane.PrivacyPolicy.Accepted (1) and ...TimeOfAcceptance in the
                              folder's preferences.json first
          --window WxH        open the window W by H pixels (default 540x960); it stays resizable
          --msaa on|off       smooth 3D edges with 4x multisampling (default: off on a
                              software GL renderer, on elsewhere)
          --seed N            seed the game's random streams, so a run repeats exactly
          --remote-config F   read remote configuration values from F
                              (default remote-config.json in the data folder)
          --ads MODE          how the desktop test ads answer: ok, decline, fail or notready
          --ads-provider P    which provider serves the ads: debug (default) or mediation
          --show-template T   open the popup or screen template T on a stub entity over an
                              empty lot, once the game is ready (with --screenshot, a picture of it)
          --demo NAME         open a demo scene over the game from its first frame; ui-kit shows the
                              utility UI kit's modules at work
          --store MODE        how the desktop store answers a purchase without its dialog:
                              ok, cancel, fail or pending
          --link URL          start as if opened from the deep link URL, for example
                              kestrow://open?level=3&id=abc
          --open-notification ID
                              start as if opened from the kept local notification ID
          --debug             open the debug tools (F1 debug console, E level editor, F2 level
                              overlay); only a Debug build takes it, a release build refuses it
          --date YYYY-MM-DDTHH:MM
                              with --debug: start the game's clock at this local date and time
          --help              show this text
        """;

    /// <summary>Whether this build carries the debug tools' switch: a Debug build does, a release build refuses <c>--debug</c>.</summary>
    public static bool DebugToolsBuilt { get; } =
#if DEBUG
        true;
#else
        false;
#endif

    public string? DataDirectory { get; init; }

    public int? Frames { get; init; }

    public string? ScreenshotPath { get; init; }

    public bool Headless { get; init; }

    /// <summary>The window's size in pixels at opening, from <c>--window WxH</c>.</summary>
    public (int Width, int Height)? Window { get; init; }

    /// <summary>4× MSAA on or off; none lets the window decide by its GL renderer.</summary>
    public bool? Msaa { get; init; }

    public int? Seed { get; init; }

    public string? RemoteConfigPath { get; init; }

    public DebugAdMode? Ads { get; init; }

    /// <summary>The popup or screen template to open on its own, from <c>--show-template NAME</c>.</summary>
    public string? ShowTemplate { get; init; }

    /// <summary>The demo scene to open over the game, from <c>--demo NAME</c>.</summary>
    public string? Demo { get; init; }

    public StoreMode? Store { get; init; }
    public AdProviderKind? AdsProvider { get; init; }

    /// <summary>The deep link the game starts from (<c>--link</c>).</summary>
    public Uri? Link { get; init; }

    /// <summary>The local notification the game starts from (<c>--open-notification</c>).</summary>
    public int? OpenNotificationId { get; init; }

    public bool ShowHelp { get; init; }

    /// <summary>The debug tools are open (<c>--debug</c>, Debug builds only).</summary>
    public bool Debug { get; init; }

    /// <summary>The local date and time the debug clock starts at (<c>--date</c>).</summary>
    public DateTime? DebugDate { get; init; }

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
                case "--debug":
                    if (!DebugToolsBuilt)
                    {
                        error = "--debug needs a Debug build of the game; this is a release build. Start one with: dotnet run --project src/Kestrow.Desktop -c Debug -- --debug";
                        return null;
                    }
                    options = options with { Debug = true };
                    break;
                case "--data-dir" or "--frames" or "--screenshot" or "--seed" or "--remote-config" or "--ads" or "--store" or "--ads-provider" or "--window" or "--msaa" or "--show-template" or "--demo" or "--link" or "--open-notification" or "--date":
                    if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    {
                        error = $"{arg} needs a value.";
                        return null;
                    }
                    var value = args[++i];
                    if (arg == "--data-dir") options = options with { DataDirectory = value };
                    else if (arg == "--screenshot") options = options with { ScreenshotPath = value };
                    else if (arg == "--remote-config") options = options with { RemoteConfigPath = value };
                    else if (arg == "--link")
                    {
                        if (!Uri.TryCreate(value, UriKind.Absolute, out var link))
                        {
                            error = $"--link needs an absolute address such as kestrow://open?level=3&id=abc, not '{value}'.";
                            return null;
                        }
                        options = options with { Link = link };
                    }
                    else if (arg == "--open-notification")
                    {
                        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id))
                        {
                            error = $"--open-notification needs a notification id (a whole number), not '{value}'.";
                            return null;
                        }
                        options = options with { OpenNotificationId = id };
                    }
                    else if (arg == "--msaa")
                    {
                        if (value is not ("on" or "off"))
                        {
                            error = $"--msaa needs on or off, not '{value}'.";
                            return null;
                        }
                        options = options with { Msaa = value == "on" };
                    }
                    else if (arg == "--show-template") options = options with { ShowTemplate = value };
                    else if (arg == "--date")
                    {
                        if (!DateTime.TryParseExact(value, ["yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd"], CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                        {
                            error = $"--date needs a local date and time such as 2026-12-24T09:30, not '{value}'.";
                            return null;
                        }
                        options = options with { DebugDate = date };
                    }
                    else if (arg == "--demo")
                    {
                        if (value != Vexmoor.Utils.Demo.UiKitDemo.Name)
                        {
                            error = $"--demo needs {Vexmoor.Utils.Demo.UiKitDemo.Name}, not '{value}'.";
                            return null;
                        }
                        options = options with { Demo = value };
                    }
                    else if (arg == "--ads")
                    {
                        if (!DebugAdModes.TryParse(value, out var mode))
                        {
                            error = $"--ads needs one of {DebugAdModes.Choices}, not '{value}'.";
                            return null;
                        }
                        options = options with { Ads = mode };
                    }
                    else if (arg == "--store")
                    {
                        if (!StoreModes.TryParse(value, out var storeMode) || storeMode == StoreMode.Dialog)
                        {
                            error = $"--store needs one of {StoreModes.Choices}, not '{value}'.";
                            return null;
                        }
                        options = options with { Store = storeMode };
                    }
                    else if (arg == "--ads-provider")
                    {
                        if (!AdProviderKinds.TryParse(value, out var kind))
                        {
                            error = $"--ads-provider needs one of {AdProviderKinds.Choices}, not '{value}'.";
                            return null;
                        }
                        options = options with { AdsProvider = kind };
                    }
                    else if (arg == "--window")
                    {
                        if (!TryParseWindowSize(value, out var size))
                        {
                            error = $"--window needs a size such as 960x540, each side {MinWindowSide} to {MaxWindowSide} pixels, not '{value}'.";
                            return null;
                        }
                        options = options with { Window = size };
                    }
                    else if (arg == "--seed")
                    {
                        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var seed))
                        {
                            error = $"--seed needs a whole number, not '{value}'.";
                            return null;
                        }
                        options = options with { Seed = seed };
                    }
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
        if (options.DebugDate is not null && !options.Debug)
        {
            error = "--date sets the debug clock and needs --debug.";
            return null;
        }
        return options;
    }

    /// <summary>The smallest window side the backend allows, and a bound well past any screen.</summary>
    public const int MinWindowSide = 240;
    public const int MaxWindowSide = 8192;

    /// <summary>Reads "WxH" (an ASCII x or X between two whole numbers).</summary>
    public static bool TryParseWindowSize(string value, out (int Width, int Height) size)
    {
        size = default;
        var parts = value.Split('x', 'X');
        if (parts.Length != 2) return false;
        if (!int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var width) ||
            !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var height)) return false;
        if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide) return false;
        size = (width, height);
        return true;
    }
}
