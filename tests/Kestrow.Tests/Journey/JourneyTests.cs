using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Kestrow.Views.Menus;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The seams of the whole game: every way into a feature, through it and back out. Each row boots a returning
/// player at the journey's level and walks one way in: open the feature and leave it by its own close or back
/// buttons, then open it again, do its main action once and leave by Escape. After each leaving nothing is left
/// open, the menu bar and the main level's cars are back as before, the log took no error, and each balance moved
/// only by what the feature reported it paid or took. The rows come from the game's registries (the templates of
/// the menu bar, the main menu, the settings screen and the level screen, the hub's tiles, the reminders, the notifications' targets), so a new way in is walked
/// without touching this test. A hub tile locked at the journey's level is walked at the level its lock names, and one
/// whose feature ships switched off with its remote switch on; another way the game does not offer at the journey's
/// level passes over.
/// </summary>
public abstract class JourneyTests
{
    public const string KnownFault = "A known fault that another change mends: JourneyTests.KnownFaults names it.";

    /// <summary>
    /// Rows that trip on a fault another change mends, skipped (as <see cref="KnownFault"/>) until the fix lands;
    /// the entry goes then. Each names its fault in a comment.
    /// </summary>
    public static readonly IReadOnlySet<string> KnownFaults = new HashSet<string>();

    /// <summary>The ways of <paramref name="kind"/> that walk (<paramref name="known"/> false) or that wait on a known fault (true).</summary>
    public static TheoryData<string> Rows(WayKind kind, bool known = false)
    {
        var rows = new TheoryData<string>();
        foreach (var way in WayIn.Of(kind))
        {
            if (KnownFaults.Contains(way.ToString()) == known) rows.Add(way.Name);
        }
        return rows;
    }

    /// <summary>
    /// Every other walking row of <see cref="Rows"/>, from the first (<paramref name="half"/> 0) or the second (1): a
    /// long table goes into two classes, which xunit runs side by side.
    /// </summary>
    public static TheoryData<string> HalfOfRows(WayKind kind, int half)
    {
        var rows = new TheoryData<string>();
        var index = 0;
        foreach (var row in Rows(kind))
        {
            if (index++ % 2 == half) rows.Add(row);
        }
        return rows;
    }

    /// <summary>Walks the way; false when the game does not offer it at the journey's level.</summary>
    protected static bool Walk(WayKind kind, string name, bool inWindow = false, (int Width, int Height)? size = null)
    {
        var way = new WayIn(kind, name);
        using var journey = JourneyGame.Boot(way, inWindow, size);
        // A reminder opens where its journey starts, and a hub tile is walked at a level where it is offered: one
        // that never shows is a slip, not a way passed over.
        if (!journey.Open())
        {
            Assert.True(kind != WayKind.Reminder, $"{way}: the reminder did not open");
            Assert.True(kind != WayKind.HubTile, $"{way}: the hub does not offer the tile at level {journey.Game.Game.completedLevels.Value + 1}");
            return false;
        }
        journey.LeaveByButtons();
        journey.AssertBack("left by its close and back buttons");
        journey.AssertBalances("opened and closed");
        // A notification's way clicks each id of its place in turn: every one opens the place, not only the first.
        for (var more = kind == WayKind.Notification ? journey.NotificationIds.Count - 1 : 0; more > 0; more--)
        {
            Assert.True(journey.Open(), $"{way}: a later notification of its place opened nothing");
            journey.LeaveByButtons();
            journey.AssertBack("a later notification's place left by its close and back buttons");
            journey.AssertBalances("a later notification's place opened and closed");
        }

        journey.MarkBalances();
        if (!journey.Open()) return true;
        journey.MainAction();
        journey.LeaveByEscape();
        journey.AssertBack("its main action done and left by Escape");
        journey.AssertBalances("its main action done");
        journey.WalkEveryTab("its main action done and left");
        return true;
    }

