/*
 * Puts a list of conditions in front of each kind of ad before the request reaches the ad service.
 * Both show methods walk their own list through one shared check, then translate the ad service's
 * callback into this library's result enums. The async methods wrap those same callback methods,
 * so the conditions apply to them as well. The lists can change between requests and are read
 * afresh at each one.
 */
using Kestrow.Monetization.Ads.Model;
using Vexmoor.Utils.Ads.Enums;
using Vexmoor.Utils.Ads.Parameters;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Utils.Ads.Services;

/// <summary>
/// Interstitials and rewarded videos behind replaceable conditions. A request whose condition fails is answered
/// with success at once and shows nothing (so a rewarded caller grants its reward).
/// </summary>
public class AdsService : IAdsService
{
    /// <summary>
    /// Conditions are asked in list order, so the order of adding decides which failure gets
    /// logged.
    /// </summary>
    private readonly List<IPredicate> _interstitialConditions;
    private readonly List<IPredicate> _rewardedVideosConditions;

    /// <summary>
    /// Starts with two new empty lists, so each request passes until a condition is added.
    /// </summary>
    public AdsService()
        : this([], [])
    {
    }

    public AdsService(List<IPredicate> interstitialConditions, List<IPredicate> rewardedVideosCondition)
    {
        // The lists are kept, not copied: a caller that holds on to one still changes the
        // conditions through it.
        _interstitialConditions = interstitialConditions;
        _rewardedVideosConditions = rewardedVideosCondition;
    }

    /// <summary>
    /// A live view of the list, not a snapshot: later additions and removals show through it.
    /// </summary>
    public IReadOnlyCollection<IPredicate> InterstitialConditions => _interstitialConditions;
    public IReadOnlyCollection<IPredicate> RewardedVideosConditions => _rewardedVideosConditions;
    public void AddInterstitialCondition(IPredicate predicate) => _interstitialConditions.Add(predicate);
    /// <summary>
    /// Takes out the first equal entry only, so a condition added twice still applies once; an
    /// unknown one is ignored.
    /// </summary>
    public void RemoveInterstitialCondition(IPredicate predicate) => _interstitialConditions.Remove(predicate);
    public void AddRewardedVideoCondition(IPredicate predicate) => _rewardedVideosConditions.Add(predicate);
    public void RemoveRewardedVideoCondition(IPredicate predicate) => _rewardedVideosConditions.Remove(predicate);

    public virtual void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete)
    {
        if (!CanShowInterstitital())
        {
            // The callback runs before this method returns, so a caller must be ready for its
            // answer inside the call.
            onComplete?.Invoke(InterstititalResult.Success);
            return;
        }
        AdService.Instance.ShowInterstitial(parameters.ToAdCallParameters(),
            result => onComplete?.Invoke(result.Success ? InterstititalResult.Success : InterstititalResult.Fail));
    }

    public virtual void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete)
    {
        if (!CanShowRewardedVideo())
        {
            onComplete?.Invoke(RewardedVideoResult.Success);
            return;
        }
        // The ad service answers through two callbacks: the flag gives Success or Fail, and the
        // second one maps to NotReady.
        AdService.Instance.ShowRewardedVideo(parameters.ToAdCallParameters(),
            rewarded => onComplete?.Invoke(rewarded ? RewardedVideoResult.Success : RewardedVideoResult.Fail),
            () => onComplete?.Invoke(RewardedVideoResult.NotReady));
    }

    /// <summary>
    /// Passes the virtual method itself, so an override is used here too. The token goes to the
    /// wrapping helper and is not handed to the ad service.
    /// </summary>
    public Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken) =>
        DelegateExtensions.FromCallbackToTask<AdParameters, InterstititalResult>(ShowInterstitial, parameters, cancellationToken);

    public Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken) =>
        DelegateExtensions.FromCallbackToTask<AdParameters, RewardedVideoResult>(ShowRewardedVideo, parameters, cancellationToken);

    /// <summary>Whether every interstitial condition holds; the first that fails is logged and ends the walk.</summary>
    private bool CanShowInterstitital() => Satisfied(_interstitialConditions, "Tried to show intersititial but {0} condition failed");

    /// <summary>Whether every rewarded-video condition holds; the first that fails is logged and ends the walk.</summary>
    private bool CanShowRewardedVideo() => Satisfied(_rewardedVideosConditions, "Tried to show rewarded video but {0} condition failed");

    /// <summary>
    /// With an empty list the loop is skipped and the answer is true.
    /// </summary>
    private static bool Satisfied(List<IPredicate> conditions, string failedTemplate)
    {
        // A condition must not add to or remove from this list while being asked, since a List
        // throws when it changes during a foreach.
        foreach (var condition in conditions)
        {
            if (condition.IsSatisfied()) continue;
            // The placeholder gets the condition's type name, for example
            // "WaitTimeWhenOpeningApplicationAdPredicate condition failed", so the log tells which
            // condition held the ad back.
            DebugOnlyEngineLogger.Instance.Log(LogType.Info, failedTemplate,
                LoggingStyledValue<string>.New(LoggingStyleConstants.VariableColor, condition.GetType().Name));
            return false;
        }
        return true;
    }
}
