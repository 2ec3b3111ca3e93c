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

    [Fact]
    public void The_pass_countdown_step_changes_exactly_when_its_text_does()
    {
        // Across the three bands and their edges, each pair of neighbouring moments: equal steps for equal texts only.
        var moments = new List<double>();
        for (var s = 0.0; s < 3 * 86400; s += 13.7) moments.Add(s);
        foreach (var edge in new[] { 60.0, 3600, 86400, 2 * 86400 })
            moments.AddRange([edge - 1, edge - 0.001, edge, edge + 0.001, edge + 1]);
        moments.Sort();
        for (var i = 1; i < moments.Count; i++)
        {
            var (a, b) = (moments[i - 1], moments[i]);
            var sameText = BattlePassTexts.PassCountdown(a) == BattlePassTexts.PassCountdown(b);
            Assert.True(sameText == (BattlePassTexts.PassCountdownStep(a) == BattlePassTexts.PassCountdownStep(b)), $"{a} s and {b} s");
        }
        // A countdown over a day writes its text once an hour, not once a second.
        Assert.Equal(BattlePassTexts.PassCountdownStep(86400 + 3599), BattlePassTexts.PassCountdownStep(86400 + 1));
    }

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
