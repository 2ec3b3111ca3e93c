using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.Tests.Journey;
using Kestrow.Views;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The layout check over the screens as they are composed in play: each row walks a journey's way in (as the journey
/// test walks it) and at every step reads the whole screen (<see cref="ScreenCheck"/>) at the four window sizes of
/// <see cref="TemplateLayoutTests.WindowSizes"/>. Slips already filed are on <see cref="KnownScreenSlips"/>; an entry
/// of a way that no longer shows on it fails, and so does an entry of every way that the level screen no longer shows.
/// </summary>
public abstract class ComposedScreenTests : JourneyTests
{
    /// <summary>Walks <paramref name="kind"/>'s way <paramref name="name"/>, reading the screen at each step, and fails on its slips.</summary>
    protected static void WalkAndCheck(WayKind kind, string name) => WalkAndCheck(new WayIn(kind, name).ToString(), () => _ = Walk(kind, name));

    /// <summary>Walks <paramref name="walk"/>, a journey, reading the screen at each of its steps, and fails on the slips homed at <paramref name="home"/>.</summary>
    protected static void WalkAndCheck(string home, Action walk)
    {
        var found = new List<(string Where, LayoutSlip Slip)>();
        JourneyGame.StepTaken.Value = (journey, step) => found.AddRange(Read(journey.Game, step));
        try
        {
            walk();
        }
        finally
        {
            JourneyGame.StepTaken.Value = null;
        }
        Judge(home, found);
    }

    /// <summary>
    /// The slips of the screen now at each window size, the game given back at its own size after: also for a
    /// feature's test of a state the journey does not reach (a countdown running, a full pot).
    /// </summary>
    internal static List<(string Where, LayoutSlip Slip)> Read(Harness.GameHarness game, string step)
    {
        var found = new List<(string, LayoutSlip)>();
        try
        {
            foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
            {
                game.Backend.ScreenWidth = width;
                game.Backend.ScreenHeight = height;
                // A frame for the views that follow the window's size, one for the layout they leave.
                game.RunFrames(2);
                found.AddRange(ScreenCheck.Run(game.Host, TemplateLayoutTests.Fonts).Select(s => ($"{step}, {width}x{height}", s)));
            }
        }
        finally
        {
            game.Backend.ScreenWidth = Harness.GameHarness.Width;
            game.Backend.ScreenHeight = Harness.GameHarness.Height;
            game.RunFrames(2);
        }
        return found;
    }

    /// <summary>Fails on each slip not known (once per element, with the first place it showed) and on each known entry homed at <paramref name="home"/> that did not show.</summary>
    private static void Judge(string home, List<(string Where, LayoutSlip Slip)> found)
    {
        var news = found.Where(f => !KnownScreenSlips.All.Any(k => k.Matches(f.Slip)))
            .GroupBy(f => (f.Slip.Kind, f.Slip.Path))
            .Select(g => $"{home}, {g.First().Where}: {g.First().Slip}{(g.Count() > 1 ? $" (and {g.Count() - 1} more steps or sizes)" : "")}")
            .ToList();
        var stale = KnownScreenSlips.HomedAt(home).Where(k => !found.Any(f => k.Matches(f.Slip)))
            .Select(k => $"{home}: the known slip \"{k.Slip}\" at {k.PathStart} no longer shows; remove it from {nameof(KnownScreenSlips)}").ToList();
        Assert.True(news.Count + stale.Count == 0, $"{news.Count} slip(s) on the composed screens:\n" + string.Join("\n", news.Concat(stale)));
    }

