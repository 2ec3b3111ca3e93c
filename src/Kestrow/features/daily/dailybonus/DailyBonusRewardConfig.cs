using System.Globalization;
using System.Numerics;

namespace Vexmoor.Ostrane.DailyBonus;

/// <summary>The settings a reward card is initialised from; <see cref="IntValue"/> is the amount it grants.</summary>
public sealed class RewardItemConfig
{
    public int IntValue;
}

/// <summary>
/// A grantable reward card of the daily bonus (coins, secondary currencies, lives). Shared definitions are never
/// changed in place: a granter takes a <see cref="Copy"/>, initialises it with the amount and collects it.
/// </summary>
public abstract class DailyBonusRewardConfig
{
    public const string DefaultTrackingFeatureName = "daily_bonus";

    /// <summary>The amount the card grants.</summary>
    public int Amount { get; protected set; }

    /// <summary>The feature the receipt analytics name as the source; the daily bonus when unset.</summary>
    public string? TrackingFeatureNameOverride { get; set; }

    protected string TrackingFeatureName => string.IsNullOrEmpty(TrackingFeatureNameOverride) ? DefaultTrackingFeatureName : TrackingFeatureNameOverride;

    public virtual void InitializeFromConfig(RewardItemConfig config) => Amount = config.IntValue;

    /// <summary>A copy of this card that the caller owns.</summary>
    public DailyBonusRewardConfig Copy() => (DailyBonusRewardConfig)MemberwiseClone();

    /// <summary>
    /// Grants the card's amount at once. With <paramref name="allowAnimation"/> coins fly from
    /// <paramref name="screenPosition"/> to the counter; without it they are only added.
    /// </summary>
    public abstract void Collect(Contexts contexts, Vector2 screenPosition, bool allowAnimation);
}

/// <summary>A card granting a currency of the wallet ("GC") or a secondary currency, with its receipt analytics.</summary>
public sealed class DailyBonusCurrencyRewardConfig(string currencyId) : DailyBonusRewardConfig
{
    public string CurrencyId => currencyId;

    public override void Collect(Contexts contexts, Vector2 screenPosition, bool allowAnimation)
    {
        if (Amount <= 0) return;
        int balance;
        string currencyType;
        if (currencyId == CurrencyService.GoldCurrencyId)
        {
            if (allowAnimation) contexts.game.CollectCurrencyAt(screenPosition, Amount);
            else BackendService.Instance.GetWallet()!.AddCurrency(currencyId, Amount);
            balance = BackendService.Instance.GetWallet()!.GetBalance(currencyId);
            currencyType = CurrencyTrackingExtension.SoftCurrency;
        }
        else
        {
            var currency = contexts.game.GetEntityWithSecondaryCurrencyId(currencyId)
                ?? throw new KeyNotFoundException("Currency " + currencyId + " not found in wallet");
            balance = RewardMath.Add(currency.hasSecondaryCurrencyAmount ? currency.secondaryCurrencyAmount.Value : 0, Amount);
            currency.ReplaceSecondaryCurrencyAmount(balance);
            currencyType = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : currencyId;
        }
        global::Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, Amount, balance, "", currencyType);
    }
}

/// <summary>A card granting challenge lives.</summary>
public sealed class DailyBonusLifeRewardConfig : DailyBonusRewardConfig
{
    public override void Collect(Contexts contexts, Vector2 screenPosition, bool allowAnimation)
    {
        if (Amount <= 0) return;
        var lives = RewardMath.Add(contexts.game.hasLife ? contexts.game.life.Value : 0, Amount);
        contexts.game.ReplaceLife(lives);
        global::Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, Amount, lives, "", "life");
    }
}
