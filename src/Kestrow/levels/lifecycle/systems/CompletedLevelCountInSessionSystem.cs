/*
 * Keeps a session counter in the game-state context, zeroed at initialisation and raised when a
 * level completes.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>Counts the levels completed since the game started.</summary>
public sealed class CompletedLevelCountInSessionSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    /// <summary>
    /// Creates the component that Execute reads, so this must run before the first completion.
    /// </summary>
    public void Initialize() => contexts.gameState.ReplaceCompletedLevelCountInSession(0);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    /// <summary>
    /// Adds one per run, not per entity: two entities collected together still take 3 to 4.
    /// </summary>
    protected override void Execute(List<GameEntity> entities) =>
        contexts.gameState.ReplaceCompletedLevelCountInSession(contexts.gameState.completedLevelCountInSession.Value + 1);
}
