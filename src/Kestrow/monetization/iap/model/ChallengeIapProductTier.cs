
/*
 * Selects which configured pack amount BaseChallengeIapProduct.AmountIn reads; other values make
 * it throw.
 */
namespace Kestrow.Monetization.Iap.Model;

public enum ChallengeIapProductTier
{
    SmallPack = 0,
    BigPack = 1,
}
