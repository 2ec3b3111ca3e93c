/*
 * Restarts the interstitial conditions when the opened flag is added, through the same
 * HuntInterstitials.Reset that the interstitial systems call at start-up.
 */
using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

public sealed class ResetInterstitialConditionsSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities) => HuntInterstitials.Reset(contexts);
}