    /// <summary>
    /// From the level: <paramref name="first"/>, then each other tab, then Home, every step checked (the bar lights
    /// the tab whose place is open, and only that one is open); back to the level from the main menu at the end.
    /// </summary>
    protected static void WalkPairsFrom(string first)
    {
        var from = new WayIn(WayKind.Tab, first);
        using var journey = JourneyGame.Boot(from);
        foreach (var other in JourneyGame.Tabs.Where(t => t != from))
        {
            Assert.True(journey.PressTab(from), $"{from} is not offered");
            journey.PressTab(other);
            journey.PressTab(JourneyGame.HomeTab);
        }
        journey.LeaveByButtons();
        journey.AssertBack("every pair of tabs walked");
    }
}

public sealed class TabPairJourneyTests : JourneyTests
{
    public static TheoryData<string> Firsts => [.. JourneyGame.Tabs.Select(t => t.Name).Where(n => !KnownFaults.Contains("Pairs:" + n))];

    public static TheoryData<string> Faulty => [.. JourneyGame.Tabs.Select(t => t.Name).Where(n => KnownFaults.Contains("Pairs:" + n))];

    [Theory, MemberData(nameof(Firsts)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Pairs_from(string first) => WalkPairsFrom(first);
}

public sealed class MenuBarJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Tab);

    public static TheoryData<string> Faulty => Rows(WayKind.Tab, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Tab(string way) => _ = Walk(WayKind.Tab, way);
}

public sealed class MainMenuJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.MainMenu, 0);

    public static TheoryData<string> Faulty => Rows(WayKind.MainMenu, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => _ = Walk(WayKind.MainMenu, way);
}

/// <summary>The second half of <see cref="MainMenuJourneyTests"/>'s rows.</summary>
public sealed class MainMenuJourneySecondHalfTests : JourneyTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.MainMenu, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Button(string way) => _ = Walk(WayKind.MainMenu, way);
}

public sealed class EventHubJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.HubTile, 0);

    public static TheoryData<string> Faulty => Rows(WayKind.HubTile, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Tile(string way) => _ = Walk(WayKind.HubTile, way);
}

/// <summary>The second half of <see cref="EventHubJourneyTests"/>'s rows.</summary>
public sealed class EventHubJourneySecondHalfTests : JourneyTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.HubTile, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Tile(string way) => _ = Walk(WayKind.HubTile, way);
}

public sealed class LevelScreenJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.LevelScreen);

    public static TheoryData<string> Faulty => Rows(WayKind.LevelScreen, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => _ = Walk(WayKind.LevelScreen, way);
}

public sealed class SettingsRowJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.SettingsRow);

    public static TheoryData<string> Faulty => Rows(WayKind.SettingsRow, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Row(string way) =>
        // Every row shows for a returning player but the privacy row, which only players under a privacy law see.
        Assert.True(Walk(WayKind.SettingsRow, way) || way.EndsWith(PrivacyRow, StringComparison.Ordinal), $"{way} is not offered on the settings screen");

    private const string PrivacyRow = "PrivacyRow";
}

public sealed class ReminderJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Reminder);

    public static TheoryData<string> Faulty => Rows(WayKind.Reminder, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Target(string way) => _ = Walk(WayKind.Reminder, way);
}

public sealed class NotificationJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Notification);

    public static TheoryData<string> Faulty => Rows(WayKind.Notification, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Toast(string way) => _ = Walk(WayKind.Notification, way);

    public static TheoryData<string> Every => [.. WayIn.Of(WayKind.Notification).Select(w => w.Name)];

    /// <summary>Each toast opens its place, also while the walk of its row waits on a known fault of leaving that place.</summary>
    [Theory, MemberData(nameof(Every))]
    public void Toast_opens_its_place(string way)
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Notification, way));
        Assert.True(journey.Open());
    }
}

/// <summary>
/// A mode whose shipped asset cannot be read: its way in opens nothing, the log names the asset, and the player keeps
/// the screen they pressed it on, which answers its buttons and Escape as before.
/// </summary>
public sealed class UnreadableModeJourneyTests : JourneyTests
{
    public static TheoryData<string, string> Modes => new()
    {
        { "DrawModeButton/Button", "Draw Arena" },
        { "TrafficPuzzleButton", "TP-Config" },
    };

