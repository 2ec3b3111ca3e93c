using Kestrow;
using Platform.Core;
using Kestrow.Views;
using Kestrow.Views.Modal;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Counts the open hunt's time down to the time-based interstitial; frozen while paused, an ad or a popup shows, or
/// during the tutorial. It sleeps while the hunt is closed, its tutorial unfinished or no delay set.
/// </summary>
public sealed class ShowInterstitialAfterDelaySystem(Contexts contexts) : IInitializeSystem, IExecuteSystem, IIdleSystem
{
    private readonly IGroup<GameEntity> _opened = contexts.game.GetGroup(GameMatcher.ScavengerHuntOpened);
    private readonly IGroup<GameEntity> _tutorialComplete = contexts.game.GetGroup(GameMatcher.ScavengerHuntTutorialComplete);
    private readonly IGroup<GameEntity> _delay = contexts.game.GetGroup(GameMatcher.ScavengerHuntNextInterstitialDelay);
    private IWakeSignal? _wakeSignal;

    public IWakeSignal WakeSignal => _wakeSignal ??= new AnyWakeSignal(_opened, _tutorialComplete, _delay);

    public bool IsIdle => _opened.count == 0 || _tutorialComplete.count == 0 || _delay.count == 0;

    public void Initialize() => HuntInterstitials.Reset(contexts);

    public void Execute()
    {
        var game = contexts.game;
        var app = contexts.app;
        if (!game.isScavengerHuntOpened || !game.isScavengerHuntTutorialComplete || !game.hasScavengerHuntNextInterstitialDelay) return;
        // The hunt's own screen stays on the modal stack for the whole visit, so the screens do not count here; a
        // popup (but the tutorial's overlay) or a modal popup over the hunt does.
        if (app.isAppPaused || app.isShowingAd || HuntPopups.AnyOpen() || app.AnyOpen(ModalCategory.ModalPopup)) return;
        var d = game.scavengerHuntNextInterstitialDelay.Value - (GameHost.Current?.Time.UnscaledDeltaTime ?? 0);
        if (d >= 0) game.ReplaceScavengerHuntNextInterstitialDelay(d);
        else HuntInterstitials.Request(contexts, HuntInterstitials.TimeLocation, static _ => { });
    }
}
