/*
 * Exercises the daily and weekly task rules from roll to reward, stored text, analytics event and
 * planned notification. A test usually builds a QuestWorld, prepares its clock, store, skins or
 * private config fields, calls Start to get the feature, and then calls Run to let the feature
 * react to what was changed on the entities. Preparation comes before Start because stored
 * progress and remote balancing are taken up there. Direct calls such as ProgressType, Collect and
 * ClaimReward change their entity at once, so their results can be checked without a Run.
 * RandomService.Game, the VexmoorSecurity key and Tracking.Instance are static state reached
 * outside the world object.
 */
using System.Globalization;
using Kestrow.App.Randomness;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Daily.Quests.Model;
using Kestrow.Features.Daily.Quests.Systems;
using Kestrow.Features.Daily.Quests.Views;
using Kestrow.Puzzle.Grid.Model;
using Kestrow.Services.Analytics;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData.Currency;
using Kestrow.UserData.Security;

namespace Kestrow.Tests.Features.Daily.Quests;

/// <summary>The daily and weekly tasks: rolling, periods, stored forms, progress, stars, rewards, balancing, reminders and reports.</summary>
public sealed class DailyQuestsTests
{
    /// <summary>
    /// The default key carries the easy prefix, the part before the underscore that the roll test
    /// reads as difficulty. Tests pass their own key where a second, distinct task is wanted.
    /// </summary>
    private static DailyTask Task(QuestType type, int progress, int target, bool collected = false, string key = "easy_x") =>
        new() { Key = key, Type = type, Progress = progress, Target = target, Collected = collected };