    [Theory, MemberData(nameof(Modes))]
    public void A_mode_with_an_unreadable_asset_opens_nothing_and_leaves_the_menu_in_use(string button, string asset)
    {
        using var assets = new AssetsCopy();
        foreach (var file in Directory.EnumerateFiles(assets.Root, asset + "*.json", SearchOption.AllDirectories))
            File.WriteAllText(file, "{ \"cut\": [");
        using var journey = JourneyGame.Boot(new WayIn(WayKind.MainMenu, button), assetsRoot: assets.Root);
        var game = journey.Game;
        var way = journey.FindWay();
        Assert.True(way is not null, $"{button} is not offered");
        journey.Enter(way, "the mode's button pressed");

        Assert.NotNull(MainMenuViewNew.FindOpen(game.Contexts));
        Assert.False(game.Contexts.app.isAsyncLoading, "the loading overlay stayed");
        Assert.False(game.Game.hasDrawMode || TrafficPuzzleGameService.Instance is { IsRunning: true }, "the mode opened");
        Assert.Contains(journey.Errors, l => l.Contains(asset, StringComparison.Ordinal) || l.Contains("traffic puzzle's level", StringComparison.Ordinal));
        journey.ExpectErrors(l => l.Contains(asset, StringComparison.Ordinal) || l.Contains("traffic puzzle's level", StringComparison.Ordinal));

        Assert.True(journey.FindWay() is not null, "the menu lost the mode's button");
        journey.LeaveByEscape();
        journey.AssertBack("the refused mode's menu left by Escape");
    }
}

/// <summary>
/// One journey in the window, cheap: the events tab's hub, opened and left by its close and by Escape, with the bar
/// handed back to the level each time (it used to go with the hub).
/// </summary>
[Collection(WindowCollection.Name), Trait(WindowCollection.Display, "4")]
public sealed class WindowJourneyTests : JourneyTests
{
    /// <summary>The window sizes players run the game at: the small and the common phone, the laptop, the desktop.</summary>
    public static TheoryData<int, int> Sizes => new() { { 360, 640 }, { 540, 960 }, { 1280, 720 }, { 1920, 1080 } };

    [WindowTheory, MemberData(nameof(Sizes))]
    public void The_event_hub_is_opened_and_left_in_the_window(int width, int height)
    {
        using var display = VirtualDisplay.Open();
        Assert.True(Walk(WayKind.Tab, "Column/Bar/Events", inWindow: true, size: (width, height)), "the events tab is not offered");
    }

    /// <summary>Skins, Home, Challenges in the window: the skin screen goes as Home opens, and is not over the challenges after.</summary>
    [WindowTheory, MemberData(nameof(Sizes))]
    public void Skins_then_home_then_challenges_in_the_window(int width, int height)
    {
        using var display = VirtualDisplay.Open();
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Tab, "Column/Bar/Collection"), inWindow: true, size: (width, height));
        foreach (var tab in new[] { "Column/Bar/Collection", "Column/Bar/Home", "Column/Bar/Challenges" })
            Assert.True(journey.PressTab(new WayIn(WayKind.Tab, tab)), $"{tab} is not offered");
        journey.LeaveByButtons();
        journey.AssertBack("skins, home and challenges walked");
    }

    /// <summary>
    /// The traffic-puzzle mode in the window, the way players take it: Pause, Home, Traffic puzzle; a level of the
    /// mode won; Back. The mode's systems must be initialised before they first run, and the main level's cars are
    /// on the lot after.
    /// </summary>
    [WindowFact]
    public void The_traffic_puzzle_mode_is_entered_through_the_pause_menu_played_and_left_in_the_window()
    {
        using var display = VirtualDisplay.Open();
        using var journey = JourneyGame.Boot(new WayIn(WayKind.MainMenu, "TrafficPuzzleButton"), inWindow: true);
        journey.Enter(journey.FindWay(new WayIn(WayKind.LevelScreen, "PauseButton")) ?? throw new Xunit.Sdk.XunitException("no pause button"));
        var pause = journey.Game.Popup<PauseMenuPopupView>() ?? throw new Xunit.Sdk.XunitException("the pause popup did not open");
        journey.Enter(pause.HomeButton!);
        journey.Enter(journey.FindWay() ?? throw new Xunit.Sdk.XunitException("the main menu offers no traffic puzzle"));
        Assert.True(TrafficPuzzleGameService.Instance is { IsRunning: true }, "the mode did not start");
        journey.AssertNoErrors("the mode entered");
        journey.WinTrafficPuzzleLevel();
        journey.AssertNoErrors("a level of the mode won");
        journey.LeaveByButtons();
        journey.AssertBack("the mode left by its back button");
    }
}

