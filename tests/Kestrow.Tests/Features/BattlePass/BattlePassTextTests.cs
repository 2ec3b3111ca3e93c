using Kestrow.Features.BattlePass;
using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Views;
namespace Kestrow.Tests.Features.BattlePass;

/// <summary>The countdown texts of the pass and of its booster, and when each turns urgent.</summary>
public sealed class BattlePassTextTests
{
    [Theory]
    [InlineData(2 * 86400 + 5 * 3600 + 59, "2d 05h")]
    [InlineData(3 * 3600 + 7 * 60 + 30, "03h 07m")]
    [InlineData(4 * 60 + 9, "04m 09s")]
    [InlineData(0, "00m 00s")]
    public void The_pass_countdown_shows_its_two_most_relevant_units(double seconds, string text) =>
        Assert.Equal(text, BattlePassTexts.PassCountdown(seconds));

    [Theory]
    [InlineData(26 * 3600 + 5 * 60, "02:05h")]
    [InlineData(90 * 60, "01:30h")]
    public void The_booster_countdown_shows_hours_of_the_day_and_minutes(double seconds, string text) =>
        Assert.Equal(text, BattlePassTexts.BoosterCountdown(seconds));

    [Fact]
    public void The_pass_turns_urgent_strictly_below_its_minutes_and_the_booster_at_thirty_minutes()
    {
        var config = new ScriptableBattlePassConfig { CountdownMinutesTillUrgency = 60 };

        Assert.Equal((false, true), (BattlePassTexts.IsPassUrgent(config, 3600), BattlePassTexts.IsPassUrgent(config, 3599)));
        Assert.Equal((true, false), (BattlePassTexts.IsBoosterUrgent(1800), BattlePassTexts.IsBoosterUrgent(1801)));
    }
}
