/*
 * Checks the Christmas event by driving its systems and services against an EventsWorld, a test
 * world with a clock, key store, game context and records of notifications, currency flights and
 * tracked events. Many tests follow one path: seed the store or context, start the systems, run a
 * frame, then read back context, store and events. Order matters, because stored state is taken up
 * at start and replaced components are handled on the next run. The random stream and quest
 * version source are static, so tests that depend on them set them before rolling. A second class
 * repeats the draw over the shipped configuration.
 */
using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Events.Christmas;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using XMas;
using DailyQuestsCompletedSystem = global::Kestrow.Features.Daily.Quests.Systems.DailyQuestsCompletedSystem;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Events.Christmas.Model;
using XMas.Model;
using Kestrow.Features.Events.Model;
using XMas.Systems;

namespace Kestrow.Tests.Features.Events;

/// <summary>The Christmas event: its end date and reminders, the daily tasks and their roll, progress and collect, and the reward track.</summary>
public sealed class ChristmasEventTests
{
    /// <summary>
    /// The event's stored values share this prefix, so Key("Snowflakes") gives
    /// Kestrow.XMas.Snowflakes. A key that differs from the one the systems use would seed nothing
    /// and read back nothing.
    /// </summary>
    private static string Key(string suffix) => "Kestrow.XMas." + suffix;

    /// <summary>
    /// The end date system goes first because the reminder times are worked out from the end it
    /// settles.
    /// </summary>
    private static Varnix.Feature Lifecycle(EventsWorld world) =>
        EventsWorld.Start(new InitializeEventEndDateTimeSystem(world.Contexts), new EventNotificationSystem(world.Contexts));

    /// <summary>
    /// Reminders 161 and 162 fall one and three days before the end, 160 a day from now. With 48
    /// hours left, 161 is 24 hours ahead and 162 is 24 hours past, so 160 and 161 are planned; with
    /// 20 hours left 161 is past as well.
    /// </summary>
    [Theory]
    [InlineData(4 * 24 + 12, new[] { 160, 161, 162 })]
    [InlineData(2 * 24, new[] { 160, 161 })]
    [InlineData(20, new[] { 160 })]
    public void A_start_plans_the_reminders_whose_moment_is_still_ahead(int hoursLeft, int[] ids)
    {
        using var world = new EventsWorld();
        // With an offset of one hour, UTC and local time differ, so a delivery time left in UTC
        // would miss the expected value by an hour.
        world.Clock.LocalOffset = TimeSpan.FromHours(1);
        var end = world.Clock.UtcNow.AddHours(hoursLeft);
        // An end already in the store is taken over at start; without it the system would set its
        // own, fourteen days ahead.
        world.Store.SetString(Key("EventEndDateTime"), InitializeEventEndDateTimeSystem.Format(end));

        Lifecycle(world);

        var expected = new Dictionary<int, (string TrackingId, DateTime Local)>
        {
            // Clock.Now is local already, while the end is held in UTC and needs the one-hour
            // offset added.
            [160] = ("XmasQuestReadyNotification", world.Clock.Now.AddDays(1)),
            [161] = ("XmasLastChanceNotification", end.AddDays(-1).AddHours(1)),
            [162] = ("XmasReminderNotification", end.AddDays(-3).AddHours(1)),
        };
        Assert.Equal(ids, world.Scheduled.Select(n => n.Id ?? 0).Order());
        Assert.All(world.Scheduled, n =>
        {
            Assert.Equal("ln_" + expected[n.Id!.Value].TrackingId, n.Data);
            Assert.Equal(expected[n.Id.Value].Local, n.DeliveryTime!.Value, TimeSpan.FromSeconds(1));
        });
    }

