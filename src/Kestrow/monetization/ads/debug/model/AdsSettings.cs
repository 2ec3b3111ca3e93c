using Kestrow.App.Config;
using Platform.Logging;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Ads.Debug.Model;

/// <summary>
/// The ad layer's own settings, shipped as the "Ads Settings" configuration asset: which provider serves the ads
/// (the debug provider or the mediation providers over the desktop's local network), how the test ads answer and
/// how long start-up waits for the ad network to report ready. The executable's <c>--ads</c> and
/// <c>--ads-provider</c> options set <see cref="CommandLineMode"/> and <see cref="CommandLineProvider"/>, which win
/// over the asset.
/// </summary>
public sealed partial class AdsSettings
{
    public const string AssetName = "Ads Settings";

    private static readonly Logger Logger = Log.For(nameof(AdsSettings));

    /// <summary>"debug" or "mediation".</summary>
    public string Provider { get; set; } = "debug";

    /// <summary>"ok", "decline", "fail" or "notready".</summary>
    public string DebugProviderMode { get; set; } = "ok";

    /// <summary>How long a debug interstitial or rewarded video plays before it closes by itself.</summary>
    public float DebugAdSeconds { get; set; } = 1f;

    /// <summary>How long start-up waits for the ad network after handing over consent.</summary>
    public float NetworkReadyTimeoutSeconds { get; set; } = 5f;

    /// <summary>The debug provider's mode from the command line; none keeps the asset's.</summary>
    [ProcessStatic] public static partial DebugAdMode? CommandLineMode { get; set; }

    /// <summary>The provider from the command line; none keeps the asset's.</summary>
    [ProcessStatic] public static partial AdProviderKind? CommandLineProvider { get; set; }

    /// <summary>The provider in effect: the command line's, else the asset's (an unknown name is an error in the log and serves as "debug").</summary>
    public AdProviderKind ProviderKind => NamedSetting.Effective(CommandLineProvider, Provider, AdProviderKinds.TryParse, AdProviderKind.Debug, Logger, AssetName,
        "an ad provider (" + AdProviderKinds.Choices + ")", "the debug provider serves the ads");

    /// <summary>The mode in effect: the command line's, else the asset's (an unknown name is an error in the log and plays as "ok").</summary>
    public DebugAdMode Mode => NamedSetting.Effective(CommandLineMode, DebugProviderMode, DebugAdModes.TryParse, DebugAdMode.Ok, Logger, AssetName,
        "a debug ad mode (" + DebugAdModes.Choices + ")", "ads play as \"ok\"");

    public TimeSpan NetworkReadyTimeout => TimeSpan.FromSeconds(Math.Max(0f, NetworkReadyTimeoutSeconds));

    /// <summary>The shipped asset; the built-in values when there is none or no asset store is running.</summary>
    public static AdsSettings Load() => NamedSetting.LoadOrBuiltIn<AdsSettings>(AssetName);
}
