using Kestrow.Features.LevelModes.Unblock.Model;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>The default HUD hides during rescue levels: this system is the blocker it holds.</summary>
public sealed class GameUiUnblockBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = UnblockLevel.IsRunning(game) ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}