    /// <summary>The level screen every journey starts from, left as it is.</summary>
    protected static void CheckLevelScreen()
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Tab, "none"));
        Judge(KnownScreenSlips.LevelScreen, Read(journey.Game, "the level in play"));
    }

    /// <summary>
    /// The level-complete popup at its fullest, which the journeys pass on their way without a step: the level that
    /// readies a streak chest, with the coins' video bonus, read once its entrance is over (the claim button in).
    /// </summary>
    protected static void CheckLevelComplete()
    {
        using var game = Desktop.FullestLevelComplete.Start();
        game.RunUntil(() => game.Game.hasCurrentLevel && game.LevelInPlay(), 1200, "the first level started");
        game.Game.isLevelComplete = true;
        LevelCompleteDailyPopupView? popup = null;
        game.RunUntil(() => (popup = game.Popup<LevelCompleteDailyPopupView>()) is not null, 900, "the complete popup");
        game.RunUntil(() => popup!.ChestStreakView!.ClaimButton!.RespondsToInteraction, 900, "the claim button");
        Assert.True(popup!.BonusCurrencyReward!.ShowsBonusGroup);
        Judge("LevelComplete", Read(game, "the level complete"));
    }

    /// <summary>The boss offer with its booster cards, read once its Play answers, over the level.</summary>
    protected static void CheckBossOffer()
    {
        using var file = File.OpenRead(Path.Combine(Harness.AppHarness.AssetsFolder(), "config", "Kestrow Config.json"));
        var config = System.Text.Json.JsonDocument.Parse(file).RootElement;
        // The second slot: the first offer whose booster cards show, with their count and video badges.
        var slot = config.GetProperty("_bossStartLevel").GetInt32() + config.GetProperty("_bossLevelCadence").GetInt32();
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, slot.ToString(System.Globalization.CultureInfo.InvariantCulture)), level: slot);
        var game = journey.Game;
        BossLevelOfferPopupView? offer = null;
        game.RunUntil(() => (offer = game.Popup<BossLevelOfferPopupView>()) is { PlayButton.RespondsToInteraction: true }, 900, "the boss offer");
        game.RunFrames(30);
        Judge("BossOffer", Read(game, "the boss offer"));
    }

    /// <summary>Every page of the skin screen (the menu bar's Skins tab shows only the first), each read at every size.</summary>
    protected static void CheckSkinPages()
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Tab, "none"));
        var game = journey.Game;
        var screen = game.Game.CreateGamePopup(global::Kestrow.Features.Skins.Screen.Views.SkinScreenView.SkinScreenRef, true);
        game.RunFrames(60);
        var view = (global::Kestrow.Features.Skins.Screen.Views.SkinScreenView)screen.view.Value;
        var found = new List<(string Where, LayoutSlip Slip)>();
        for (var page = 0; page < view.DisplayedPageCount; page++)
        {
            view.SetPage(page, initial: true);
            game.RunFrames(30);
            found.AddRange(Read(game, $"the skin screen's page {page}"));
        }
        Judge("SkinPages", found);
    }

    /// <summary>
    /// The level screen and the main menu with every event's button in their corners at once (the hunt's with its
    /// timer, the pass's with its "New" badge, the Christmas event's snowflake with its timer, the granny power-up with
    /// its count on a level with a granny, the puzzle piece), each read at every size.
    /// </summary>
    protected static void CheckCrowdedCorners()
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.Tab, "none"), level: GrannyLevel);
        var game = journey.Game;
        var g = game.Game;
        g.ReplaceScavengerHuntEventEndDateTime(global::Kestrow.App.TimeService.Instance.UtcNow.AddDays(3));
        g.isScavengerHuntEventAvailable = true;
        g.isXMasEventAvailable = true;
        g.isPuzzlePieceReady = true;
        // The pass's screen not seen yet: its button carries the "New" badge.
        foreach (var pass in game.Contexts.battlePass.GetGroup(BattlePassMatcher.BattlePassActive).GetEntities()) pass.isBattlePassScreenSeen = false;
        game.RunFrames(30);
        Assert.True(global::Kestrow.Puzzle.Obstacles.Views.RemoveGrannyService.GetGrannyCount(game.Contexts) > 0, $"level {GrannyLevel} has a granny");
        var found = Read(game, "the level with every event's button");
        // On the main menu also a task done and not yet collected (the tasks button's Collect shortcut under it) and
        // the cross-promotion tile, out of the first session, on its longest name.
        game.Contexts.app.isFirstSession = false;
        var daily = g.dailyQuestsEntity;
        daily.ReplaceTodaysDailyQuests(daily.todaysDailyQuests.Value.Select((t, i) => i == 0 ? t with { Progress = t.Target, Collected = false } : t).ToArray());
        _ = journey.FindWay(new WayIn(WayKind.MainMenu, "none"));
        game.RunFrames(30);
        var menu = global::Kestrow.Views.Menus.MainMenuViewNew.FindOpen(game.Contexts);
        Assert.NotNull(menu);
        var tile = menu!.XpromoTile!;
        var longest = tile.Entries.MaxBy(e => e.Name.Length)!.Name;
        game.RunUntil(() => tile.Title!.Label.Text == longest && tile.Group!.Alpha >= 1, 1500, $"the tile showing \"{longest}\"");
        // Its fly-in over (it settles after its fade).
        game.RunFrames(60);
        var tasks = menu.SceneObject.GetComponentsInChildren<global::Kestrow.Features.Daily.Quests.Views.DailyQuestsButton>().Single();
        Assert.True(tasks.CollectButton!.ActiveInHierarchy, "the tasks button shows its Collect shortcut");
        found.AddRange(Read(game, "the main menu with every event's button"));
        AssertTileClear(game, tile.SceneObject, tasks.Visible!);
        Judge("CrowdedCorners", found);
    }

    /// <summary>
    /// The cross-promotion tile's card, at every window size, clear of the tasks button and its Collect shortcut above
    /// it: the check above reads only what they draw inside, and the card touched the shortcut's face.
    /// </summary>
    private static void AssertTileClear(Harness.GameHarness game, Platform.Scene.SceneObject tile, Platform.Scene.SceneObject tasks)
    {
        try
        {
            foreach (var (width, height) in TemplateLayoutTests.WindowSizes)
            {
                game.Backend.ScreenWidth = width;
                game.Backend.ScreenHeight = height;
                game.RunFrames(2);
                var card = Platform.UI.UiObjects.RectTransform(tile).ScreenRect;
                foreach (var part in tasks.GetComponentsInChildren<Platform.UI.Image>().Where(i => i.SceneObject.ActiveInHierarchy))
                {
                    var rect = part.RectTransform.ScreenRect;
                    Assert.False(card.Y < rect.YMax + 4 && rect.Y < card.YMax + 4 && card.X < rect.XMax && rect.X < card.XMax,
                        $"at {width}x{height} the tile {card} lies within 4 px of the tasks button's {part.SceneObject.Name} {rect}");
                }
            }
        }
        finally
        {
            game.Backend.ScreenWidth = Harness.GameHarness.Width;
            game.Backend.ScreenHeight = Harness.GameHarness.Height;
            game.RunFrames(2);
        }
    }

    /// <summary>A main-track level whose lot has a granny, so the power-up's button shows.</summary>
    private const int GrannyLevel = 12;

    /// <summary>The rating prompt after the level that asks for it, over the level complete's quest cards and counters.</summary>
    protected static void CheckRatingPrompt()
    {
        using var journey = JourneyGame.Boot(new WayIn(WayKind.LevelStart, "5"), level: 5);
        var game = journey.Game;
        game.DeclineLevelOffer();
        game.SolveCurrentLevel();
        game.TapPopupButton();
        game.RunUntil(() => game.ReviewDialog() is not null, 900, "the rating prompt");
        game.RunFrames(10);
        Judge("RatingPrompt", Read(game, "the rating prompt"));
    }
}

