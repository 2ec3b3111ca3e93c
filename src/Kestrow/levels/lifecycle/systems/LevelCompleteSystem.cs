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
