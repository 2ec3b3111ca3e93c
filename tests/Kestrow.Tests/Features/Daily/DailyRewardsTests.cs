/*
 * Checks the daily calendar at two levels: the rules alone in a small DailyWorld, and the popup
 * screen in a booted app. The rule tests start a DailyRewardsFeature on a session one day after
 * the last, then write the streak and day flags straight into the contexts, run single frames and
 * read back entities, store and grants. A later session is simulated by moving the two session
 * dates and running one frame. Button tests link views to day entities without running the feature
 * further, while the screen tests create the popup entity and wait for its view.
 */
using Kestrow.App;
using Kestrow.Features.Daily;
using Kestrow.Features.Daily.DailyRewards;
using Kestrow.Features.Daily.DailyRewards.Model;
using Kestrow.Features.Daily.Model;
using Kestrow.UserData.Backend;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Headless;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Ostrane.DailyRewards;
using Vexmoor.Ostrane.DailyRewards.Systems;

namespace Kestrow.Tests.Features.Daily;

/// <summary>The daily rewards calendar: the streak across UTC days, the stored day flags, the grants and the calendar asset.</summary>
public sealed class DailyRewardsTests
{
    /// <summary>
    /// Half an hour before midnight UTC, so small offsets decide the day: 20 minutes later is still
    /// the same day, 40 minutes later is the next.
    /// </summary>
    private static readonly DateTime Day1 = new(2026, 3, 2, 23, 30, 0, DateTimeKind.Utc);

    /// <summary>
    /// Starts a calendar whose days pay 10, 20, 30 coins and so on, and runs its first frame. With
    /// the bonus off it comes back with a streak of 1, with the bonus on the streak stays 0. The
    /// caller must dispose the returned world.
    /// </summary>
    private static (DailyWorld World, Varnix.Feature Calendar) Calendar(int days = 7, bool bonus = false, bool tutorialDone = true)
    {
        var world = new DailyWorld(bonus: new Dictionary<string, object?> { [nameof(IDailyBonusConfig.Enabled)] = bonus });
        var config = new ScriptableDailyRewardsConfig();
        config.SetRewards(Enumerable.Range(0, days).Select(i => (BaseRewardType)new global::Kestrow.CoinReward { Amount = 10 * (i + 1) }).ToArray());
        world.Contexts.config.ReplaceDailyRewardsConfig(config);
        world.Game.isTutorialComplete = tutorialDone;
        // The last session lies exactly one day before the current one, so the start itself counts
        // as a new day. Both dates must be set before the feature starts.
        world.Contexts.app.ReplaceLastSessionStart(Day1.AddDays(-1));
        world.Contexts.app.ReplaceSessionStart(Day1);
        var calendar = DailyWorld.Start(new DailyRewardsFeature(world.Contexts));
        // The first frame reads the day flags of the new day entities.
        DailyWorld.Run(calendar);
        return (world, calendar);
    }

    /// <summary>The calendar after its configuration became two days that count their grants.</summary>
    private static (DailyWorld World, Varnix.Feature Calendar, Func<int> Granted) TwoCountingDays()
    {
        // The calendar starts with seven coin days, and only then is the configuration swapped for
        // two rewards. No frame runs after the swap, so the caller's first frame is the first to
        // see it.
        var (world, calendar) = Calendar();
        var granted = 0;
        var config = new ScriptableDailyRewardsConfig();
        config.SetRewards([new Counting(() => granted++), new Counting(() => granted++)]);
        world.Contexts.config.ReplaceDailyRewardsConfig(config);
        // Returned as a function because the count rises later, while the caller runs frames; a
        // plain number would stay at 0.
        return (world, calendar, () => granted);
    }

    /// <summary>
    /// Starts a session at the given time and runs one frame. The old start has to move into the
    /// last session first: written the other way round, both dates would be equal and no change of
    /// day could be seen.
    /// </summary>
    private static void NewSession(DailyWorld world, Varnix.Feature calendar, DateTime utc)
    {
        world.Contexts.app.ReplaceLastSessionStart(world.Contexts.app.sessionStart.Value);
        world.Contexts.app.ReplaceSessionStart(utc);
        DailyWorld.Run(calendar);
    }