public sealed class ComposedLevelStartPopupTests : ComposedScreenTests
{
    [Fact]
    public void The_boss_offer_reads_cleanly_at_every_window_size() => CheckBossOffer();

    [Fact]
    public void The_rating_prompt_reads_cleanly_at_every_window_size() => CheckRatingPrompt();
}

public sealed class ComposedSkinScreenTests : ComposedScreenTests
{
    [Fact]
    public void Every_page_of_the_skin_screen_reads_cleanly_at_every_window_size() => CheckSkinPages();
}

public sealed class ComposedCornerTests : ComposedScreenTests
{
    [Fact]
    public void The_corners_read_cleanly_with_every_events_button_at_every_window_size() => CheckCrowdedCorners();
}

public sealed class ComposedLevelCompleteTests : ComposedScreenTests
{
    [Fact]
    public void The_level_complete_popup_reads_cleanly_at_every_window_size() => CheckLevelComplete();
}

public sealed class ComposedLevelScreenTests : ComposedScreenTests
{
    [Fact]
    public void The_level_screen_reads_cleanly_at_every_window_size() => CheckLevelScreen();
}

public sealed class ComposedMenuBarTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.Tab, 0);

    [Theory, MemberData(nameof(Ways))]
    public void Tab(string way) => WalkAndCheck(WayKind.Tab, way);
}

