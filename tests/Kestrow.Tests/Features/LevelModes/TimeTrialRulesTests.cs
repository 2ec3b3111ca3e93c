/*
 * Checks the time-trial rules without starting the game: choosing a trial from the config,
 * recording retried stages, building event bundles, formatting the timer, filling the slider,
 * naming ad places and spending moves. Most tests call static helpers with plain values or a bare
 * context. The last one runs three systems by hand in a fixed order to show when an empty move
 * budget fails the level. Each test runs inside its own TestWorld, because the retry record is
 * static and would otherwise carry over.
 */
using Kestrow.Features.LevelModes;
using Kestrow.Features.LevelModes.Model;
using Kestrow.Features.LevelModes.TimeTrials;
using Kestrow.Features.LevelModes.TimeTrials.Model;
using Kestrow.Features.LevelModes.TimeTrials.Systems;
using Kestrow.Puzzle.Completion.Systems;
using Kestrow.Features.LevelModes.TimeTrials.Views;
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;
using Kestrow.Tests.UserData.Currency;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Tests.Features.LevelModes;

/// <summary>The time-trial lookups, the retry record and the event bundles.</summary>
public sealed class TimeTrialRulesTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets a world of its
    /// own, and Dispose ends it.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Builds a config with a single progression, so version 0 is the only one inside the list.
    /// Config(0, 1, 2, 3) holds three trials with one, two and three stages.
    /// </summary>
    private static ITimeTrialsConfig Config(int version, params int[] stagesPerTrial) =>
        ConfigProxy<ITimeTrialsConfig>.Create(new Dictionary<string, object?>
        {
            ["LevelsVersion"] = version,
            ["LevelProgressions"] = new List<LevelTimeTrialLeveDataProgression>
            {
                new()
                {
                    Progression = stagesPerTrial.Select(n => new TimeTrialLeveData { Levels = Enumerable.Range(0, n).Select(i => new AssetReference("Stage " + i)).ToList() }).ToList(),
                },
            },
        });

    [Fact]
    public void Trials_repeat_past_the_last_and_a_levels_version_outside_the_list_is_logged_and_falls_back()
    {
        var config = Config(0, 1, 2, 3);
        // With three trials, number 7 wraps to index 1, as 7 mod 3 is 1, and that trial has two
        // stages. Number -1 gives the trial with three stages, the last one.
        Assert.Equal(2, TimeTrialHelper.Trial(config, 7).StageCount);
        Assert.Equal(3, TimeTrialHelper.Trial(config, -1).StageCount);
        using var log = new LogCapture(nameof(TimeTrialHelper));
        // Version 4 lies outside the one-entry list, so the existing progression of three trials
        // is returned and the log names the version asked for.
        Assert.Equal(3, TimeTrialHelper.GetCurrentLevelProgression(Config(4, 1, 2, 3)).Count);
        Assert.Contains(log.Lines, l => l.Contains("levels version 4", StringComparison.Ordinal));
        // A progression without trials gives a trial of zero stages and does not throw.
        Assert.Equal(0, TimeTrialHelper.Trial(Config(0), 3).StageCount);
    }

    [Fact]
    public void Failed_stages_are_listed_per_trial_until_a_trial_completes()
    {
        // The arguments are the trial and the stage. A stage failed twice is listed twice, in
        // order, and trial 5 has an entry of its own.
        TimeTrialService.RestartLevelFromStage(4, 1);
        TimeTrialService.RestartLevelFromStage(4, 1);
        TimeTrialService.RestartLevelFromStage(4, 2);
        TimeTrialService.RestartLevelFromStage(5, 0);
        Assert.Equal("stage1;stage1;stage2", TimeTrialService.RetriedStages[4]);
        // Clearing empties the record for all trials, not just for one.
        TimeTrialService.ClearLevelRetriedData();
        Assert.Empty(TimeTrialService.RetriedStages);
    }

    [Fact]
    public void The_stage_bundle_marks_stages_before_at_and_after_the_one_played()
    {
        // The arguments are whether the stage was completed, its index and the number of stages:
        // failing at 1 of 3 leaves stage 0 complete and stage 2 as NULL.
        Assert.Equal("""{"0":"complete","1":"fail","2":"NULL"}""", TimeTrialsTrackingExtensions.GetLevelIdBundle(false, 1, 3));
        Assert.Equal("""{"0":"complete","1":"complete"}""", TimeTrialsTrackingExtensions.GetLevelIdBundle(true, 1, 2));
        // The empty bundle holds JSON nulls, unlike the text NULL used for stages not reached.
        Assert.Equal("""{"0":null,"1":null}""", TimeTrialsTrackingExtensions.GetEmptyLevelIdBundle(2));
    }

    /// <summary>
    /// Part seconds round up: 94.2 becomes 95, shown as 01:35, so the label reaches 00:00 only when
    /// the time is gone. A negative time also shows 00:00.
    /// </summary>
    [Theory]
    [InlineData(95f, "01:35")]
    [InlineData(94.2f, "01:35")]
    [InlineData(-0.3f, "00:00")]
    public void The_timer_shows_the_whole_seconds_not_below_the_time(float seconds, string text) => Assert.Equal(text, TimeTrialsGameUiView.TimerLabel(seconds));

    /// <summary>
    /// The fill is the stage over the last index, held at 1, so 3 of 2 is still full. A last index
    /// of 0 cannot be divided by: stage 0 gives 0 and stage 1 gives 1.
    /// </summary>
    [Theory]
    [InlineData(0, 2, 0f)]
    [InlineData(2, 2, 1f)]
    [InlineData(3, 2, 1f)]
    [InlineData(0, 0, 0f)]
    [InlineData(1, 0, 1f)]
    public void The_stage_slider_fills_to_the_stage_and_is_full_after_the_last(int stage, int maxIndex, float fill) =>
        Assert.Equal(fill, ProgressBar.Fill(stage, maxIndex));

    /// <summary>
    /// A null means the trial lacks that limit. Only a limit that has reached zero names the place,
    /// so 12 seconds with 3 moves left is unknown.
    /// </summary>
    [Theory]
    [InlineData(0f, null, "multistage_extra_time", "multistage_timed")]
    [InlineData(12f, 0, "multistage_extra_moves", "multistage_moves")]
    [InlineData(12f, 3, "multistage_unknown", "multistage_unknown")]
    [InlineData(null, 3, "multistage_unknown", "multistage_unknown")]
    [InlineData(null, null, "multistage_unknown", "multistage_unknown")]
    public void The_revive_and_restart_ad_locations_follow_the_limit_reached(float? timer, int? moves, string booster, string restart)
    {
        var game = new GameContext();
        if (timer is { } time) game.SetTimeTrialTimer(time);
        if (moves is { } left) game.SetTimeTrialRemainingMoves(left);
        Assert.Equal(booster, TimeTrialsTrackingExtensions.GetAdLocationForBoosterRV(game));
        Assert.Equal(restart, TimeTrialsTrackingExtensions.GetAdLocationForRestartLevel(game));
    }
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Each_car_moved_uses_a_move_and_the_budget_fails_only_once_the_last_move_has_played_out(bool lastMoveClearsBoard, bool fails)
    {
        var contexts = new global::Kestrow.Contexts();
        global::Kestrow.Contexts.sharedInstance = contexts;
        var game = contexts.game;
        // The order is part of the test: a frame first spends the moves, then works out what holds
        // the end back, then decides on failure.
        var systems = new Varnix.IExecuteSystem[] { new TimeTrialsUseMoveSystem(contexts), new ChallengeEndBlockerSystem(contexts), new TimeTrialFailByMoveSystem(contexts) };
        void Frame()
        {
            foreach (var system in systems) system.Execute();
        }
        game.ReplaceLevelType(TimeTrial.LevelType);
        game.ReplaceTimeTrialRemainingMoves(3);
        game.ReplaceChallengeBlock(new HashSet<object>());
        var cars = new[] { game.CreateEntity(), game.CreateEntity() };
        for (var i = 0; i < cars.Length; i++) cars[i].AddCarId(i + 1);
        // Both cars ask in the same frame, and each costs a move: the budget goes from 3 to 1 and
        // the counter to 2.
        foreach (var car in cars) car.AddRequestingMove(new(0, 1));
        Frame();
        Assert.Equal(1, game.timeTrialRemainingMoves.Value);
        Assert.Equal(2, game.movesUsedCounter.Value);
        Assert.True(game.isFirstCarMovedInTimeTrial);

        // The old request is removed first, so that the same car can make a second one and spend
        // the last move.
        cars[0].RemoveRequestingMove();
        cars[0].AddRequestingMove(new(0, -1));
        var sliding = new object();
        // While the set holds an object, something is still playing out: the budget is at 0, yet
        // the level must not fail.
        game.ReplaceChallengeBlock(new HashSet<object> { sliding });
        Frame();
        Assert.Equal(0, game.timeTrialRemainingMoves.Value);
        Assert.False(game.isLevelFailed);

        if (lastMoveClearsBoard)
        {
            // A cleared board wins over an empty budget, so with all cars complete the level does
            // not fail.
            foreach (var car in cars) car.isCarComplete = true;
        }
        // Emptying the set lets the end be judged, and only now can the empty budget fail the
        // level.
        game.ReplaceChallengeBlock(new HashSet<object>());
        Frame();
        Assert.Equal(fails, game.isLevelFailed);
    }
}
