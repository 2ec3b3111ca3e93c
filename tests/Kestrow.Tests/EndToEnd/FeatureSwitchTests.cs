using Kestrow.Tests.Harness;

namespace Kestrow.Tests.EndToEnd;

/// <summary>The game harness switches off the features a test does not cover through the remote configuration.</summary>
public sealed class FeatureSwitchTests
{
    [Fact]
    public void The_named_features_boot_switched_off_and_the_values_the_test_wrote_stay()
    {
        var data = Directory.CreateTempSubdirectory("kestrow-e2e-").FullName;
        File.WriteAllText(Path.Combine(data, FeatureSwitches.RemoteConfigFile), """{"DailyBonus_Enabled": true}""");

        using var harness = GameHarness.BootWithout([FeatureSwitches.DailyRace, FeatureSwitches.GoldenCar], data);

        var config = harness.Contexts.config;
        Assert.False(config.kestrow.EnableDailyRace);
        Assert.False(config.goldenCar.Enabled);
        Assert.True(config.dailyBonus.Enabled);
    }
}
