using Kestrow.Services.FirebaseSdk;
using Vexmoor.Utils.RemoteConfigs;

namespace Kestrow.Tests.Utils;

public sealed class ServiceAdaptersTests : IDisposable
{
    public void Dispose()
    {
        var config = global::Contexts.sharedInstance.config;
        if (config.hasRemoteConfigValues) config.RemoveRemoteConfigValues();
    }

    [Fact]
    public void Remote_reads_narrow_ints_to_their_low_bits_and_a_missing_key_keeps_the_value()
    {
        global::Contexts.sharedInstance.config.ReplaceRemoteConfigValues(new Dictionary<string, ConfigValue>
        {
            ["App_Big"] = new("4294967297", ValueSource.RemoteValue),
            ["App_Rate"] = new("0.25", ValueSource.RemoteValue),
        });
        var big = 0;
        RemoteConfigUtils.Update("App_Big", ref big);
        Assert.Equal(1, big);
        var rate = 1f;
        RemoteConfigUtils.Update("App_Rate", ref rate);
        Assert.Equal(0.25f, rate);
        var kept = "shipped";
        RemoteConfigUtils.Update("App_Missing", ref kept);
        Assert.Equal("shipped", kept);
    }
}
