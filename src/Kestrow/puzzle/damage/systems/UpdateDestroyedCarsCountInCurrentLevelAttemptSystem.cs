/*
 * Adds the cars newly marked DestroyedByDamage to a running count that
 * ResetDestroyedCarsCountInCurrentLevelAttemptSystem sets to 0 on StartLevel.
 */
using Varnix;

namespace Kestrow.Puzzle.Damage.Systems;

/// <summary>Counts the cars destroyed by damage in the current attempt.</summary>
public sealed class UpdateDestroyedCarsCountInCurrentLevelAttemptSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DestroyedByDamage.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var state = contexts.gameState;
        // A missing count reads as 0; two cars in one batch take 1 to 3.
        state.ReplaceDestroyedCarsCountInCurrentLevelAttempt(state.DestroyedCarsCountInCurrentLevelAttemptOrDefault(0) + entities.Count);
    }
}
