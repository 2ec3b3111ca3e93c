/*
 * Contract for showing interstitials and rewarded videos, each kind with its own list of
 * conditions and with a callback and a task form.
 */
using Vexmoor.Utils.Predicates;
using Vexmoor.Utils.Ads.Enums;
using Vexmoor.Utils.Ads.Parameters;

namespace Vexmoor.Utils.Ads.Services;

public interface IAdsService
{
    /// <summary>
    /// Read-only to callers; changes go through the add and remove methods.
    /// </summary>
    IReadOnlyCollection<IPredicate> InterstitialConditions { get; }
    IReadOnlyCollection<IPredicate> RewardedVideosConditions { get; }
    void AddInterstitialCondition(IPredicate predicate);
    void RemoveInterstitialCondition(IPredicate predicate);
    void AddRewardedVideoCondition(IPredicate predicate);
    void RemoveRewardedVideoCondition(IPredicate predicate);
    /// <summary>
    /// The callback may be null when the outcome does not matter, and it may run before this method
    /// returns.
    /// </summary>
    void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete);
    Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken);
    void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete);
    Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken);
}
