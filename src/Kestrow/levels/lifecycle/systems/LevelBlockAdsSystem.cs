/*
 * Compares the completed-level count with the configured minimum whenever that count is set, and
 * blocks or unblocks ads under this system's own key.
 */
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Model;
using Varnix;

namespace Kestrow.Levels.Lifecycle.Systems;

/// <summary>Holds ads back (one block of its own) until the player has completed enough levels.</summary>
public sealed class LevelBlockAdsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), ITearDownSystem
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels);

    protected override void Execute(List<GameEntity> entities)
    {
        if (AdService.Instance is not { } ads) return;
        // The minimum is inclusive: with 3 configured, 2 completed levels block and 3 unblock.
        if (contexts.game.completedLevels.Value >= LevelConfigValues.Of(contexts).MinLevelForAds) ads.Unblock(this);
        else ads.Block(this);
    }

    /// <summary>
    /// Lifts this system's block so that it does not outlast the system.
    /// </summary>
    public void TearDown() => AdService.Instance?.Unblock(this);
}
