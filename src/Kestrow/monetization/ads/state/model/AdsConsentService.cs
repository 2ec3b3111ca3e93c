using Kestrow.Services.Privacy;
using Ostrane.Ads.Model;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>
/// Before an ad on iOS, while tracking is not yet decided and the app configuration asks for it, shows the
/// tracking-consent prompt first; everywhere else (Android, this desktop build) the ad goes on at once.
/// </summary>
/// <param name="trackingAuthorizationStatus">The privacy service's current tracking authorisation status.</param>
public class AdsConsentService(Contexts contexts, Func<TrackingAuthorizationStatus> trackingAuthorizationStatus) : IAdsConsentService
{
    public void AssertConsentAlert(Action? onComplete)
    {
        var app = contexts.app;
        if (app.currentPlatformData.Value.isIos
            && trackingAuthorizationStatus() == TrackingAuthorizationStatus.NotDetermined
            && contexts.config.app.ConsentAlertShowBeforeAd)
        {
            app.CreateEntity().AddShowConsentAlert("ad", _ => onComplete?.Invoke());
            return;
        }
        onComplete?.Invoke();
    }
}
