using Varnix;

namespace Kestrow.Features.LevelModes.EventLevels.Systems;

/// <summary>The default HUD hides during event levels: this system is the blocker it holds.</summary>
public sealed class GameUiEventLevelsBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = global::Kestrow.Features.LevelModes.EventLevels.Model.EventLevels.IsRunning(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}
