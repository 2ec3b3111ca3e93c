using System.Globalization;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Services.Privacy;

/// <summary>Analytics of the predicted lifetime value and the conversion value (the ad revenue's own goes with the ads); every action runs only with analytics consent.</summary>
public static class PrivacyTrackingExtension
{
    public const string TrackingAuthStatus = "tracking_auth_status";
    public const string LtvPrediction = "ltv_prediction";
    public const string ParameterTimeSinceInstall = "seconds_since_install";
    public const string ParameterPredictedLtv = "predicted_ltv";
    public const string ParameterConversionValue = "conversion_value";
    public const string ParameterSegment = "segment";
    public const string ParameterModelVersion = "model_version";
    public const string ParameterPreAttUser = "pre_att_user";
    public const string ParameterCountryCode = "country_id";
    public const string ParameterApiVersion = "api_version";
    public const string FacebookUpdateValue = "updateValue";
    public const string FacebookValueToUpdate = "_valueToUpdate";

    public static void TrackConversionValue(this ITracking tracking, LtvPredictionResponse prediction, bool updateConversionValue,
        long timeSinceInstall, string countryCode, string apiVersion)
    {
        var app = Contexts.sharedInstance.app;
        var preAtt = app.hasPreAttUser && app.preAttUser.Value;
        var predicted = prediction.predictedLtv.ToString(CultureInfo.InvariantCulture);
        var segment = prediction.segment ?? string.Empty;
        var modelVersion = prediction.modelVersion ?? string.Empty;
        var preAttText = preAtt ? "True" : "False";
        tracking.Track(
            t => t.Logger.Debug("TrackConversionValue, updateConversionValue: " + (updateConversionValue ? "True" : "False")
                + ", seconds_since_install: " + timeSinceInstall + ", predicted_ltv: " + predicted + ", conversion_value: " + prediction.conversionValue
                + ", segment: " + segment + ", model_version: " + modelVersion + ", pre_att_user: " + preAttText
                + ", country_id: " + countryCode + ", api_version: " + apiVersion),
            t =>
            {
                var adjustEvent = new AdjustEvent(t.TrackingServiceConfig.AdjustConversionValue);
                adjustEvent.addCallbackParameter(ParameterTimeSinceInstall, timeSinceInstall.ToString(CultureInfo.InvariantCulture));
                adjustEvent.addCallbackParameter(ParameterPredictedLtv, predicted);
                adjustEvent.addCallbackParameter(ParameterConversionValue, prediction.conversionValue.ToString(CultureInfo.InvariantCulture));
                adjustEvent.addCallbackParameter(ParameterSegment, segment);
                adjustEvent.addCallbackParameter(ParameterPreAttUser, preAttText);
                adjustEvent.addCallbackParameter(ParameterCountryCode, countryCode);
                adjustEvent.addCallbackParameter(ParameterApiVersion, apiVersion);
                Adjust.trackEvent(adjustEvent);
            },
            t =>
            {
                if (updateConversionValue) t.SetFirebaseUserProperty(ParameterConversionValue, prediction.conversionValue.ToString(CultureInfo.InvariantCulture));
                t.SetFirebaseUserProperty(ParameterPredictedLtv, predicted);
                t.SetFirebaseUserProperty(ParameterSegment, segment);
                t.SetFirebaseUserProperty(ParameterPreAttUser, preAttText);
                t.LogFirebaseEvent(1, LtvPrediction,
                [
                    new Parameter(ParameterTimeSinceInstall, timeSinceInstall),
                    new Parameter(ParameterPredictedLtv, (double)prediction.predictedLtv),
                    new Parameter(ParameterConversionValue, prediction.conversionValue),
                    new Parameter(ParameterSegment, segment),
                    new Parameter(ParameterModelVersion, modelVersion),
                    new Parameter(ParameterPreAttUser, preAttText),
                    new Parameter(ParameterCountryCode, countryCode),
                    new Parameter(ParameterApiVersion, apiVersion),
                ]);
            },
            _ => FB.LogAppEvent(FacebookUpdateValue, null, new Dictionary<string, object> { [FacebookValueToUpdate] = prediction.predictedLtv }));
    }

    public static void TrackTrackingAuthorizationStatus(this ITracking tracking, TrackingAuthorizationStatus status) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTrackingAuthorizationStatus: " + status),
            t => t.SetFirebaseUserProperty(TrackingAuthStatus, status.ToString()));
}
