using Platform.UI;

namespace Kestrow.Tests.LevelFlow;

/// <summary>
/// An ad service that records each request and answers at once: interstitials report "not shown", rewarded videos
/// earn their reward unless told to decline. Installed for the UI while it is alive.
/// </summary>
internal sealed class RecordingAds : IAdService, IDisposable
{
    private readonly Func<IAdService?> _previous;

    public RecordingAds()
    {
        _previous = UiAds.Service;
        UiAds.Service = () => this;
    }

    public List<string> Requests { get; } = new();

    /// <summary>False makes every rewarded video end without its reward.</summary>
    public bool Reward { get; set; } = true;

    public Task SetConsent(GdprStatus gdprAdvertising) => Task.CompletedTask;

    public void ShowBanner() { }

    public void SetBannerBackgroundColor(Color color) { }

    public void DestroyBanner() { }

    public void ShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete)
    {
        Requests.Add($"interstitial {parameters.Feature} {parameters.AdLocation}");
        onComplete?.Invoke(new AdInterstitialResult(false));
    }

    public void ForceShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete) => ShowInterstitial(parameters, onComplete);

    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        Requests.Add($"rewarded {parameters.Feature} {parameters.AdLocation}");
        onRewardedVideo?.Invoke(Reward);
    }

    public void Dispose() => UiAds.Service = _previous;
}
