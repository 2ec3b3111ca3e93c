/*
 * Follows the daily race through its statuses: None, then Activated by DailyRace.Start,
 * RewardReady at the goal or when time runs out, RewardCollected once closed, and None again for
 * the next offer. DailyRaceTests starts the race feature over a DailyWorld and moves it on with
 * StartLevel and CompleteLevel, because offers, time-outs and reminders are handled at level
 * starts and counts at level completions. An offer shows as a stored start time while the status
 * is still None. DailyRaceButtonTests checks the menu button and its badge in the whole running
 * game.
 */
using System.Globalization;
using Kestrow.App;
using Kestrow.Features.Daily.DailyRace;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Systems;
using Kestrow.Features.Daily.DailyRace.Views;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Notifications;
using Kestrow.Tests.Harness;
using Kestrow.Tests.Views.Ui;
using Kestrow.Views;
using Kestrow.Views.Menus;
using Platform.Scene;

namespace Kestrow.Tests.Features.Daily;

/// <summary>The daily race: offers, status, counts and places, stored state, reminders, reports and the countdown text.</summary>
public sealed class DailyRaceTests
{
    private static Varnix.Feature Race(DailyWorld world) => DailyWorld.Start(new DailyRaceFeature(world.Contexts));

    /// <summary>
    /// The start level is present for just one run and then removed, so a later plain Run is not
    /// taken for another level start.
    /// </summary>
    private static void StartLevel(DailyWorld world, Varnix.Feature race)
    {
        world.Game.ReplaceStartLevel(world.Game.completedLevels.Value);
        DailyWorld.Run(race);
        world.Game.RemoveStartLevel();
    }

    /// <summary>
    /// The count goes up before the flag is raised, so systems reacting to the completion see the
    /// new total. The flag is lowered afterwards; left up, it would make a later run see the level
    /// as complete again.
    /// </summary>
    private static void CompleteLevel(DailyWorld world, Varnix.Feature race)
    {
        world.Game.ReplaceCompletedLevels(world.Game.completedLevels.Value + 1);
        world.Game.isLevelComplete = true;
        DailyWorld.Run(race);
        world.Game.isLevelComplete = false;
    }

    /// <summary>
    /// Id 0 is the player and ids 1 to 4 are the opponents. The lookup relies on the race feature
    /// having created them, so call Race first.
    /// </summary>
    private static GameEntity Racer(DailyWorld world, int id) => world.Game.GetEntityWithDailyRacePlayerId(id)!;

    [Fact]
    public void A_race_is_offered_at_its_unlock_level_runs_to_its_goal_and_is_stored_with_a_local_start()
    {
        using var world = new DailyWorld();
        // The two-hour offset sets local and UTC time apart, so the stored start shows which of
        // the two was written.
        world.Clock.LocalOffset = TimeSpan.FromHours(2);
        var race = Race(world);
        // With nothing stored the interval begins at 99, so a first race does not have to wait for
        // levels between races.
        Assert.Equal((DailyRaceStatus.None, 99), (DailyRace.Status(world.Contexts), world.Game.dailyRaceInterval.Value));
        // One completed level brings no start time and two do, which places this world's unlock at
        // 2.
        world.Game.ReplaceCompletedLevels(1);
        StartLevel(world, race);
        Assert.False(world.Game.hasDailyRaceStartTime);

        world.Game.ReplaceCompletedLevels(2);
        StartLevel(world, race);
        DailyWorld.Run(race);
        // The start time is stored when the offer is made, before the player accepts, and in local
        // time.
        Assert.Equal(TestClock.Start.AddHours(2).ToString("yyyy-MM-dd,HH:mm:ss", CultureInfo.InvariantCulture), world.Currency.Store.GetString("DailyRace.StartTime"));

        // Accepting stores the running status as 1 and sets the interval from 99 to 0, so counting
        // towards the following race begins afresh.
        DailyRace.Start(world.Contexts);
        DailyWorld.Run(race);
        Assert.Equal((1, 0), (world.Currency.Store.GetInt("DailyRace.Rewarded"), world.Currency.Store.GetInt("DailyRace.Interval")));
        Assert.All(Enumerable.Range(1, 4), id => Assert.NotEqual("", Racer(world, id).dailyRacePlayerName.Value));
        // Nine levels leave the race running; the tenth in the next step reaches the goal and ends
        // it.
        for (var i = 0; i < 9; i++) CompleteLevel(world, race);
        Assert.Equal(DailyRaceStatus.Activated, DailyRace.Status(world.Contexts));
        CompleteLevel(world, race);
        Assert.Equal((DailyRaceStatus.RewardReady, 10), (DailyRace.Status(world.Contexts), Racer(world, 0).dailyRaceLevelAmount.Value));
        // An eleventh level after the goal must not count: both the shown and the stored total
        // stay at 10.
        CompleteLevel(world, race);
        Assert.Equal(10, world.Currency.Store.GetInt("DailyRace.Levels.0"));
    }

