/*
 * Supplies the base pack's grant with the moves currency and adds the moves shop to the popups
 * which that grant closes.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Views;

namespace Kestrow.Monetization.Iap.Model;

public sealed class ChallengeMovesIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-moves";

    public override GameEntity? GetCurrencyEntity(GameContext game) => game.GetChallengeMovesCurrencyEntity();

    /// <summary>The consumable fail popups, then the moves shop.</summary>
    public override List<string> CloseShopPopup()
    {
        var closed = base.CloseShopPopup();
        // No list is passed, so GrantProduct does not reopen the shop as a fail popup.
        Close<MovesChallengeShopPopup>();
        return closed;
    }
}
