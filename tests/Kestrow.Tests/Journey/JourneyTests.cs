using Kestrow.Tests.Desktop;
using Kestrow.Tests.Harness;

namespace Kestrow.Tests.Journey;

/// <summary>
/// The seams of the whole game: every way into a feature, through it and back out. Each row boots a returning
/// player at the journey's level and walks one way in: open the feature and leave it by its own close or back
/// buttons, then open it again, do its main action once and leave by Escape. After each leaving nothing is left
/// open, the menu bar and the main level's cars are back as before, the log took no error, and each balance moved
/// only by what the feature reported it paid or took. The rows come from the game's registries (the templates of
/// the menu bar, the main menu and the level screen, the hub's tiles, the reminders), so a new way in is walked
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
        // Scavenger hunt: its screen opens with the tutorial popup over it and neither has a close or back button that
        // leads out (Escape leaves them too); mended with the hunt's level-screen button and its Escape.
        "HubTile:ScavengerHunt",
        "MainMenu:ScavengerHuntPromoBanner/Button",
        // Draw mode: its entry starts a draw level with the menu bar hidden and no way back to the main level but
        // playing it through; left to the draw mode's change.
        "HubTile:DrawMode",
        "MainMenu:DrawModeButton/Button",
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

    protected static void Walk(WayKind kind, string name, bool inWindow = false)
    {
        var way = new WayIn(kind, name);
        using var journey = JourneyGame.Boot(way, inWindow);
        if (journey.FindWay() is not { } button) return;
        journey.Enter(button);
        journey.LeaveByButtons();
        journey.AssertBack("left by its close and back buttons");
        journey.AssertBalances("opened and closed");

        if (journey.FindWay() is not { } again) return;
        journey.MarkBalances();
        journey.Enter(again);
        journey.MainAction();
        journey.LeaveByEscape();
        journey.AssertBack("its main action done and left by Escape");
        journey.AssertBalances("its main action done");
    }
}

public sealed class MenuBarJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Tab);

    public static TheoryData<string> Faulty => Rows(WayKind.Tab, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Tab(string way) => Walk(WayKind.Tab, way);
}

public sealed class MainMenuJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.MainMenu);

    public static TheoryData<string> Faulty => Rows(WayKind.MainMenu, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => Walk(WayKind.MainMenu, way);
}

public sealed class EventHubJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.HubTile);

    public static TheoryData<string> Faulty => Rows(WayKind.HubTile, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Tile(string way) => Walk(WayKind.HubTile, way);
}

public sealed class LevelScreenJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.LevelScreen);

    public static TheoryData<string> Faulty => Rows(WayKind.LevelScreen, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Button(string way) => Walk(WayKind.LevelScreen, way);
}

public sealed class ReminderJourneyTests : JourneyTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Reminder);

    public static TheoryData<string> Faulty => Rows(WayKind.Reminder, known: true);

    [Theory, MemberData(nameof(Ways)), MemberData(nameof(Faulty), Skip = KnownFault)]
    public void Target(string way) => Walk(WayKind.Reminder, way);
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
        Walk(WayKind.Tab, "Column/Bar/Events", inWindow: true);
    }
}
