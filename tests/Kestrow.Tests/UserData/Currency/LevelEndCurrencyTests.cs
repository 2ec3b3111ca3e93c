/*
 * Checks the coin amount drawn when a level is completed: repeatable for the same count of
 * completed levels, inside the configured bounds, and gone once the completion flag is cleared.
 * CompleteLevel plays one whole cycle by hand, so it can be called many times on one world.
 */
using Kestrow.App.Randomness;
using Kestrow.Levels;
using Kestrow.UserData.Currency.LevelEnd;
namespace Kestrow.Tests.UserData.Currency;

public sealed class LevelEndCurrencyTests : IDisposable
{
    private readonly CurrencyWorld _world = new(levelCurrency: new()
    {
        ["CurrencyFromLevelCompleteMin"] = 20,
        ["CurrencyFromLevelCompleteMax"] = 40,
    });

    private readonly LevelCompleteCurrencySystem _system;

    public LevelEndCurrencyTests()
    {
        _system = new LevelCompleteCurrencySystem(_world.Contexts);
    }

    public void Dispose() => _world.Dispose();

    private int? CompleteLevel(int completedLevels)
    {
        // Set before the flag and the Execute, because the draw is seeded with this count.
        _world.Game.ReplaceCompletedLevels(completedLevels);
        _world.Game.isLevelComplete = true;
        _system.Execute();
        var amount = _world.Game.hasLevelEndCurrency ? _world.Game.levelEndCurrency.Value : (int?)null;
        _world.Game.isLevelComplete = false;
        // This second pass lets the system take the amount away, so the next call cannot read a
        // stale one.
        _system.Execute();
        return amount;
    }

    [Fact]
    public void A_level_pays_the_first_draw_of_a_generator_seeded_with_the_completed_levels_every_time()
    {
        var amounts = Enumerable.Range(0, 30).Select(level => CompleteLevel(level)).ToList();

        Assert.Equal(amounts, Enumerable.Range(0, 30).Select(level => CompleteLevel(level)));
        // The draw asks for up to 41 so that the configured maximum of 40 can come out; the last
        // assertion looks for a 40 among levels 0 to 229.
        Assert.Equal(new RandomService(7).Int(20, 41), amounts[7]);
        Assert.All(amounts, amount => Assert.InRange(amount!.Value, 20, 40));
        Assert.Contains(40, amounts.Concat(Enumerable.Range(30, 200).Select(level => CompleteLevel(level))));
    }

    [Fact]
    public void The_amount_goes_when_the_level_complete_flag_goes_and_a_range_of_one_value_pays_it()
    {
        _world.Contexts.config.ReplaceLevelCurrencyConfig(ConfigProxy<ILevelCurrencyConfig>.Create(new()
        {
            ["CurrencyFromLevelCompleteMin"] = 25,
            ["CurrencyFromLevelCompleteMax"] = 25,
        }));

        Assert.Equal(25, CompleteLevel(3));
        Assert.False(_world.Game.hasLevelEndCurrency);
    }

    [Fact]
    public void Without_a_level_currency_configuration_nothing_is_drawn()
    {
        _world.Contexts.config.RemoveLevelCurrencyConfig();

        Assert.Null(CompleteLevel(3));
    }
}
