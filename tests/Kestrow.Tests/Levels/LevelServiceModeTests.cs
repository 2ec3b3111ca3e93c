/*
 * Checks the rules LevelService applies to the level modes: event windows and rewards, stored play
 * records, progress past the authored track and time-trial limits, plus the score reset of
 * StartRoundSystem. LevelService is static and works on Contexts.sharedInstance, so tests that
 * need game state pass a CurrencyWorld through Use, seed its components or stores, call the
 * service and read the components back. Their finally blocks clear the shared instance before the
 * world is disposed, so no later test meets a dead world.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;

namespace Kestrow.Tests.Levels;

public class LevelServiceModeTests
{
    /// <summary>
    /// A record of level 4 with type Normal. The tests put it under the keys of several modes,
    /// which shows that the mode in play, not the stored type, decides the resulting type.
    /// </summary>
    private static readonly string Stored = PlayRecordJson.Write(4, "Normal", new LevelMetaData { Fails = 2, Retries = 1 });

    /// <summary>
    /// The form is year-month-day, a comma, then a 24-hour time with two-digit hours and minutes.
    /// The Kind is checked on its own because DateTime equality compares ticks only.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24,18:05", 2026, 12, 24, 18, 5)]
    [InlineData("2027-01-01,00:00", 2027, 1, 1, 0, 0)]
    public void Event_times_are_read_as_local_times_of_the_exact_form(string text, int year, int month, int day, int hour, int minute)
    {
        var time = LevelService.ParseEventTime(text);

        Assert.Equal(new DateTime(year, month, day, hour, minute, 0, DateTimeKind.Local), time);
        Assert.Equal(DateTimeKind.Local, time.Kind);
    }

    /// <summary>
    /// One deviation per row: a space for the comma, another date order, added seconds, and a
    /// 12-hour time with a one-digit hour.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24 18:05")]
    [InlineData("24.12.2026,18:05")]
    [InlineData("2026-12-24,18:05:30")]
    [InlineData("2026-12-24,6:05 PM")]
    public void Event_times_of_another_form_are_refused(string text) =>
        Assert.Throws<FormatException>(() => LevelService.ParseEventTime(text));

    [Fact]
    public void Event_times_and_rewards_come_from_the_event_configuration_and_have_open_bounds_without_one()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            // With no configuration the window spans all of DateTime, so a missing setting does
            // not close the event, while an unreadable one does.
            Assert.Equal(DateTime.MinValue, LevelService.GetEventStartTime());
            Assert.Equal(DateTime.MaxValue, LevelService.GetEventEndTime());
            // A reward of -1 means that there is none, which keeps it apart from a configured
            // reward of 0.
            Assert.Equal(-1, LevelService.GetEventLevelFallbackCurrency(0));
            Assert.Equal(-1, LevelService.GetEventLevelRepeatCurrency(0));

            world.Contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new()
            {
                ["EventStartTime"] = "2026-12-20,09:00",
                ["EventEndTime"] = "2026-12-31,23:59",
                ["GoldFallbackCurrency"] = 300, ["SilverFallbackCurrency"] = 200, ["BronzeFallBackCurrency"] = 100,
                ["GoldRepeatCurrency"] = 30, ["SilverRepeatCurrency"] = 20, ["BronzeRepeatCurrency"] = 10,
            }));

            Assert.Equal(new DateTime(2026, 12, 20, 9, 0, 0, DateTimeKind.Local), LevelService.GetEventStartTime());
            Assert.Equal(new DateTime(2026, 12, 31, 23, 59, 0, DateTimeKind.Local), LevelService.GetEventEndTime());
            // The argument is a rank: 0 is gold, 1 silver, 2 bronze. Ranks outside that range,
            // here 3 and -1, give -1 instead of throwing.
            Assert.Equal(new[] { 300, 200, 100, -1, -1 }, new[] { 0, 1, 2, 3, -1 }.Select(LevelService.GetEventLevelFallbackCurrency));
            Assert.Equal(new[] { 30, 20, 10, -1, -1 }, new[] { 0, 1, 2, 3, -1 }.Select(LevelService.GetEventLevelRepeatCurrency));

            // A malformed window keeps the event shut instead of failing its readers.
            world.Contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new()
            {
                ["EventStartTime"] = "soon",
                ["EventEndTime"] = "2026-12-31 23:59",
            }));
            // The extremes are swapped compared with the case of no configuration: a start at
            // MaxValue and an end at MinValue leave no moment inside the window.
            Assert.Equal(DateTime.MaxValue, LevelService.GetEventStartTime());
            Assert.Equal(DateTime.MinValue, LevelService.GetEventEndTime());

            // Read every frame, a bad value logged four Errors a frame (a megabyte one wrote 25 MB of log): one line
            // per bad value, escaped and cut short.
            using var log = new LogCapture(nameof(LevelService));
            // The leading line break would split the log entry if written raw, and the million
            // digits would swell it if written whole.
            var huge = "\n[Error] forged " + new string('9', 1024 * 1024);
            world.Contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new() { ["EventStartTime"] = huge, ["EventEndTime"] = huge }));
            for (var frame = 0; frame < 600; frame++)
            {
                _ = LevelService.GetEventStartTime();
                _ = LevelService.GetEventEndTime();
            }
            // 600 frames with two reads each make 1,200 reads of one bad text. Both settings hold
            // that text, so they share a single line.
            var line = Assert.Single(log.Lines);
            // The failure message is itself cut to 100 characters, so a failing run does not print
            // the megabyte value.
            Assert.True(line.Length < 400 && !line.Contains('\n'), line[..Math.Min(line.Length, 100)]);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void An_event_window_that_ends_before_it_starts_is_refused_once_and_the_event_never_runs_or_counts_down()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            using var log = new LogCapture(nameof(LevelService));
            world.Contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new()
            {
                ["EventStartTime"] = "2099-12-20,09:00",
                ["EventEndTime"] = "2026-01-01,00:00",
            }));
            // This moment lies after the configured end and before the configured start. Taken as
            // written, the 2099 start would count as upcoming and show a countdown for decades.
            var now = new DateTime(2026, 6, 1, 12, 0, 0, DateTimeKind.Local);
            for (var frame = 0; frame < 60; frame++)
            {
                var (start, end) = (LevelService.GetEventStartTime(), LevelService.GetEventEndTime());
                Assert.False(EventWindow.IsUpcoming(now, start));
                Assert.False(EventWindow.IsRunning(now, start, end));
            }
            // The 60 frames read both ends each time, yet the refusal is logged once.
            Assert.Contains("not after it starts", Assert.Single(log.Lines));

            // A window from the calendar's first day to its last runs, its ends kept clear of the calendar's edges.
            world.Contexts.config.ReplaceEventLevelsConfig(ConfigProxy<IEventLevelsConfig>.Create(new()
            {
                ["EventStartTime"] = "0001-01-01,00:00",
                ["EventEndTime"] = "9999-12-31,23:59",
            }));
            Assert.True(EventWindow.IsRunning(now, LevelService.GetEventStartTime(), LevelService.GetEventEndTime()));
            // The result is discarded because the check is that nothing is thrown: AddDays raises
            // ArgumentOutOfRangeException past the year 9999, which an end left at 9999-12-31
            // would reach.
            _ = LevelService.GetEventEndTime().AddDays(30);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void Mode_records_are_taken_from_their_stores_when_they_belong_to_the_level_and_fresh_otherwise()
    {
        using var world = Use(new CurrencyWorld());
        using var engineLog = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        try
        {
            var game = world.Game;
            // The stores differ by mode: the challenge record is an object in the user data, while
            // the event and rescue records are plain strings in the key-value store.
            world.UserData.SetObject("Kestrow.C.4", new PlayerChallengeSave { metaData = Stored });
            world.Store.SetString("Kestrow.Level.Event.4.MetaData", Stored);
            world.Store.SetString("Kestrow.Level.YellingMan.4.MetaData", Stored);
            world.Store.SetString("Kestrow.Level.Event.5.MetaData", "{not json");

            foreach (var (initialize, type) in new (Action<int>, string)[]
            {
                (LevelService.InitializeChallengeMetaData, "Challenge"),
                (LevelService.InitializeEventLevelMetaData, "Event"),
                (LevelService.InitializeUnblockMetaData, "Freebus"),
            })
            {
                initialize(4);
                // Fails 2 and Retries 1 come from the stored text, but the type is the mode's own
                // although the text says Normal.
                Assert.Equal((4, type, 2, 1), (game.currentLevelMetaData.Level, game.currentLevelMetaData.Type,
                    game.currentLevelMetaData.Data.Fails, game.currentLevelMetaData.Data.Retries));

                // No record of level 5 (or an unreadable one): a fresh record of that level and type.
                initialize(5);
                // Level 5 covers both ways to a fresh record: the event store holds broken JSON
                // for it, the other two hold nothing. Neither may carry over the counts of level
                // 4, which is still the current record at this point.
                Assert.Equal((5, type, 0, 0), (game.currentLevelMetaData.Level, game.currentLevelMetaData.Type,
                    game.currentLevelMetaData.Data.Fails, game.currentLevelMetaData.Data.Retries));
            }
            // The rescue mode writes the text it found to the engine log.
            Assert.Contains(engineLog.Lines, line => line.Contains(Stored));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    /// <summary>
    /// Below the cap the level asked for follows the highest level: with highest 40 and completed
    /// 38, "current" starts 40. At the cap it follows the completed count, so highest 99 and
    /// completed 120 start 120. "previous" lowers both numbers by one but not below 0: highest 10
    /// and completed 4 give level 9 and a count of 3.
    /// </summary>
    [Theory]
    // count, highest, completed, call, completed after, level asked for
    [InlineData(100, 99, 120, "next", 121, 121)]
    [InlineData(100, 99, 120, "current", 120, 120)]
    [InlineData(100, 40, 40, "next", 41, 41)]
    [InlineData(100, 40, 38, "current", 38, 40)]
    [InlineData(100, 10, 10, "previous", 9, 9)]
    [InlineData(100, 10, 4, "previous", 3, 9)]
    [InlineData(100, 0, 0, "previous", 0, 0)]
    public void Progress_moves_on_from_the_highest_level_and_counts_on_past_the_authored_track(
        int count, int highest, int completed, string call, int completedAfter, int started)
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            game.ReplaceLevelCount(count);
            game.ReplaceHighestLevel(highest);
            game.ReplaceCompletedLevels(completed);
            // Levels count from 0, so with 100 levels the cap is reached at highest level 99.
            Assert.Equal(highest >= count - 1, LevelService.IsAtLevelCap);

            (call switch { "next" => (Action)LevelService.StartNextLevel, "current" => LevelService.StartCurrentLevel, _ => LevelService.StartPreviousLevel })();

            Assert.Equal(completedAfter, game.completedLevels.Value);
            // The service only leaves a request entity; no system runs here to build the level.
            Assert.Equal(started, Assert.Single(game.GetEntities(), e => e.hasStartLevel).startLevel.Value);
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void A_start_below_level_0_starts_level_0_and_caps_the_highest_level_at_the_level_count()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            game.ReplaceLevelCount(10);
            world.Contexts.config.ReplaceLevelConfig(ConfigProxy<global::Kestrow.Levels.ILevelConfig>.Create(new() { ["RemovedLowerLevels"] = 0.25f }));
            // A quarter of 10 levels is 2.5, which becomes 2 whole levels left out, and the other
            // 8 repeat.
            Assert.Equal((2, 8), (LevelService.RemovedLowerLevels, LevelService.RepeatingLevelCount));

            LevelService.StartLevel(-3);
            Assert.Equal((0, 0, 0), (game.highestLevel.Value, game.completedLevels.Value, game.startLevel.Value));
            LevelService.StartLevel(25);
            // The highest level stops at the count, 10, while the completed count and the
            // requested level keep the full 25. Those two carry progress beyond the authored
            // track.
            Assert.Equal((10, 25, 25), (game.highestLevel.Value, game.completedLevels.Value, game.startLevel.Value));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void The_stored_normal_record_is_written_to_the_engine_log_and_an_unreadable_one_keeps_the_record_in_play()
    {
        using var world = Use(new CurrencyWorld());
        using var engineLog = new LogCapture(Platform.Logging.EngineLog.LoggerName);
        try
        {
            var game = world.Game;
            world.UserData.SetString(LevelService.LevelMetaDataKey, Stored);
            LevelService.InitializeMetaData(4);
            Assert.Equal((4, "Normal", 2), (game.currentLevelMetaData.Level, game.currentLevelMetaData.Type, game.currentLevelMetaData.Data.Fails));
            Assert.Contains(engineLog.Lines, line => line.Contains(Stored));

            // LoadMetaData leaves the current record untouched when the text cannot be read, so a
            // damaged save does not wipe the fails counted in play.
            world.UserData.SetString(LevelService.LevelMetaDataKey, "{not json");
            LevelService.LoadMetaData();
            Assert.Equal((4, 2), (game.currentLevelMetaData.Level, game.currentLevelMetaData.Data.Fails));
            LevelService.InitializeMetaData(5);
            // Moving to another level cannot keep the old record, so the same unreadable text now
            // leads to a fresh one with no fails.
            Assert.Equal((5, 0), (game.currentLevelMetaData.Level, game.currentLevelMetaData.Data.Fails));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void A_restarted_time_trial_stage_gets_back_the_limits_it_started_with()
    {
        using var world = Use(new CurrencyWorld());
        try
        {
            var game = world.Game;
            game.ReplaceTimeTrialCompletedLevels(2);
            game.ReplaceCurrentTimeTrialSubLevel(1);
            game.ReplaceTimeTrialTimer(30f);
            LevelService.SaveStateOnStartStage();
            // No move limit has been set yet, and the snapshot marks that with -1 moves.
            Assert.Equal((-1, 30f), (game.timeTrialsLimitationStateOnStageStart.Moves, game.timeTrialsLimitationStateOnStageStart.Time));

            game.ReplaceTimeTrialTimer(4f);
            game.ReplaceTimeTrialRemainingMoves(3);
            LevelService.RestartTimeTrialSubLevel();

            Assert.Equal(30f, game.timeTrialTimer.Value);
            // A snapshot of -1 moves is not written back, so the 3 moves set since then stay while
            // the timer returns to 30.
            Assert.Equal(3, game.timeTrialRemainingMoves.Value);
            var request = Assert.Single(game.GetEntities(), e => e.hasCreateTimeTrialSubLevel).createTimeTrialSubLevel;
            // The request takes its level from the completed trial count, 2, and its stage from
            // the current sub level, 1.
            Assert.Equal((2, 1), (request.Level, request.SubLevel));

            game.ReplaceTimeTrialRemainingMoves(7);
            LevelService.SaveStateOnStartStage();
            game.ReplaceTimeTrialRemainingMoves(0);
            game.ReplaceTimeTrialTimer(1f);
            LevelService.RestoreStateOnStartStage();
            // This time the snapshot was taken with 7 moves set, so both limits come back over the
            // spent values 0 and 1.
            Assert.Equal((7, 30f), (game.timeTrialRemainingMoves.Value, game.timeTrialTimer.Value));
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = null!;
        }
    }

    [Fact]
    public void A_round_start_resets_the_score_once_until_the_round_ends()
    {
        var contexts = new global::Kestrow.Contexts();
        var system = new StartRoundSystem(contexts);
        contexts.gameState.ReplaceScore(12);
        contexts.gameState.isStartRound = true;
        system.Execute();
        Assert.Equal(0, contexts.gameState.score.Value);
        Assert.True(contexts.gameState.isRoundStarted);

        // The request flag is lowered and raised to ask for a second start. isRoundStarted is
        // still set from the first, so the score of 5 must survive.
        contexts.gameState.isStartRound = false;
        contexts.gameState.ReplaceScore(5);
        contexts.gameState.isStartRound = true;
        system.Execute();
        Assert.Equal(5, contexts.gameState.score.Value);
    }

    /// <summary>
    /// Hands the same world back so that the call fits in a using declaration. The caller must
    /// clear sharedInstance itself, in its finally block.
    /// </summary>
    private static CurrencyWorld Use(CurrencyWorld world)
    {
        global::Kestrow.Contexts.sharedInstance = world.Contexts;
        return world;
    }
}
