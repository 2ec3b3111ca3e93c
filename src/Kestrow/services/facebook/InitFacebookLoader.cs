/*
 * Makes sure the app-events SDK is initialised, then turns the two consent answers and the stored
 * tracking authorisation into its switches and data-processing options.
 */
using Kestrow.Services.FacebookSdk;
using Platform.Logging;

/// <summary>Start-up of the app-events SDK with the player's consent answers.</summary>
public static class InitFacebookLoader
{
    public const string LimitedDataUse = "LDU";

    private static readonly Logger Logger = Log.For(nameof(InitFacebookLoader));

    public static async Task Start(GdprStatus gdprAnalytics, GdprStatus gdprAdvertising)
    {
        Logger.Info("Initialize Facebook");
        if (!FB.IsInitialized)
        {
            // RunContinuationsAsynchronously keeps the rest of Start from running inside the SDK's
            // callback, and TrySetResult ignores a repeated callback.
            var initialized = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
            FB.Init(() => initialized.TrySetResult());
            await initialized.Task;
        }
        // Only OptOut turns these two switches off; any other status leaves them on.
        var analyticsAllowed = gdprAnalytics != GdprStatus.OptOut;
        FB.Mobile.SetAdvertiserIDCollectionEnabled(analyticsAllowed);
        FB.Mobile.SetAutoLogAppEventsEnabled(analyticsAllowed);
        // Advertiser tracking follows the tracking-authorisation answer; the Android record needs none.
        var app = Contexts.sharedInstance.app;
        // With no stored answer the fallback is NotRequired, which enables advertiser tracking
        // just as Authorized does.
        var authorization = app.hasTrackingAuthorizationStatus ? app.trackingAuthorizationStatus.Value : TrackingAuthorizationStatus.NotRequired;
        FB.Mobile.SetAdvertiserTrackingEnabled(authorization is TrackingAuthorizationStatus.Authorized or TrackingAuthorizationStatus.NotRequired);
        // The empty array is passed on too, so it replaces an LDU option set by an earlier Start.
        string[] options = gdprAdvertising == GdprStatus.OptOut ? [LimitedDataUse] : [];
        FB.Mobile.SetDataProcessingOptions(options);
        AdSettings.SetDataProcessingOptions(options);
    }
}