/// <summary>
/// The level starts a player meets in order: each row plays the level before and answers what the next start opens
/// (the pass's intro and screen, the daily popups, a boss or rescue offer declined, a streak's chest on the way);
/// the menu bar is then over the new level with no tab lit. The boss and rescue rows play the offered level and
/// its Continue instead. The slots come from the shipped configuration, so a new cadence is walked as it ships.
/// </summary>
public abstract class LevelStartJourneyTests
{
    /// <summary>Plays level <paramref name="level"/> and checks the start of the next.</summary>
    internal static void PlayThrough(int level)
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, level.ToString(System.Globalization.CultureInfo.InvariantCulture)), level: level);
        journey.Game.DeclineLevelOffer();
        journey.Game.PlayCurrentLevel();
        journey.AnswerLevelStart();
        journey.AssertBarOverLevel($"level {level} played and the next started");
    }

    /// <summary>Starts the slot's level, plays the boss or rescue level it offers, and checks the main track's start after it.</summary>
    internal static void PlayOffered(int slot)
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, slot.ToString(System.Globalization.CultureInfo.InvariantCulture)), level: slot);
        Assert.True(journey.PlayBossOffer(), $"level {slot} offers no boss or rescue level");
        journey.AnswerLevelStart();
        journey.AssertBarOverLevel($"the level offered at {slot} played and continued");
    }

    /// <summary>The first boss slots of the shipped configuration, one cycle of its sequence, that walk (or wait on a known fault).</summary>
    public static TheoryData<int> Slots(bool known = false) => [.. AllSlots().Where(s => JourneyTests.KnownFaults.Contains($"LevelStart:{s}") == known)];

    private static IEnumerable<int> AllSlots()
    {
        using var file = File.OpenRead(Path.Combine(AppHarness.AssetsFolder(), "config", "Kestrow Config.json"));
        var config = System.Text.Json.JsonDocument.Parse(file).RootElement;
        var (start, cadence) = (config.GetProperty("_bossStartLevel").GetInt32(), Math.Max(1, config.GetProperty("_bossLevelCadence").GetInt32()));
        var cycle = Math.Max(1, config.GetProperty("_bossLevelSequence").GetString()?.Length ?? 1);
        return Enumerable.Range(0, cycle).Select(i => start + i * cadence).ToList();
    }
}

public sealed class EarlyLevelStartJourneyTests : LevelStartJourneyTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 6)];

    [Theory, MemberData(nameof(Levels))]
    public void Level_played_then_the_next_starts(int level) => PlayThrough(level);
}

public sealed class LaterLevelStartJourneyTests : LevelStartJourneyTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(7, 6)];

    [Theory, MemberData(nameof(Levels))]
    public void Level_played_then_the_next_starts(int level) => PlayThrough(level);
}

public sealed class OfferedLevelStartJourneyTests : LevelStartJourneyTests
{
    public static TheoryData<int> Walking => Slots();

    public static TheoryData<int> Faulty => Slots(known: true);

    [Theory, MemberData(nameof(Walking)), MemberData(nameof(Faulty), Skip = JourneyTests.KnownFault)]
    public void Offered_level_played_then_the_main_track_starts(int slot) => PlayOffered(slot);
}
