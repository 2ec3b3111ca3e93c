/*
 * Adds lives straight to the game context's life count and reports the new total. It reuses the
 * amount handling of currency cards but has no reward type, so code that reads Type must not be
 * given this card.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>Challenge lives; a grantable reward of the rewards catalog, never a card of the daily bonus track.</summary>
public sealed class DailyBonusLifeRewardConfig() : CurrencyDailyBonusRewardConfig("extra-life")
{
    public override RewardType Type => throw new InvalidOperationException("Lives are not a daily bonus reward type");

    public override string Icon => GameIcons.Heart;

    public override string GetText() => string.Format(CultureInfo.InvariantCulture, "x{0}", AddAmount);

    /// <summary>
    /// The inherited version reads Type, which throws here; leaving it out keeps the record's
    /// default, Coins (0).
    /// </summary>
    public override RewardItemConfig ConvertToHistoryEntry() => new() { IntValue = AddAmount };

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        // A zero or negative amount changes nothing and reports nothing.
        if (AddAmount <= 0) return;
        var lives = RewardMath.Add(contexts.game.LifeOrDefault(0), AddAmount);
        contexts.game.ReplaceLife(lives);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, lives, "", "life");
    }
}