    [Fact]
    public void A_race_whose_time_is_up_ends_at_the_next_level_start_and_a_closed_one_waits_for_tomorrow()
    {
        using var world = new DailyWorld();
        var race = Race(world);
        world.Game.ReplaceCompletedLevels(5);
        StartLevel(world, race);
        DailyRace.Start(world.Contexts);
        DailyWorld.Run(race);
        // One second past the hour the race lasts. Time running out changes nothing by itself; the
        // status moves only when the next level start looks at the clock.
        world.Clock.Advance(3601);
        StartLevel(world, race);
        Assert.Equal(DailyRaceStatus.RewardReady, DailyRace.Status(world.Contexts));

        world.Game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        // The interval is set high enough that levels are not what holds the next race back, which
        // leaves the day as the only reason to wait.
        world.Game.ReplaceDailyRaceInterval(5);
        StartLevel(world, race);
        Assert.Equal(DailyRaceStatus.RewardCollected, DailyRace.Status(world.Contexts));
        // One o'clock the next day is a new date though far less than 24 hours may have passed:
        // the rule goes by calendar day.
        world.Clock.UtcNow = TestClock.Start.Date.AddDays(1).AddHours(1);
        StartLevel(world, race);
        Assert.Equal(DailyRaceStatus.None, DailyRace.Status(world.Contexts));
    }

