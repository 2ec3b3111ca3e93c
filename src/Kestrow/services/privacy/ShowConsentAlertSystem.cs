/*
 * Takes the request apart at once and carries only its trigger and callback on in closures, so the
 * player's answer may arrive after Execute has returned. Each route tracks its screen before
 * opening it and ends in the callback, if one was given. Only ShowNativePrompt stores a status in
 * the app context.
 */
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Takes a <c>ShowConsentAlert</c> request: with the pre-permission screen configured it asks there first (Allow goes
/// on to the prompt; Deny and Later answer with the current status), else it shows the platform's prompt at once.
/// </summary>
public sealed class ShowConsentAlertSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    public const string PrePopupTemplatePrefix = "ConsentAlertPrePopup";

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.ShowConsentAlert.Added());

    protected override void Execute(List<AppEntity> entities)
    {
        var config = contexts.config.app;
        var popupType = config.ConsentAlertPopupType;
        var request = contexts.app.showConsentAlert;
        var (trigger, onComplete) = (request.Trigger, request.OnComplete);
        // Trigger and callback are read out first, since the request goes with its entity.
        contexts.app.showConsentAlertEntity.Destroy();
        if (!config.ConsentAlertShowPreConsent)
        {
            ShowNativePrompt(trigger, onComplete);
            return;
        }
        Tracking.Instance?.TrackPreConsentAlertShow(trigger);
        var screen = contexts.game.CreateAppPopup(PrePopupTemplatePrefix + popupType.ToString(System.Globalization.CultureInfo.InvariantCulture), false);
        screen.AddConsentAlertPrePopup(trigger, result =>
        {
            // Allow leaves the callback to the native prompt; any other result calls it here and
            // stores no status.
            if (result == ConsentAlertPrePopupResult.Allow) ShowNativePrompt(trigger, onComplete);
            else onComplete?.Invoke(PrivacyService.Instance?.GetTrackingAuthorizationStatus() ?? TrackingAuthorizationStatus.Authorized);
        });
    }

    private void ShowNativePrompt(string trigger, Action<TrackingAuthorizationStatus>? onComplete)
    {
        Tracking.Instance?.TrackConsentAlertShow(trigger);
        // Serves both branches below, so a missing privacy service still tracks, stores and
        // reports Authorized. NotRequired and NotDetermined send neither the cancel nor the ok
        // event.
        void OnStatus(TrackingAuthorizationStatus status)
        {
            if (status is TrackingAuthorizationStatus.Restricted or TrackingAuthorizationStatus.Denied) Tracking.Instance?.TrackConsentAlertCancel(trigger);
            else if (status == TrackingAuthorizationStatus.Authorized) Tracking.Instance?.TrackConsentAlertOk(trigger);
            // Stored before the callback runs, so the callback already finds the new status in the
            // context.
            contexts.app.ReplaceTrackingAuthorizationStatus(status);
            onComplete?.Invoke(status);
        }
        if (PrivacyService.Instance is { } privacy) privacy.RequestTrackingAuthorization(OnStatus);
        else OnStatus(TrackingAuthorizationStatus.Authorized);
    }
}
