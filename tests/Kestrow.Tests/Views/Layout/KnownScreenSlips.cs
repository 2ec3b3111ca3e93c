namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The slips the check over composed screens finds that are filed and left for their features, as
/// <see cref="KnownLayoutSlips"/> lists those of the templates alone. An entry matches, on every way, its kind, the
/// start of an element's path (the view's name first) and, when it names one, a part of the slip's detail (a pair of
/// colours); it must show on its home, the way it was found on (as the journey's row names it) or
/// <see cref="LevelScreen"/>, so an entry whose slip is mended fails there until it is removed.
/// </summary>
public static class KnownScreenSlips
{
    /// <summary>The home of the slips of the level screen every journey starts from.</summary>
    public const string LevelScreen = "the level screen";

    public sealed record Entry(string Home, SlipKind Kind, string PathStart, string Slip, string? DetailPart = null)
    {
        public bool Matches(LayoutSlip slip) =>
            slip.Kind == Kind && slip.Path.StartsWith(PathStart, StringComparison.Ordinal) && (DetailPart is null || slip.Detail.Contains(DetailPart, StringComparison.Ordinal));
    }

    private const string Palette = "The theme's palette reads below WCAG AA's 4.5:1 (3:1 for large text) wherever it is used; a change of the palette, for every screen at once: ";

    /// <summary>A colour pair of the palette below AA, on whichever screen it shows.</summary>
    private static Entry Pair(string home, string ink, string ground, string what) =>
        new(home, SlipKind.LowContrast, "", Palette + what, $"in {ink} on {ground}");

    /// <summary>A colour of the palette too pale (or too bright) as a text colour, on whichever ground.</summary>
    private static Entry Ink(string home, string ink, string what) =>
        new(home, SlipKind.LowContrast, "", Palette + what, $"in {ink} on");

    public static IReadOnlyList<Entry> All { get; } =
    [
    ];

    /// <summary>The entries whose home is <paramref name="home"/>.</summary>
    public static IReadOnlyList<Entry> HomedAt(string home) => All.Where(e => e.Home == home).ToList();
}
