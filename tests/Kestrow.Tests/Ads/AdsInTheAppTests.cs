/*
 * Boots the app in a harness and plays ads through the shared AdService, comparing what the
 * callbacks hear with what the app context records. The tests drive the frames themselves, running
 * them until a condition holds, with a frame limit on the waits for ads. One test plays debug ads
 * to the end; the other starts with a provider that never has an ad ready.
 */
using Kestrow.Tests.Harness;
using Kestrow.Tests.UserData;

namespace Kestrow.Tests.Ads;

/// <summary>The ad layer in the booted app: built at initialisation, ads played on the debug screen by the frame loop.</summary>
[Collection(SharedServicesCollection.Name)]
public sealed class AdsInTheAppTests
{
    [Fact]
    public void The_running_app_plays_debug_ads_through_the_one_ad_service()
    {
        using var harness = AppHarness.Create();
        harness.RunUntil(() => harness.Contexts.app.isAppInitialized);
        var app = harness.Contexts.app;
        Assert.True(app.hasLastInterstitial);
        Assert.True(app.isRewardedVideoAvailable);
        var screen = harness.Host.Scenes.DontDestroyOnLoadScene.RootObjects
            .Select(o => o.GetComponent<DebugAdScreen>()).Single(s => s is not null)!;
        // The lifetime value may not be set yet and then counts as 0. Reading it before the ads
        // lets the last assertion measure just the revenue of the two shown here.
        var ltv = app.hasLtv ? app.ltv.Value : 0d;

        AdInterstitialResult? shown = null;
        AdService.Instance.ForceShowInterstitial(new AdCallParameters("level", "level_complete"), r => shown = r);
        Assert.True(app.isShowingAd);
        // The ad starts once the loading overlay has faded in.
        harness.RunUntil(() => screen.IsShowingAd, maxFrames: 60);
        harness.RunUntil(() => shown is not null, maxFrames: 120);
        Assert.True(shown?.Success);
        // The result is heard first; the screen and the flag are checked one frame later, so they
        // need not have cleared within the callback itself.
        harness.RunFrames(1);
        Assert.False(screen.IsShowingAd);
        Assert.False(app.isShowingAd);

        // Null means no answer yet, which keeps a refused reward (false) apart from a callback
        // that has not come.
        bool? rewarded = null;
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("challenge", "get_life"), r => rewarded = r, null);
        harness.RunUntil(() => rewarded is not null, maxFrames: 120);
        Assert.True(rewarded);
        Assert.Equal(1, app.totalRewardedVideos.Value);
        Assert.Equal(ltv + DebugAdProvider.InterstitialRevenue + DebugAdProvider.RewardedVideoRevenue, app.ltv.Value);
    }

    [Fact]
    public void With_no_ad_ever_ready_start_up_does_not_wait_on_the_ad_network_and_videos_fail()
    {
        using var log = new LogCapture(typeof(AdService).FullName!);
        using var harness = AppHarness.Create(new AppHarnessOptions { ServiceTimeout = TimeSpan.FromSeconds(30), Ads = DebugAdMode.NotReady });
        harness.RunUntil(() => harness.Contexts.app.areAllServicesInitialized);
        // Start-up could also finish by giving up on the network. The absence of this line in the
        // AdService log tells the two apart.
        Assert.DoesNotContain(log.Lines, l => l.Contains("did not report ready", StringComparison.Ordinal));

        var heard = new List<string>();
        AdService.Instance.ShowRewardedVideo(new AdCallParameters("challenge", "get_life"), r => heard.Add("reward " + r), () => heard.Add("failed"));
        // No frames are run after the call, so the failure must be reported synchronously, and the
        // reward callback must stay silent.
        Assert.Equal(["failed"], heard);
    }
}