/// <summary>The second half of <see cref="ComposedMenuBarTests"/>'s rows.</summary>
public sealed class ComposedMenuBarSecondHalfTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.Tab, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Tab(string way) => WalkAndCheck(WayKind.Tab, way);
}

public sealed class ComposedMainMenuTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.MainMenu, 0);

    [Theory, MemberData(nameof(Ways))]
    public void Button(string way) => WalkAndCheck(WayKind.MainMenu, way);
}

/// <summary>The second half of <see cref="ComposedMainMenuTests"/>'s rows.</summary>
public sealed class ComposedMainMenuSecondHalfTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.MainMenu, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Button(string way) => WalkAndCheck(WayKind.MainMenu, way);
}

public sealed class ComposedEventHubTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.HubTile, 0);

    [Theory, MemberData(nameof(Ways))]
    public void Tile(string way) => WalkAndCheck(WayKind.HubTile, way);
}

/// <summary>The second half of <see cref="ComposedEventHubTests"/>'s rows.</summary>
public sealed class ComposedEventHubSecondHalfTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.HubTile, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Tile(string way) => WalkAndCheck(WayKind.HubTile, way);
}

public sealed class ComposedLevelHudTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.LevelScreen, 0);

    [Theory, MemberData(nameof(Ways))]
    public void Button(string way) => WalkAndCheck(WayKind.LevelScreen, way);
}

/// <summary>The second half of <see cref="ComposedLevelHudTests"/>'s rows.</summary>
public sealed class ComposedLevelHudSecondHalfTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.LevelScreen, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Button(string way) => WalkAndCheck(WayKind.LevelScreen, way);
}

public sealed class ComposedReminderTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => Rows(WayKind.Reminder);

    [Theory, MemberData(nameof(Ways))]
    public void Target(string way) => WalkAndCheck(WayKind.Reminder, way);
}

public sealed class ComposedNotificationTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.Notification, 0);

    [Theory, MemberData(nameof(Ways))]
    public void Toast(string way) => WalkAndCheck(WayKind.Notification, way);
}

/// <summary>The second half of <see cref="ComposedNotificationTests"/>'s rows.</summary>
public sealed class ComposedNotificationSecondHalfTests : ComposedScreenTests
{
    public static TheoryData<string> Ways => HalfOfRows(WayKind.Notification, 1);

    [Theory, MemberData(nameof(Ways))]
    public void Toast(string way) => WalkAndCheck(WayKind.Notification, way);
}

/// <summary>The level starts of <see cref="LevelStartJourneyTests"/>, read at each of their steps.</summary>
public sealed class ComposedLevelStartTests : ComposedScreenTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(1, 12)];

    public static TheoryData<int> Offered => LevelStartJourneyTests.Slots();

    [Theory, MemberData(nameof(Levels))]
    public void Level_played_then_the_next_starts(int level) =>
        WalkAndCheck($"{WayKind.LevelStart}:{level}", () => LevelStartJourneyTests.PlayThrough(level));

    [Theory, MemberData(nameof(Offered))]
    public void Offered_level_played_then_the_main_track_starts(int slot) =>
        WalkAndCheck($"{WayKind.LevelStart}:{slot} offered", () => LevelStartJourneyTests.PlayOffered(slot));
}
