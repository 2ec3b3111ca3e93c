using Kestrow.App;
using Kestrow.Services.Analytics;
using Kestrow.Services.Privacy;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Scene;
using Platform.Logging;

namespace Kestrow.Services.AdjustSdk;

/// <summary>Start-up of the attribution SDK: the region flag early, the configured start after the features loaded.</summary>
public static class AdjustLoader
{
    private static readonly Logger Logger = Log.For(nameof(AdjustLoader));

    /// <summary>
    /// Records whether the region gets limited attribution, then puts the SDK's scene object in place (the load handle is
    /// not kept); a build whose catalog names no such object has none to place.
    /// </summary>
    public static void Initialize(Contexts contexts, AdjustLocaleService adjustLocaleService)
    {
        contexts.app.isUserAffectedByLimitedAdjustTracking = adjustLocaleService.IsLimitedAdjustTracking();
        var reference = Assets.GetCatalog<AdjustAddressableAssetsCatalog>(contexts).AdjustRef;
        if (reference.RuntimeKeyIsValid()) Assets.InstantiateAssetReference<SceneObject>(reference, out _, null);
    }

    /// <summary>
    /// Starts the SDK in production with a 10-second delayed start; enabled unless analytics was refused, and
    /// without sharing with other parties when advertising was refused. The token and secret are never logged.
    /// </summary>
    public static void Start(IServiceConfig serviceConfig, GdprStatus gdprAnalyticsStatus, GdprStatus gdprAdvertisingStatus)
    {
        Logger.Info("Initialize Adjust");
        Logger.Info("AdjustEnvironment: " + AdjustEnvironment.Production);
        var config = new AdjustConfig(serviceConfig.AdjustAppToken, AdjustEnvironment.Production, true);
        config.setDelayStart(10);
        config.setLogLevel(serviceConfig.AdjustLogLevel);
        config.setLogDelegate(message => Logger.Debug(message));
        config.setAppSecret(serviceConfig.AdjustSecretId, serviceConfig.AdjustSecretInfo1, serviceConfig.AdjustSecretInfo2,
            serviceConfig.AdjustSecretInfo3, serviceConfig.AdjustSecretInfo4);
        config.setAttributionChangedDelegate(attribution => Tracking.Instance?.TrackAdjustCampaign(attribution), "Adjust");
        Adjust.setEnabled(gdprAnalyticsStatus != GdprStatus.OptOut);
        if (gdprAdvertisingStatus == GdprStatus.OptOut) Adjust.disableThirdPartySharing();
        Adjust.start(config);
    }
}
