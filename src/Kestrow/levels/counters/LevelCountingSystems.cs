/*
 * Turns level events in the game context into the highest level and running totals. One system
 * derives the highest level from the current one; the other three pass totals in the game state
 * context through LevelService.NextCount, reading a missing total as 0. None of them looks at the
 * collected entities, so several events gathered before one run count once.
 */
using Kestrow.Levels.Data;
using Kestrow.Levels.Service;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Levels.Counters;

/// <summary>
/// Keeps <c>HighestLevel</c> within [min(highest, completed), LevelCount − 1] around the current level of a normal
/// level, and reports "highest_level" (the completed levels + 1).
/// </summary>
public sealed class HighestLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // A missing level type passes as normal; another type skips both the highest level and the
        // report.
        if (game.hasLevelType && game.levelType.Value != LevelService.Normal) return;
        // With highest 12, completed 10 and 50 levels the range is 10 to 49: current 7 gives 10,
        // 30 stays 30 and 60 gives 49.
        var lower = Math.Min(LevelService.HighestLevel, LevelService.CompletedLevels);
        var upper = LevelService.LevelCount - 1;
        var current = game.currentLevel.Value;
        // The lower bound is tested first, and unlike Math.Clamp this does not throw when lower
        // exceeds upper.
        game.ReplaceHighestLevel(current < lower ? lower : current > upper ? upper : current);
        Tracking.Instance?.SetFirebaseUserProperty("highest_level", (LevelService.CompletedLevels + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>Counts level starts (once per frame with starts), also in the first session.</summary>
public sealed class TotalLevelStartsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.ReplaceTotalLevelStarts(LevelService.NextCount(state.TotalLevelStartsOrDefault(0)));
        if (contexts.app.isFirstSession)
            state.ReplaceTotalLevelStartsFirstSession(LevelService.NextCount(state.TotalLevelStartsFirstSessionOrDefault(0)));
    }
}

/// <summary>Counts level completes, also in the first session.</summary>
public sealed class TotalLevelCompletesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.ReplaceTotalLevelCompletes(LevelService.NextCount(state.TotalLevelCompletesOrDefault(0)));
        if (contexts.app.isFirstSession)
            state.ReplaceTotalLevelCompletesFirstSession(LevelService.NextCount(state.TotalLevelCompletesFirstSessionOrDefault(0)));
    }
}

/// <summary>Counts a retry at a start whose kept play record already has a retry or a fail.</summary>
public sealed class TotalLevelRetriesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData) return;
        var data = game.currentLevelMetaData.Data;
        // The record is read as it stands when this system runs, so whatever resets or updates it
        // for the same start affects the result by running earlier or later.
        if (data.Retries <= 0 && data.Fails <= 0) return;
        var state = contexts.gameState;
        state.ReplaceTotalLevelRetries(LevelService.NextCount(state.TotalLevelRetriesOrDefault(0)));
    }
}
