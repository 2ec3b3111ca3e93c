using Kestrow.Monetization.Ads.Popups.Views;
using Ostrane.Ads.Model;
using Platform.UI;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>The App-context side of the three ad services: flags, pacing state, counters and settings.</summary>
public class AdsContextsAdapter(Contexts contexts)
    : IBannerAdsContextsAdapter, IAdsContextsAdapter, IVideoInterstitialAdsContextAdapter, IInterstitialAdsContextAdapter, IRewardedVideoAdsContextAdapter
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(AdsContextsAdapter));

    private readonly Contexts _contexts = contexts;

    private AppContext App => _contexts.app;

    public bool AreAdsDisabled => App.areAdsDisabled;

    public bool IsGameActive => App.isActiveGame;

    public bool AreAdsBlocked => App.areAdsBlocked;

    public bool IsFirstSession => App.isFirstSession;

    /// <summary>
    /// Queues a network callback for the main thread. One that arrives once the app has been torn down (its dispatcher
    /// is gone) has no game left to tell and is dropped: thrown on the network thread it would end the process.
    /// </summary>
    public void DispatchToMainThread(Action action)
    {
        if (App.mainThreadDispatcherEntity is not { } entity || !entity.hasMainThreadDispatcher)
        {
            Logger.Warn("An ad network callback arrived after the app was torn down; it is dropped.");
            return;
        }
        entity.mainThreadDispatcher.Value.Queue(action);
    }

    public Color GetBannerBackgroundColor() => AdsThemeValues.BannerBackgroundColor(AdsThemeValues.Current(_contexts));

    public DateTime LastInterstitialTimeShown
    {
        get => App.lastInterstitial.Value;
        set => App.ReplaceLastInterstitial(value);
    }

    public double AdFreeSeconds => _contexts.config.app.AdFreeSeconds;

    public int AdFreeSkips => _contexts.config.app.AdFreeSkips;

    public int SkippedInterstitials
    {
        get => App.skippedInterstitial.Value;
        set => App.ReplaceSkippedInterstitial(value);
    }

    public int TotalInterstitials
    {
        get => App.totalInterstitials.Value;
        set => App.ReplaceTotalInterstitials(value);
    }

    public int TotalInterstitialsFirstSession
    {
        get => App.totalInterstitialsFirstSession.Value;
        set => App.ReplaceTotalInterstitialsFirstSession(value);
    }

    public bool AreRewardedVideosDisabled => App.areRewardedVideosDisabled;

    public DateTime RewardedVideoLastShowTime
    {
        get => App.rewardedVideo.Value;
        set => App.ReplaceRewardedVideo(value);
    }

    public int TotalRewardedVideos
    {
        get => App.totalRewardedVideos.Value;
        set => App.ReplaceTotalRewardedVideos(value);
    }

    public int TotalRewardedVideosFirstSession
    {
        get => App.totalRewardedVideosFirstSession.Value;
        set => App.ReplaceTotalRewardedVideosFirstSession(value);
    }

    /// <summary>Opens the no-ads-available popup on the game canvas, not pooled.</summary>
    public virtual void OnRewardedVideoFail() => NoAdsAvailablePopupView.Open(_contexts);

    public bool EnableBMAdReset => _contexts.config.kestrow.EnableBMAdReset;

    public int KestrowSetRemainingAdTimer => _contexts.config.kestrow.SetRemainingAdTimer;

    public int KestrowSetRemainingAdSkips => _contexts.config.kestrow.SetRemainingAdSkips;
}
