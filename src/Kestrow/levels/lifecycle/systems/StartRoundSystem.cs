using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>Starts a round on request: the score goes back to 0 and <c>RoundStarted</c> is set, once per round.</summary>
public sealed class StartRoundSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.StartRound);

    protected override bool Filter(GameStateEntity entity) => base.Filter(entity) && !contexts.gameState.isRoundStarted;

    protected override void Execute(List<GameStateEntity> entities)
    {
        contexts.gameState.ReplaceScore(0);
        contexts.gameState.isRoundStarted = true;
    }
}
