/*
 * Puts the library's ad interfaces over the game's AdService. A request to AdsService first passes
 * its list of conditions, then goes on with converted parameters, and the outcome is mapped back
 * to the library's enums. The Task methods wrap the callback methods, so both share one path.
 * Around this stand a loading step that shows an interstitial, a time-based condition, and a
 * separate stack of banner colours that containers push to when built and pop from when disposed.
 */
using Kestrow.Monetization.Ads;
using Kestrow.Monetization.Ads.Contracts;
using Platform.UI;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Di.Logging;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Predicates;

// The utility library's ad interface, over the game's ad service: it lives in the game's assembly because the ad
// service does.

namespace Vexmoor.Utils.Ads.Parameters
{
    /// <summary>Who asks for an ad and where; a missing text is stored empty.</summary>
    public readonly struct AdParameters
    {
        /// <summary>
        /// Turns null into empty text so that readers of a constructed value need no checks. A
        /// default(AdParameters) does not run this constructor, and its texts are null.
        /// </summary>
        public AdParameters(string? feature, string? adLocation, string? details)
        {
            Feature = feature ?? string.Empty;
            AdLocation = adLocation ?? string.Empty;
            Details = details ?? string.Empty;
        }

        public AdParameters(string? feature, string? adLocation)
            : this(feature, adLocation, string.Empty)
        {
        }

        public string Feature { get; }
        public string AdLocation { get; }
        public string Details { get; }
    }

    public static class AdParametersExtensions
    {
        public static AdCallParameters ToAdCallParameters(this AdParameters adParameters) =>
            new(adParameters.Feature, adParameters.AdLocation, adParameters.Details);
    }
}

namespace Vexmoor.Utils.Ads.Enums
{
    /// <summary>
    /// Has no member for an ad that was not ready; whatever AdService does not report as a success
    /// becomes Fail.
    /// </summary>
    public enum InterstititalResult
    {
        Success = 0,
        Fail = 1,
    }

    /// <summary>
    /// NotReady comes from a callback of its own in AdService, whereas Success and Fail come from
    /// the flag that tells whether the reward was earned.
    /// </summary>
    public enum RewardedVideoResult
    {
        Success = 0,
        Fail = 1,
        NotReady = 2,
    }
}

namespace Vexmoor.Utils.Ads.Services
{
    using Vexmoor.Utils.Ads.Enums;
    using Vexmoor.Utils.Ads.Parameters;