    /// <summary>
    /// Sorted by id, so index 0 is the first day whatever order the group returns.
    /// </summary>
    private static GameEntity[] Days(DailyWorld world) => world.Game.GetGroup(GameMatcher.DailyRewardId).GetEntities().OrderBy(d => d.dailyRewardId.Value).ToArray();

    [Fact]
    public void Seven_claimed_days_start_over_on_the_next_utc_day_and_the_flags_are_cleared_in_the_store()
    {
        // Streak 7 with all seven flags set is the full calendar. The session at 23:50 leaves it
        // at 7, and the one at 00:10 starts over at 1 with the flags down.
        var (world, calendar) = Calendar();
        using var _ = world;
        world.Contexts.gameState.ReplaceDailyRewardStreak(7);
        foreach (var day in Days(world)) day.isDailyRewardAwarded = true;
        DailyWorld.Run(calendar);
        Assert.Equal((7, 1), (world.Currency.Store.GetInt("Kestrow DailyReward.Streak"), world.Currency.Store.GetInt("Kestrow DailyReward.StreakBonusClaimed3")));

        NewSession(world, calendar, Day1.AddMinutes(20)); // 23:50, the same UTC day
        Assert.Equal(7, world.Contexts.gameState.dailyRewardStreak.Value);
        NewSession(world, calendar, Day1.AddMinutes(40)); // 00:10 of the next UTC day
        Assert.Equal(1, world.Contexts.gameState.dailyRewardStreak.Value);
        Assert.All(Days(world), day => Assert.False(day.isDailyRewardAwarded));
        DailyWorld.Run(calendar);
        // The fallback of 1 makes a missing key fail the check, so the cleared flag must really be
        // stored as 0.
        Assert.Equal((1, 0), (world.Currency.Store.GetInt("Kestrow DailyReward.Streak"), world.Currency.Store.GetInt("Kestrow DailyReward.StreakBonusClaimed3", 1)));
    }

    [Fact]
    public void A_full_streak_with_an_unclaimed_day_grows_past_the_calendar_and_a_second_session_of_a_day_changes_nothing()
    {
        // Day id 2 stays unclaimed, so the calendar is not complete and the next day counts on
        // from 7 to 8 instead of going back to 1. The sessions at 00:30 and 04:30 share one UTC
        // day, so the second adds nothing, and the first day keeps its flag.
        var (world, calendar) = Calendar();
        using var _ = world;
        world.Contexts.gameState.ReplaceDailyRewardStreak(7);
        foreach (var day in Days(world).Where(d => d.dailyRewardId.Value != 2)) day.isDailyRewardAwarded = true;
        DailyWorld.Run(calendar);
        NewSession(world, calendar, Day1.AddHours(1));
        Assert.Equal(8, world.Contexts.gameState.dailyRewardStreak.Value);
        NewSession(world, calendar, Day1.AddHours(5));
        Assert.Equal(8, world.Contexts.gameState.dailyRewardStreak.Value);
        Assert.True(Days(world)[0].isDailyRewardAwarded);
    }

    [Theory]
    [InlineData(false, true, 1, false)]
    [InlineData(true, true, 0, true)]
    [InlineData(false, false, 1, false)]
    public void A_new_day_unlocks_a_day_while_the_bonus_is_off_and_flags_the_bonus_while_it_is_on(bool bonus, bool tutorialDone, int streak, bool flag)
    {
        // The new day is handled inside Calendar, so the result can be read at once. With the
        // bonus off the streak goes from 0 to 1, even with the tutorial unfinished; with it on the
        // streak stays 0 and the popup flag is raised instead.
        var (world, _) = Calendar(bonus: bonus, tutorialDone: tutorialDone);
        using (world)
        {
            Assert.Equal(streak, world.Contexts.gameState.dailyRewardStreak.Value);
            Assert.Equal(flag, world.Game.isShouldBonusRewardPopupBeOpened);
        }
    }

