/*
 * Pins down how AdCallParameters treats missing values and prints itself, and that the dummy ad
 * providers report ready yet leave their callbacks alone.
 */
using Kestrow.Monetization.Ads.Contracts.Model;
using Ostrane.Features.Max.Dummy.Model;

namespace Kestrow.Tests.Monetization.Ads;

/// <summary>The value passed with every ad request, and the do-nothing providers behind the contracts.</summary>
public sealed class AdContractsTests
{
    [Fact]
    public void Call_parameters_store_null_as_empty_and_print_every_field_quoted_in_order()
    {
        var parameters = new AdCallParameters(null, "get_life", null);
        Assert.Equal(("", "get_life", ""), (parameters.Feature, parameters.AdLocation, parameters.Details));
        Assert.Equal("Feature: \"\", AdLocation: \"get_life\", Details: \"\"", parameters.ToString());
        Assert.Equal("Feature: \"level\", AdLocation: \"level_fail\", Details: \"skip\"", new AdCallParameters("level", "level_fail", "skip").ToString());

        // A default struct value skips the constructor that turns null into an empty string, so
        // its fields stay null and readers must allow for both.
        var unset = default(AdCallParameters);
        Assert.True(unset.Feature is null && unset.AdLocation is null && unset.Details is null);
    }

    [Fact]
    public void The_dummy_providers_are_always_ready_and_never_call_back()
    {
        // One counter serves all three callbacks, so a single zero proves that none ran during the
        // calls.
        var calls = 0;
        var interstitial = new DummyVideoInterstitialProvider();
        var rewarded = new DummyRewardedAdsProvider();

        interstitial.ShowInterstitial(new AdCallParameters("level", "level_complete"), _ => calls++);
        rewarded.ShowRewardedVideo(new AdCallParameters("level", "get_life"), _ => calls++, () => calls++);

        Assert.True(interstitial.IsInterstitialReady && rewarded.IsRewardedVideoReady);
        Assert.Equal(0, calls);
    }
}
