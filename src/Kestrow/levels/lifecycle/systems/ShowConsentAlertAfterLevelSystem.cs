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
