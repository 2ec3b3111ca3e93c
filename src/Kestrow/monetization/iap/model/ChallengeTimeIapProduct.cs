using Kestrow.Features.Challenges.Views;

namespace Kestrow.Monetization.Iap.Model;

public sealed class ChallengeTimeIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-time";

    /// <summary>The consumable fail popups, then the time shop.</summary>
    public override List<string> CloseShopPopup()
    {
        var closed = base.CloseShopPopup();
        Close<TimeChallengeShopPopup>();
        return closed;
    }
}
