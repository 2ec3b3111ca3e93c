/*
 * Removes the boss moves and time once the level type changes to anything but boss; a boss restart
 * keeps them.
 */
using Kestrow.Levels.Boss.Model;
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>Another level type drops the boss limits.</summary>
public sealed class BossLevelCleanupSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        // Other level types can follow one another, leaving nothing to remove.
        if (!BossLevel.IsRunning(contexts.game) && contexts.game.hasBossMovesAndTime) contexts.game.RemoveBossMovesAndTime();
    }
}
