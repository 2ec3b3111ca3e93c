using Kestrow.Puzzle.Swipe.Model;
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>
/// Each level start decides whether it is the damage tutorial's level: a normal level with damagable cars while the
/// tutorial was never completed.
/// </summary>
public sealed class DamageCarsTutorialLevelSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.Health, GameMatcher.Damagable).NoneOf(GameMatcher.Destroyed));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.StartLevel.Added(), GameMatcher.StartBossLevel.Added(), GameMatcher.StartChallenge.Added(), GameMatcher.StartUnblockLevel.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        state.isDamageCarsTutorialLevel = false;
        state.isDamageCarsTutorialLevel = contexts.config.hasDamageCarConfig && contexts.config.damageCar.Enabled
            && !state.isDamageCarsTutorialComplete && contexts.game.CurrentLevelType() == "Normal" && _cars.count > 0;
    }
}
