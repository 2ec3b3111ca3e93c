/*
 * Serves several currencies with one class: the currency id given at construction is also the
 * card's Id, and it decides the reward type, the default icon and the wallet entity to credit.
 * Collect raises that entity's amount and then reports the new balance.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>An amount of a secondary currency (gumball tickets, extra moves, extra time, UFOs, pass tokens); never animated.</summary>
public sealed class SecondaryCurrencyRewardConfig(string currency, string? overrideIcon = null) : CurrencyDailyBonusRewardConfig(currency)
{
    public string CurrencyId => Id;

    /// <summary>
    /// Blueprints are matched to records by this value, so a new currency needs its own case here;
    /// an unknown id throws.
    /// </summary>
    public override RewardType Type => CurrencyId switch
    {
        "extra-moves" => RewardType.Moves,
        "extra-time" => RewardType.Time,
        "gacha-ticket" => RewardType.Tickets,
        "remove-granny" => RewardType.Ufo,
        "token-xmas" => RewardType.ParkingPermitToken,
        _ => throw new InvalidOperationException("Unrecognized daily bonus reward type"),
    };

    public override string Icon => overrideIcon ?? DefaultIcon(CurrencyId);

    public override string GetText() => string.Format(CultureInfo.InvariantCulture, "x{0}", AddAmount);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        // The currency's entity must exist before a card is collected; otherwise this throws
        // before any balance changes.
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId)
            ?? throw new KeyNotFoundException("Currency " + CurrencyId + " not found in wallet");
        // An entity without an amount counts as 0, so a card of 3 leaves 3.
        var balance = RewardMath.Add(currency.SecondaryCurrencyAmountOrDefault(0), AddAmount);
        currency.ReplaceSecondaryCurrencyAmount(balance);
        // Reports the definition's tracking id, or the currency id when the entity has no
        // definition.
        var details = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : CurrencyId;
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, balance, details, CurrencyTrackingExtension.SoftCurrency);
    }

    private static string DefaultIcon(string id) => id switch
    {
        "extra-moves" => GameIcons.ArrowRight,
        "extra-time" => GameIcons.Clock,
        "remove-granny" => GameIcons.Heart,
        _ => GameIcons.Star,
    };
}
