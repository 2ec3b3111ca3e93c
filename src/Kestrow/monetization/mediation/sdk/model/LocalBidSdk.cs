using Kestrow.Monetization.Ads.Debug.Model;
using Kestrow.Monetization.Ads.Model;
using Ostrane.Features.Logging;
using Ostrane.Features.Logging.Model;
using Platform.Tweens;

namespace Ostrane.Features.Max.Sdk.Model;

/// <summary>
/// The desktop's own bidding network: every request answers after a short delay with a small fixed bid; in the
/// "notready" ad mode with an error instead. It answers on the main thread, so the adapters' handlers may ask the
/// mediation network for loads at once.
/// </summary>
public sealed class LocalBidSdk : IBidSdk
{
    public const double BidPrice = 0.02;

    private readonly ILogger _logger = new ChannelLogger(nameof(LocalBidSdk));
    private readonly bool _fails;
    private readonly float _answerSeconds;
    private readonly TweenManager? _tweens;

    public LocalBidSdk(AdsSettings settings, TweenManager? tweens = null, float answerSeconds = 0.2f)
    {
        _fails = settings.Mode == DebugAdMode.NotReady;
        _tweens = tweens;
        _answerSeconds = answerSeconds;
    }

    public string? AppId { get; private set; }

    public void Initialize(string appId)
    {
        AppId = appId;
        _logger.Info("Starting the local bidding network");
    }

    public void SetMediationNetwork(string network) => _logger.Debug("Bids go to " + network);

    public IBidRequest CreateBannerRequest(int width, int height, string slotId) => new Request(this, slotId);

    public IBidRequest CreateVideoRequest(int width, int height, string slotId) => new Request(this, slotId);

    private sealed class Request(LocalBidSdk sdk, string slotId) : IBidRequest
    {
        private bool _destroyed;

        public event Action<BidResponse>? Succeeded;

        public event Action<BidError>? Failed;

        public void Load() => AdTimers.DelayedCall(sdk._tweens, sdk._answerSeconds, () =>
        {
            if (_destroyed) return;
            if (sdk._fails) Failed?.Invoke(new BidError(slotId, 1, "No bid."));
            else Succeeded?.Invoke(new BidResponse(slotId, BidPrice));
        });

        public void DestroyFetchManager() => _destroyed = true;
    }
}
