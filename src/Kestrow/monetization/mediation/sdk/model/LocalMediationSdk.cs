/*
 * Turns calls into timers, state changes and queued ad events. Nothing but the setters has much
 * effect until InitializeSdk has run its delay and set Configuration, since banner creation,
 * banner display and loads are ignored before that. A full-screen ad then moves from _loaded to
 * _showing and leaves through Close, reached by its timer or by the close button. State changes at
 * once on the calling thread, while ad events follow through _networkThread, so a handler may see
 * newer state than its event describes. No lock guards the state, so calls and timers must share
 * one thread.
 */
using Kestrow.App.Config;
using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Debug.Views;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Locale;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Platform.Tweens;
using Platform.UI;

namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>
/// The desktop's own mediation network: it starts after a short delay, loads one ad per format, draws its
/// interstitials, rewarded videos and banner on the test ad screen, and pays a small fixed revenue per impression.
/// Like a real network it raises its ad events from a network thread. How it fills follows the ad mode: in "notready"
/// no ad ever loads (every load fails with no fill, so the providers back off), in "fail" ads load but fail to
/// display, in "decline" rewarded videos close without the reward.
/// </summary>
public sealed class LocalMediationSdk : IMediationSdk
{
    public const string NetworkName = "local";
    public const double InterstitialRevenue = 0.012;
    public const double RewardedRevenue = 0.035;
    public const double BannerRevenue = 0.0008;

    private readonly ILogger _logger = new ChannelLogger(nameof(LocalMediationSdk));
    private readonly DebugAdMode _mode;
    private readonly float _adSeconds;
    private readonly float? _startSeconds;
    private readonly float _loadSeconds;
    private readonly TweenManager? _tweens;
    /// <summary>
    /// Without a screen, ads still run on their timers and raise the same events; just the drawing,
    /// the close button and the banner click are missing.
    /// </summary>
    private readonly DebugAdScreen? _screen;
    private readonly Func<string> _country;
    /// <summary>
    /// Ad units with an ad ready to show. Interstitials and rewarded ads share the set, keyed by ad
    /// unit id alone, so the two formats need different ids.
    /// </summary>
    private readonly HashSet<string> _loaded = new();
    private readonly Dictionary<(MediationAdFormat, string, string), object?> _extraParameters = new();
    private readonly Dictionary<string, MediationBannerPosition> _banners = new();
    /// <summary>
    /// Banners whose impression is already paid; hiding or destroying a banner takes it out, so its
    /// next show pays again.
    /// </summary>
    private readonly HashSet<string> _bannersShown = new();
    /// <summary>
    /// The one full-screen ad on screen, whichever its format: a rewarded video also blocks an
    /// interstitial. Null when none is up.
    /// </summary>
    private Showing? _showing;
    /// <summary>
    /// Tail of the chain of queued events. Each raise continues the task before it, which keeps the
    /// order, and continues even if that one faulted, so a throwing handler doesn't stop later
    /// events.
    /// </summary>
    private Task _networkThread = Task.CompletedTask;
    private int _creative;

    /// <param name="startSeconds">How long the start takes; none never reports ready (a network that hangs).</param>
    /// <param name="country">The country reported at start-up; none reports the locale's region.</param>
    public LocalMediationSdk(AdsSettings settings, DebugAdScreen? screen, TweenManager? tweens = null, float? startSeconds = 0.3f,
        float loadSeconds = 0.5f, Func<string>? country = null)
    {
        _mode = settings.Mode;
        // A negative setting counts as 0, so the timer never gets a negative delay.
        _adSeconds = Math.Max(0f, settings.DebugAdSeconds);
        _startSeconds = startSeconds;
        _loadSeconds = loadSeconds;
        _tweens = tweens;
        _screen = screen;
        // The fallback is a function because the region is read when the start finishes, not here;
        // with no locale service it gives an empty string.
        _country = country ?? (() => LocaleService.Instance?.Region ?? string.Empty);
        if (_screen is not null)
        {
            _screen.CloseButton.Clicked += _ => CloseEarly();
            _screen.BannerButton.Clicked += _ => ClickBanner();
        }
    }

    public event Action<MediationSdkConfiguration>? SdkInitialized;

    public MediationSdkConfiguration? Configuration { get; private set; }

    public MediationAdEvents Banner { get; } = new();

    public MediationAdEvents Interstitial { get; } = new();

    public MediationAdEvents Rewarded { get; } = new();

    public bool IsInitialized => Configuration is not null;

    public string? SdkKey { get; private set; }

    /// <summary>
    /// Null until SetHasUserConsent is called, which keeps "not told yet" apart from a refusal. The
    /// value is recorded and changes nothing in how ads load or show.
    /// </summary>
    public bool? HasUserConsent { get; private set; }

    public bool? DoNotSell { get; private set; }

    public string? UserId { get; private set; }

