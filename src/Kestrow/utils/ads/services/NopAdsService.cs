/*
 * Stands in for an ad service where no ads are to be shown. It keeps no conditions and contacts
 * nothing, so callers run on as if each ad had gone well.
 */
using Vexmoor.Utils.Predicates;
using Vexmoor.Utils.Ads.Enums;
using Vexmoor.Utils.Ads.Parameters;

namespace Vexmoor.Utils.Ads.Services;

/// <summary>Answers every request with success at once.</summary>
public sealed class NopAdsService : IAdsService
{
    /// <summary>
    /// One instance can be shared by everyone because it holds no state.
    /// </summary>
    public static readonly NopAdsService Instance = new();

    /// <summary>
    /// Stays empty even after an add, since the add and remove methods do nothing.
    /// </summary>
    public IReadOnlyCollection<IPredicate> InterstitialConditions => [];
    public IReadOnlyCollection<IPredicate> RewardedVideosConditions => [];
    public void AddInterstitialCondition(IPredicate predicate) { }
    public void RemoveInterstitialCondition(IPredicate predicate) { }
    public void AddRewardedVideoCondition(IPredicate predicate) { }
    public void RemoveRewardedVideoCondition(IPredicate predicate) { }
    /// <summary>
    /// Runs the callback inside the call, before returning.
    /// </summary>
    public void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete) => onComplete?.Invoke(InterstititalResult.Success);
    /// <summary>
    /// The task is already completed, so awaiting it does not suspend; the token is not looked at.
    /// </summary>
    public Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken) =>
        Task.FromResult(InterstititalResult.Success);
    /// <summary>
    /// Success here means a rewarded caller grants its reward without a video.
    /// </summary>
    public void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete) => onComplete?.Invoke(RewardedVideoResult.Success);
    public Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken) =>
        Task.FromResult(RewardedVideoResult.Success);
}
