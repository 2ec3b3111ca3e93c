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
        // Colours the pass and the permit set themselves, outside the theme.
        new("LevelScreen:BattlePassButton/Content/Button", SlipKind.LowContrast, "BattlePassMainScreen SummerEvent/Panel/PremiumHeader", "The pass screen's \"Premium\" header in the pass's own gold on white (1.5:1)."),
        new("LevelScreen:BattlePassButton/Content/Button", SlipKind.LowContrast, "BattlePassMainScreen SummerEvent/Panel/Countdown", "The summer theme's countdown in the palette's coral on the theme's sky-blue band (4.0:1)."),
        new("MainMenu:ParkingPermitButton/Content/Button", SlipKind.LowContrast, "ParkingPermitMainScreen/Panel/PremiumHeader", "The permit screen's \"Premium\" header in the permit's own orange on white (2.5:1)."),
        new("HubTile:BattlePass", SlipKind.LowContrast, "BattlePassMainScreen SummerEvent/Panel/Scroll/Rows/", "The pass screen's locked level badges keep the pass's own pale grey (#9AA6C2) as text on grey (1.9:1), set in its config, not the theme's.", "in #9AA6C2 on"),

        // The scavenger hunt, walked since its first visit plays its tutorial to the end (found on every way into it).
        new("HubTile:ScavengerHunt", SlipKind.SiblingsOverlap, "ScavengerHuntUI/Header/HintButton", "The hunt header's hint button lies on its flying hint, and its icon on its amount, at 360x640."),
        new("HubTile:ScavengerHunt", SlipKind.Covered, "ScavengerHunt ProgressPopup/GroupTile", "The progress popup's group tiles lie under the square's lawn, which takes the pointer there: not analysed yet."),
        new("HubTile:ScavengerHunt", SlipKind.LowContrast, "ScavengerHunt ProgressPopup/GroupTile/Name", "The progress popup's object names (8 px, dark ink on the tile's grey, 3.8:1)."),
        new("HubTile:ScavengerHunt", SlipKind.Covered, "ScavengerHuntUI/PanelDock/BottomPanel/ItemList/Content/GroupTile", "A found object's icon is drawn over the list's tiles while it flies to its tile (1280x720)."),

        // The level HUD at 360x640 (filed with the HUD at that size).
        new(LevelScreen, SlipKind.SiblingsOverlap, "Kestrow NewGameUi/StarBar/", "The star bar's star lies on its count at 360x640."),
        new(LevelScreen, SlipKind.SiblingsOverlap, "Kestrow NewGameUi/BattlePassButton/", "The pass button's token count lies on its icon at 360x640."),
        new("LevelScreen:RestartButton", SlipKind.SiblingsOverlap, "Kestrow NewBottomUiSkip/", "The hint and skip buttons' video badge lies on their icon at 360x640."),

        // The main menu (seen in play, filed).
        new("MainMenu:DailyButton/Button", SlipKind.SiblingsOverlap, "Kestrow NewMainMenu/ParkingPermitButton", "The Draw button covers the permit key button and its timer; its \"New\" badge lies on its icon."),
        new("MainMenu:DailyQuestsButton/Visible/Button", SlipKind.Covered, "Kestrow NewMainMenu/ParkingPermitButton/", "The Draw button covers the permit key button."),
        new("MainMenu:DailyQuestsButton/Visible/Button", SlipKind.Covered, "Kestrow NewMainMenu/TrafficPuzzleButton", "The scavenger-hunt banner covers the Traffic puzzle button."),
        new("MainMenu:DailyQuestsButton/Visible/Button", SlipKind.MissingIcon, "Kestrow NewMainMenu/ScavengerHuntPromoBanner/", "The hunt banner's cone sits on a white square."),

        // Popups and screens along the ways.
        new("MainMenu:DailyButton/Button", SlipKind.PopupUnderOther, "DailyRewardScreenView", "The daily rewards calendar's lower edge lies under the menu bar."),
        new("Tab:Column/Bar/Collection", SlipKind.PopupUnderOther, "NewSkinScreen", "The skin screen's card reaches down under the menu bar."),
        new("Notification:IdleReady", SlipKind.OutsideWindow, "Kestrow IdleUi", "The island's drag area is wider than a 360x640 window."),
    ];

    /// <summary>The entries whose home is <paramref name="home"/>.</summary>
    public static IReadOnlyList<Entry> HomedAt(string home) => All.Where(e => e.Home == home).ToList();
}
