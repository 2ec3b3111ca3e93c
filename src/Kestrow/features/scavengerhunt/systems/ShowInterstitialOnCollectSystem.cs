/*
 * Keeps a countdown of finds on the game context, set up through HuntInterstitials.Reset, and
 * requests an interstitial when it runs out.
 */
using Kestrow;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Every N-th new find asks for an interstitial; finds loaded from the save do not count.</summary>
[FilterLacks(nameof(GameMatcher.ScavengerHuntInitializing))]
public sealed class ShowInterstitialOnCollectSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public void Initialize() => HuntInterstitials.Reset(contexts);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntCollected.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        // With 3 remaining, two runs store 2 and 1 and the third makes the request. A missing
        // count reads as 0, becomes -1 and makes the request at once.
        var r = game.ScavengerHuntNextInterstitialRemainingCollectCountOrDefault(0) - 1;
        if (r > 0) game.ReplaceScavengerHuntNextInterstitialRemainingCollectCount(r);
        else HuntInterstitials.Request(contexts, HuntInterstitials.CollectLocation, null);
    }
}
