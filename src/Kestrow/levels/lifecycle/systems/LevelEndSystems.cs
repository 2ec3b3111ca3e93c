using Kestrow.Core.Numbers;
using Kestrow.Levels.Analytics.Model;
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// A won level: the play record is stored, the result is "complete" (or "skip"), a normal level reports "level_end"
/// and, at the level cap, "level_all_complete" (for repeated levels only on the last level of a repeat cycle);
/// then the provider chooses the popup.
/// </summary>
public class LevelCompleteSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    protected readonly Contexts contexts;

    public LevelCompleteSystem(Contexts contexts) : base(contexts.game)
    {
        this.contexts = contexts;
    }

    public void Initialize() => contexts.game.ReplaceLevelCompletePopupDelay(LevelConfigValues.Of(contexts).WinAnimationDuration);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        LevelMetaData? record = null;
        if (game.hasCurrentLevelMetaData)
        {
            var meta = game.currentLevelMetaData;
            record = meta.Data;
            game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        }
        game.ReplaceLevelEndResult(record is { Skipped: true } ? "skip" : "complete");
        if (IsNormal(game, allowAbsent: true))
        {
            TrackLevelComplete(record ?? new LevelMetaData());
            if (LevelService.IsAtLevelCap && IsEndOfCycle(game))
                Tracking.Instance?.TrackAllLevelsCompleted(LevelService.CurrentLevel, LevelService.CompletedLevels, LevelService.LevelCount, game.isLevelReused);
        }
        if (game.hasLevelProvider) game.levelProvider.Value.OnLevelComplete(LevelService.CurrentLevel);
    }

    protected virtual void TrackLevelComplete(LevelMetaData record) =>
        Tracking.Instance?.TrackLevelComplete(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);

    /// <summary>Not a repeated level, or the last level of a repeat cycle.</summary>
    protected static bool IsEndOfCycle(GameContext game) =>
        !game.isLevelReused || LevelService.CompletedLevels.IsInIntervalSequence(LevelService.LevelCount - 1, Math.Max(1, LevelService.RepeatingLevelCount));

    protected static bool IsNormal(GameContext game, bool allowAbsent) =>
        game.hasLevelType ? game.levelType.Value == LevelService.Normal : allowAbsent;
}

/// <summary>The game's complete system: the framework's, then once per install the end-of-content event at the level cap.</summary>
public sealed class KestrowLevelCompleteSystem(Contexts contexts) : LevelCompleteSystem(contexts)
{
    protected override void Execute(List<GameEntity> entities)
    {
        base.Execute(entities);
        var game = contexts.game;
        if (!IsNormal(game, allowAbsent: false) || !LevelService.IsAtLevelCap || contexts.gameState.isEndOfContentTracked || !IsEndOfCycle(game)) return;
        if (Tracking.Instance is { } tracking) LevelTrackingExtension.TrackProgressionFunnel(tracking, "end_of_content");
        contexts.gameState.isEndOfContentTracked = true;
    }

    protected override void TrackLevelComplete(LevelMetaData record)
    {
        var game = contexts.game;
        var damageable = game.GetGroup(GameMatcher.AllOf(GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed)).count > 0;
        var extra = damageable
            ? new List<Services.FirebaseSdk.Parameter>
            {
                new("n_destroyed_cars", contexts.gameState.DestroyedCarsCountInCurrentLevelAttemptOrDefault(0)),
            }
            : null;
        Tracking.Instance?.TrackLevelComplete(LevelService.CurrentLevel, LevelService.CompletedLevels, game.isLevelReused, record, extra);
    }
}

/// <summary>A lost level: one more fail in the play record, the result "fail", "level_end" for a normal level, then the provider's fail popup.</summary>
public class LevelFailedSystem : ReactiveSystem<GameEntity>
{
    protected readonly Contexts contexts;

    public LevelFailedSystem(Contexts contexts) : base(contexts.game)
    {
        this.contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelFailed.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isLevelFailed) return;
        var record = new LevelMetaData();
        if (game.hasCurrentLevelMetaData)
        {
            var meta = game.currentLevelMetaData;
            record = meta.Data;
            record.Fails += 1;
            game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        }
        game.ReplaceLevelEndResult("fail");
        if (!game.hasLevelType || game.levelType.Value == LevelService.Normal) TrackLevelFail(record);
        if (game.hasLevelProvider) game.levelProvider.Value.OnLevelFailed(LevelService.CurrentLevel);
    }

    protected virtual void TrackLevelFail(LevelMetaData record) =>
        Tracking.Instance?.TrackLevelFail(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
}

/// <summary>The game's fail system: "level_end" with the game's level-end parameters.</summary>
public sealed class KestrowLevelFailedSystem(Contexts contexts) : LevelFailedSystem(contexts)
{
    protected override void TrackLevelFail(LevelMetaData record) =>
        LevelTrackingExtension.TrackLevelFail(Tracking.Instance!, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
}
