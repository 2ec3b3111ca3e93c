
namespace Kestrow.Monetization.Iap.Model;

public sealed class ChallengeMovesIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-moves";
}