    [Fact]
    public void A_start_after_the_end_leaves_the_event_off_and_neither_plans_nor_cancels_reminders()
    {
        using var world = new EventsWorld();
        world.Store.SetString(Key("EventEndDateTime"), InitializeEventEndDateTimeSystem.Format(world.Clock.UtcNow.AddMinutes(-1)));
        var notifications = global::Kestrow.Services.Notifications.NotificationService.Instance;
        // A reminder planned earlier and still two hours ahead must survive the start. Without it,
        // an empty list would look the same whether the start left reminders alone or cancelled
        // them.
        notifications.ScheduleNotification(notifications.CreateNotification(new global::Kestrow.Services.Notifications.NotificationData
        {
            Id = EventNotificationSystem.LastChanceId, Title = "t", Body = "b", TrackingId = "earlier", DeliveryTime = world.Clock.Now.AddHours(2),
        }));

        Lifecycle(world);

        Assert.False(world.Game.isXMasEventAvailable);
        // The passed end stays stored, so the next start finds the event over instead of setting a
        // fresh end.
        Assert.True(world.Store.HasKey(Key("EventEndDateTime")));
        Assert.Equal([EventNotificationSystem.LastChanceId], world.Scheduled.Select(n => n.Id ?? 0));
    }

    /// <summary>
    /// The edge lies between 2 and 3 completed levels: 2 + 1 = 3 falls short of the start level, 3
    /// + 1 = 4 reaches it. Ten levels do not help while the event is not running.
    /// </summary>
    [Theory]
    [InlineData(true, 2, false)]
    [InlineData(true, 3, true)]
    [InlineData(false, 10, false)]
    public void The_event_is_offered_only_while_it_runs_and_completed_levels_plus_one_reach_its_start_level(bool running, int completed, bool offered)
    {
        using var world = new EventsWorld();
        world.Game.isXMasEventAvailable = running;
        world.Game.ReplaceCompletedLevels(completed);

        Assert.Equal(offered, QuestService.IsAvailable(world.Contexts));
    }

    [Fact]
    public void The_end_is_stored_once_invariantly_an_older_culture_form_is_read_and_unreadable_text_is_deleted()
    {
        // A disabled event must write no end, since a stored one would be taken up by a later
        // start with the event enabled.
        using (var world = new EventsWorld(new() { [nameof(IXMasEventConfig.XMasEventEnabled)] = false }))
        {
            Lifecycle(world);
            Assert.False(world.Store.HasKey(Key("EventEndDateTime")));
            Assert.False(world.Game.isXMasEventAvailable);
        }

        using (var world = new EventsWorld())
        {
            Lifecycle(world);
            var stored = world.Store.GetString(Key("EventEndDateTime"));
            // RoundtripKind keeps a UTC time from being shifted to the machine's zone, so the
            // parsed end can be compared with the clock exactly.
            Assert.Equal(world.Clock.UtcNow.AddDays(14), DateTime.Parse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind));
            Assert.True(world.Game.isXMasEventAvailable);
        }

        // The older builds' form: the general date-and-time text of the device's culture (invariant on this build).
        foreach (var form in new[] { "12/31/2026 22:00:00", "12/31/2026 10:00:00 PM" })
        {
            using var world = new EventsWorld();
            world.Store.SetString(Key("EventEndDateTime"), form);
            Lifecycle(world);
            // Both texts mean 22:00 and carry no zone; the hour must come out unchanged, as UTC.
            Assert.Equal(new DateTime(2026, 12, 31, 22, 0, 0, DateTimeKind.Utc), world.Game.xMasEventEndDateTime.Value);
            Assert.True(world.Game.isXMasEventAvailable);
        }

