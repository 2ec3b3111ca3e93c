/*
 * Turns the utility ad parameters into the ad service's call parameters, passing the three texts
 * by position in the same order.
 */
using Kestrow.Monetization.Ads.Contracts.Model;

namespace Vexmoor.Utils.Ads.Parameters;

public static class AdParametersExtensions
{
    public static AdCallParameters ToAdCallParameters(this AdParameters adParameters) =>
        new(adParameters.Feature, adParameters.AdLocation, adParameters.Details);
}