    /// <summary>
    /// Forty seeds are rolled straight through the service, so the slot order and the five distinct
    /// kinds are checked against many draws and not one lucky set.
    /// </summary>
    [Fact]
    public void A_roll_gives_easy_easy_normal_normal_hard_of_five_kinds_never_a_granny_and_reports_each_view()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        for (var seed = 0; seed < 40; seed++)
        {
            // The roll draws from this static service, so it has to be replaced before the call
            // for the seed to decide the outcome.
            RandomService.Game = new RandomService(seed);
            DailyQuestService.RollNewQuests(world.DailyEntity, world.Daily.Quests[0]);
            var rolled = world.DailyEntity.todaysDailyQuests.Value;
            Assert.Equal(["easy", "easy", "normal", "normal", "hard"], rolled.Select(t => t.Key.Split('_')[0]));
            Assert.Equal(5, rolled.Select(t => t.Type).Distinct().Count());
            Assert.DoesNotContain(rolled, t => t.Type == QuestType.MeetGranny);
            // A fresh roll must carry nothing over from the set it replaces: progress is zero and
            // nothing is collected, even though the same entity is rolled again on each pass.
            Assert.All(rolled, t => Assert.Equal((0, false), (t.Progress, t.Collected)));
        }
        // Five views are reported per roll, so the last five belong to seed 39. The event says
        // medium where the task key says normal, so renaming either side breaks the match with
        // reports already being read by difficulty.
        var views = world.Events("daily_quest_view").TakeLast(5).ToList();
        Assert.Equal(["easy", "easy", "medium", "medium", "hard"], views.Select(v => (string)v["difficulty_type"]));
        Assert.All(views, v => Assert.Equal("daily", v["details"]));
        // Nothing is asserted after this run; the feature just has to process the last rolled set
        // without throwing.
        QuestWorld.Run(tasks);
    }

    /// <summary>
    /// Kinds may not repeat within a set, so a slot is left out when its pool has no unused kind.
    /// Here both easy quests share one kind: one easy, two normal and one hard make 4 tasks instead
    /// of 5.
    /// </summary>
    [Fact]
    public void A_pool_without_enough_kinds_rolls_a_shorter_set_and_a_replacement_keeps_the_other_kinds()
    {
        using var world = new QuestWorld();
        world.Start();
        var thin = new QuestVersion
        {
            EasyQuests = [new Quest { Key = "easy_a", Type = QuestType.Kestrow, Target = 5 }, new Quest { Key = "easy_b", Type = QuestType.Kestrow, Target = 9 }],
            NormalQuests = [new Quest { Key = "normal_a", Type = QuestType.CompleteLevels, Target = 2 }, new Quest { Key = "normal_b", Type = QuestType.EarnCoins, Target = 2 }],
            HardQuests = [new Quest { Key = "hard_a", Type = QuestType.BumpCars, Target = 3 }, new Quest { Key = "hard_b", Type = QuestType.UseBoosters, Target = 3 }],
        };
        DailyQuestService.RollNewQuests(world.DailyEntity, thin);
        Assert.Equal(4, world.DailyEntity.todaysDailyQuests.Value.Length);
        // With one easy slot missing, the hard task has moved from index 4 to index 3.
        var hard = world.DailyEntity.todaysDailyQuests.Value[3].Type;
        // The arguments 3 and 2 are the slot to replace and the pool to draw from, 2 being the
        // hard one. That pool has two kinds and the current one is excluded, so the other must
        // come up whatever the random draw.
        DailyQuestService.RollNewQuest(world.DailyEntity, thin, 3, 2);
        Assert.NotEqual(hard, world.DailyEntity.todaysDailyQuests.Value[3].Type);
        // Pools are numbered 0 to 2 for easy, normal and hard; any index past that is refused with
        // an exception and does not fall back to a pool.
        Assert.Throws<ArgumentOutOfRangeException>(() => thin.Pool(3));
    }

    [Fact]
    public void The_idle_is_finished_only_when_no_first_building_of_a_configured_island_and_area_can_be_upgraded()
    {
        // Two empty objects make islands 0 and 1 the configured ones. IncludeFields is needed
        // because System.Text.Json skips fields by default.
        using var world = new QuestWorld();
        world.Contexts.config.ReplaceIdleConfig(System.Text.Json.JsonSerializer.Deserialize<global::Kestrow.Features.Idle.Model.PrefabIdleConfig>(
            "{\"_idleIslands\": [{}, {}]}", new System.Text.Json.JsonSerializerOptions { IncludeFields = true })!);
        GameEntity Building(int island, int area, int index)
        {
            var building = world.Game.CreateEntity();
            building.AddIdleBuilding(island, area, index);
            return building;
        }
        // Island 1, area 3, index 0 lies at the far corner of what counts: the last configured
        // island, the last area looked at, and a first building.
        var last = Building(1, 3, 0);
        var second = Building(0, 0, 1);
        var unconfigured = Building(2, 0, 0);
        var fifthArea = Building(0, 4, 0);
        // Each of these three misses by one condition: index 1 is not a first building, island 2
        // is not configured, and area 4 is past the last area. All are upgradable, yet the idle
        // still reads as finished.
        second.isIdleStructureUpgradable = unconfigured.isIdleStructureUpgradable = fifthArea.isIdleStructureUpgradable = true;
        Assert.True(DailyQuestService.FinishedIdle());
        Assert.True(DailyQuestService.IgnoreQuestRules[QuestType.UpgradeIdleModeHouse](world.Contexts, new Quest()));

        // One upgradable building that does count is enough to reopen the idle, and the ignore
        // rule of the house task follows, so the task can be rolled again.
        last.isIdleStructureUpgradable = true;
        Assert.False(DailyQuestService.FinishedIdle());
        Assert.False(DailyQuestService.IgnoreQuestRules[QuestType.UpgradeIdleModeHouse](world.Contexts, new Quest()));
    }

    [Fact]
    public void The_stored_texts_have_their_exact_forms_and_a_restart_keeps_the_day_until_the_next_one()
    {
        using var world = new QuestWorld();
        world.Clock.LocalOffset = TimeSpan.FromHours(2);
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        var rolled = world.DailyEntity.todaysDailyQuests.Value;
        // The text is compared whole, so property names, their order and the numeric form of Type
        // are part of the stored format. Changing any of them would make progress already saved on
        // a device unreadable or different.
        var expected = "{\"DailyTasks\":[" + string.Join(",", rolled.Select(t =>
            $"{{\"Key\":\"{t.Key}\",\"Type\":{(int)t.Type},\"Progress\":0,\"Target\":{t.Target},\"Collected\":false}}")) + "]}";
        Assert.Equal(expected, world.Store.GetString("DailyQuests.Quests"));
        Assert.Equal("{\"Stars\":0,\"Collected1\":false,\"Collected2\":false,\"Collected3\":false}", world.Store.GetString("DailyQuests.State"));
        // The period start is stored as seconds since 1970 of the local wall clock, not of UTC:
        // with an offset of two hours the number is 7200 higher than the UTC one.
        var localSeconds = (long)(TestClock.Start.AddHours(2) - new DateTime(1970, 1, 1)).TotalSeconds;
        Assert.Equal(localSeconds.ToString(CultureInfo.InvariantCulture), world.Store.GetString("DailyQuest.Time"));
        Assert.Single(world.Events("daily_task_start"), e => (string)e["details"] == "daily" && (string)e["previous_progress"] == "incomplete");

        // The array is changed in place, so the Replace call after it is what tells the feature
        // that something changed and must be stored.
        rolled[0].Progress = 1;
        world.DailyEntity.ReplaceTodaysDailyQuests(rolled);
        world.DailyEntity.ReplaceDailyQuestState(15, true, false, false);
        QuestWorld.Run(tasks);
        // A restart later the same day: everything comes back and no period starts.
        world.Clock.Advance(3600);
        // One hour later is still the same local day, so the stored tasks, the 15 stars and the
        // first collected tier must all come back.
        RestartAndCheck(world, kept: true);
        // The next local day: a new set, zero state, one more start event.
        world.Clock.UtcNow = TestClock.Start.Date.AddDays(1).AddHours(-1);
        // The clock stands at 23:00 UTC of the starting date, which is 01:00 of the next day at an
        // offset of two hours. A day counted in UTC would keep the old set here.
        RestartAndCheck(world, kept: false);
    }

    [Fact]
    public void Between_periods_a_new_day_starts_at_local_midnight_after_the_clock_goes_back_and_the_weekly_set_when_it_unlocks()
    {
        using var world = new QuestWorld(level: 5);
        world.Clock.LocalOffset = TimeSpan.FromHours(2);
        var tasks = world.Start();
        QuestWorld.Run(tasks, 3);
        int Starts() => world.Events("daily_task_start").Count(e => (string)e["details"] == "daily");
        Assert.Equal(1, Starts());

        // The step is taken from the local clock, so it lands on midnight of the player's day. One
        // second before it nothing may start, even over two frames; the last second starts the new
        // day.
        var toMidnight = world.Clock.Now.Date.AddDays(1) - world.Clock.Now;
        world.Clock.Advance(toMidnight.TotalSeconds - 1);
        QuestWorld.Run(tasks, 2);
        Assert.Equal(1, Starts());
        world.Clock.Advance(1);
        QuestWorld.Run(tasks);
        Assert.Equal(2, Starts());
        Assert.Equal(QuestsHelper.CurrentPeriodStart(), world.DailyEntity.lastDailyQuests.Value);

        // Going back 86400 seconds puts the stored start a day ahead of the clock. That also
        // counts as another period, so a clock once set forward cannot hold the tasks until the
        // real date catches up.
        world.Clock.Advance(-86400);
        QuestWorld.Run(tasks);
        Assert.Equal(3, Starts());

        // A weekly period that ended while the weekly tasks were locked starts the frame the unlock level is reached.
        var weekly = world.WeeklyEntity!;
        // Eight days exceed the longest weekly period of seven, so the period is over whatever
        // weekday the clock shows.
        weekly.ReplaceLastDailyQuests(weekly.lastDailyQuests.Value - 8 * 86400);
        var ended = weekly.lastDailyQuests.Value;
        QuestWorld.Run(tasks, 2);
        // The level lock comes before the period check: an ended week is left as it stands, over
        // two frames, until the level allows a new one.
        Assert.Equal(ended, weekly.lastDailyQuests.Value);
        world.SetLevel(world.Weekly.UnlockLevel);
        QuestWorld.Run(tasks);
        Assert.Equal(QuestsHelper.CurrentPeriodStart(), weekly.lastDailyQuests.Value);
    }

    [Fact]
    public void A_first_start_below_the_weekly_level_rolls_the_day_and_leaves_the_week_unstarted_and_empty()
    {
        using var world = new QuestWorld(level: 1);
        // Guards the premise. If the shipped config unlocked the weekly tasks this early, the
        // checks below would be testing something else.
        Assert.True(world.Weekly.Enabled && world.Weekly.UnlockLevel > 2);
        QuestWorld.Run(world.Start());
        Assert.Equal(QuestsHelper.CurrentPeriodStart().ToString(CultureInfo.InvariantCulture), world.Store.GetString("DailyQuest.Time"));
        Assert.Equal(5, world.DailyEntity.todaysDailyQuests.Value.Length);
        // Zero marks a week that has not been started. As a time it lies far in the past, so the
        // first check after unlocking finds the period ended and rolls a set.
        Assert.Equal("0", world.Store.GetString("WeeklyQuest.Time"));
        Assert.Empty(world.WeeklyEntity!.todaysDailyQuests.Value);
        Assert.Equal("{\"DailyTasks\":[]}", world.Store.GetString("WeeklyQuests.Quests"));
    }

    /// <summary>
    /// Imitates a new launch on the same store. It expects the caller to have stored 15 stars, the
    /// first tier collected and some progress on a task, because the comparisons below rest on
    /// those values.
    /// </summary>
    private static void RestartAndCheck(QuestWorld world, bool kept)
    {
        var before = world.Store.GetString("DailyQuests.Quests");
        var starts = world.Events("daily_task_start").Count;
        // With the entities gone, whatever the next Start shows can come only from the store.
        foreach (var e in world.Game.GetEntities().Where(e => e.isDailyQuests || e.isWeeklyQuests)) e.Destroy();
        world.Game.isDailyQuestFirstLoot = false;
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        // The old text holds a task with progress 1 and a new roll starts at 0, so the texts
        // differ after a new day even if the same five tasks are drawn again.
        Assert.Equal(kept, world.Store.GetString("DailyQuests.Quests") == before);
        Assert.Equal(kept ? (15, true) : (0, false), (world.DailyEntity.dailyQuestState.Stars, world.DailyEntity.dailyQuestState.Collected1));
        // The events are not filtered by details, so a weekly start slipping in during the restart
        // would fail this count as well.
        Assert.Equal(starts + (kept ? 0 : 1), world.Events("daily_task_start").Count);
    }

    [Fact]
    public void A_period_start_past_2038_is_kept_in_64_bits_and_a_stored_task_without_target_takes_its_pool_target()
    {
        using var world = new QuestWorld();
        world.Clock.UtcNow = new DateTime(2040, 5, 6, 10, 0, 0, DateTimeKind.Utc);
        var start = (long)(world.Clock.UtcNow - new DateTime(1970, 1, 1)).TotalSeconds;
        // Makes sure the case is real: 6 May 2040, 10:00, is 2219911200 seconds, above the 32-bit
        // maximum of 2147483647. A cast to int anywhere on the way from the store would change the
        // value.
        Assert.True(start > int.MaxValue);
        world.Store.SetString("DailyQuest.Time", start.ToString(CultureInfo.InvariantCulture));
        // A Target of 0 stands for a stored task that has none. The target is then looked up by
        // key in the pool, giving 6, while the stored progress of 2 is kept.
        world.Store.SetString("DailyQuests.Quests", "{\"DailyTasks\":[{\"Key\":\"normal_levels_6\",\"Type\":5,\"Progress\":2,\"Target\":0,\"Collected\":false}]}");
        QuestWorld.Run(world.Start());
        Assert.Equal(start, world.DailyEntity.lastDailyQuests.Value);
        var task = Assert.Single(world.DailyEntity.todaysDailyQuests.Value);
        Assert.Equal((2, 6), (task.Progress, task.Target));
        // The stored start is the current moment, so the period is still running and loading it
        // must not be reported as a new one.
        Assert.DoesNotContain(world.Events("daily_task_start"), e => (string)e["details"] == "daily");
    }

    [Theory]
    [InlineData(2026, 3, 1, "2026-03-02")] // a Sunday start ends the next day
    [InlineData(2026, 3, 2, "2026-03-09")] // a Monday start runs a full week
    [InlineData(2026, 3, 4, "2026-03-09")]
    public void A_weekly_period_ends_at_the_next_monday(int year, int month, int day, string next)
    {
        using var world = new QuestWorld();
        world.Start();
        var weekly = world.WeeklyEntity!;
        weekly.ReplaceLastDailyQuests((long)(new DateTime(year, month, day, 15, 0, 0) - new DateTime(1970, 1, 1)).TotalSeconds);
        // The expected value is a plain date, so the period ends at midnight and the 15:00 start
        // leaves no trace in it. For the Monday row the end is seven days on, not the same day.
        Assert.Equal(DateTime.Parse(next, CultureInfo.InvariantCulture), QuestsHelper.GetQuestsUpdateDateTime(weekly));
        // A day that starts at 23:59:59 ends one second later. The end follows the calendar date
        // and is not 24 hours after the start.
        world.DailyEntity.ReplaceLastDailyQuests((long)(new DateTime(year, month, day, 23, 59, 59) - new DateTime(1970, 1, 1)).TotalSeconds);
        Assert.Equal(new DateTime(year, month, day).AddDays(1), QuestsHelper.GetQuestsUpdateDateTime(world.DailyEntity));
    }

    /// <summary>
    /// The first text names the case in the failure message; the second is the JSON of the third
    /// tier, placed behind two sound ones.
    /// </summary>
    public static TheoryData<string, string> RefusedRewards => new()
    {
        { "coins of the 32-bit maximum", "{\"CoinsMin\":10,\"CoinsMax\":2147483647}" },
        { "negative tickets", "{\"CoinsMin\":10,\"CoinsMax\":20,\"Tickets\":-500}" },
        { "a coin range upside down", "{\"CoinsMin\":50,\"CoinsMax\":10}" },
    };

    [Theory]
    [MemberData(nameof(RefusedRewards))]
    public void Remote_task_rewards_that_cannot_be_paid_keep_the_shipped_ones_with_a_line(string what, string tier)
    {
        using var world = TestWorld.Isolate();
        // The key must be set before the texts are enciphered, since ParseRewards deciphers with
        // the same one.
        VexmoorSecurity.SetKey("0123456789abcdef0123456789abcdef");
        const string sound = "{\"CoinsMin\":10,\"CoinsMax\":20}";
        using var log = new global::Kestrow.Tests.UserData.LogCapture("DailyQuestsBalancing");

        // One tier that cannot be paid refuses the whole set, so the null tells the caller to keep
        // the shipped rewards. The sound set right after it shows that the refusal comes from the
        // third tier alone.
        Assert.Null(DailyQuestsBalancing.ParseRewards(VexmoorSecurity.EncryptStringAES("{\"items\":[" + sound + "," + sound + "," + tier + "]}")));
        Assert.NotNull(DailyQuestsBalancing.ParseRewards(VexmoorSecurity.EncryptStringAES("{\"items\":[" + sound + "," + sound + "," + sound + "]}")));
        Assert.Null(DailyQuestsBalancing.ParseRewards("not enciphered"));
        // Exactly two warnings are expected, one for the refused tier and one for the text that
        // cannot be deciphered; the sound set must log none.
        Assert.True(log.Lines.Count(line => line.StartsWith("Warn|", StringComparison.Ordinal)) == 2, what);
        // The log counts tiers from 1, so the item at index 2 is reported as tier 3.
        Assert.Contains(log.Lines, line => line.Contains("reward of tier 3", StringComparison.Ordinal));
        Assert.Contains(log.Lines, line => line.Contains("rewards could not be deciphered", StringComparison.Ordinal));
    }

    [Fact]
    public void A_null_task_in_a_remote_set_costs_only_itself()
    {
        // It stopped every level start at the roll.
        using var world = TestWorld.Isolate();
        VexmoorSecurity.SetKey("0123456789abcdef0123456789abcdef");
        var text = "{\"EasyQuests\":[null,{\"Key\":\"easy_a\",\"Type\":0,\"Target\":3}],\"NormalQuests\":[],\"HardQuests\":[null]}";

        // Unlike a bad reward tier, a null task does not refuse its set: the two easy entries
        // shrink to one, the hard list to none, and the set itself is still returned.
        var set = DailyQuestsBalancing.ParseQuestVersion(VexmoorSecurity.EncryptStringAES(text))!;

        Assert.Equal(["easy_a"], set.EasyQuests.Select(q => q.Key));
        Assert.Empty(set.HardQuests);
    }

    [Fact]
    public void Coins_of_a_reward_are_one_amount_per_utc_day()
    {
        using var world = new QuestWorld();
        // Both ends of the range are included, so equal ends leave a single possible amount.
        Assert.Equal(100, DailyQuestService.GetCoinReward(100, 100));
        world.Clock.UtcNow = new DateTime(2026, 3, 2, 0, 1, 0, DateTimeKind.Utc);
        // The amount is taken from the UTC date, so 00:01 and 23:59 agree. This lets the amount be
        // asked for repeatedly during the day without changing.
        var morning = DailyQuestService.GetCoinReward(0, 50);
        world.Clock.UtcNow = new DateTime(2026, 3, 2, 23, 59, 0, DateTimeKind.Utc);
        Assert.Equal(morning, DailyQuestService.GetCoinReward(0, 50));
        // ToList runs the lambda once per day. A lazy query would move the clock again each time a
        // later assertion went through it.
        var days = Enumerable.Range(0, 60).Select(d =>
        {
            world.Clock.UtcNow = new DateTime(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc).AddDays(d);
            return DailyQuestService.GetCoinReward(0, 50);
        }).ToList();
        Assert.All(days, c => Assert.InRange(c, 0, 50));
        // The range 0 to 50 has 51 values, so more than five different ones in 60 days shows that
        // the amount really changes with the date.
        Assert.True(days.Distinct().Count() > 5);
        // The full 32-bit range overflowed in max − min: a negative amount, then an exception at the chest.
        Assert.All(days.Take(5), _ => Assert.InRange(DailyQuestService.GetCoinReward(int.MinValue, int.MaxValue), int.MinValue, int.MaxValue));
        // The distance between these ends is 4000000000, which does not fit in an int, so the
        // width has to be computed in a wider type. The var pattern matches any result and just
        // gives it a name.
        Assert.True(DailyQuestService.GetCoinReward(-2_000_000_000, 2_000_000_000) is var wide && wide != int.MinValue);
    }

    [Theory]
    [InlineData(2, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 6)] // the larger of lives + 1 and the maximum: a full player goes past it
    public void An_extra_life_gives_the_larger_of_the_lives_plus_one_and_the_maximum(int lives, int expected)
    {
        using var world = new QuestWorld();
        // The rows are measured against this maximum of 5: two lives give max(3, 5) = 5, four give
        // max(5, 5) = 5, and five give max(6, 5) = 6.
        world.Contexts.config.ReplaceChallengeConfig(ConfigProxy<IChallengeConfig>.Create(new() { [nameof(IChallengeConfig.MaxLifeAmount)] = 5 }));
        world.Game.ReplaceLife(lives);
        QuestsHelper.ClaimReward(world.Contexts, "daily_task", "", new QuestReward { ExtraLife = 1 });
        Assert.Equal(expected, world.Game.life.Value);
    }

    [Fact]
    public void A_claim_pays_todays_coins_at_once_without_flying_coins_and_a_skin_reward_without_a_locked_weekly_skin_grants_nothing()
    {
        using var world = new QuestWorld();
        var coins = world.World.Currency.Coins;
        // Equal minimum and maximum fix the payment at 40 on any date. The position is passed on
        // purpose: even with a place to fly from, no currency source entity may appear.
        QuestsHelper.ClaimReward(world.Contexts, "daily_task", "chest", new QuestReward { CoinsMin = 40, CoinsMax = 40, Skin = true }, new System.Numerics.Vector2(100, 200));
        Assert.Equal(coins + 40, world.World.Currency.Coins);
        Assert.DoesNotContain(world.Game.GetEntities(), e => e.hasCurrencySourceScreen || e.hasCurrencySourceWorld);
        // The second and third arguments of the claim end up as location and details of the one
        // currency report.
        var received = Assert.Single(world.World.Currency.Received());
        Assert.Equal(("daily_task", "chest"), ((string)received["location"], (string)received["details"]));
        Assert.DoesNotContain(world.Game.GetEntities(), e => e.hasSkinSelected);
    }

    /// <summary>
    /// The value is taken whole or not at all: from four numbers the first three are used, while an
    /// empty entry, a missing one or letters leave 5, 10 and 20 in place.
    /// </summary>
    [Theory]
    [InlineData("5;10;15;20", new[] { 5, 10, 15 })]
    [InlineData("5;;15", new[] { 5, 10, 20 })]
    [InlineData("", new[] { 5, 10, 20 })]
    [InlineData("5;10", new[] { 5, 10, 20 })] // fewer than three would fail the hard task's read later
    [InlineData("a;b;c", new[] { 5, 10, 20 })]
    public void Remote_stars_replace_the_shipped_ones_only_when_three_numbers_are_given(string remote, int[] stars)
    {
        using var world = new QuestWorld();
        // The field is private and found by name, so renaming it breaks this test at run time and
        // not at compile time. It must be filled before Start, which applies the remote value.
        typeof(ScriptableDailyQuestsConfig).GetField("_remoteStars", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(world.Daily, remote);
        var feature = world.Start();
        Assert.Equal(stars, world.Daily.Stars);
        feature.TearDown();
        // Tear-down puts the shipped stars back into the config, so a remote value does not
        // outlive the feature that applied it.
        Assert.Equal([5, 10, 20], world.Daily.Stars);
    }

    [Fact]
    public void Remote_tier_thresholds_replace_only_the_thresholds_and_the_shipped_ones_return_at_tear_down()
    {
        using var world = new QuestWorld();
        // Read before Start, because from then on the property returns the remote thresholds.
        var shipped = world.Daily.RewardTiers;
        typeof(ScriptableDailyQuestsConfig).GetField("_remoteRewardTiers", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(world.Daily, "7;70;700");
        var feature = world.Start();
        Assert.Equal([7, 70, 700], world.Daily.RewardTiers);
        // Stars and tier thresholds are separate lists in the same config; replacing one must
        // leave the other as shipped.
        Assert.Equal([5, 10, 20], world.Daily.Stars);
        feature.TearDown();
        Assert.Equal(shipped, world.Daily.RewardTiers);
    }

    /// <summary>
    /// With a split of 30, level 28 still gets the set for new players and 29 already the one for
    /// old players. A split of 1 or 0 turns the choice off, and the shipped set stays although both
    /// remote sets are filled.
    /// </summary>
    [Theory]
    [InlineData(30, 28, "new", "old")]
    [InlineData(1, 28, "shipped", "shipped")]
    [InlineData(0, 28, "shipped", "shipped")]
    public void The_task_set_follows_the_player_age_once_per_side_of_the_split_level(int split, int completed, string atStart, string afterSplit)
    {
        using var world = new QuestWorld(level: completed);
        // Each set holds one easy quest whose key is the name of the set, so the key alone tells
        // which one was applied.
        static string Set(string name) => VexmoorSecurity.EncryptStringAES(
            $"{{\"EasyQuests\":[{{\"Key\":\"{name}\",\"Type\":0,\"Target\":1}}],\"NormalQuests\":[],\"HardQuests\":[]}}");
        void Field(string name, object value) => typeof(ScriptableDailyQuestsConfig)
            .GetField(name, System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(world.Daily, value);
        Field("_oldUserStartLevel", split);
        Field("_questsNewUsers", Set("new"));
        Field("_questsOldUsers", Set("old"));
        var shipped = world.Daily.Quests[0];
        string Rolled() => ReferenceEquals(world.Daily.Quests[0], shipped) ? "shipped" : world.Daily.Quests[0].EasyQuests[0].Key;
        var tasks = world.Start();
        Assert.Equal(atStart, Rolled());

        world.SetLevel(29);
        QuestWorld.Run(tasks);
        Assert.Equal(afterSplit, Rolled());
        var applied = world.Daily.Quests[0];
        world.SetLevel(40);
        QuestWorld.Run(tasks);
        // Compares references: parsing the text again would give an equal but new object. Past the
        // split the set must stay put, or a rise in level would swap it without need.
        Assert.Same(applied, world.Daily.Quests[0]);
    }

    [Theory]
    [InlineData(20, 1)]
    [InlineData(0, 0)]
    [InlineData(45, 2)]
    public void The_balancing_group_is_the_last_one_starting_at_or_below_the_next_level(int completed, int group)
    {
        var groups = DailyQuestsBalancing.ParseGroups("1-20;21-40;41-100");
        // The next level is the completed count plus one: 20 completed means level 21 and group 1,
        // 0 means level 1 and group 0, 45 means level 46 and group 2.
        Assert.Equal(group, DailyQuestsBalancing.CurrentGroup(groups, completed));
        // Level 1 lies below both starts, so no group fits and the answer falls back to 0. The
        // range written upside down must not make the parser throw.
        Assert.Equal(0, DailyQuestsBalancing.CurrentGroup(DailyQuestsBalancing.ParseGroups("5-10;8-3"), 0));
    }

    [Fact]
    public void Cars_leaving_in_one_frame_count_once_and_progress_stops_at_the_target_and_at_collected_tasks()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        world.Game.ReplaceLevelType("Normal");
        // One task per rule: the first counts cars, the second is one short of its target, and the
        // third has been collected and must not move again.
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.Kestrow, 0, 10), Task(QuestType.CompleteLevels, 4, 5), Task(QuestType.CompleteLevels, 1, 5, collected: true)]);
        for (var i = 0; i < 3; i++) world.Game.CreateEntity().AddDriveOutCheck(default, default, default, false);
        QuestWorld.Run(tasks);
        // Adding 3 to 4 would give 7, but progress is cut at the target of 5. The collected task
        // of the same kind keeps its 1 even though it is below its target.
        DailyQuestService.ProgressType(QuestType.CompleteLevels, 3);
        var after = world.DailyEntity.todaysDailyQuests.Value;
        Assert.Equal((1, 5, 1), (after[0].Progress, after[1].Progress, after[2].Progress));
    }

    /// <summary>A car's cells as "x,y" pairs; its bounds are inclusive, so a one-cell-wide car has an area of 0.</summary>
    [Theory]
    [InlineData("0,0 1,0", false)]
    [InlineData("0,0 0,1 0,2", true)]
    [InlineData("3,5 4,5 5,5 6,5", true)]
    [InlineData("0,0 1,0 0,1 1,1", false)]
    [InlineData("0,0 1,0 2,0 0,1 1,1 2,1", true)]
    public void A_car_longer_than_two_cells_counts_as_long_whatever_its_width(string cells, bool isLong)
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        world.Game.ReplaceLevelType("Normal");
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.UnlockShortCars, 0, 10), Task(QuestType.UnlockLongCars, 0, 10)]);
        var car = world.Game.CreateEntity();
        // Inclusive bounds measure one less than the cells they cover: x from 3 to 6 gives a size
        // of 3 for a car of four cells. A length test on the bounds has to allow for that.
        car.AddBounds(cells.Split(' ').Select(c => c.Split(',')).Select(c => new Platform.Mathematics.Vector2Int(int.Parse(c[0], CultureInfo.InvariantCulture), int.Parse(c[1], CultureInfo.InvariantCulture))).GetBounds());
        car.AddDriveOutCheck(default, default, default, false);
        QuestWorld.Run(tasks);
        var after = world.DailyEntity.todaysDailyQuests.Value;
        // The longer side decides, not the number of cells: two by two is four cells and still
        // short, two by three is long. A car moves exactly one of the two tasks.
        Assert.Equal((isLong ? 0 : 1, isLong ? 1 : 0), (after[0].Progress, after[1].Progress));
    }

    [Fact]
    public void Nothing_progresses_while_the_tasks_are_off_and_a_finished_daily_task_counts_for_the_weekly_ones()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        world.WeeklyEntity!.ReplaceTodaysDailyQuests([Task(QuestType.CompleteDailyTasks, 0, 10)]);
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.EarnCoins, 0, 10, key: "easy_coins")]);
        // Lets the feature take in both replaced sets at zero progress before the daily task is
        // finished.
        QuestWorld.Run(tasks);
        DailyQuestService.ProgressType(QuestType.EarnCoins, 10);
        QuestWorld.Run(tasks);
        // Finishing a daily task is enough for the weekly count; it has not been collected here.
        // The step is made by the feature, so it shows after a Run and not right after
        // ProgressType.
        Assert.Equal(1, world.WeeklyEntity.todaysDailyQuests.Value[0].Progress);

        typeof(ScriptableDailyQuestsConfig).GetField("_dailyQuestsEnabled", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!.SetValue(world.Daily, false);
        // A new task with no progress, so the check below cannot be confused by the finished one
        // before it.
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.EarnCoins, 0, 10, key: "easy_coins2")]);
        DailyQuestService.ProgressType(QuestType.EarnCoins, 10);
        Assert.Equal(0, world.DailyEntity.todaysDailyQuests.Value[0].Progress);
    }

    [Fact]
    public void Collecting_adds_stars_until_the_bar_is_full_then_pays_coins_and_reports_the_stars_of_the_task()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        // At 45 stars the bar is not yet full, so the whole 10 is added and the total may pass 50;
        // it is not cut there.
        world.DailyEntity.ReplaceDailyQuestState(45, true, true, false);
        Assert.Equal(10, DailyQuestCollecting.Collect(world.Contexts, world.DailyEntity, 1, default));
        Assert.Equal(55, world.DailyEntity.dailyQuestState.Stars);
        var coins = world.World.Currency.Coins;
        // At 55 the bar is full: the stars stay and the replacement coins are paid. The return
        // value is still the 10 stars of the task, so a report built from it does not show that
        // coins were given.
        Assert.Equal(10, DailyQuestCollecting.Collect(world.Contexts, world.DailyEntity, 1, default));
        Assert.Equal((55, coins + world.Daily.StarReplacementCoinReward), (world.DailyEntity.dailyQuestState.Stars, world.World.Currency.Coins));
    }

    [Theory]
    [InlineData(49, "incomplete")]
    [InlineData(50, "complete")]
    [InlineData(55, "incomplete")]
    public void The_complete_event_says_complete_only_at_exactly_fifty_stars_and_names_its_second_progress_entry_apart(int stars, string progress)
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        var rolled = world.DailyEntity.todaysDailyQuests.Value;
        // One collected task is what makes the completion order 1, so the flag has to be set
        // before the event is sent.
        rolled[0].Collected = true;
        world.DailyEntity.ReplaceDailyQuestState(stars, false, false, false);
        Tracking.Instance!.TrackDailyTaskComplete(world.DailyEntity, 0, rolled[0].Key, 5);
        var e = Assert.Single(world.Events("daily_task_complete"));
        Assert.Equal((progress, 1, "star", 5), ((string)e["daily_progress"], Convert.ToInt32(e["completion_order"]), (string)e["reward_type"], Convert.ToInt32(e["reward_amount"])));
        // The first-loot entry is sent as the text true or false, not as a bool, and follows the
        // same exact comparison with 50: at 55 it says false again.
        Assert.Equal(stars == 50 ? "true" : "false", e["daily_progress_first_loot"]);
    }

    [Fact]
    public void A_weekly_completion_says_weekly_but_dates_from_the_daily_period_with_its_entries_in_order_and_typed()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        var weekly = Assert.IsType<GameEntity>(world.WeeklyEntity);
        // Two different starts show which one the event uses: 1000 comes from the daily entity
        // although the weekly one is being reported.
        world.DailyEntity.ReplaceLastDailyQuests(1_000L);
        weekly.ReplaceLastDailyQuests(2_000L);
        Tracking.Instance!.TrackDailyTaskComplete(weekly, 2, "weekly_task", 7);

        var sent = world.World.Currency.Analytics.Events.Single(e => e.Name == "daily_task_complete").Parameters;
        // The version and event_index entries are left out so that the list below holds just the
        // ones this event brings, compared in their order.
        var own = sent.Where(p => p.Name is not ("version" or "event_index")).ToList();
        Assert.Equal(
            ["event_start_ts", "total_duration", "time_remain", "task_name", "difficulty_type", "reward_type", "reward_amount",
             "completion_order", "daily_progress", "daily_progress_first_loot", "details"],
            own.Select(p => p.Name));
        var e = own.ToDictionary(p => p.Name, p => p.Value);
        // The long cast unboxes the value and so checks its type too: a boxed int would throw here
        // even if the number were right.
        Assert.Equal((1_000L, "weekly", "hard", "weekly_task"), ((long)e["event_start_ts"], (string)e["details"], (string)e["difficulty_type"], (string)e["task_name"]));
        Assert.IsType<double>(e["total_duration"]);
        Assert.IsType<double>(e["time_remain"]);
    }

    [Fact]
    public void Every_task_and_tier_collected_flags_the_entity_and_a_claimed_tier_opens_the_weekly_reward_popup()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        // The second task has reached its target but is not collected, so the set is not complete
        // and the notification is due.
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.Kestrow, 3, 3, collected: true), Task(QuestType.BumpCars, 3, 3)]);
        world.DailyEntity.ReplaceDailyQuestState(50, true, true, true);
        QuestWorld.Run(tasks);
        Assert.False(world.DailyEntity.isDailyQuestsCompleted);
        Assert.True(DailyQuestService.DailyQuestNotification());
        world.DailyEntity.ReplaceTodaysDailyQuests([Task(QuestType.Kestrow, 3, 3, collected: true), Task(QuestType.BumpCars, 3, 3, collected: true)]);
        QuestWorld.Run(tasks);
        Assert.True(world.DailyEntity.isDailyQuestsCompleted);

        // Setting the loot component is the request to show a claimed tier; the popup is made by
        // the feature in the next Run.
        world.DailyEntity.ReplaceDailyQuestLoot(2);
        QuestWorld.Run(tasks);
        var popup = Assert.Single(world.Game.GetEntities(), e => e.hasTargetQuests);
        Assert.Equal((DailyQuestViews.QuestsRewardPopup, true), (popup.asset.Value, popup.isHidePopupBackground));
    }

    [Fact]
    public void Level_starts_plan_the_reminders_for_this_evening_tomorrow_morning_and_the_week()
    {
        using var world = new QuestWorld();
        world.Clock.UtcNow = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc); // a Sunday
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        world.Game.ReplaceStartLevel(20);
        QuestWorld.Run(tasks);
        // Delivery times are local wall-clock times. Seen from Sunday 1 March at 9:00, the weekly
        // reminders fall on Monday noon, Thursday noon and the following Sunday at 10:00.
        Assert.Equal(new DateTime(2026, 3, 1, 18, 0, 0), world.Delivery(301));
        Assert.Equal(new DateTime(2026, 3, 2, 10, 0, 0), world.Delivery(300));
        Assert.Equal((new DateTime(2026, 3, 2, 12, 0, 0), new DateTime(2026, 3, 5, 12, 0, 0), new DateTime(2026, 3, 8, 10, 0, 0)),
            (world.Delivery(700), world.Delivery(701), world.Delivery(702)));

        world.SetLevel(1);
        // The level start is removed and set again so that the second start arrives as an added
        // component.
        world.Game.RemoveStartLevel();
        world.Game.ReplaceStartLevel(1);
        QuestWorld.Run(tasks);
        // A start at level 1 does not just skip planning: the five reminders planned before must
        // be withdrawn, the daily ones included.
        Assert.All(new[] { 300, 301, 700, 701, 702 }, id => Assert.Null(world.Delivery(id)));
    }

    [Fact]
    public void A_level_start_plans_again_only_the_reminders_that_changed_and_cancels_those_it_no_longer_plans()
    {
        using var world = new QuestWorld();
        world.Clock.UtcNow = new DateTime(2026, 3, 1, 9, 0, 0, DateTimeKind.Utc); // a Sunday
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        void StartLevel()
        {
            // The check is needed for the first call, when there is no StartLevel to remove yet.
            if (world.Game.hasStartLevel) world.Game.RemoveStartLevel();
            world.Game.ReplaceStartLevel(20);
            QuestWorld.Run(tasks);
        }
        StartLevel();
        // A copy, because the pending list itself changes with later level starts and would then
        // be compared with itself.
        var planned = world.Notifications.PendingNotifications.ToList();
        Assert.Equal(5, planned.Count);
        var scheduled = 0;
        // Subscribed after the first planning, so the counter sees just what later starts schedule
        // again.
        world.Notifications.Scheduled += () => scheduled++;

        StartLevel();
        Assert.Equal(0, scheduled);
        Assert.Equal(planned, world.Notifications.PendingNotifications);

        // Past six the evening reminder is no longer planned; the others stay as they are.
        world.Clock.UtcNow = new DateTime(2026, 3, 1, 19, 0, 0, DateTimeKind.Utc);
        StartLevel();
        Assert.Equal(0, scheduled);
        Assert.Null(world.Delivery(301));
        Assert.Equal(planned.Where(n => n.Id != 301), world.Notifications.PendingNotifications);

        // The next morning moves the daily ones; the week's stay.
        world.Clock.UtcNow = new DateTime(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);
        StartLevel();
        // The counter has stood at 0 until now, so the two are this step's: the evening reminder
        // cancelled at 19:00 is planned anew, and the morning one moves from 2 to 3 March.
        Assert.Equal(2, scheduled);
        Assert.Equal((new DateTime(2026, 3, 2, 18, 0, 0), new DateTime(2026, 3, 3, 10, 0, 0)), (world.Delivery(301), world.Delivery(300)));
        Assert.All(planned.Where(n => n.Id >= 700), n => Assert.Contains(n, world.Notifications.PendingNotifications));
    }

    [Fact]
    public void Reminders_whose_time_has_passed_are_not_planned_so_they_never_fall_due_over_the_game()
    {
        using var world = new QuestWorld();
        world.Clock.UtcNow = new DateTime(2026, 3, 4, 19, 0, 0, DateTimeKind.Utc); // a Wednesday evening
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        world.Game.ReplaceStartLevel(20);
        QuestWorld.Run(tasks);
        // At 19:00 on Wednesday, today's 18:00 and Monday's noon have passed. Both are left out
        // and are not moved to a later day.
        Assert.Equal((null, null), (world.Delivery(301), world.Delivery(700)));
        Assert.Equal((new DateTime(2026, 3, 5, 10, 0, 0), new DateTime(2026, 3, 5, 12, 0, 0), new DateTime(2026, 3, 8, 10, 0, 0)),
            (world.Delivery(300), world.Delivery(701), world.Delivery(702)));
    }

    [Fact]
    public void A_new_week_sets_the_marker_rolls_the_second_tier_by_the_week_start_and_the_last_skin_turns_the_top_tier_into_tickets()
    {
        using var world = new QuestWorld();
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        Assert.True(world.Contexts.gameState.haveNotSeenWeeklyTasksThisWeek);
        // The marker is stored as 1 as well as set in the game state, so it outlasts a restart
        // before the player has looked at the week.
        Assert.Equal(1, world.Store.GetInt("WeeklyQuest.HaveNotSeenThisWeek"));
        var second = world.Weekly.Rewards[1];
        // The second tier gives one booster, either a move or time, never both.
        Assert.Equal(1, second.ExtraMove + second.ExtraTime);
        // The choice is seeded with the start of the week, so a restart within the same week gives
        // the same booster. The unchecked cast keeps the low 32 bits of a start that no longer
        // fits in an int.
        var expectMove = new RandomService(unchecked((int)world.WeeklyEntity!.lastDailyQuests.Value)).Bool(0.5f);
        Assert.Equal(expectMove ? 1 : 0, second.ExtraMove);
        // No weekly skin in this small world: the top tier is 3 tickets and boosters.
        var top = world.Weekly.Rewards[^1];
        Assert.Equal((false, 3), (top.Skin, top.Tickets));
        Assert.Equal(2, top.ExtraMove + top.ExtraTime);
    }

    /// <summary>Four weekly-task skins, the first <paramref name="owned"/> owned; the catalogue entry says Money, the entity's own unlock type counts.</summary>
    private static GameEntity[] WeeklySkins(QuestWorld world, int owned) => Enumerable.Range(0, 4).Select(order =>
    {
        var skin = world.Game.CreateEntity();
        skin.AddSkinId("weekly" + order);
        skin.AddSkinType("Car");
        skin.AddSkinData(new global::Kestrow.Features.Skins.Catalogue.Model.EnvironmentSkinData { Id = "weekly" + order, UnlockOrder = order, UnlockType = global::Kestrow.Features.Skins.Catalogue.Model.SkinUnlockType.Money });
        skin.AddSkinUnlockType(QuestsHelper.WeeklySkinRewardUnlockType);
        skin.AddSkinUnlockOrder(order);
        // With 3 owned, orders 0 to 2 are unlocked and order 3 is the next one to win.
        skin.isSkinUnlocked = order < owned;
        return skin;
    }).ToArray();

    [Fact]
    public void The_top_weekly_tier_follows_the_series_and_a_collected_skin_whose_record_was_lost_comes_back_at_the_next_start()
    {
        using var world = new QuestWorld();
        var skins = WeeklySkins(world, owned: 3);
        var tasks = world.Start();
        QuestWorld.Run(tasks);
        Assert.Equal(3, world.Contexts.gameState.weeklyQuestsSkinRewardIndex.Value);
        var top = world.Weekly.Rewards[^1];
        Assert.Equal((true, 0, 0, 0), (top.Skin, top.Tickets, top.ExtraMove, top.ExtraTime));
        // The entity and the config must share one array, so that a change of the top tier is seen
        // by both.
        Assert.Same(world.Weekly.Rewards, world.WeeklyEntity!.questsGroupRewards.Value);

        QuestsHelper.ClaimReward(world.Contexts, "weekly_task", "chest", top);
        QuestWorld.Run(tasks);
        Assert.True(skins[3].isSkinUnlocked);
        // Read again after the run, because the claim used up the last locked skin and the tier is
        // then given new contents.
        top = world.Weekly.Rewards[^1];
        Assert.Equal((false, 3, 2), (top.Skin, top.Tickets, top.ExtraMove + top.ExtraTime));

        // Losing the skin again turns the tier back; the collected top tier then gives it back at the next start-up.
        world.WeeklyEntity.ReplaceDailyQuestState(world.WeeklyEntity.dailyQuestState.Stars, true, true, true);
        // The skin is locked while the state still says the top tier was collected, which is the
        // mismatch the next start has to repair.
        skins[3].isSkinUnlocked = false;
        QuestWorld.Run(tasks);
        Assert.Equal((true, 0), (world.Weekly.Rewards[^1].Skin, world.Weekly.Rewards[^1].Tickets));
        foreach (var e in world.Game.GetEntities().Where(e => e.isDailyQuests || e.isWeeklyQuests)) e.Destroy();
        QuestWorld.Run(world.Start());
        // The third collected flag in the stored state is the evidence that the skin at the
        // current index was won, so the start unlocks it again.
        Assert.All(skins, s => Assert.True(s.isSkinUnlocked));
        Assert.Equal(3, world.Contexts.gameState.weeklyQuestsSkinRewardIndex.Value);
    }

    [Fact]
    public void While_the_weekly_tasks_are_locked_by_level_the_marker_stays_off_and_the_skin_index_keeps_its_stored_value()
    {
        using var world = new QuestWorld(level: 1);
        WeeklySkins(world, owned: 2);
        // Two owned skins would put the index at 2; the stored 1 differs on purpose, so an index
        // computed anew while the tasks are locked would be noticed.
        world.Store.SetInt(WeeklyQuestsSkinRewardIndexUserDataSystem.GameKey, 1);
        var tasks = world.Start();
        QuestWorld.Run(tasks, 2);
        Assert.False(world.Contexts.gameState.haveNotSeenWeeklyTasksThisWeek);
        Assert.Equal(1, world.Contexts.gameState.weeklyQuestsSkinRewardIndex.Value);
    }
}
