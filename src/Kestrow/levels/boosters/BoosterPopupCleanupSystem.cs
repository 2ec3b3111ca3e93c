using Kestrow.Levels.Boss.Model;
using Varnix;

namespace Kestrow.Levels.Boosters;

/// <summary>A level of another type than boss or rescue drops the booster selection.</summary>
public sealed class BoosterPopupCleanupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var type = contexts.game.levelType.Value;
        if (type != BossLevel.LevelType && type != "Freebus" && contexts.game.hasConsumeBoosters) contexts.game.RemoveConsumeBoosters();
    }
}
