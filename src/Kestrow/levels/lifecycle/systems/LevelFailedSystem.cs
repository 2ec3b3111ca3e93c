/*
 * Settles a lost level in a fixed order once the level-failed flag is set: play record and result
 * are written first, so the tracking call and the provider, which come last, run with both in
 * place.
 */
using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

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
        // The collector also reacts to the flag's removal; that run ends here, so clearing the
        // flag counts no second fail.
        if (!game.isLevelFailed) return;
        // With no play record in the context, this new one is reported and its fail count is not
        // raised.
        var record = new LevelMetaData();
        if (game.hasCurrentLevelMetaData)
        {
            var meta = game.currentLevelMetaData;
            record = meta.Data;
            record.Fails += 1;
            game.ReplaceCurrentLevelMetaData(meta.Level, meta.Type, meta.Data);
        }
        game.ReplaceLevelEndResult("fail");
        // An absent level type counts as normal.
        if (!game.hasLevelType || game.levelType.Value == LevelService.Normal) TrackLevelFail(record);
        if (game.hasLevelProvider) game.levelProvider.Value.OnLevelFailed(LevelService.CurrentLevel);
    }

    protected virtual void TrackLevelFail(LevelMetaData record) =>
        Tracking.Instance?.TrackLevelFail(LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
}
