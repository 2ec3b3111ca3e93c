using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Levels.Counters.Systems;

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
        if (game.hasLevelType && game.levelType.Value != LevelService.Normal) return;
        var lower = Math.Min(LevelService.HighestLevel, LevelService.CompletedLevels);
        var upper = LevelService.LevelCount - 1;
        var current = game.currentLevel.Value;
        game.ReplaceHighestLevel(current < lower ? lower : current > upper ? upper : current);
        Tracking.Instance?.SetFirebaseUserProperty("highest_level", (LevelService.CompletedLevels + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

/// <summary>
/// Counts a level event in the game state (once per frame with the event), and its first-session twin while the
/// first session lasts.
/// </summary>
public abstract class LevelEventCountSystem(Contexts contexts, IMatcher<GameEntity> trigger, Func<GameStateContext, int> total,
    Action<GameStateContext, int> setTotal, Func<GameStateContext, int> firstSession, Action<GameStateContext, int> setFirstSession)
    : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        setTotal(state, LevelService.NextCount(total(state)));
        if (contexts.app.isFirstSession) setFirstSession(state, LevelService.NextCount(firstSession(state)));
    }
}

/// <summary>Counts level starts (once per frame with starts), also in the first session.</summary>
public sealed class TotalLevelStartsSystem(Contexts contexts) : LevelEventCountSystem(contexts, GameMatcher.StartLevel,
    s => s.TotalLevelStartsOrDefault(0), (s, n) => s.ReplaceTotalLevelStarts(n),
    s => s.TotalLevelStartsFirstSessionOrDefault(0), (s, n) => s.ReplaceTotalLevelStartsFirstSession(n));

/// <summary>Counts level completes, also in the first session.</summary>
public sealed class TotalLevelCompletesSystem(Contexts contexts) : LevelEventCountSystem(contexts, GameMatcher.LevelComplete,
    s => s.TotalLevelCompletesOrDefault(0), (s, n) => s.ReplaceTotalLevelCompletes(n),
    s => s.TotalLevelCompletesFirstSessionOrDefault(0), (s, n) => s.ReplaceTotalLevelCompletesFirstSession(n));

/// <summary>Counts a retry at a start whose kept play record already has a retry or a fail.</summary>
public sealed class TotalLevelRetriesSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.StartLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasCurrentLevelMetaData) return;
        var data = game.currentLevelMetaData.Data;
        if (data.Retries <= 0 && data.Fails <= 0) return;
        var state = contexts.gameState;
        state.ReplaceTotalLevelRetries(LevelService.NextCount(state.TotalLevelRetriesOrDefault(0)));
    }
}
