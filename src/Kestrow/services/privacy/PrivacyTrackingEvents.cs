/*
 * Holds the names that PrivacyTrackingExtension sends to Adjust and Firebase; they are the keys
 * under which values are reported, so changing one splits its data from what was sent before.
 */
namespace Kestrow.Services.Privacy;

/// <summary>Names of the lifetime-value, conversion-value and tracking-permission analytics and their parameters.</summary>
public static class PrivacyTrackingEvents
{
    public const string TrackingAuthStatus = "tracking_auth_status";
    public const string LtvPrediction = "ltv_prediction";
    public const string ParameterTimeSinceInstall = "seconds_since_install";
    public const string ParameterPredictedLtv = "predicted_ltv";
    /// <summary>
    /// Serves as Adjust callback parameter, Firebase event parameter and Firebase user property
    /// alike.
    /// </summary>
    public const string ParameterConversionValue = "conversion_value";
    public const string ParameterSegment = "segment";
    public const string ParameterModelVersion = "model_version";
    public const string ParameterPreAttUser = "pre_att_user";
    public const string ParameterCountryCode = "country_id";
    public const string ParameterApiVersion = "api_version";
    /// <summary>
    /// Names both the user property and the event in TrackLtv.
    /// </summary>
    public const string Ltv = "user_ltv";
    public const string ParameterLtv = "value";
    public const string ParameterCurrency = "currency";
}