    /// <summary>The bid answers handed over for the next loads, by format, ad unit and key.</summary>
    public IReadOnlyDictionary<(MediationAdFormat Format, string AdUnitId, string Key), object?> ExtraParameters => _extraParameters;

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void InitializeSdk()
    {
        _logger.Info("Starting the local mediation network");
        // With no start time no timer is made, so Configuration stays null and every load or
        // banner call keeps being ignored.
        if (_startSeconds is not { } seconds) return;
        After(seconds, () =>
        {
            var configuration = new MediationSdkConfiguration(_country());
            // Set before the event is raised: handlers create banners and start loads at once, and
            // Started would turn those calls away while Configuration is null.
            Configuration = configuration;
            // Reported on the main thread: the start-up handler initialises the providers, which create the banner.
            SdkInitialized?.Invoke(configuration);
        });
    }

    public void SetIsAgeRestrictedUser(bool isAgeRestricted) => _logger.Debug("Age restricted user: " + isAgeRestricted);

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void SetDoNotSell(bool doNotSell) => DoNotSell = doNotSell;

    public void SetUserId(string userId) => UserId = userId;

    public void CreateBanner(string adUnitId, MediationBannerPosition position)
    {
        if (!Started(nameof(CreateBanner))) return;
        // Records the position and draws nothing; ShowBanner needs this entry and returns silently
        // without it. Creating the same unit again replaces its position.
        _banners[adUnitId] = position;
    }

    public void ShowBanner(string adUnitId)
    {
        if (!Started(nameof(ShowBanner)) || !_banners.ContainsKey(adUnitId)) return;
        // A network without ads to fill the banner shows an empty slot, that is nothing.
        if (_mode is DebugAdMode.Fail or DebugAdMode.NotReady) return;
        // TopCenter alone maps to the top of the screen; BottomCenter and the rest go to the
        // bottom.
        var position = _banners[adUnitId] == MediationBannerPosition.TopCenter ? BannerPosition.Top : BannerPosition.Bottom;
        _screen?.ShowBanner(position, t => t.DebugAdsMediationBanner);
        // One impression per banner shown: showing it again while it is up pays nothing more.
        if (!_bannersShown.Add(adUnitId)) return;
        var info = NewAdInfo(adUnitId, BannerRevenue);
        FromNetworkThread(() => Banner.RaiseRevenuePaid(adUnitId, info));
    }

    public void HideBanner(string adUnitId)
    {
        _bannersShown.Remove(adUnitId);
        _screen?.HideBanner();
    }

    public void DestroyBanner(string adUnitId)
    {
        _bannersShown.Remove(adUnitId);
        _banners.Remove(adUnitId);
        _screen?.HideBanner();
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color) => _screen?.SetBannerBackgroundColor(color);

    public void LoadInterstitial(string adUnitId) => Load(Interstitial, adUnitId);

    public bool IsInterstitialReady(string adUnitId) => _loaded.Contains(adUnitId);

    public void ShowInterstitial(string adUnitId) => Show(Interstitial, adUnitId, rewarded: false, InterstitialRevenue);

    public void LoadRewardedAd(string adUnitId) => Load(Rewarded, adUnitId);

    public bool IsRewardedAdReady(string adUnitId) => _loaded.Contains(adUnitId);

    public void ShowRewardedAd(string adUnitId) => Show(Rewarded, adUnitId, rewarded: true, RewardedRevenue);

    public void SetLocalExtraParameter(MediationAdFormat format, string adUnitId, string key, object? value)
    {
        _logger.Debug($"Local extra parameter {format} {adUnitId} {key}");
        // A later value for the same format, ad unit and key replaces the earlier one, and null is
        // stored like any other value. Loading neither reads nor removes entries.
        _extraParameters[(format, adUnitId, key)] = value;
    }

    private void Load(MediationAdEvents events, string adUnitId)
    {
        // A load before the start raises no LoadFailed, just a warning in the log, so a caller
        // waiting for an answer gets none.
        if (!Started("Load")) return;
        After(_loadSeconds, () =>
        {
            if (_mode == DebugAdMode.NotReady)
            {
                var error = new MediationErrorInfo(MediationErrorCode.NoFill, "No ad to fill the request.", 204, "no fill");
                FromNetworkThread(() => events.RaiseLoadFailed(adUnitId, error));
                return;
            }
            // Marked ready before Loaded is queued, so a handler that shows the ad straight away
            // finds it. Being a set, it holds one ad per unit: two loads followed by two finished
            // shows give one ad and one FullscreenAdNotReady.
            _loaded.Add(adUnitId);
            // Revenue is 0 here because a load earns nothing; Show makes a new info with the real
            // amount and its own creative number.
            var info = NewAdInfo(adUnitId, 0);
            FromNetworkThread(() => events.RaiseLoaded(adUnitId, info));
        });
    }

