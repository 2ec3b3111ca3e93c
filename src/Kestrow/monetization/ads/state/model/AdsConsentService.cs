using Kestrow.Services.Privacy;
using Ostrane.Ads.Model;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>
/// Before an ad on iOS, while tracking is not yet decided and the app configuration asks for it, shows the
/// tracking-consent prompt first; everywhere else (Android, this desktop build) the ad goes on at once.
/// </summary>
public class AdsConsentService : IAdsConsentService
{
    private readonly Contexts _contexts;
    private readonly Func<TrackingAuthorizationStatus> _privacyService;

    /// <param name="trackingAuthorizationStatus">The privacy service's current tracking authorisation status.</param>
    public AdsConsentService(Contexts contexts, Func<TrackingAuthorizationStatus> trackingAuthorizationStatus)
    {
        _contexts = contexts;
        _privacyService = trackingAuthorizationStatus;
    }

    public void AssertConsentAlert(Action? onComplete)
    {
        var app = _contexts.app;
        if (app.currentPlatformData.Value.isIos
            && _privacyService() == TrackingAuthorizationStatus.NotDetermined
            && _contexts.config.app.ConsentAlertShowBeforeAd)
        {
            app.CreateEntity().AddShowConsentAlert("ad", _ => onComplete?.Invoke());
            return;
        }
        onComplete?.Invoke();
    }
}