    /// <summary>
    /// Two levels are needed between races and three are completed. With the day rule on, the race
    /// stays closed and all three are counted. With it off, the second level brings the status back
    /// to None, and the third is no longer counted, so the total stays at 2.
    /// </summary>
    [Theory]
    // Once a day on: a race closed today waits for tomorrow whatever the count; off: the count alone decides.
    [InlineData(true, DailyRaceStatus.RewardCollected, 3)]
    [InlineData(false, DailyRaceStatus.None, 2)]
    public void A_closed_race_makes_way_after_the_levels_between_races_and_by_the_day_rule(bool onceDaily, DailyRaceStatus after, int counted)
    {
        using var world = new DailyWorld(new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.DailyRaceOnceDaily)] = onceDaily, [nameof(IKestrowConfig.DailyRaceIntervalLevel)] = 2,
        });
        var race = Race(world);
        world.Game.ReplaceCompletedLevels(5);
        world.Game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        // The start time is set to today, without which the day rule would have nothing to hold
        // the race back.
        world.Game.ReplaceDailyRaceStartTime(DailyRace.Today);
        world.Game.ReplaceDailyRaceInterval(0);
        CompleteLevel(world, race);
        // After one level the count is 1 of 2, so neither row may have let the race go yet.
        Assert.Equal(DailyRaceStatus.RewardCollected, DailyRace.Status(world.Contexts));
        CompleteLevel(world, race);
        CompleteLevel(world, race);
        Assert.Equal((after, counted), (DailyRace.Status(world.Contexts), world.Game.dailyRaceInterval.Value));
    }

    /// <summary>
    /// The switch stops new races and the counting towards them, but a race already under way can
    /// still be finished and pays out.
    /// </summary>
    [Fact]
    public void With_races_switched_off_a_running_race_still_counts_and_ends_but_no_levels_count_between_races()
    {
        using var world = new DailyWorld(new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.EnableDailyRace)] = false, [nameof(IKestrowConfig.DailyRaceOnceDaily)] = false,
            [nameof(IKestrowConfig.DailyRaceIntervalLevel)] = 0,
        });
        var race = Race(world);
        world.Game.ReplaceCompletedLevels(5);
        // The start time is set by hand, since this race does not come from an offer.
        world.Game.ReplaceDailyRaceStartTime(world.Clock.Now);
        DailyRace.Start(world.Contexts);
        DailyWorld.Run(race);
        for (var i = 0; i < 10; i++) CompleteLevel(world, race);
        Assert.Equal((DailyRaceStatus.RewardReady, 10), (DailyRace.Status(world.Contexts), Racer(world, 0).dailyRaceLevelAmount.Value));

        world.Game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        CompleteLevel(world, race);
        StartLevel(world, race);
        // The interval needed is 0, so a count of 0 would already be enough for a new race. The
        // status staying at RewardCollected therefore comes from the switch alone.
        Assert.Equal((DailyRaceStatus.RewardCollected, 0), (DailyRace.Status(world.Contexts), world.Game.dailyRaceInterval.Value));
    }

    [Fact]
    public void No_race_is_offered_over_a_running_time_trial_and_the_next_level_start_offers_it()
    {
        using var world = new DailyWorld();
        var race = Race(world);
        world.Game.ReplaceCompletedLevels(5);
        // The offer would cover the trial's running clock.
        world.Game.ReplaceLevelType(TimeTrial.LevelType);
        StartLevel(world, race);
        Assert.False(world.Game.hasDailyRaceStartTime);
        world.Game.ReplaceLevelType("Normal");
        StartLevel(world, race);
        // The start time is that of the second level start, so the skipped offer was not kept back
        // with an older time.
        Assert.Equal((DailyRaceStatus.None, world.Clock.Now), (DailyRace.Status(world.Contexts), world.Game.dailyRaceStartTime.Value));
    }

    /// <summary>
    /// The rows fit (goal − 1) × t with t held between 0 and 1: 9 × 0.5 = 4.5 rounds to 4, 11 × 0.5
    /// = 5.5 rounds to 6, t = 2 gives 9 and t = −1 gives 0. An opponent thus stops one short of the
    /// goal and cannot finish ahead of the player.
    /// </summary>
    [Theory]
    [InlineData(10, 0.5f, 4)]
    [InlineData(12, 0.5f, 6)]
    [InlineData(10, 2f, 9)]
    [InlineData(10, -1f, 0)]
    public void Opponents_follow_their_curve_over_the_race_time_rounding_halves_to_even(int goal, float t, int level)
    {
        using var world = new DailyWorld(new Dictionary<string, object?> { [nameof(IKestrowConfig.DailyRaceGoalLevels)] = goal });
        // The opponent is made by hand and no race feature runs, so only the two calculations are
        // tested.
        var opponent = world.Game.CreateEntity();
        opponent.AddDailyRacePlayerId(1);
        opponent.AddDailyRaceNpcIndex(0);
        var start = TestClock.Start;
        // The race lasts 60 minutes, so 60 × t minutes after the start is the fraction t of it; t
        // = 2 is an hour past the end.
        var fraction = DailyRace.TimeFraction(world.Contexts.config.kestrow, start, start.AddMinutes(60 * t));
        // The speed list is read by player id from 1, so its single entry "1" belongs to this
        // opponent.
        Assert.Equal(level, DailyRace.OpponentLevel(world.Contexts.config.kestrow, ["1"], opponent, fraction));
    }

    [Fact]
    public void Speeds_are_read_in_the_invariant_number_format_whatever_the_device_culture()
    {
        // The current culture outlives the test body, so the finally block puts it back even when
        // an assertion fails; otherwise later tests could parse numbers differently.
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // InvariantCulture is read-only, so its separators can be changed only on a clone.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            // Checks the setup itself: under this culture a plain parse must not read "0.5" as a
            // half, or the test would pass without proving anything.
            Assert.False(float.TryParse("0.5", NumberStyles.Float, CultureInfo.CurrentCulture, out var local) && local == 0.5f);
            // The blank entry is dropped, leaving 0.5, abc and 1.25 for ids 1 to 3. Id 2 has no
            // readable number and id 4 has no entry, and both give null, so one bad entry does not
            // shift the others.
            var speeds = DailyRace.CommaList(" 0.5, ,abc,1.25");
            Assert.Equal([0.5f, null, 1.25f, null], Enumerable.Range(1, 4).Select(id => DailyRace.Speed(speeds, id)));
        }
        finally
        {
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// With counts 3, 5, 3, 5, 0 for ids 0 to 4 the order is 1, 3, 0, 2, 4. Read back by id this
    /// gives the places 2, 0, 3, 1, 4, counted from 0: on 3 levels the player is placed before
    /// opponent 2.
    /// </summary>
    [Fact]
    public void Equal_counts_rank_the_player_first_then_the_opponents_by_id()
    {
        using var world = new DailyWorld();
        var race = Race(world);
        foreach (var (id, levels) in new[] { (0, 3), (1, 5), (2, 3), (3, 5), (4, 0) }) Racer(world, id).ReplaceDailyRaceLevelAmount(levels);
        DailyWorld.Run(race);
        Assert.Equal([2, 0, 3, 1, 4], Enumerable.Range(0, 5).Select(id => Racer(world, id).dailyRaceRank.Value));
    }

    /// <summary>
    /// Minutes are divided by 60 and the rest is cut off: 1440 gives 24, and 90 gives 1, not 2. The
    /// word stays "hours" even for 1, as the text is a fixed value in reports.
    /// </summary>
    [Theory]
    [InlineData(1440, "24 hours")]
    [InlineData(90, "1 hours")]
    public void The_offer_report_names_the_race_length_in_whole_hours(int minutes, string hours)
    {
        using var world = new DailyWorld(new Dictionary<string, object?> { [nameof(IKestrowConfig.DailyRaceDurationMinutes)] = minutes });
        Tracking.Instance!.TrackDailyRacePopup(true);
        var report = world.Events("daily_race_popup").Single();
        Assert.Equal(("accept", "free", 10L, hours, 4L),
            ((string)report["result"], (string)report["start_method"], (long)report["level_goals"], (string)report["timer_goals"], (long)report["nr_npc"]));
        // The ranks are sent as they are passed, counted from 0, unlike the daily bonus day, which
        // is raised by one.
        Tracking.Instance!.TrackDailyRaceEnd(2, true, 0);
        var end = world.Events("daily_race_end").Single();
        Assert.Equal((2L, "True", 0L), ((long)end["final_rank"], (string)end["timer_expired"], (long)end["previous_rank"]));
    }

    /// <summary>
    /// Before a start the text is the full length less a minute: 1440 − 1 = 1439 minutes, or 23h
    /// 59m.
    /// </summary>
    [Fact]
    public void The_countdown_shows_the_length_less_a_minute_before_a_start_then_the_time_left()
    {
        using var world = new DailyWorld(new Dictionary<string, object?> { [nameof(IKestrowConfig.DailyRaceDurationMinutes)] = 1440 });
        Assert.Equal("23h 59m", DailyRaceTimer.Text(world.Contexts));
        // 18 h 57 min of the 24 hours have gone, leaving 5 h 3 min, written without leading zeros.
        world.Game.ReplaceDailyRaceStartTime(TestClock.Start.AddHours(-18).AddMinutes(-57));
        Assert.Equal("5h 3m", DailyRaceTimer.Text(world.Contexts));
        // Six more hours pass the end. The text stops at zero instead of going negative, and this
        // fixed form does have leading zeros.
        world.Clock.Advance(6 * 3600);
        Assert.Equal("00h 00m", DailyRaceTimer.Text(world.Contexts));
    }

    /// <summary>A race started past its unlock level and a first level start in it, the reminders it planned kept by a manager.</summary>
    private static (Varnix.Feature Race, LocalNotificationsManager Manager) RaceWithReminders(DailyWorld world)
    {
        // The manager must be in the service before the race runs, because planning goes through
        // the static Instance; set later, the reminders would not be in the manager the tests
        // read.
        var manager = new SceneObject("Notifications").AddComponent<LocalNotificationsManager>();
        NotificationService.Instance = new NotificationService(manager);
        var race = Race(world);
        world.Game.ReplaceCompletedLevels(5);
        StartLevel(world, race);
        DailyRace.Start(world.Contexts);
        DailyWorld.Run(race);
        // The first level start only made the offer. Reminders are planned at a level start during
        // a running race, so a second one is needed after Start.
        StartLevel(world, race);
        return (race, manager);
    }

    [Fact]
    public void Reminders_are_planned_at_level_starts_of_a_long_race_and_kept_after_it_ends()
    {
        using var world = new DailyWorld(new Dictionary<string, object?> { [nameof(IKestrowConfig.DailyRaceDurationMinutes)] = 600 });
        world.Clock.LocalOffset = TimeSpan.FromHours(-5);
        var (race, manager) = RaceWithReminders(world);
        // Ten hours left: due in two hours, then two hours before the end, both on the local clock.
        var local = world.Clock.Now;
        // The race ends at +10 h, so the two are due at +2 h and +8 h.
        Assert.Equal([local.AddHours(2), local.AddHours(8)], manager.PendingNotifications.Select(n => n.DeliveryTime!.Value).Order());
        world.Clock.Advance(3600);
        StartLevel(world, race);
        // An hour on, two hours from now is +3 h, while the end and so the second reminder stay
        // where they were. Finding just two shows that the earlier plan was replaced and not added
        // to.
        Assert.Equal([local.AddHours(3), local.AddHours(8)], manager.PendingNotifications.Select(n => n.DeliveryTime!.Value).Order());

        // Once the race is over, level starts neither drop nor replan what was planned during it.
        for (var i = 0; i < 10; i++) CompleteLevel(world, race);
        Assert.Equal(DailyRaceStatus.RewardReady, DailyRace.Status(world.Contexts));
        world.Clock.Advance(3600);
        StartLevel(world, race);
        // A fresh plan at this point would have moved the first reminder to +4 h.
        Assert.Equal([local.AddHours(3), local.AddHours(8)], manager.PendingNotifications.Select(n => n.DeliveryTime!.Value).Order());
    }

    /// <summary>
    /// Ten hours left, the player on no level: opponents along their curves will be ahead at both reminders; opponents
    /// standing still leave the player in the lead, both reminders then under the first id, naming the first opponent.
    /// </summary>
    [Theory]
    [InlineData("1,1,1,1", true)]
    [InlineData("0,0,0,0", false)]
    public void A_reminder_says_who_will_be_ahead_or_that_the_player_leads(string speeds, bool overtaken)
    {
        // A length of 600 minutes leaves room for both reminders, and the speed list alone decides
        // whether the opponents move.
        using var world = new DailyWorld(new Dictionary<string, object?>
        {
            [nameof(IKestrowConfig.DailyRaceDurationMinutes)] = 600, [nameof(IKestrowConfig.DailyRaceNpcSpeed)] = speeds,
        });
        // Titles and bodies come from the localization, so the English texts must be loaded before
        // the reminders are planned.
        world.Contexts.app.ReplaceLocalization(ShippedTexts.For("English"));
        var (_, manager) = RaceWithReminders(world);
        var reminders = manager.PendingNotifications.OrderBy(n => n.DeliveryTime).ToArray();
        var first = Racer(world, 1).dailyRacePlayerName.Value;
        if (overtaken)
        {
            // Overtaking uses two ids, one for each reminder; in the other case both share 1551.
            Assert.Equal([1551, 1552], reminders.Select(n => n.Id!.Value));
            Assert.Equal("A rival is pulling ahead!", reminders[0].Title);
            // How far ahead the rival will be depends on its curve, so the pattern asks only for a
            // number of at least 1.
            Assert.Matches(@"^A rival will soon be [1-9]\d* levels? ahead of you\. Catch up!$", reminders[0].Body);
            // Which opponent leads at the second reminder is left open, so the title may name any
            // of the four.
            Assert.Contains(reminders[1].Title, Enumerable.Range(1, 4).Select(id => $"{Racer(world, id).dailyRacePlayerName.Value} passed you!"));
        }
        else
        {
            Assert.All(reminders, n => Assert.Equal((1551, "You're in the lead!", $"{first} is right behind you. First to 10 levels wins!"), (n.Id!.Value, n.Title, n.Body)));
            // Assert.All also passes on an empty list, so this line makes sure that reminders were
            // planned at all.
            Assert.NotEmpty(reminders);
        }
    }

    /// <summary>
    /// A start time in another format is reported as false and does not throw, so the race can go
    /// on as if none were stored.
    /// </summary>
    [Fact]
    public void A_stored_start_time_reads_back_as_local_time_and_an_unreadable_one_as_none()
    {
        Assert.True(DailyRaceStartTimeUserDataSystem.TryParse("2026-03-02,09:00:00", out var start));
        // DateTime equality ignores the kind, so Local is compared separately.
        Assert.Equal((new DateTime(2026, 3, 2, 9, 0, 0), DateTimeKind.Local), (start, start.Kind));
        Assert.False(DailyRaceStartTimeUserDataSystem.TryParse("02.03.2026 09:00", out _));
    }
}