    private void Show(MediationAdEvents events, string adUnitId, bool rewarded, double revenue)
    {
        var info = NewAdInfo(adUnitId, revenue);
        // The order matters: while another ad is up, Remove isn't reached and the loaded ad stays
        // ready for later. Otherwise Remove both tests for the ad and uses it up, so each show
        // needs a new load.
        if (_showing is not null || !_loaded.Remove(adUnitId))
        {
            var error = _showing is null
                ? new MediationErrorInfo(MediationErrorCode.FullscreenAdNotReady, "No ad is ready to show.", 0, "")
                : new MediationErrorInfo(MediationErrorCode.FullscreenAdAlreadyShowing, "Another ad is on screen.", 0, "");
            FromNetworkThread(() => events.RaiseDisplayFailed(adUnitId, error, info));
            return;
        }
        // The ad has already left _loaded, so after this failure the unit must be loaded again.
        if (_mode == DebugAdMode.Fail)
        {
            var error = new MediationErrorInfo(MediationErrorCode.AdDisplayFailed, "The local network is set to fail.", -1, "display failed");
            FromNetworkThread(() => events.RaiseDisplayFailed(adUnitId, error, info));
            return;
        }

        // The object is made before its timer because the timer's callback has to name the very
        // showing it closes.
        var showing = new Showing(events, adUnitId, info, rewarded);
        _showing = showing;
        showing.Timer = After(_adSeconds, () => Close(showing, playedToEnd: true));
        // The last argument gives the seconds left: with a 5 s ad whose timer stands at 2, it
        // returns 3.
        _screen?.ShowAd(rewarded ? t => t.DebugAdsMediationRewarded : t => t.DebugAdsMediationInterstitial, "local network · " + adUnitId,
            DebugAdScreen.RewardHint(rewarded), () => _adSeconds - (float)showing.Timer.Position);
        FromNetworkThread(() =>
        {
            events.RaiseDisplayed(adUnitId, info);
            events.RaiseRevenuePaid(adUnitId, info);
        });
    }

    private void CloseEarly()
    {
        if (_showing is { } showing) Close(showing, playedToEnd: false);
    }

    private void Close(Showing showing, bool playedToEnd)
    {
        // Timer and close button can both ask to close the same ad. The first clears _showing and
        // the second stops here, so Hidden and the reward are raised at most once, and a late
        // timer can't close the next ad.
        if (!ReferenceEquals(_showing, showing)) return;
        _showing = null;
        showing.Timer?.Kill();
        _screen?.HideAd();
        // Worked out now, not in the queued action. A rewarded ad that runs its full time earns
        // the reward unless the mode is Decline; one closed early, or any interstitial, doesn't.
        var rewardEarned = showing.Rewarded && playedToEnd && _mode != DebugAdMode.Decline;
        FromNetworkThread(() =>
        {
            // The reward goes out before Hidden, so a handler of Hidden can already know whether
            // it was earned.
            if (rewardEarned) showing.Events.RaiseReceivedReward(showing.AdUnitId, new MediationReward("coins", 1), showing.Info);
            showing.Events.RaiseHidden(showing.AdUnitId, showing.Info);
        });
    }

    private void ClickBanner()
    {
        // The screen's click names no ad unit, so each created banner reports one, with revenue 0
        // because a click pays nothing.
        foreach (var adUnitId in _banners.Keys)
        {
            var info = NewAdInfo(adUnitId, 0);
            FromNetworkThread(() => Banner.RaiseClicked(adUnitId, info));
        }
    }

    private bool Started(string operation)
    {
        if (IsInitialized) return true;
        _logger.Warn(operation + " before the local mediation network started; ignored.");
        return false;
    }

    /// <summary>
    /// The counter rises before use, so the first info is "creative-1"; failed shows use up a
    /// number too.
    /// </summary>
    private MediationAdInfo NewAdInfo(string adUnitId, double revenue) =>
        new(adUnitId, NetworkName, "creative-" + (++_creative).ToString(System.Globalization.CultureInfo.InvariantCulture), revenue);

    /// <summary>
    /// Returns the sequence so that Show can keep it, read its position and let Close kill it.
    /// </summary>
    private Sequence After(float seconds, Action action) => AdTimers.DelayedCall(_tweens, seconds, action);

    /// <summary>Raised from another thread, as a real network's events are, one after the other in the order they happened.</summary>
    private void FromNetworkThread(Action raise) =>
        _networkThread = _networkThread.ContinueWith(_ => raise(), CancellationToken.None, TaskContinuationOptions.None, TaskScheduler.Default);

    /// <summary>
    /// Keeps the events of the format that opened the ad, so Close can raise on the right ones
    /// without knowing the format.
    /// </summary>
    private sealed class Showing(MediationAdEvents events, string adUnitId, MediationAdInfo info, bool rewarded)
    {
        public MediationAdEvents Events { get; } = events;
        public string AdUnitId { get; } = adUnitId;
        public MediationAdInfo Info { get; } = info;
        public bool Rewarded { get; } = rewarded;
        public Sequence? Timer { get; set; }
    }
}
