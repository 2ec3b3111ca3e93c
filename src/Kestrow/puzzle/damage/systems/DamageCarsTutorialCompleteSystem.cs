/*
 * Records a finished tutorial level as tutorial-complete, the flag DamageCarsTutorialLevelSystem
 * checks at each level start before offering the tutorial again.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>Completing the tutorial level completes the tutorial.</summary>
public sealed class DamageCarsTutorialCompleteSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // Completing a level that was not the tutorial's leaves the flag untouched.
        if (contexts.gameState.isDamageCarsTutorialLevel) contexts.gameState.isDamageCarsTutorialComplete = true;
    }
}
