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
        // Found once the level starts' journeys were read; left for the HUD's, the multiplier bar's and the race bar's owners.
        new("LevelStart:11", SlipKind.MissingIcon, "Kestrow NewGameUi/PuzzlePiece/Content/Piece", "The HUD's puzzle-piece button draws its star on a white disc"),
        new("LevelStart:11", SlipKind.SiblingsOverlap, "Kestrow NewGameUi/RemoveGrannyPowerup/Content/Button", "The granny power-up's count badge overlaps its button"),
        new("LevelStart:11", SlipKind.LowContrast, "Kestrow NewGameUi/RemoveGrannyPowerup/Content/Badge/Amount", "The granny power-up's count, white on its red badge, reads 4.2:1"),
        new("LevelStart:6", SlipKind.SiblingsOverlap, "Kestrow NewGameUi/CarBuildingButton/Content/Button/Icon", "The car-building button's gear overlaps its icon"),
        new("LevelStart:10 offered", SlipKind.LowContrast, "Kestrow BossLevelCompleteCoinPopup/Panel/Multiplier Bar/Segments/", "The multiplier bar's white \"x2\" / \"x3\" on its pale segments"),
        new("LevelStart:20 offered", SlipKind.LowContrast, "GoldenCarMultiplierBossCompletePopup/Panel/Multiplier Bar/Segments/", "The multiplier bar's white \"x2\" / \"x3\" on its pale segments"),
        new("LevelStart:20 offered", SlipKind.SiblingsOverlap, "Kestrow BossLevelOfferPopupWithBoosters/Panel/BoosterCards/Card extra-moves/Body", "The booster tutorial's swelling card meets its info bulb and name by 3 px at 540x960"),
        new("LevelStart:30 offered", SlipKind.LowContrast, "Kestrow UnblockGameUi/", "The rescue level's orange band and \"Help!\" bubble read 3.8:1"),
        new("LevelStart:30 offered", SlipKind.LowContrast, "DailyRaceInGameBar/Bar/Reward", "The daily race bar's gold reward straight on the lot reads 3.4:1"),
    ];

    /// <summary>The entries whose home is <paramref name="home"/>.</summary>
    public static IReadOnlyList<Entry> HomedAt(string home) => All.Where(e => e.Home == home).ToList();
}
