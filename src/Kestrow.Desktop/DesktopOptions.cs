using System.Globalization;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Iap.Store.Model;

namespace Kestrow.Desktop;

/// <summary>The command line of the desktop executable.</summary>
public sealed record DesktopOptions
{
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

    /// <summary>Walks every shipped asset, template, hub tile and mode once the game is ready, then quits (<c>--self-check</c>).</summary>
    public bool SelfCheck { get; init; }

    /// <summary>Plays a level won, a purchase and a claim on the data folder, printing what each shows (<c>--shown-progress</c>).</summary>
    public bool ShownProgress { get; init; }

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

    /// <summary>The usage text that <c>--help</c> and a mistake print, written from the parser's own options.</summary>
    public static string Usage => CommandLine.Usage;

    /// <summary>The options the command line knows, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> OptionNames => CommandLine.Options.Select(o => o.Name).ToList();

    /// <summary>Reads the arguments; on a mistake returns none and says what is wrong (the first mistake, in argument order).</summary>
    public static DesktopOptions? Parse(IReadOnlyList<string> args, out string? error) => CommandLine.Parse(args, out error);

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
