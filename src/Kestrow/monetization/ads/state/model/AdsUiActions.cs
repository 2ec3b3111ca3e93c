using Kestrow.Monetization.Ads.Model;
using Ostrane.Ads.Model;
using Platform.Tweens;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>
/// Raises the loading overlay and <c>ShowingAd</c> around an ad, and starts the ad once the overlay has faded in
/// (a delayed call on unscaled time, so a paused or slowed game does not hold the ad back).
/// </summary>
/// <param name="tweens">The tween engine of the delayed start; none uses the running host's.</param>
public class AdsUiActions(Contexts contexts, TweenManager? tweens = null) : IAdsUiActions
{
    private readonly Contexts _contexts = contexts;
    private readonly TweenManager? _tweens = tweens;

    public void SetLoadingAd()
    {
        var app = _contexts.app;
        app.isAsyncLoading = true;
        app.asyncLoadingEntity.isAsyncLoadingFadeIn = true;
        app.isShowingAd = true;
    }

    /// <summary>The <c>ShowingAd</c> holder is flagged destroyed, so the flag lasts to the end of this frame.</summary>
    public void SetLoadingAdComplete()
    {
        var app = _contexts.app;
        app.isAsyncLoading = false;
        if (app.isShowingAd) app.showingAdEntity.isDestroyed = true;
    }

    public void TransitionTo(Action action)
    {
        var delay = AdsThemeValues.AsyncLoadingFadeInDuration(AdsThemeValues.Current(_contexts));
        if (delay > 0)
            AdTimers.DelayedCall(_tweens, delay, action);
        else
            action();
    }
}
