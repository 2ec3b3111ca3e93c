using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>
/// Lets a completed level lead to the tracking-consent alert. It sits in the consent-alert folder; this build shows
/// no alert after a level, so it watches the completed count and does nothing.
/// </summary>
public sealed class ShowConsentAlertAfterLevelSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
    }
}

/// <summary>The level feature's debug hook; this build has no level debug tools.</summary>
public sealed class InitializeLevelDebugSystem : IInitializeSystem
{
    public void Initialize()
    {
    }
}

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
