using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Ostrane.Features.Max.Model;
using Ostrane.Features.Max.Sdk.Model;

namespace Kestrow.Monetization.Mediation.Model;

/// <summary>
/// Starts the mediation network with the SDK key and the player's consent and then initialises the format
/// providers. Start-up waits on <see cref="SetConsent"/>; the facade gives up after its time-out and calls
/// <see cref="AbandonStart"/>, so ads stay off for the session even when the network reports ready later.
/// </summary>
public class MaxAdProvider : IAdProvider, IAdNetworkStart
{
    private readonly ILogger _logger = new ChannelLogger(nameof(MaxAdProvider));
    private readonly string _maxSdkKey;
    private readonly AppContext _appContext;
    private readonly ICustomMaxAdsAdapter? _customAdsAdapter;
    private readonly IBannerAdProvider _bannerAdProvider;
    private readonly IVideoInterstitialAdProvider _interstitialVideoAdProvider;
    private readonly IRewardedAdProvider _rewardedAdProvider;
    private readonly IMediationSdk _sdk;
    private bool _abandoned;

    public MaxAdProvider(string maxSdkKey, AppContext appContext, IBannerAdProvider bannerAdProvider, IVideoInterstitialAdProvider interstitialVideoAdProvider,
        IRewardedAdProvider rewardedAdProvider, ICustomMaxAdsAdapter? customAdsAdapter, IMediationSdk sdk)
    {
        _maxSdkKey = maxSdkKey;
        _appContext = appContext;
        _bannerAdProvider = bannerAdProvider;
        _interstitialVideoAdProvider = interstitialVideoAdProvider;
        _rewardedAdProvider = rewardedAdProvider;
        _customAdsAdapter = customAdsAdapter;
        _sdk = sdk;
    }

    /// <summary>The network reported ready in time and the format providers are initialised.</summary>
    public bool IsStarted { get; private set; }

    public virtual Task SetConsent(bool consent)
    {
        var completion = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        _logger.Info(string.Format("{0} has consent: {1}", nameof(MaxAdProvider), consent));
        _sdk.SdkInitialized += _ => OnSdkInitialized(consent, completion);
        _customAdsAdapter?.Initialize();
        _sdk.SetSdkKey(_maxSdkKey);
        _sdk.InitializeSdk();
        return completion.Task;
    }

    public virtual void PreloadAds()
    {
        if (!IsStarted)
        {
            _logger.Debug("PreloadAds - Ignore because the ad network is not started");
            return;
        }
        if (!_appContext.areAdsDisabled) _interstitialVideoAdProvider.LoadInterstitial();
        _rewardedAdProvider.LoadRewardedAd();
    }

    public virtual void OnAppPauseChanged(bool pauseStatus)
    {
    }

    /// <summary>The id the network knows the player by: the attribution ad id.</summary>
    public void SetUserId(string userId) => _sdk.SetUserId(userId);

    /// <summary>Start-up stopped waiting: a network that reports ready from now on serves no ads in this session.</summary>
    public void AbandonStart()
    {
        if (IsStarted) return;
        _abandoned = true;
        _logger.Warn("The ad network did not start in time; ads stay off for this session.");
    }

    private void OnSdkInitialized(bool consent, TaskCompletionSource<bool> completion)
    {
        if (_abandoned)
        {
            _logger.Warn("The ad network reported ready after start-up gave up on it; ads stay off for this session.");
            completion.TrySetResult(false);
            return;
        }

        _logger.Debug("Initialize");
        _sdk.SetIsAgeRestrictedUser(false);
        _sdk.SetHasUserConsent(consent);
        if (_appContext.isUserAffectedByCcpa) _sdk.SetDoNotSell(!consent);

        if (_appContext.areAdsDisabled)
        {
            _logger.Debug("Initialize interstitials and banners - Ignore because ads are disabled");
        }
        else
        {
            _logger.Debug("Initialize interstitials");
            _interstitialVideoAdProvider.InitializeInterstitialAds();
            _logger.Debug("Initialize banners");
            _bannerAdProvider.InitializeBannerAds();
        }

        _logger.Debug("Initialize rewarded video");
        _rewardedAdProvider.InitializeRewardedAds();
        IsStarted = true;
        completion.TrySetResult(true);
    }
}
