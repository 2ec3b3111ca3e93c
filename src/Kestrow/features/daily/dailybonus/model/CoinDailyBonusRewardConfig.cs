/*
 * Grants gold coins by one of two routes: an animated collection that starts at the card's
 * position, or a direct credit to the wallet. Both routes end in the same analytics report of the
 * amount and the new total.
 */
using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Icons;

namespace Vexmoor.Ostrane.DailyBonus.Model;

/// <summary>Coins to the wallet, flying from the card when animated.</summary>
public sealed class CoinDailyBonusRewardConfig(string id = "coins", string icon = GameIcons.Coin) : CurrencyDailyBonusRewardConfig(id)
{
    public override RewardType Type => RewardType.Coins;

    public override string Icon => icon;

    public override string GetText() => AddAmount.ToString(CultureInfo.InvariantCulture);

    public override void Collect(Contexts contexts, Vector2 collectedAt, bool allowAnimation)
    {
        var wallet = BackendService.Instance.GetWallet()!;
        // Read before either grant, because the reported total is computed from it: 50 held plus a
        // card of 10 reports 60.
        var balance = wallet.GetBalance(CurrencyService.GoldCurrencyId);
        if (allowAnimation) contexts.game.CollectCurrencyAt(collectedAt, AddAmount);
        else wallet.AddCurrency(CurrencyService.GoldCurrencyId, AddAmount);
        Kestrow.Services.Analytics.Tracking.Instance?.TrackCurrencyReceived(TrackingFeatureName, AddAmount, RewardMath.Add(balance, AddAmount), "coins", CurrencyTrackingExtension.SoftCurrency);
    }
}