    /// <summary>
    /// The callback and Task forms are two ways to make the same request. The callback may be null
    /// when the caller has no use for the outcome.
    /// </summary>
    public interface IAdsService
    {
        IReadOnlyCollection<IPredicate> InterstitialConditions { get; }
        IReadOnlyCollection<IPredicate> RewardedVideosConditions { get; }
        void AddInterstitialCondition(IPredicate predicate);
        void RemoveInterstitialCondition(IPredicate predicate);
        void AddRewardedVideoCondition(IPredicate predicate);
        void RemoveRewardedVideoCondition(IPredicate predicate);
        void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete);
        Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken);
        void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete);
        Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken);
    }

    /// <summary>
    /// Interstitials and rewarded videos behind replaceable conditions. A request whose condition fails is answered
    /// with success at once and shows nothing (so a rewarded caller grants its reward).
    /// </summary>
    public class AdsService : IAdsService
    {
        private readonly List<IPredicate> _interstitialConditions;
        private readonly List<IPredicate> _rewardedVideosConditions;

        public AdsService()
            : this([], [])
        {
        }

        /// <summary>
        /// Keeps the lists it is given instead of copying them: conditions added through this
        /// service appear in the caller's lists, and changes made there count at the next request.
        /// </summary>
        public AdsService(List<IPredicate> interstitialConditions, List<IPredicate> rewardedVideosCondition)
        {
            _interstitialConditions = interstitialConditions;
            _rewardedVideosConditions = rewardedVideosCondition;
        }

        /// <summary>
        /// A live view of the list, not a snapshot: do not add or remove conditions while looping
        /// over it.
        /// </summary>
        public IReadOnlyCollection<IPredicate> InterstitialConditions => _interstitialConditions;
        public IReadOnlyCollection<IPredicate> RewardedVideosConditions => _rewardedVideosConditions;
        /// <summary>
        /// Duplicates are not filtered. A predicate added twice is tested twice, and one removal
        /// takes out only its first entry.
        /// </summary>
        public void AddInterstitialCondition(IPredicate predicate) => _interstitialConditions.Add(predicate);
        public void RemoveInterstitialCondition(IPredicate predicate) => _interstitialConditions.Remove(predicate);
        public void AddRewardedVideoCondition(IPredicate predicate) => _rewardedVideosConditions.Add(predicate);
        public void RemoveRewardedVideoCondition(IPredicate predicate) => _rewardedVideosConditions.Remove(predicate);

        public virtual void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete)
        {
            if (!Satisfied(_interstitialConditions, "Tried to show intersititial but {0} condition failed"))
            {
                // Runs inside the call, before ShowInterstitial returns, so a caller must have its
                // state ready before it asks.
                onComplete?.Invoke(InterstititalResult.Success);
                return;
            }
            // The result arrives through AdService's callback, and only its Success flag is kept.
            AdService.Instance.ShowInterstitial(parameters.ToAdCallParameters(),
                result => onComplete?.Invoke(result.Success ? InterstititalResult.Success : InterstititalResult.Fail));
        }

        public virtual void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete)
        {
            if (!Satisfied(_rewardedVideosConditions, "Tried to show rewarded video but {0} condition failed"))
            {
                // The caller cannot tell this answer from a watched video; only the log line
                // written by Satisfied shows that a condition stopped the request.
                onComplete?.Invoke(RewardedVideoResult.Success);
                return;
            }
            // The first callback maps the reward flag, true to Success and false to Fail; the
            // second reports that no video was ready.
            AdService.Instance.ShowRewardedVideo(parameters.ToAdCallParameters(),
                rewarded => onComplete?.Invoke(rewarded ? RewardedVideoResult.Success : RewardedVideoResult.Fail),
                () => onComplete?.Invoke(RewardedVideoResult.NotReady));
        }

        /// <summary>
        /// Passes the virtual callback method, so a subclass that overrides ShowInterstitial
        /// changes this one as well. The token goes only to the wrapper: AdService is not told of a
        /// cancellation.
        /// </summary>
        public Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken) =>
            DelegateExtensions.FromCallbackToTask<AdParameters, InterstititalResult>(ShowInterstitial, parameters, cancellationToken);

        public Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken) =>
            DelegateExtensions.FromCallbackToTask<AdParameters, RewardedVideoResult>(ShowRewardedVideo, parameters, cancellationToken);

        /// <summary>
        /// All conditions must hold, and they are asked in the order they were added, up to the
        /// first failure. Of three conditions where the second fails, the third is not asked and
        /// only the second is logged. An empty list allows the ad. A condition must not change the
        /// list from IsSatisfied, because the loop would then throw.
        /// </summary>
        private static bool Satisfied(List<IPredicate> conditions, string failedTemplate)
        {
            foreach (var condition in conditions)
            {
                if (condition.IsSatisfied()) continue;
                // The type name of the failed condition fills the {0} of the template, so give
                // each condition a telling class name.
                DebugOnlyEngineLogger.Instance.Log(LogType.Info, failedTemplate,
                    LoggingStyledValue<string>.New(LoggingStyleConstants.VariableColor, condition.GetType().Name));
                return false;
            }
            return true;
        }
    }

    /// <summary>Answers every request with success at once.</summary>
    public sealed class NopAdsService : IAdsService
    {
        public static readonly NopAdsService Instance = new();

        /// <summary>
        /// Stays empty whatever is added, because the add and remove methods below ignore their
        /// argument.
        /// </summary>
        public IReadOnlyCollection<IPredicate> InterstitialConditions => [];
        public IReadOnlyCollection<IPredicate> RewardedVideosConditions => [];
        public void AddInterstitialCondition(IPredicate predicate) { }
        public void RemoveInterstitialCondition(IPredicate predicate) { }
        public void AddRewardedVideoCondition(IPredicate predicate) { }
        public void RemoveRewardedVideoCondition(IPredicate predicate) { }
        public void ShowInterstitial(AdParameters parameters, Action<InterstititalResult>? onComplete) => onComplete?.Invoke(InterstititalResult.Success);
        public Task<InterstititalResult> ShowInterstitialAsync(AdParameters parameters, CancellationToken cancellationToken) =>
            Task.FromResult(InterstititalResult.Success);
        /// <summary>
        /// Callers grant their reward here without a video, just as they do when AdsService blocks
        /// a request.
        /// </summary>
        public void ShowRewardedVideo(AdParameters parameters, Action<RewardedVideoResult>? onComplete) => onComplete?.Invoke(RewardedVideoResult.Success);
        public Task<RewardedVideoResult> ShowRewardedVideoAsync(AdParameters parameters, CancellationToken cancellationToken) =>
            Task.FromResult(RewardedVideoResult.Success);
    }

    public static class AdsServiceLoadingContextExtensions
    {
        /// <summary>A loading step that shows an interstitial through the registered ad service (looked up now).</summary>
        public static ILoadingContext EnqueueShowInterstitial(this ILoadingContext loadingContext, AdParameters adParameters)
        {
            // Looked up while the step is being queued, so the service must be registered before
            // this call, and one registered later is not used. The ad itself is requested only
            // when the step runs.
            var service = ServiceLocator.Get<IAdsService>();
            return loadingContext.Enqueue(token => service.ShowInterstitialAsync(adParameters, token));
        }
    }
}

