using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Puzzle.Swipe.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The bar of the golden-car popups. On a level-complete popup the multiplied golden bonus is reported under the
/// golden location and the rest of the coins under the level's usual one; mid-level all of it is the bonus.
/// </summary>
public sealed class GoldenCarInteractiveCoinMultiplierView : InteractiveCoinMultiplierView
{
    /// <summary>The level's own share of <paramref name="amount"/> paid at <paramref name="multiplier"/> (0 for the decline) with <paramref name="bonus"/> in its base.</summary>
    public static int LevelPart(int amount, int multiplier, int bonus)
    {
        var m = Math.Max(multiplier, 1);
        return m * (amount / m - bonus);
    }

    protected override void Track(int amount, int balance, int multiplier, string location)
    {
        if (_contexts is not { } contexts) return;
        var game = contexts.game;
        var rest = amount;
        if (game.isLevelComplete)
        {
            var bonus = contexts.config.hasGoldenCarConfig ? contexts.config.goldenCar.CoinMultiplayerAmount : 0;
            var levelPart = LevelPart(amount, multiplier, bonus);
            var type = game.CurrentLevelType();
            var levelLocation = type switch { "Boss" => "boss_complete", "Challenge" => "challenge_complete", "Normal" => "level_end", _ => "" };
            Tracking.Instance?.TrackCurrencyReceived(levelLocation, levelPart, balance + levelPart - amount, "", CurrencyTrackingExtension.SoftCurrency);
            rest = amount - levelPart;
        }
        var golden = GoldenCarHelper.GetCoinMultiplierLocation(contexts);
        if (multiplier == 0) golden = golden.Replace("_multiplier", "", StringComparison.Ordinal);
        base.Track(rest, balance, multiplier, golden);
    }
}
