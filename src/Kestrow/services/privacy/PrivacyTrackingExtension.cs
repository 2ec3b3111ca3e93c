/*
 * Turns prediction results, ad revenue and the tracking permission into analytics calls. Each
 * method hands ITracking.Track a set of callbacks, one for the debug log and one for each service
 * it reports to, and Track decides what runs. TrackConversionValue prepares its texts once, before
 * that call, so that the log, Adjust and Firebase report the same values. The callbacks are told
 * apart by position and differ between methods: the second one is Adjust's in TrackConversionValue
 * but Firebase's in the other two.
 */
using System.Globalization;
using Kestrow.Services.AdjustSdk;
using Kestrow.Services.Analytics;
using Kestrow.Services.FacebookSdk;
using Kestrow.Services.FirebaseSdk;

namespace Kestrow.Services.Privacy;

/// <summary>Analytics of the predicted lifetime value and the conversion value (the ad revenue's own goes with the ads); every action runs only with analytics consent.</summary>
public static class PrivacyTrackingExtension
{
    public const string FacebookUpdateValue = "updateValue";
    public const string FacebookValueToUpdate = "_valueToUpdate";

    /// <summary>
    /// Reports one prediction to Adjust, Firebase and Facebook. updateConversionValue governs only
    /// the Firebase user property of that name; the events carry the conversion value either way.
    /// </summary>
    public static void TrackConversionValue(this ITracking tracking, LtvPredictionResponse prediction, bool updateConversionValue,
        long timeSinceInstall, string countryCode, string apiVersion)
    {
        // Taken from the shared contexts, as no Contexts is passed in; they must exist before this
        // is called.
        var app = Contexts.sharedInstance.app;
        // The presence check comes first because the component may not be set yet; a missing one
        // counts as false.
        var preAtt = app.hasPreAttUser && app.preAttUser.Value;
        // The invariant culture keeps the decimal point: 0.5 is sent as "0.5" on a device whose
        // language would write "0,5".
        var predicted = prediction.predictedLtv.ToString(CultureInfo.InvariantCulture);
        // The endpoint may leave out the segment and the model version; they are then reported as
        // empty text, not null.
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
                // The event's token comes from the tracking configuration, and its callback
                // parameters are all text, hence the formatting of the numbers.
                var adjustEvent = new AdjustEvent(t.TrackingServiceConfig.AdjustConversionValue);
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterTimeSinceInstall, timeSinceInstall.ToString(CultureInfo.InvariantCulture));
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterPredictedLtv, predicted);
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterConversionValue, prediction.conversionValue.ToString(CultureInfo.InvariantCulture));
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterSegment, segment);
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterPreAttUser, preAttText);
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterCountryCode, countryCode);
                adjustEvent.addCallbackParameter(PrivacyTrackingEvents.ParameterApiVersion, apiVersion);
                Adjust.trackEvent(adjustEvent);
            },
            t =>
            {
                // When the flag is false this call leaves the property as it was, so an earlier
                // conversion value stays in place.
                if (updateConversionValue) t.SetFirebaseUserProperty(PrivacyTrackingEvents.ParameterConversionValue, prediction.conversionValue.ToString(CultureInfo.InvariantCulture));
                t.SetFirebaseUserProperty(PrivacyTrackingEvents.ParameterPredictedLtv, predicted);
                t.SetFirebaseUserProperty(PrivacyTrackingEvents.ParameterSegment, segment);
                t.SetFirebaseUserProperty(PrivacyTrackingEvents.ParameterPreAttUser, preAttText);
                // Logged after the user properties, since Firebase applies a user property to
                // events logged once it is set. Numbers go in as numbers here, and widening the
                // float can show extra digits: 0.1 becomes about 0.100000001, while the text form
                // stays "0.1".
                t.LogFirebaseEvent(1, PrivacyTrackingEvents.LtvPrediction,
                [
                    new Parameter(PrivacyTrackingEvents.ParameterTimeSinceInstall, timeSinceInstall),
                    new Parameter(PrivacyTrackingEvents.ParameterPredictedLtv, (double)prediction.predictedLtv),
                    new Parameter(PrivacyTrackingEvents.ParameterConversionValue, prediction.conversionValue),
                    new Parameter(PrivacyTrackingEvents.ParameterSegment, segment),
                    new Parameter(PrivacyTrackingEvents.ParameterModelVersion, modelVersion),
                    new Parameter(PrivacyTrackingEvents.ParameterPreAttUser, preAttText),
                    new Parameter(PrivacyTrackingEvents.ParameterCountryCode, countryCode),
                    new Parameter(PrivacyTrackingEvents.ParameterApiVersion, apiVersion),
                ]);
            },
            _ => FB.LogAppEvent(FacebookUpdateValue, null, new Dictionary<string, object> { [FacebookValueToUpdate] = prediction.predictedLtv }));
    }

    /// <summary>The new lifetime value of ad revenue: the user property "user_ltv" and the event "user_ltv" in US dollars.</summary>
    public static void TrackLtv(this ITracking tracking, double ltv) =>
        tracking.Track(
            t => t.Logger.Debug(string.Format(CultureInfo.InvariantCulture, "{0}: {1}", nameof(TrackLtv), ltv)),
            t =>
            {
                // The property takes text, so the value is formatted with a decimal point; the
                // event below gets the number itself.
                t.SetFirebaseUserProperty(PrivacyTrackingEvents.Ltv, ltv.ToString(CultureInfo.InvariantCulture));
                t.LogFirebaseEvent(1, PrivacyTrackingEvents.Ltv,
                    [new Parameter(PrivacyTrackingEvents.ParameterLtv, ltv), new Parameter(PrivacyTrackingEvents.ParameterCurrency, "USD")]);
            });

    /// <summary>
    /// Stores the enum member's name as the property's text, for example "Authorized", so renaming
    /// a member changes the reported value.
    /// </summary>
    public static void TrackTrackingAuthorizationStatus(this ITracking tracking, TrackingAuthorizationStatus status) =>
        tracking.Track(
            t => t.Logger.Debug("TrackTrackingAuthorizationStatus: " + status),
            t => t.SetFirebaseUserProperty(PrivacyTrackingEvents.TrackingAuthStatus, status.ToString()));
}