    [Fact]
    public void A_day_collected_twice_in_a_frame_is_granted_once_and_stored()
    {
        var (world, calendar, granted) = TwoCountingDays();
        using var _ = world;
        var day = Days(world)[0];
        // The flag is raised, lowered and raised again before any frame, which gives two changes
        // for one claim. The second frame would expose a grant that came late or was repeated.
        day.isDailyRewardCollected = true;
        day.isDailyRewardCollected = false;
        day.isDailyRewardCollected = true;
        DailyWorld.Run(calendar);
        DailyWorld.Run(calendar);
        Assert.Equal(1, granted());
        Assert.True(day.isDailyRewardAwarded);
        Assert.Equal(1, world.Currency.Store.GetInt(DailyRewardsService.DailyRewardStreakBonusClaimed(0)));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(5)]
    public void A_collected_day_outside_the_calendar_grants_nothing_and_is_marked_awarded(int id)
    {
        var (world, calendar, granted) = TwoCountingDays();
        using var _ = world;
        // The calendar first had seven days, so an entity with id 5 may already exist and is then
        // reused. Otherwise a new one gets the id, which is added only where none is set. Neither
        // -1 nor 5 has a reward among the two configured, whose indexes are 0 and 1.
        var day = Days(world).FirstOrDefault(d => d.dailyRewardId.Value == id) ?? world.Game.CreateEntity();
        if (!day.hasDailyRewardId) day.AddDailyRewardId(id);
        day.isDailyRewardCollected = true;
        DailyWorld.Run(calendar);
        Assert.Equal(0, granted());
        Assert.True(day.isDailyRewardAwarded);
    }

    [Theory]
    [InlineData(false, 5, "Kestrow DailyRewardsConfig")]
    [InlineData(true, 2, "Kestrow DailyRewardsConfig GachaTicket")]
    [InlineData(true, 3, "Kestrow DailyRewardsConfig GachaTicket OnlyDay7")]
    public void The_calendar_asset_follows_the_ticket_switch_and_the_ticket_days_granted(bool tickets, int granted, string asset)
    {
        // The name is worked out from the switch and the claim count alone, with no feature
        // running. With tickets off even 5 claims give the plain asset; with them on, 2 claims
        // keep the ticket asset and the third moves to the day 7 one.
        using var world = new DailyWorld(new Dictionary<string, object?> { [nameof(IKestrowConfig.TicketsEnabled)] = tickets });
        world.Contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(granted);
        Assert.Equal(asset, global::Kestrow.InitializeDailyRewardsConfig.AssetName(world.Contexts));
    }

    [Fact]
    public void A_ticket_day_adds_its_tickets_reports_them_and_counts_a_ticket_day()
    {
        using var world = new DailyWorld();
        var tickets = world.Game.CreateEntity();
        tickets.AddSecondaryCurrencyId("gacha-ticket");
        tickets.AddSecondaryCurrencyAmount(1);
        world.Contexts.gameState.ReplaceDailyRewardTimesTicketsClaimed(2);
        // Reward takes no arguments and finds the ticket balance itself, so the entity and the
        // count must be in place first. The balance goes from 1 to 3 by the amount of 2, while the
        // count goes from 2 to 3, since it counts claims and not tickets.
        new global::Kestrow.TicketReward { Amount = 2 }.Reward();
        Assert.Equal((3, 3), (tickets.secondaryCurrencyAmount.Value, world.Contexts.gameState.dailyRewardTimesTicketsClaimed.Value));
        var received = world.Currency.Received().Single();
        Assert.Equal(("daily_reward", 3L, "tickets"), ((string)received["location"], (long)received["balance"], (string)received["details"]));
    }

