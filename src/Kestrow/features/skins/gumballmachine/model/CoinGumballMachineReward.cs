using System.Globalization;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.Skins.GumballMachine.Model;

/// <summary>
/// Coins. Collecting reports the receipt only: the reward popup credits the coins as flying coins right after, so
/// the reported balance is the one after that credit.
/// </summary>
public sealed class CoinGumballMachineReward(int amount, float weight) : IGumballMachineReward
{
    public readonly int Amount = amount;

    public float Weight { get; } = weight;

    public bool CanBeUsed(Contexts contexts) => true;

    public void Collect(Contexts contexts)
    {
        var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? 0;
        Tracking.Instance?.TrackCurrencyReceived("minigame_gumball", Amount, balance + Amount,
            "lvl_" + LevelService.CurrentLevel.ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
    }
}
