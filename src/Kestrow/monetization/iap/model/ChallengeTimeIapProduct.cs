/*
 * Supplies the base pack's grant with the time currency and adds the time shop to the popups which
 * that grant closes.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;

namespace Kestrow.Monetization.Iap.Model;

public sealed class ChallengeTimeIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-time";

    public override GameEntity? GetCurrencyEntity(GameContext game) => game.GetChallengeTimeCurrencyEntity();

    /// <summary>The consumable fail popups, then the time shop.</summary>
    public override List<string> CloseShopPopup()
    {
        var closed = base.CloseShopPopup();
        // No list is passed, so GrantProduct does not reopen the shop as a fail popup.
        Close<TimeChallengeShopPopup>();
        return closed;
    }
}