namespace Vexmoor.Utils.Ads.Conditions
{
    /// <summary>Holds ads back until more than the span of unscaled time has passed since it was made.</summary>
    public sealed class WaitTimeWhenOpeningApplicationAdPredicate(TimeSpan timeSpan) : IPredicate
    {
        /// <summary>
        /// Created together with this object, so the wait starts at construction; adding the
        /// predicate to an ad service later does not restart it.
        /// </summary>
        private readonly TrueAfterUnscaledEngineTimePredicate _elapsed = new(timeSpan);

        public bool IsSatisfied() => _elapsed.IsSatisfied();
    }
}

namespace Vexmoor.Utils.AdBanner
{
    /// <summary>
    /// Pushes and pops have to balance: a missing pop leaves a screen's colour on the banner after
    /// the screen has gone.
    /// </summary>
    public interface IAdBannerService
    {
        void PushColor(Color color);
        bool TryPopColor(out Color color);
        Color GetCurrentColor();
    }

    /// <summary>A stack of banner background colours: each screen pushes its own, and the previous one comes back.</summary>
    public sealed class AdBannerService(Func<Color> getDefaultColor) : IAdBannerService
    {
        /// <summary>
        /// A function rather than a value: it is asked again each time the stack is empty, so a
        /// changed default shows at the next update.
        /// </summary>
        private readonly Func<Color> _getDefaultColor = getDefaultColor;
        private readonly Stack<Color> _colors = new();

        public void PushColor(Color color)
        {
            _colors.Push(color);
            UpdateColor();
        }

        /// <summary>
        /// Hands out the colour that was removed, not the one now showing. After pushing red and
        /// then blue, the first pop gives blue and the banner turns red; the second gives red and
        /// the banner takes the default; a third returns false with a fully transparent colour.
        /// </summary>
        public bool TryPopColor(out Color color)
        {
            var popped = _colors.TryPop(out color);
            if (!popped) color = new Color(0, 0, 0, 0);
            // Also runs when nothing was popped, which sends the default colour to the banner
            // again.
            UpdateColor();
            return popped;
        }

        public Color GetCurrentColor() => _colors.TryPeek(out var top) ? top : _getDefaultColor();

        /// <summary>
        /// Without an AdService instance nothing is sent, but the stack keeps its colours. It is
        /// public, so it can be called again once the service exists or the default has changed.
        /// </summary>
        public void UpdateColor() => AdService.Instance?.SetBannerBackgroundColor(GetCurrentColor());
    }

    public static class AdBannerBuilderDiExtensions
    {
        /// <summary>
        /// The pop takes whatever colour is on top, not necessarily this container's own, so nested
        /// containers must be disposed in reverse order. If A pushed red and B then blue, disposing
        /// A first removes blue and leaves red showing for B. IAdBannerService must be resolvable
        /// at both moments.
        /// </summary>
        public static IDiContainerBuilder LinkChangeAdBannerColor(this IDiContainerBuilder builder, Color color) =>
            builder
                .WhenInit(container => container.Resolve<IAdBannerService>().PushColor(color))
                .WhenDispose(container => container.Resolve<IAdBannerService>().TryPopColor(out _));
    }
}
