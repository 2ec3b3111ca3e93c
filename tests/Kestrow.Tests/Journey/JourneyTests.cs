using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;
using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The seams of the whole game: every way into a feature, through it and back out. Each row boots a returning
/// player at the journey's level and walks one way in: open the feature and leave it by its own close or back
/// buttons, then open it again, do its main action once and leave by Escape. After each leaving nothing is left
/// open, the menu bar and the main level's cars are back as before, the log took no error, and each balance moved
/// only by what the feature reported it paid or took. The rows come from the game's registries (the templates of
/// the menu bar, the main menu and the level screen, the hub's tiles, the reminders, the notifications' targets), so a new way in is walked
/// without touching this test. A way the game does not offer at the journey's level passes over.
/// </summary>
public abstract class JourneyTests
{
    public const string KnownFault = "A known fault that another change mends: JourneyTests.KnownFaults names it.";

    /// <summary>
    /// Rows that trip on a fault another change mends, skipped (as <see cref="KnownFault"/>) until the fix lands;
    /// the entry goes then. Each names its fault in a comment.
    /// </summary>
    public static readonly IReadOnlySet<string> KnownFaults = new HashSet<string>
    {
    };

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

    /// <summary>Walks the way; false when the game does not offer it at the journey's level.</summary>
    protected static bool Walk(WayKind kind, string name, bool inWindow = false)
    {
        var way = new WayIn(kind, name);
        using var journey = JourneyGame.Boot(way, inWindow);
        if (!journey.Open()) return false;
        journey.LeaveByButtons();
        journey.AssertBack("left by its close and back buttons");
        journey.AssertBalances("opened and closed");

        journey.MarkBalances();
        if (!journey.Open()) return true;
        journey.MainAction();
        journey.LeaveByEscape();
        journey.AssertBack("its main action done and left by Escape");
        journey.AssertBalances("its main action done");
        return true;
    }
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
    public static TheoryData<string> Ways => Rows(WayKind.MainMenu);

    public static TheoryData<string> Faulty => Rows(WayKind.MainMenu, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => _ = Walk(WayKind.MainMenu, way);
}

public sealed class EventHubJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.HubTile);

    public static TheoryData<string> Faulty => Rows(WayKind.HubTile, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Tile(string way) => _ = Walk(WayKind.HubTile, way);
}

public sealed class LevelScreenJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.LevelScreen);

    public static TheoryData<string> Faulty => Rows(WayKind.LevelScreen, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => _ = Walk(WayKind.LevelScreen, way);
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
/// One journey in the window, cheap: the events tab's hub, opened and left by its close and by Escape, with the bar
/// handed back to the level each time (it used to go with the hub).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowJourneyTests : JourneyTests
{
    [WindowFact]
    public void The_event_hub_is_opened_and_left_in_the_window()
    {
        using var display = VirtualDisplay.Open();
        Assert.True(Walk(WayKind.Tab, "Column/Bar/Events", inWindow: true), "the events tab is not offered");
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
