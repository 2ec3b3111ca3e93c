using Platform.Core;
using Platform.Logging;

/// <summary>
/// The ad layer's own settings, shipped as the "Ads Settings" configuration asset: how the desktop's debug ad
/// provider answers and how long start-up waits for the ad network to report ready. The executable's
/// <c>--ads</c> option sets <see cref="CommandLineMode"/>, which wins over the asset's mode.
/// </summary>
public sealed class AdsSettings
{
    public const string AssetName = "Ads Settings";

    private static readonly Logger Logger = Log.For(nameof(AdsSettings));

    /// <summary>"ok", "decline", "fail" or "notready".</summary>
    public string DebugProviderMode { get; set; } = "ok";

    /// <summary>How long a debug interstitial or rewarded video plays before it closes by itself.</summary>
    public float DebugAdSeconds { get; set; } = 1f;

    /// <summary>How long start-up waits for the ad network after handing over consent.</summary>
    public float NetworkReadyTimeoutSeconds { get; set; } = 5f;

    /// <summary>The debug provider's mode from the command line; none keeps the asset's.</summary>
    public static DebugAdMode? CommandLineMode { get; set; }

    static AdsSettings() => ProcessState.Register(typeof(AdsSettings), () => CommandLineMode = null);

    /// <summary>The mode in effect: the command line's, else the asset's (an unknown name is an error in the log and plays as "ok").</summary>
    public DebugAdMode Mode
    {
        get
        {
            if (CommandLineMode is { } mode) return mode;
            if (DebugAdModes.TryParse(DebugProviderMode, out mode)) return mode;
            Logger.Error($"{AssetName}: '{DebugProviderMode}' is not a debug ad mode ({DebugAdModes.Choices}); ads play as \"ok\".");
            return DebugAdMode.Ok;
        }
    }

    public TimeSpan NetworkReadyTimeout => TimeSpan.FromSeconds(Math.Max(0f, NetworkReadyTimeoutSeconds));

    /// <summary>The shipped asset; the built-in values when there is none or no asset store is running.</summary>
    public static AdsSettings Load()
    {
        try
        {
            return Assets.Load<AdsSettings>(false, AssetName) ?? new AdsSettings();
        }
        catch (InvalidOperationException)
        {
            return new AdsSettings();
        }
    }
}