    [Fact]
    public void The_day_that_can_be_claimed_keeps_its_unopened_look_as_the_days_ahead_and_a_claimed_day_shows_its_check()
    {
        var (world, _) = Calendar();
        using var ownedWorld = world;
        using var host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager() });
        var canvas = UiObjects.CreateCanvas("Canvas", host.Scenes.ActiveScene);
        // A streak of 2 with the first day claimed gives one day of each kind: offset 0 is
        // claimed, offset 1 can be collected now, and offset 2 is still ahead.
        world.Contexts.gameState.ReplaceDailyRewardStreak(2);
        var days = Days(world);
        days[0].isDailyRewardAwarded = true;
        var looks = days.Take(3).Select(day =>
        {
            var button = DailyRewardsTemplates.DayButton(GameIcons.Coin, canvas.Transform);
            button.DayOffset = day.dailyRewardId.Value;
            button.Link(world.Contexts, day);
            button.CheckAvailability();
            return (button.IsCollectible, Lock: button.Locked!.ActiveSelf, Check: button.Unlocked!.ActiveSelf || button.UnlockedNow!.ActiveSelf);
        }).ToArray();
        Assert.Equal([(false, false, true), (true, true, false), (false, true, false)], looks);

        // A button gone with its screen no longer hears its day's award.
        foreach (var child in canvas.Transform.Children.ToArray()) child.SceneObject.Destroy();
        // Either the listener component is gone or its list is empty; both mean that no destroyed
        // button is still registered.
        Assert.DoesNotContain(days.Take(3), day => day.hasDailyRewardAwardedListener && day.dailyRewardAwardedListener.value.Count > 0);
    }

    [Fact]
    public void The_module_s_day_button_locks_pulses_and_collects_by_the_streak_and_a_click_collects_the_day()
    {
        var (world, _) = Calendar();
        using var ownedWorld = world;
        using var host = new GameHost(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager() });
        world.Contexts.gameState.ReplaceDailyRewardStreak(2);
        var days = Days(world);
        days[0].isDailyRewardAwarded = true;
        var looks = days.Take(3).Select(day =>
        {
            // Bare scene objects stand for the lock and the check, as only their active state is
            // read. They and the button are set before Link and CheckAvailability, which decide
            // their state.
            var button = new Platform.Scene.SceneObject("day").AddComponent<global::Kestrow.DailyRewardButtonView>();
            (button.Locked, button.Unloacked) = (new Platform.Scene.SceneObject("locked"), new Platform.Scene.SceneObject("collected"));
            button.Button = global::Kestrow.Views.Ui.UiKit.Button(button.Transform, "Button", System.Numerics.Vector2.Zero, new System.Numerics.Vector2(100, 100),
                System.Numerics.Vector2.Zero, global::Kestrow.Views.Themes.UiButtonStyle.Light, null);
            button.DayOffset = day.dailyRewardId.Value;
            button.Link(world.Contexts, day);
            button.CheckAvailability();
            return (button.Button.IsInteractable, Lock: button.Locked.ActiveSelf, Check: button.Unloacked.ActiveSelf, button);
        }).ToArray();
        // The button itself is dropped from each tuple, so only the three states are compared.
        Assert.Equal([(false, false, true), (true, true, false), (false, true, false)], looks.Select(l => (l.IsInteractable, l.Lock, l.Check)));
        // No frame runs after the call, so the collected flag is seen as CollectReward left it,
        // before a system can act on it.
        looks[1].button.CollectReward();
        Assert.True(days[1].isDailyRewardCollected);
    }

    /// <summary>
    /// Calls back instead of paying anything, so a test can count how often a day was granted.
    /// </summary>
    private sealed class Counting(Action granted) : BaseRewardType
    {
        public override void Reward() => granted();
    }
}

