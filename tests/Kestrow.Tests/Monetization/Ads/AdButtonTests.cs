/*
 * Checks that a button which starts an ad can be pressed again once the ad is over, and that the
 * matching callback runs. Each test puts its own world's service into the static
 * AdService.Instance before initialising the app, then plays the ad's outcome through the world's
 * provider.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Views.Ui;
using Platform.Scene;

namespace Kestrow.Tests.Monetization.Ads;

public sealed class AdButtonTests
{
    [Theory]
    [InlineData("rewarded", "reward")]
    [InlineData("declined", "")]
    [InlineData("failed", "failed")]
    public void A_rewarded_button_is_held_while_the_video_runs_and_released_on_every_outcome(string outcome, string heard)
    {
        using var world = new AdsWorld();
        AdService.Instance = world.Service;
        world.InitializeApp();
        var button = new SceneObject("Button").AddComponent<UiButton>();
        var calls = new List<string>();

        button.ShowRewardedVideo(new AdCallParameters("skin", "unlock_skin"), () => calls.Add("reward"), () => calls.Add("failed"));
        Assert.False(button.IsInteractable);

        // Closing takes whether the reward was earned, so "rewarded" and "declined" share one call
        // and differ only in that flag.
        if (outcome == "failed") world.Provider.FailRewardedVideo(fromOtherThread: false);
        else world.Provider.CloseRewardedVideo(outcome == "rewarded", fromOtherThread: false);

        Assert.True(button.IsInteractable);
        // Comparing the whole list also catches a callback that runs twice; a declined video must
        // call neither.
        Assert.Equal(heard == "" ? [] : [heard], calls);
    }

    [Fact]
    public void An_interstitial_button_is_released_and_goes_on_even_when_no_ad_shows()
    {
        using var world = new AdsWorld();
        AdService.Instance = world.Service;
        world.InitializeApp();
        world.Provider.IsInterstitialReady = false;
        var button = new SceneObject("Button").AddComponent<UiButton>();
        var continued = 0;

        button.ShowInterstitial(new AdCallParameters("level", "level_complete"), () => continued++);

        Assert.True(button.IsInteractable);
        Assert.Equal(1, continued);
    }
}
