
namespace Kestrow.Monetization.Iap.Model;

public sealed class ChallengeTimeIapProduct : BaseChallengeIapProduct
{
    protected override string CurrencyId => "extra-time";
}
