/*
 * Checks when an ad may start relative to the loading overlay, and what happens to the overlay and
 * ad flags when the ad ends. The tests call AdsUiActions directly on fresh contexts and advance
 * its fade by hand through a TweenManager. A proxy theme supplies the fade-in time, so no real
 * theme asset is needed.
 */
using System.Reflection;
using Kestrow.Monetization.Ads.State.Model;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Platform.Tweens;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The loading overlay around an ad and the wait for its fade-in before the ad starts.</summary>
public sealed class AdsUiActionsTests : IDisposable
{
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();
    private readonly TweenManager _tweens = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.5f, false)]
    public void The_ad_starts_inside_the_call_without_a_fade_in_and_otherwise_after_it_on_unscaled_time(float fadeIn, bool atOnce)
    {
        var theme = DispatchProxy.Create<IThemeConfig, FadeInTheme>();
        ((FadeInTheme)(object)theme).FadeIn = fadeIn;
        _contexts.config.SetThemeConfig(theme);
        var started = 0;

        new AdsUiActions(_contexts, _tweens).TransitionTo(() => started++);
        Assert.Equal(atOnce ? 1 : 0, started);

        // A paused game (no scaled time) does not hold the ad back.
        _tweens.Update(0f, 0.6f);
        // In the 0.5 case 0.6 unscaled seconds outlast the fade. In the 0 case the count stays 1,
        // so the later update does not start the ad twice.
        Assert.Equal(1, started);
    }

    [Fact]
    public void Completing_without_a_start_only_lowers_the_overlay_and_a_started_ad_keeps_its_flag_to_the_frame_end()
    {
        var app = _contexts.app;
        var actions = new AdsUiActions(_contexts, _tweens);
        app.isAsyncLoading = true;

        actions.SetLoadingAdComplete();
        Assert.False(app.isAsyncLoading || app.isShowingAd);

        actions.SetLoadingAd();
        Assert.True(app.isAsyncLoading && app.isShowingAd && app.asyncLoadingEntity.isAsyncLoadingFadeIn);
        actions.SetLoadingAdComplete();
        Assert.False(app.isAsyncLoading);
        // The showing-ad entity is only marked destroyed; no cleanup runs here, so the flag still
        // reads true.
        Assert.True(app.isShowingAd && app.showingAdEntity.isDestroyed);
    }

    /// <summary>A theme whose values are all defaults but the overlay's fade-in time.</summary>
    public class FadeInTheme : DispatchProxy
    {
        public float FadeIn;

        /// <summary>
        /// Void counts as a value type in reflection but cannot be instantiated, so it is excluded
        /// before Activator is asked for a default.
        /// </summary>
        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name == "get_" + nameof(IThemeConfig.AsyncLoadingFadeInDuration) ? FadeIn
            : targetMethod.ReturnType.IsValueType && targetMethod.ReturnType != typeof(void) ? Activator.CreateInstance(targetMethod.ReturnType) : null;
    }
}
