/*
 * An ad service that shows nothing and answers through its callbacks before the call returns, so a
 * test needs no waiting.
 */
namespace Kestrow.Tests.Currency;

/// <summary>An ad service whose rewarded videos end as the test says: rewarded, unrewarded, or failed to show.</summary>
public sealed class FakeAds : IAdService
{
    public enum Outcome { Rewarded, NotRewarded, Failed }

    /// <summary>
    /// Stays in force for later videos until the test sets it again.
    /// </summary>
    public Outcome Next { get; set; } = Outcome.Rewarded;

    public List<AdCallParameters> RewardedVideos { get; } = new();

    public Task SetConsent(GdprStatus gdprAdvertising) => Task.CompletedTask;

    public void ShowBanner() { }

    public void SetBannerBackgroundColor(Platform.UI.Color color) { }

    public void DestroyBanner() { }

    /// <summary>
    /// Interstitials report false whatever Next says.
    /// </summary>
    public void ShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete) => onComplete?.Invoke(new AdInterstitialResult(false));

    public void ForceShowInterstitial(AdCallParameters parameters, Action<AdInterstitialResult>? onComplete) => onComplete?.Invoke(new AdInterstitialResult(false));

    public void ShowRewardedVideo(AdCallParameters parameters, Action<bool>? onRewardedVideo, Action? onRewardedVideoFailed)
    {
        // Recorded before the callback runs, so failed videos and calls without callbacks count
        // too.
        RewardedVideos.Add(parameters);
        // Only one callback runs: a video closed early reports false through the first, not a
        // failure.
        if (Next == Outcome.Failed) onRewardedVideoFailed?.Invoke();
        else onRewardedVideo?.Invoke(Next == Outcome.Rewarded);
    }
}