        using (var world = new EventsWorld())
        {
            // Text that is no date is removed and the event stays off for this start. With no end
            // there is nothing to count reminders back from, so none are planned.
            world.Store.SetString(Key("EventEndDateTime"), "the thirteenth");
            Lifecycle(world);
            Assert.False(world.Store.HasKey(Key("EventEndDateTime")));
            Assert.False(world.Game.isXMasEventAvailable);
            Assert.Empty(world.Scheduled);
        }
    }

    [Fact]
    public void A_roll_draws_two_easy_two_normal_and_one_hard_task_and_kinds_never_repeat_across_difficulties()
    {
        using var world = new EventsWorld();
        // Fixed seeds give thirty different rolls that repeat exactly, so a failure can be
        // reproduced from its seed.
        for (var seed = 0; seed < 30; seed++)
        {
            EventsRandom.Stream = new RandomService(seed);
            XMas.QuestService.RollNewQuests(world.Contexts);
            var tasks = world.Game.xMasDailyQuests.Value;
            // The test pools' keys start with their difficulty, which shows the fixed layout:
            // positions 0 and 1 are easy, 2 and 3 normal, 4 hard. Other code finds a task's
            // difficulty by its position.
            Assert.Equal(["easy", "easy", "normal", "normal", "hard"], tasks.Select(t => t.Key.Split('_')[0]));
            // Each group becomes a set of kinds, so two easy tasks may share a kind; what is
            // checked is that no kind crosses from one difficulty into another.
            var kinds = new[] { tasks[0..2], tasks[2..4], tasks[4..] }.Select(g => g.Select(t => t.Type).ToHashSet()).ToList();
            Assert.Empty(kinds[0].Intersect(kinds[1]));
            Assert.Empty(kinds[0].Union(kinds[1]).Intersect(kinds[2]));
            Assert.All(tasks, t => Assert.Equal((0, false), (t.Progress, t.Collected)));

            // A swap brings a kind the day lacks, the replaced one's included, or keeps the task when none is left.
            var before = tasks.Select(t => t.Type).ToHashSet();
            // Position 2 is the first normal task. The set was copied before the swap and still
            // holds the replaced kind, so a true result must bring a kind outside all five. A
            // false result must leave the kinds as they were.
            if (XMas.QuestService.RollNewQuest(world.Contexts, 2, XMas.QuestService.NormalDifficulty))
                Assert.DoesNotContain(world.Game.xMasDailyQuests.Value[2].Type, before);
            else Assert.Equal(before, world.Game.xMasDailyQuests.Value.Select(t => t.Type).ToHashSet());
        }
    }

    /// <summary>
    /// Versions count from 0. With two pools configured, 1 selects the second, while 7 lies outside
    /// the list and falls back to the first with a log line naming the number.
    /// </summary>
    [Fact]
    public void An_unknown_quest_version_is_logged_and_the_first_pool_serves()
    {
        var other = new QuestVersion { EasyQuests = [EventsWorld.Q("other", QuestType.Kestrow, 1)] };
        using var world = new EventsWorld(new() { [nameof(IXMasEventConfig.Quests)] = new[] { EventsWorld.Pools(), other } });
        using var log = new LogCapture("XMas." + nameof(XMas.QuestService));
        XMas.QuestService.QuestVersionSource = _ => 7;

        XMas.QuestService.RollNewQuests(world.Contexts);

        Assert.StartsWith("easy_", world.Game.xMasDailyQuests.Value[0].Key);
        Assert.Contains(log.Lines, l => l.Contains("DailyQuests_QuestVersion 7"));
        XMas.QuestService.QuestVersionSource = _ => 1;
        XMas.QuestService.RollNewQuests(world.Contexts);
        // The second version sets up easy quests alone, so position 0 is the one that tells which
        // pool served.
        Assert.Equal("other", world.Game.xMasDailyQuests.Value[0].Key);
    }

    /// <summary>
    /// Progress against target decides whether a task is finished: 3 of 3 is, 1 of 3 is not. Tasks
    /// are uncollected unless the caller says otherwise.
    /// </summary>
    private static DailyTask Task(QuestType type, int progress, int target, bool collected = false, string key = "easy_x") =>
        new() { Key = key, Type = type, Progress = progress, Target = target, Collected = collected };

    [Fact]
    public void Play_advances_uncollected_tasks_up_to_their_target_once_per_frame_and_only_while_the_event_is_offered()
    {
        using var world = new EventsWorld();
        var game = world.Game;
        game.isXMasEventAvailable = true;
        // The first three share a kind but differ in state: 0 of 3 moves to 1, 2 of 3 fills to 3,
        // and the collected one stays at 0. The last three react to cars driving out, not to
        // bumps.
        game.ReplaceXMasDailyQuests([Task(QuestType.BumpCars, 0, 3), Task(QuestType.BumpCars, 2, 3), Task(QuestType.BumpCars, 0, 3, collected: true),
            Task(QuestType.Kestrow, 0, 9), Task(QuestType.UnlockShortCars, 0, 9), Task(QuestType.UnlockLongCars, 0, 9)]);
        var systems = EventsWorld.Start(new BumpCarSystem(world.Contexts), new UnlockCarSystem(world.Contexts));

        // Two cars bump in one frame: one step. A wall's bump is not a car's.
        foreach (var _ in new[] { 1, 2 }) game.CreateEntity().ReplaceBumped(new Platform.Mathematics.Vector2Int(0, 0));
        // The wall is bumped in the same frame as the cars, so the single step expected below
        // covers both rules at once.
        var wall = game.CreateEntity();
        wall.isWall = true;
        wall.ReplaceBumped(new Platform.Mathematics.Vector2Int(0, 0));
        EventsWorld.Run(systems);
        Assert.Equal([1, 3, 0], game.xMasDailyQuests.Value[..3].Select(t => t.Progress));

        var car = game.CreateEntity();
        // Bounds of 1 by 3 make this a long car, so its exit moves the Kestrow and long-car tasks
        // to 1 and leaves the short-car task at 0.
        car.ReplaceBounds(new Platform.Mathematics.RectInt(0, 0, 1, 3));
        car.ReplaceDriveOutCheck(default, default, default, false);
        EventsWorld.Run(systems);
        Assert.Equal([1, 0, 1], game.xMasDailyQuests.Value[3..].Select(t => t.Progress));

        // An exit on a Boss level counts for no task. Replacing the component again is what makes
        // the system look at the same car anew.
        game.ReplaceLevelType("Boss");
        car.ReplaceDriveOutCheck(default, default, default, false);
        EventsWorld.Run(systems);
        // Below the start level the event is not offered.
        game.ReplaceLevelType("Normal");
        // One completed level gives 1 + 1 = 2, under the start level, although the event itself is
        // still running.
        game.ReplaceCompletedLevels(1);
        car.ReplaceDriveOutCheck(default, default, default, false);
        EventsWorld.Run(systems);
        // One check serves both exits: had either counted, the first and third numbers would have
        // passed 1.
        Assert.Equal([1, 0, 1], game.xMasDailyQuests.Value[3..].Select(t => t.Progress));
    }

    /// <summary>
    /// The flight shows the larger of 150 and the amount paid: 10 snowflakes still fly as 150
    /// particles, 200 fly as 200.
    /// </summary>
    [Theory]
    [InlineData(0, 10, 150)]
    [InlineData(2, 200, 200)]
    public void Collecting_a_finished_task_pays_its_snowflakes_with_at_least_150_flying_and_reports_them(int difficulty, int amount, int particles)
    {
        using var world = new EventsWorld();
        var game = world.Game;
        game.ReplaceSnowflakes(5);
        game.ReplaceXMasDailyQuests([Task(QuestType.BumpCars, 3, 3), Task(QuestType.Kestrow, 1, 3)]);

        // The task at 1 of 3 is refused. The finished one pays on the first call and is refused on
        // the second, because it is then marked collected.
        Assert.False(XMas.QuestService.Collect(world.Contexts, 1, difficulty, default));
        Assert.True(XMas.QuestService.Collect(world.Contexts, 0, difficulty, default));
        Assert.False(XMas.QuestService.Collect(world.Contexts, 0, difficulty, default));

        Assert.Equal(5 + amount, game.snowflakes.Value);
        Assert.True(game.xMasDailyQuests.Value[0].Collected);
        // Assert.Single also proves that the two refused calls launched no flight.
        Assert.Equal(particles, Assert.Single(world.Currency.Flights).startFlyingParticles.Amount);
        var received = Assert.Single(world.Currency.Received());
        // The reported balance is the one after payment: 5 + 10 = 15 in the first row, 5 + 200 =
        // 205 in the second.
        Assert.Equal(("xmas_daily_task", (long)amount, (long)(5 + amount), "xmas_event_2021", "Snowflakes"),
            ((string)received["location"], (long)received["amount"], (long)received["balance"], (string)received["details"], (string)received["currency_type"]));
        Assert.Equal(amount, (long)Assert.Single(world.Events(XmasEventTrackingExtension.DailyTaskComplete))["reward_amount"]);
    }

    [Fact]
    public void A_start_on_the_day_of_the_roll_restores_the_tasks_silently_and_a_later_day_rolls_anew_and_reports_it()
    {
        using var world = new EventsWorld();
        world.Clock.UtcNow = new DateTime(2026, 12, 20, 10, 0, 0, DateTimeKind.Utc);
        var systems = EventsWorld.Start(new DailyQuestsCompletedSystem(world.Contexts), new DailyQuestsUserDataSystem(world.Contexts));
        EventsWorld.Run(systems);
        Assert.Single(world.Events(XmasEventTrackingExtension.DailyTaskStart));
        var tasks = world.Game.xMasDailyQuests.Value;
        // The task is changed in place, which no system can notice; the replacement that follows
        // makes the change visible, and the next run stores it.
        tasks[0].Progress = 1;
        world.Game.ReplaceXMasDailyQuests(tasks);
        EventsWorld.Run(systems);
        Assert.Contains("\"DailyTasks\":[{\"Key\":", world.Store.GetString(Key("Quests")));

        // Ten o'clock plus 12 hours is 22:00 on the same day; the two hours added further down
        // reach midnight and so the 21st.
        world.Clock.UtcNow = world.Clock.UtcNow.AddHours(12);
        // Emptying the context imitates a restart, so the progress of 1 can come back only from
        // the store.
        world.Game.RemoveXMasDailyQuests();
        EventsWorld.Start(new DailyQuestsUserDataSystem(world.Contexts));
        Assert.Equal(1, world.Game.xMasDailyQuests.Value[0].Progress);
        // Still one start event: restoring tasks must not be reported as a new set.
        Assert.Single(world.Events(XmasEventTrackingExtension.DailyTaskStart));

        world.Clock.UtcNow = world.Clock.UtcNow.AddHours(2);
        EventsWorld.Start(new DailyQuestsUserDataSystem(world.Contexts));
        Assert.Equal(0, world.Game.xMasDailyQuests.Value[0].Progress);
        // The second event belongs to the new day's roll. It calls the old set incomplete, since
        // the one step made above left tasks unfinished.
        var start = world.Events(XmasEventTrackingExtension.DailyTaskStart)[1];
        Assert.Equal(("incomplete", 5L, 3L), ((string)start["previous_progress"], (long)start["nr_tasks"], (long)start["nr_difficulty_type"]));
    }

    [Fact]
    public void Tasks_replaced_unchanged_are_not_written_again_unless_the_store_lost_them()
    {
        using var world = new EventsWorld();
        world.Clock.UtcNow = new DateTime(2026, 12, 20, 10, 0, 0, DateTimeKind.Utc);
        var systems = EventsWorld.Start(new DailyQuestsUserDataSystem(world.Contexts));
        EventsWorld.Run(systems);
        var written = world.Store.GetString(Key("Quests"));

        world.Game.ReplaceXMasDailyQuests(world.Game.xMasDailyQuests.Value);
        EventsWorld.Run(systems);
        // Assert.Same compares references, so even rewriting an equal text would fail here.
        Assert.Same(written, world.Store.GetString(Key("Quests")));

        // Changed in place and replaced, as the task writers do: written.
        var tasks = world.Game.xMasDailyQuests.Value;
        tasks[0].Progress++;
        world.Game.ReplaceXMasDailyQuests(tasks);
        EventsWorld.Run(systems);
        Assert.NotEqual(written, world.Store.GetString(Key("Quests")));

        // Anything else that changed the stored text (a deletion here) is not taken for what was written.
        world.Store.DeleteKey(Key("Quests"));
        // The roll's time is deleted along with the tasks, because both must be written again;
        // tasks without their time could not be matched to a day.
        world.Store.DeleteKey(Key("Quest.LastTime"));
        world.Game.ReplaceXMasDailyQuests(tasks);
        EventsWorld.Run(systems);
        Assert.Contains("\"DailyTasks\":[{\"Key\":", world.Store.GetString(Key("Quests")));
        Assert.True(world.Store.HasKey(Key("Quest.LastTime")));
    }

    [Fact]
    public void Rewards_open_as_the_balance_reaches_their_goals_claims_are_stored_and_the_last_claim_completes_the_event()
    {
        using var world = new EventsWorld();
        var game = world.Game;
        game.isXMasEventAvailable = true;
        // This state has to be stored before the start, when the rewards take up their saved
        // states.
        world.Store.SetInt(Key("Reward.2.State"), (int)XMasRewardState.Claimed);
        var systems = EventsWorld.Start(new RewardFeature(world.Contexts), new SnowflakesFeature(world.Contexts),
            new EventCompletedUserDataSystem(world.Contexts), new EventCompletedSystem(world.Contexts));
        XMasRewardState[] States() => Enumerable.Range(0, 3).Select(i => game.GetEntityWithXMasRewardIndex(i)!.xMasRewardState.Value).ToArray();

        game.ReplaceSnowflakes(160);
        EventsWorld.Run(systems);
        // A balance of 160 opens the first two rewards, while the third keeps its stored claim:
        // reaching a goal must not reopen a claimed reward.
        Assert.Equal([XMasRewardState.Available, XMasRewardState.Available, XMasRewardState.Claimed], States());
        Assert.Equal(160, world.Store.GetInt(Key("Snowflakes")));

        Assert.False(RewardService.Claim(world.Contexts, game.GetEntityWithXMasRewardIndex(2)!));
        Assert.True(RewardService.Claim(world.Contexts, game.GetEntityWithXMasRewardIndex(0)!));
        // The loot holds the index of the reward just claimed, here 0.
        Assert.Equal(0, game.rewardLoot.Value);
        EventsWorld.Run(systems);
        // The claim is stored after one frame, but the event is not complete, as reward 1 is still
        // open.
        Assert.Equal(((int)XMasRewardState.Claimed, 0), (world.Store.GetInt(Key("Reward.0.State")), world.Store.GetInt(Key("EventCompleted"))));
        Assert.False(game.isXMasEventCompleted);

        RewardService.Claim(world.Contexts, game.GetEntityWithXMasRewardIndex(1)!);
        // The storing system is listed ahead of the one that completes the event, so a second
        // frame lets it store a completion raised in the first.
        EventsWorld.Run(systems, 2);
        Assert.True(game.isXMasEventCompleted);
        Assert.Equal(1, world.Store.GetInt(Key("EventCompleted")));
    }

    [Fact]
    public void A_claim_goes_out_under_the_task_start_name_told_apart_by_its_milestone_parameters()
    {
        using var world = new EventsWorld();
        Tracking.Instance!.TrackXmasRewardClaimed(RewardService.Details, 5, 2, 1, "currency");
        var claimed = Assert.Single(world.Events("xmas_daily_task_start"));
        // Names and order of the first five parameters are both fixed here; anything after them is
        // left open.
        Assert.Equal(["event_name", "total_milestones", "current_milestone", "reward_type_amount", "reward_content"], claimed.Keys.Take(5));
        Assert.Equal(["xmas_event_2021", 5L, 2L, 1L, "currency"], claimed.Values.Take(5));
    }

    /// <summary>
    /// Three rewards get a third of the bar each, whatever the distance between goals. A balance of
    /// 100 has passed 50, worth 1/3, and is halfway from 50 to 150, worth another 1/6, which makes
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(100, 0.5f)]
    [InlineData(150, 2f / 3)]
    [InlineData(300, 1f)]
    public void The_track_bar_gives_each_reward_an_equal_share_filled_between_goals(int balance, float fill) =>
        Assert.Equal(fill, Math.Min(1, XMasEventPopupView.GetPhaseInfo([0, 50, 150, 300], balance).Fill), 4);

    [Fact]
    public void The_screen_lists_finished_tasks_first_then_open_then_collected_each_in_day_order()
    {
        DailyTask[] tasks = [Task(QuestType.Kestrow, 3, 3, true, "a"), Task(QuestType.Kestrow, 0, 3, key: "b"), Task(QuestType.Kestrow, 3, 3, key: "c"),
            Task(QuestType.Kestrow, 1, 3, key: "d"), Task(QuestType.Kestrow, 3, 3, key: "e")];
        // OrderBy is stable, so Order need only rank the three groups: finished c and e, open b
        // and d, collected a, each group in day order.
        Assert.Equal("cebda", string.Concat(tasks.OrderBy(XMasEventPopupView.Order).Select(t => t.Key)));
        // Two days, 5 hours and 40 minutes show as 2d 5h, the minutes dropped. One second past the
        // end gives 0s, not a negative time.
        Assert.Equal(("2d 5h", "0s"), (XMasEventOpenButton.TimerText(new DateTime(2026, 12, 3, 5, 40, 0), new DateTime(2026, 12, 1)),
            XMasEventOpenButton.TimerText(new DateTime(2026, 12, 1), new DateTime(2026, 12, 1, 0, 0, 1))));
    }
}

