/*
 * Checks the reward flow of the ads service, the no-op ads service and the colour stack of the
 * banner service. Each test builds its own services, and no state is shared.
 */
using Platform.UI;
using Vexmoor.Utils.AdBanner;
using Vexmoor.Utils.Ads.Enums;
using Vexmoor.Utils.Ads.Parameters;
using Vexmoor.Utils.Ads.Services;
using Vexmoor.Utils.Predicates;

namespace Kestrow.Tests.Utils;

public class UtilityAdsServiceTests
{
    [Fact]
    public async Task A_failed_condition_answers_success_at_once_and_stops_the_walk()
    {
        var asked = 0;
        var service = new AdsService();
        service.AddRewardedVideoCondition(NeverPredicate.Instance);
        // This condition would count itself and pass. The counter staying at 0 shows that the
        // failed condition before it ended the walk.
        service.AddRewardedVideoCondition(new CallbackPredicate(() => ++asked > 0));
        RewardedVideoResult? result = null;
        service.ShowRewardedVideo(new AdParameters("level", null), r => result = r);
        Assert.Equal(RewardedVideoResult.Success, result);
        Assert.Equal(0, asked);
        Assert.Equal(InterstititalResult.Success, await NopAdsService.Instance.ShowInterstitialAsync(default, CancellationToken.None));
        Assert.Equal("", new AdParameters("level", null).AdLocation);
    }

    [Fact]
    public void Banner_colours_come_back_in_stack_order_and_then_the_default()
    {
        var banner = new AdBannerService(() => Color.White);
        banner.PushColor(new Color(1, 0, 0));
        banner.PushColor(new Color(0, 0, 1));
        Assert.True(banner.TryPopColor(out _));
        Assert.Equal(new Color(1, 0, 0), banner.GetCurrentColor());
        Assert.True(banner.TryPopColor(out _));
        Assert.Equal(Color.White, banner.GetCurrentColor());
        // Two colours were pushed, so the third pop finds nothing: it returns false and hands out
        // a colour with all four channels at zero.
        Assert.False(banner.TryPopColor(out var none));
        Assert.Equal(new Color(0, 0, 0, 0), none);
    }
}
