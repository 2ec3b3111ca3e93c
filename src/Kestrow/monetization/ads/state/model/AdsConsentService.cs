using Kestrow.Services.Privacy;
using Ostrane.Ads.Model;

namespace Kestrow.Monetization.Ads.State.Model;

/// <summary>
/// Before an ad on iOS, while tracking is not yet decided and the app configuration asks for it, shows the
/// tracking-consent prompt first; everywhere else (Android, this desktop build) the ad goes on at once.
/// </summary>
/// <param name="privacyService">Asked for the tracking authorisation; none counts as authorised.</param>
public class AdsConsentService(Contexts contexts, PrivacyService? privacyService) : IAdsConsentService
{
    private readonly Contexts _contexts = contexts;
    private readonly PrivacyService? _privacyService = privacyService;

    public void AssertConsentAlert(Action? onComplete)
    {
        var app = _contexts.app;
        if (app.currentPlatformData.Value.isIos
            && (_privacyService?.GetTrackingAuthorizationStatus() ?? TrackingAuthorizationStatus.Authorized) == TrackingAuthorizationStatus.NotDetermined
            && _contexts.config.app.ConsentAlertShowBeforeAd)
        {
            app.CreateEntity().AddShowConsentAlert("ad", _ => onComplete?.Invoke());
            return;
        }
        onComplete?.Invoke();
    }
}