/// <summary>The Christmas tasks over the shipped configuration and level track.</summary>
public sealed class ChristmasTaskDrawTests
{
    /// <summary>The screen's timer to the next midnight, its own text in each shipped language.</summary>
    [Theory]
    [InlineData("English", "new quests in: 00:00:01")]
    [InlineData("German", "Neue Aufgaben in: 00:00:01")]
    [InlineData("Spanish", "Nuevas tareas en: 00:00:01")]
    public void The_screens_timer_counts_to_midnight_in_the_players_language(string language, string text) =>
        Assert.Equal(text, XMasEventPopupView.TimerText(ShippedTexts.For(language), new DateTime(2026, 12, 2, 23, 59, 59)));

    [Fact]
    public void Granny_tasks_are_drawn_from_the_pools_before_the_track_has_had_a_granny()
    {
        // Saved progress must be in place before the app is created, because it is read while the
        // game starts.
        var preferences = new Platform.Preferences.InMemoryPreferences();
        preferences.SetInt("Kestrow.CompletedLevels", 3);
        preferences.SetInt("Kestrow.HighestLevel", 3);
        using var app = AppHarness.Create(new AppHarnessOptions { Preferences = preferences });
        app.RunUntil(() => app.Contexts.app.isGameReady && app.Contexts.game.hasLevelProvider && app.Contexts.game.hasCompletedLevels, 1200, "the game started");
        var contexts = app.Contexts;

        // A single roll may well lack a granny task, so up to thirty seeds are tried and Any stops
        // at the first that draws one.
        var drawn = Enumerable.Range(0, 30).Any(seed =>
        {
            EventsRandom.Stream = new RandomService(seed);
            XMas.QuestService.RollNewQuests(contexts);
            return contexts.game.xMasDailyQuests.Value.Any(t => t.Type == QuestType.MeetGranny);
        });

        Assert.True(drawn);
    }
}
