using Platform.Tweens;

namespace Kestrow.Monetization.Ads.Model;

/// <summary>Delayed calls of the ad layer, on unscaled time so that a paused or slowed game does not hold an ad back.</summary>
public static class AdTimers
{
    /// <summary>Calls <paramref name="action"/> after <paramref name="seconds"/> on the given tween engine, else the running host's.</summary>
    public static Sequence DelayedCall(TweenManager? tweens, float seconds, Action action) =>
        (tweens ?? TweenManager.Current).DelayedCall(seconds, action, ignoreTimeScale: true);
}
