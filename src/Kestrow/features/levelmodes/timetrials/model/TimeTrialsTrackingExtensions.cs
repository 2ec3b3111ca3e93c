using System.Globalization;
using System.Text.Json.Nodes;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Features.LevelModes.TimeTrials.Model;

/// <summary>
/// The time-trial events: the level start and level end of the level flow with the level type "Normal" and the
/// trial's own parameters, each end after a debug line.
/// </summary>
public static class TimeTrialsTrackingExtensions
{
    /// <summary>"time" for a trial with a clock (also when it counts moves too), else "moves" for one with a move budget, else "NULL".</summary>
    public static string GetMultistageType(GameContext game) =>
        game.hasTimeTrialTimer ? "time" : game.hasTimeTrialRemainingMoves ? "moves" : "NULL";

    /// <summary>The feature name of the trial's ads and consumables: "multistage_timed" with a clock, else "multistage_moves".</summary>
    public static string GetAdFeatureName(GameContext game) => game.hasTimeTrialTimer ? "multistage_timed" : "multistage_moves";

    /// <summary>The revive video's location: "multistage_extra_time" out of time, "multistage_extra_moves" out of moves.</summary>
    public static string GetAdLocationForBoosterRV(GameContext game) =>
        OutOfTime(game) ? "multistage_extra_time" : OutOfMoves(game) ? "multistage_extra_moves" : "multistage_unknown";

    /// <summary>A restart video's location, by the trial's limit: "multistage_timed" or "multistage_moves".</summary>
    public static string GetAdLocationForRestartLevel(GameContext game) =>
        OutOfTime(game) ? "multistage_timed" : OutOfMoves(game) ? "multistage_moves" : "multistage_unknown";

    /// <summary>The trial's clock has run out.</summary>
    public static bool OutOfTime(GameContext game) => game.hasTimeTrialTimer && game.timeTrialTimer.Value <= 0;

    /// <summary>The trial's move budget is spent.</summary>
    public static bool OutOfMoves(GameContext game) => game.hasTimeTrialRemainingMoves && game.timeTrialRemainingMoves.Value < 1;

    /// <summary>The stages "0" to count − 1: "complete" before <paramref name="subLevel"/>, its own result at it, "NULL" after.</summary>
    public static string GetLevelIdBundle(bool complete, int subLevel, int maxSubLevel)
    {
        var bundle = new JsonObject();
        for (var i = 0; i < maxSubLevel; i++)
            bundle[i.ToString(CultureInfo.InvariantCulture)] = i < subLevel ? "complete" : i == subLevel ? complete ? "complete" : "fail" : "NULL";
        return bundle.ToJsonString();
    }

    /// <summary>The same stages, each mapped to null.</summary>
    public static string GetEmptyLevelIdBundle(int maxSubLevel)
    {
        var bundle = new JsonObject();
        for (var i = 0; i < maxSubLevel; i++) bundle[i.ToString(CultureInfo.InvariantCulture)] = null;
        return bundle.ToJsonString();
    }

    public static void TrackTimeTrialStart(ITracking? tracking, int level, int shownLevel, bool reused, string levelIdBundle, int totalStages, int moveLimit)
    {
        if (tracking is null) return;
        var game = Contexts.sharedInstance.game;
        tracking.TrackLevelStart(level, shownLevel, reused, LevelService.Normal,
        [
            new Parameter("level_type", "multistage"), new Parameter("multistage_type", GetMultistageType(game)),
            new Parameter("level_id_bundle", levelIdBundle), new Parameter("total_stage", totalStages), new Parameter("move_limit", moveLimit),
        ]);
    }

    public static void TrackTimeTrialComplete(ITracking? tracking, int level, int shownLevel, bool reused, LevelMetaData metaData, string levelIdBundle,
        int totalStages, string retriedStageString, int movesLeft, int movesUsed) =>
        End(tracking, "TrackTimeTrialComplete", level, shownLevel, reused, metaData, metaData.Skipped ? "skip" : "complete", levelIdBundle, totalStages,
            retriedStageString, movesLeft, movesUsed);

    public static void TrackTimeTrialFail(ITracking? tracking, int level, int shownLevel, bool reused, LevelMetaData metaData, string levelIdBundle,
        int totalStages, int movesLeft, int movesUsed) =>
        End(tracking, "TrackTimeTrialFail", level, shownLevel, reused, metaData, "fail", levelIdBundle, totalStages, null, movesLeft, movesUsed);

    /// <summary>The restart button's event, read from the running trial: the trial (not wrapped) as the level and the stage as the shown level.</summary>
    public static void TrackTimeTrialRetry(ITracking? tracking) => FromState(tracking, "TrackTimeTrialRetry", "retry");

    /// <summary>The skip's event, as the retry's.</summary>
    public static void TrackTimeTrialSkip(ITracking? tracking) => FromState(tracking, "TrackTimeTrialSkip", "skip");

    private static void FromState(ITracking? tracking, string name, string result)
    {
        var contexts = Contexts.sharedInstance;
        var game = contexts.game;
        var (level, stage) = (TimeTrial.Completed(game), TimeTrial.Stage(game));
        var stages = TimeTrial.Current(contexts).StageCount;
        End(tracking, name, level, stage, level >= TimeTrialHelper.TrialCount(contexts), LevelFlow.CurrentRecord(contexts), result,
            GetLevelIdBundle(false, stage, stages), stages, null, game.TimeTrialRemainingMovesOrDefault(0),
            game.MovesUsedCounterOrDefault(0));
    }

    private static void End(ITracking? tracking, string name, int level, int shownLevel, bool reused, LevelMetaData record, string result, string levelIdBundle,
        int totalStages, string? retried, int movesLeft, int movesUsed)
    {
        if (tracking is null) return;
        var game = Contexts.sharedInstance.game;
        var extra = new List<Parameter>
        {
            new("level_type", "multistage"), new("multistage_type", GetMultistageType(game)), new("level_id_bundle", levelIdBundle), new("total_stage", totalStages),
        };
        if (retried is not null) extra.Add(new Parameter("retried_stage", retried));
        extra.Add(new Parameter("moves_left", movesLeft));
        extra.Add(new Parameter("moves_used", movesUsed));
        tracking.Track(t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}({1}, {2}, {3}, {4})", name, level, shownLevel, reused, record)));
        tracking.TrackFirebaseLevelEnd(level + 1, shownLevel + 1, reused, record, result, LevelService.Normal, extra);
    }
}
