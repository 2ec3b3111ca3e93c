using Kestrow.Services.Privacy;
using Platform.Logging;

namespace Kestrow.Services.FacebookSdk;

/// <summary>
/// Start-up of the app-events SDK with the player's consent answers. It waits for the SDK's own report that it has
/// started, however long that takes; the start-up step that awaits it decides how long start-up itself waits.
/// </summary>
public static class InitFacebookLoader
{
    public const string LimitedDataUse = "LDU";

    private static readonly Logger Logger = Log.For(nameof(InitFacebookLoader));

    /// <summary>Initialises the SDK when it is not yet, then applies the consent.</summary>
    public static async Task Start(GdprStatus gdprAnalytics, GdprStatus gdprAdvertising)
    {
        Logger.Info("Initialize Facebook");
        if (!FB.IsInitialized) await InitializeFaceBookAsync();
        OnFacebookInitialized(gdprAnalytics, gdprAdvertising);
    }

    /// <summary>Completes when the SDK calls back from its initialisation.</summary>
    internal static Task<bool> InitializeFaceBookAsync()
    {
        var initialized = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        FB.Init(() => initialized.TrySetResult(true));
        return initialized.Task;
    }

    internal static void OnFacebookInitialized(GdprStatus gdprAnalytics, GdprStatus gdprAdvertising)
    {
        var status = PrivacyService.Instance?.GetTrackingAuthorizationStatus() ?? TrackingAuthorizationStatus.Authorized;
        var analyticsAllowed = gdprAnalytics != GdprStatus.OptOut;
        FB.Mobile.SetAdvertiserIDCollectionEnabled(analyticsAllowed);
        FB.Mobile.SetAutoLogAppEventsEnabled(analyticsAllowed);
        FB.Mobile.SetAdvertiserTrackingEnabled(status is not (TrackingAuthorizationStatus.Restricted or TrackingAuthorizationStatus.Denied));
        string[] options = gdprAdvertising == GdprStatus.OptOut ? [LimitedDataUse] : [];
        FB.Mobile.SetDataProcessingOptions(options);
        AdSettings.SetDataProcessingOptions(options);
    }
}
