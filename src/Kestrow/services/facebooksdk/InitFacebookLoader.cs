using Kestrow.App.Bootstrap.Loading;
using Kestrow.Services.Privacy;
using Platform.Logging;

namespace Kestrow.Services.FacebookSdk;

/// <summary>Start-up of the app-events SDK with the player's consent answers.</summary>
public static class InitFacebookLoader
{
    public const string LimitedDataUse = "LDU";

    /// <summary>How long start-up waits for the SDK to report its initialisation, which it might never do.</summary>
    public static readonly TimeSpan InitTimeout = TimeSpan.FromSeconds(5);

    private static readonly Logger Logger = Log.For(nameof(InitFacebookLoader));

    /// <summary>Initialises the SDK when needed, waiting at most <paramref name="initTimeout"/> (else <see cref="InitTimeout"/>), then applies the consent.</summary>
    public static async Task Start(GdprStatus gdprAnalytics, GdprStatus gdprAdvertising, TimeSpan? initTimeout = null)
    {
        Logger.Info("Initialize Facebook");
        var timeout = initTimeout ?? InitTimeout;
        if (!FB.IsInitialized && !await InitializeFaceBookAsync(timeout))
            Logger.Warn($"Facebook did not report its initialisation within {timeout.TotalSeconds:0.##} s; its consent settings are applied without it.");
        OnFacebookInitialized(gdprAnalytics, gdprAdvertising);
    }

    /// <summary>True once the SDK called back; false when the time-out came first.</summary>
    internal static async Task<bool> InitializeFaceBookAsync(TimeSpan timeout)
    {
        var initialized = new TaskCompletionSource<bool>(TaskCreationOptions.RunContinuationsAsynchronously);
        FB.Init(() => initialized.TrySetResult(true));
        return await StartupSteps.EndsWithin(initialized.Task, timeout);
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
