/*
 * Builds an ad call's parameters from an ad's feature, location and details, in that order.
 */
using Kestrow.Monetization.Ads.Contracts;

namespace Vexmoor.Utils.Ads.Parameters;

public static class AdParametersExtensions
{
    public static AdCallParameters ToAdCallParameters(this AdParameters adParameters) =>
        new(adParameters.Feature, adParameters.AdLocation, adParameters.Details);
}
