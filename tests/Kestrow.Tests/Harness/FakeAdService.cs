using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Privacy;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Tests.Harness;

/// <summary>
/// An ad service that answers at once as the test says: interstitials report "not shown", rewarded videos end
/// rewarded, unrewarded or failed to show (<see cref="Next"/>). It records each request. Hand it to the code under
/// test, or <see cref="Install"/> it for the UI and the game until it is disposed.
/// </summary>
public sealed class FakeAdService : IAdService, IDisposable
{
    public enum Outcome { Rewarded, NotRewarded, Failed }

    private Func<IAdService?>? _previous;

    /// <summary>How the next rewarded videos end.</summary>
    public Outcome Next { get; set; } = Outcome.Rewarded;

    /// <summary>Each request as "interstitial FEATURE LOCATION" or "rewarded FEATURE LOCATION", in order.</summary>
    public List<string> Requests { get; } = new();

    /// <summary>The parameters of each rewarded video asked for.</summary>
    public List<AdCallParameters> RewardedVideos { get; } = new();

    /// <summary>Makes this the service the UI and the game reach (<see cref="UiAds.Service"/>) until disposed.</summary>
    public FakeAdService Install()
    {
        _previous ??= UiAds.Service;
        UiAds.Service = () => this;
        return this;
    }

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
        RewardedVideos.Add(parameters);
        if (Next == Outcome.Failed) onRewardedVideoFailed?.Invoke();
        else onRewardedVideo?.Invoke(Next == Outcome.Rewarded);
    }

    public void Dispose()
    {
        if (_previous is not null) UiAds.Service = _previous;
        _previous = null;
    }
}
