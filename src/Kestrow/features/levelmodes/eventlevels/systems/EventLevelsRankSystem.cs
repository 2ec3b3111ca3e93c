using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The rank follows the series clock; outside event levels there is none.</summary>
public sealed class EventLevelsRankSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.EventLevelsTimer.Added(), GameMatcher.LevelType.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(game))
        {
            if (game.hasEventLevelsRank) game.RemoveEventLevelsRank();
            return;
        }
        if (!game.hasEventLevelsTimer || !contexts.config.hasEventLevelsConfig) return;
        var rank = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.Rank(game.eventLevelsTimer.Value, contexts.config.eventLevels);
        // No rank held counts as none, so a time slower than bronze sets no rank where none is held.
        var held = game.hasEventLevelsRank ? game.eventLevelsRank.Value : global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.NoRank;
        if (rank != held) game.ReplaceEventLevelsRank(rank);
    }
}
