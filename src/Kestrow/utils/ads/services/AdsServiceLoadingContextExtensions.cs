using Vexmoor.Utils.Di.Locator;
using Vexmoor.Utils.Loading;
using Vexmoor.Utils.Ads.Parameters;

namespace Vexmoor.Utils.Ads.Services;

public static class AdsServiceLoadingContextExtensions
{
    /// <summary>A loading step that shows an interstitial through the registered ad service (looked up now).</summary>
    public static ILoadingContext EnqueueShowInterstitial(this ILoadingContext loadingContext, AdParameters adParameters)
    {
        var service = ServiceLocator.Get<IAdsService>();
        return loadingContext.Enqueue(token => service.ShowInterstitialAsync(adParameters, token));
    }
}