/// <summary>The calendar screen in the booted game.</summary>
public sealed class DailyRewardScreenInAppTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_end_of_the_tutorial_opens_the_calendar_also_when_the_progress_arrives_past_its_last_level(int past)
    {
        // Progress lands either exactly on the tutorial's level count or two past it, so the
        // calendar must open on reaching or passing the count, not only on an exact match.
        using var app = global::Kestrow.Tests.Harness.AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => game.hasCompletedLevels && game.GetGroup(GameMatcher.DailyRewardId).count > 0);
        // Counts popup entities by asset name, which works before a view is loaded, and leaves out
        // those marked destroyed.
        int Calendars() => game.GetEntities().Count(e => e.hasAsset && e.asset.Value == DailyRewardScreenView.TemplateName && !e.isDestroyed);
        Assert.Equal((false, 0), (game.isTutorialComplete, Calendars()));
        game.ReplaceCompletedLevels(global::Kestrow.Tests.Harness.AppHarness.TutorialLevels + past);
        app.RunFrames(2);
        Assert.Equal((true, 1), (game.isTutorialComplete, Calendars()));
    }

    [Fact]
    public void Each_day_is_built_from_its_reward_s_template_and_a_template_the_build_lacks_shows_a_coin_day()
    {
        using var app = global::Kestrow.Tests.Harness.AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => game.hasCompletedLevels && game.GetGroup(GameMatcher.DailyRewardId).count > 0);
        var rewards = app.Contexts.config.dailyRewards.Rewards;
        // At least one day must use another template than the default, or the name check below
        // would pass even if every day were built from the default.
        Assert.Contains(rewards, r => r.Prefab != DailyRewardsService.DayButtonTemplate);
        // Changed before the popup is created, because the days are built from the rewards when
        // the screen opens.
        rewards[0].Prefab = "no-such-day";
        using var log = new global::Kestrow.Tests.UserData.LogCapture(nameof(DailyRewardsView));

        var entity = game.CreateGamePopup(DailyRewardScreenView.TemplateName, false);
        app.RunUntil(() => entity.hasView);
        var buttons = ((DailyRewardScreenView)entity.view.Value).DailyRewardsView!.Buttons;
        Assert.Equal(rewards.Select((r, i) => i == 0 ? DailyRewardsService.DayButtonTemplate : r.Prefab), buttons.Select(b => b.SceneObject.Name));
        Assert.Equal(Enumerable.Range(0, rewards.Length), buttons.Select(b => b.DayOffset));
        // Exactly one log line may name the missing template: none would hide the fallback, and
        // more would mean it is reported repeatedly.
        Assert.Single(log.Lines, l => l.Contains("\"no-such-day\"", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(false, "Claim")]
    [InlineData(true, "Close")]
    public void The_screen_s_button_claims_an_open_day_and_only_closes_over_a_claimed_one(bool claimedToday, string label)
    {
        // The button read Claim over a day claimed already, and claimed nothing.
        using var app = global::Kestrow.Tests.Harness.AppHarness.Boot();
        var game = app.Contexts.game;
        app.RunUntil(() => game.hasCompletedLevels && game.GetGroup(GameMatcher.DailyRewardId).count > 0);
        app.Contexts.gameState.ReplaceDailyRewardStreak(1);
        var day = game.GetEntityWithDailyRewardId(0)!;
        // With a streak of 1 the first day is today's. Its flag is set before the popup exists, so
        // the screen opens already knowing whether there is something to claim.
        day.isDailyRewardAwarded = claimedToday;
        var wallet = BackendService.Instance.GetWallet()!;
        var before = wallet.GetBalance("GC");

        var entity = game.CreateGamePopup(DailyRewardScreenView.TemplateName, false);
        app.RunUntil(() => entity.hasView);
        var screen = (DailyRewardScreenView)entity.view.Value;
        var button = (UiButton)screen.ClaimButton!;
        // The view exists before its button answers, so the click has to wait until the button
        // responds.
        app.RunUntil(() => button.RespondsToInteraction, 600, "the button");
        Assert.Equal(label, button.Label!.Text);
        button.InvokeButtonClick();
        app.RunUntil(() => !entity.isEnabled, 600, "the screen closed");

        // Works in both directions: over a claimed day the balance must be unchanged, over an open
        // one it must differ. The day ends up awarded either way.
        Assert.Equal(claimedToday, wallet.GetBalance("GC") == before);
        Assert.True(day.isDailyRewardAwarded);
    }
}
