using System.Numerics;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Platform.UI;

namespace Kestrow.Features.MiniGames.CoinMultiplier.Views;

/// <summary>
/// The multiplier bar that pays pass tokens instead of coins: the multiplied amount goes to the running pass (and
/// flies as its tokens), and a fixed coin reward is paid alongside, with or without a pass. Only the coins are
/// tracked as currency.
/// </summary>
public class InteractiveTokenMultiplierView : InteractiveCoinMultiplierView
{
    public const int CoinReward = 250;

    public RectTransform? coinFlyOrigin;

    protected override void Collect(Vector2 screenPosition, int amount)
    {
        var contexts = _contexts ?? Contexts.sharedInstance;
        if (contexts.battlePass.GetFirstActiveBattlePass() is { } pass)
        {
            contexts.battlePass.CreateTokensReceivedEntity(pass.battlePassConfig.Value, amount, MultiplierLocation, 0);
            contexts.game.CreateEntity().AddStartFlyingParticles(pass.battlePassFlyingParticleType.Value, screenPosition, amount);
        }
        var origin = coinFlyOrigin is null ? screenPosition : coinFlyOrigin.ScreenRect.Center;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, origin, CoinReward);
        Track(CoinReward, BackendService.Instance.GetWallet()!.GetBalance(CurrencyService.GoldCurrencyId), 0, DeclineLocation);
    }

    /// <summary>Token amounts are the pass's own; only the coin reward is currency.</summary>
    protected override void Track(int amount, int balance, int multiplier, string location)
    {
        if (amount == CoinReward) base.Track(amount, balance, multiplier, location);
    }
}
