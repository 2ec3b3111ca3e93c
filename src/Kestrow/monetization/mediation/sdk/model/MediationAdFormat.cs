
/*
 * Tells apart extra parameters that share an ad unit and key.
 */
namespace Ostrane.Features.Max.Sdk.Model;

public enum MediationAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