/// <summary>The race's menu button in the running game, below and at the unlock level.</summary>
public sealed class DailyRaceButtonTests
{
    [Theory]
    // Level 7 showed the button and started a race though races unlock at level 21.
    [InlineData(7, false)]
    [InlineData(21, true)]
    public void The_menu_button_offers_a_race_only_from_the_unlock_level(int level, bool offered)
    {
        // The whole game starts from saved progress at the given level, so the button is judged by
        // the real config and not by the small unlock level of DailyWorld.
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(level));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, $"level {level} in play");
        game.CloseBattlePassIntro();
        // The game may already have opened an offer by itself. It is removed first, so that a
        // popup found at the end can only come from the button.
        foreach (var popup in game.Game.GetEntities().Where(e => e.hasView && e.view.Value is DailyRaceStartPopupView)) popup.isDestroyed = true;
        game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(30);
        var button = game.App.Find<DailyRaceButton>()!;

        Assert.Equal(offered, button.Content!.ActiveSelf);
        // The return value says whether an offer was opened, and it has to agree with both the
        // button's visibility and the popup a few frames later.
        Assert.Equal(offered, DailyRaceButton.OpenIfOffered(game.Contexts));
        game.RunFrames(5);
        Assert.Equal(offered, game.Popup<DailyRaceStartPopupView>() is not null);
    }

    [Fact]
    public void The_trophy_shows_the_players_place_only_while_a_race_runs()
    {
        using var game = GameHarness.Start(preferences: SavedProgress.AtLevel(21));
        game.RunUntilPastDailyPopups(game.LevelInPlay, 1200, "level 21 in play");
        game.CloseBattlePassIntro();
        foreach (var popup in game.Game.GetEntities().Where(e => e.hasView && e.view.Value is DailyRaceStartPopupView)) popup.isDestroyed = true;
        game.Game.CreateGameScreen(MainMenuViewNew.TemplateName, true);
        game.RunFrames(30);
        var button = game.App.Find<DailyRaceButton>()!;
        var badge = button.BadgeLabel!;
        // The racers keep a place between races: none shows before the first.
        Assert.False(badge.SceneObject.ActiveSelf);

        // A race that starts sets up new standings, and the trophy shows the player's place at once.
        DailyRace.Start(game.Contexts);
        // A few frames let the new standings and the badge update. All racers begin level and ties
        // go to the player, so the place is 1.
        game.RunFrames(5);
        Assert.Equal((true, "1"), (badge.SceneObject.ActiveSelf, badge.Text));

        // Declined or collected, the race leaves no place on the trophy the next time it shows.
        game.Game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        // The button is hidden for a frame and shown again, so that it goes through its showing
        // with the race already closed.
        button.SceneObject.SetActive(false);
        game.RunFrames(1);
        button.SceneObject.SetActive(true);
        game.RunFrames(5);
        Assert.False(badge.SceneObject.ActiveSelf);
    }
}
