/*
 * Checks that overriding values are kept apart by kind, so one key can hold an integer and a
 * string at once, and that clearing removes them.
 */
using Ostrane.Features.Firebase.RemoteConfig.Model;

namespace Kestrow.Tests.Monetization.Iap;

public sealed class OverridingRemoteConfigValuesTests
{
    [Fact]
    public void A_key_keeps_its_last_value_per_kind_and_reads_nothing_once_cleared()
    {
        var values = new OverridingRemoteConfigValues();
        values.SetOverridingValue("App_NoAdsMinLevel", 3);
        // Replaces the 3, being the same key and kind. The "five" on the next line goes to the
        // strings and leaves the 5 alone.
        values.SetOverridingValue("App_NoAdsMinLevel", 5);
        values.SetOverridingValue("App_NoAdsMinLevel", "five");
        // 2 to the power of 40 is 1,099,511,627,776, too large for an int, so a store that
        // narrowed it would lose the value.
        values.SetOverridingValue("Service_Big", 1L << 40);

        Assert.True(OverridingRemoteConfigValues.TryGetOverridingValue(values.IntegerValues, "App_NoAdsMinLevel", out var number));
        Assert.Equal(5, number);
        Assert.True(OverridingRemoteConfigValues.TryGetOverridingValue(values.StringValues, "App_NoAdsMinLevel", out var text));
        Assert.Equal("five", text);
        Assert.False(OverridingRemoteConfigValues.TryGetOverridingValue(values.BooleanValues, "App_NoAdsMinLevel", out var flag));
        Assert.False(flag);
        Assert.True(OverridingRemoteConfigValues.TryGetOverridingValue(values.LongValues, "Service_Big", out var big));
        Assert.Equal(1L << 40, big);

        values.ClearAll();
        // The variables still hold 5 and "five" from before, so a failed lookup must overwrite
        // them with 0 and null.
        Assert.False(OverridingRemoteConfigValues.TryGetOverridingValue(values.IntegerValues, "App_NoAdsMinLevel", out number));
        Assert.Equal(0, number);
        Assert.False(OverridingRemoteConfigValues.TryGetOverridingValue(values.StringValues, "App_NoAdsMinLevel", out text));
        Assert.Null(text);
    }
}
