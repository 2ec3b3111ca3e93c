using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.FirebaseSdk;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Logging;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>The tracking-permission alert: an optional pre-permission screen of the game's own, then the platform's prompt.</summary>
public sealed class ConsentAlertFeature : Feature
{
    public ConsentAlertFeature(Contexts contexts)
    {
        Add(new TrackConsentAlertConfigSystem(contexts));
        Add(new ShowConsentAlertSystem(contexts));
    }
}

/// <summary>Reports the consent-alert configuration once all services are up; this platform reports none.</summary>
public sealed class TrackConsentAlertConfigSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app)
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.AllServicesInitialized.Added());

    protected override void Execute(List<AppEntity> entities)
    {
    }
}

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
            if (result == ConsentAlertPrePopupResult.Allow) ShowNativePrompt(trigger, onComplete);
            else onComplete?.Invoke(PrivacyService.Instance?.GetTrackingAuthorizationStatus() ?? TrackingAuthorizationStatus.Authorized);
        });
    }

    private void ShowNativePrompt(string trigger, Action<TrackingAuthorizationStatus>? onComplete)
    {
        Tracking.Instance?.TrackConsentAlertShow(trigger);
        void OnStatus(TrackingAuthorizationStatus status)
        {
            if (status is TrackingAuthorizationStatus.Restricted or TrackingAuthorizationStatus.Denied) Tracking.Instance?.TrackConsentAlertCancel(trigger);
            else if (status == TrackingAuthorizationStatus.Authorized) Tracking.Instance?.TrackConsentAlertOk(trigger);
            contexts.app.ReplaceTrackingAuthorizationStatus(status);
            onComplete?.Invoke(status);
        }
        if (PrivacyService.Instance is { } privacy) privacy.RequestTrackingAuthorization(OnStatus);
        else OnStatus(TrackingAuthorizationStatus.Authorized);
    }
}

/// <summary>The game's own screen before the permission prompt: allow, deny or later.</summary>
public sealed class ConsentAlertPrePopupView : ModalUiScreen, IModalDelegate
{
    public UiButtonBase? AllowButton;
    public UiButtonBase? DenyButton;
    public UiButtonBase? LaterButton;
    public UiLabel? GameName;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (GameName is not null) GameName.Text = GdprScreens.WithProductName(ConsentAlertTexts.Header);
    }

    public void AddListeners()
    {
        AllowButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Allow));
        DenyButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Deny));
        LaterButton?.AddClickListener(_ => Answer(ConsentAlertPrePopupResult.Later));
    }

    public void RemoveListeners()
    {
        AllowButton?.RemoveAllClickListeners();
        DenyButton?.RemoveAllClickListeners();
        LaterButton?.RemoveAllClickListeners();
    }

    private void Answer(ConsentAlertPrePopupResult result)
    {
        if (_linkedEntity is not { hasConsentAlertPrePopup: true } entity) return;
        var (trigger, onComplete) = (entity.consentAlertPrePopup.Trigger, entity.consentAlertPrePopup.OnComplete);
        var tracking = Tracking.Instance;
        switch (result)
        {
            case ConsentAlertPrePopupResult.Allow:
                tracking?.TrackPreConsentAlertOk(trigger);
                break;
            case ConsentAlertPrePopupResult.Deny:
                tracking?.TrackPreConsentAlertCancel(trigger);
                break;
            default:
                tracking?.TrackPreConsentAlertLater(trigger);
                break;
        }
        GdprScreens.Close(entity);
        onComplete?.Invoke(result);
    }
}

/// <summary>Analytics of the consent alert; every action runs only with analytics consent.</summary>
public static class ConsentAlertTrackingExtension
{
    public const string ConsentAlertAppStart = "app_start";
    public const string ConsentAlertAd = "ad";
    public const string ParameterConsentTrigger = "trigger";
    public const string PreConsentAlertShow = "ca_pre_show";
    public const string PreConsentAlertOk = "ca_pre_ok";
    public const string PreConsentAlertCancel = "ca_pre_cancel";
    public const string PreConsentAlertLater = "ca_pre_later";
    public const string ConsentAlertShow = "ca_show";
    public const string ConsentAlertOk = "ca_ok";
    public const string ConsentAlertCancel = "ca_deny";

    public static void TrackPreConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertShow), PreConsentAlertShow, trigger);

    public static void TrackPreConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertOk), PreConsentAlertOk, trigger);

    public static void TrackPreConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertCancel), PreConsentAlertCancel, trigger);

    public static void TrackPreConsentAlertLater(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackPreConsentAlertLater), PreConsentAlertLater, trigger);

    public static void TrackConsentAlertShow(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertShow), ConsentAlertShow, trigger);

    public static void TrackConsentAlertOk(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertOk), ConsentAlertOk, trigger);

    public static void TrackConsentAlertCancel(this ITracking tracking, string trigger) => tracking.Step(nameof(TrackConsentAlertCancel), ConsentAlertCancel, trigger);

    public static void TrackConsentAlertConfig(this ITracking tracking) => tracking.Track(t => t.Logger.Debug("TrackConsentAlertConfig"));

    private static void Step(this ITracking tracking, string method, string eventName, string trigger) =>
        tracking.Track(
            t => t.Logger.Debug(method + ": " + trigger),
            t => t.LogFirebaseEvent(1, eventName, ParameterConsentTrigger, trigger));
}
