/*
 * Holds the strings ConsentAlertTrackingExtension sends to Firebase: ca_pre_ names for the game's
 * own screen, plain ca_ names for the prompt after it. Changing a value starts a new event in the
 * reports, apart from the earlier data.
 */
namespace Kestrow.Services.Privacy;

/// <summary>Names of the consent alert's analytics events, their triggers and their parameter.</summary>
public static class ConsentAlertTrackingEvents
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
}
