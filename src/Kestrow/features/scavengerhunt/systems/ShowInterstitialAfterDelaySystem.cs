using Kestrow;
using Platform.Core;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>Counts the open hunt's time down to the time-based interstitial; frozen while paused, an ad or a popup shows, or during the tutorial.</summary>
public sealed class ShowInterstitialAfterDelaySystem(Contexts contexts) : IInitializeSystem, IExecuteSystem
{
    public void Initialize() => HuntInterstitials.Reset(contexts);

    public void Execute()
    {
        var game = contexts.game;
        var app = contexts.app;
        if (!game.isScavengerHuntOpened || !game.isScavengerHuntTutorialComplete || !game.hasScavengerHuntNextInterstitialDelay) return;
        if (app.isAppPaused || app.isShowingAd || HuntPopups.AnyOpen()) return;
        var d = game.scavengerHuntNextInterstitialDelay.Value - (GameHost.Current?.Time.UnscaledDeltaTime ?? 0);
        if (d >= 0) game.ReplaceScavengerHuntNextInterstitialDelay(d);
        else HuntInterstitials.Request(contexts, HuntInterstitials.TimeLocation);
    }
}
