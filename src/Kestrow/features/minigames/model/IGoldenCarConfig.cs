using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.MiniGames.GoldenCar;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Features.MiniGames.Model;

/// <summary>
/// The golden car configuration; the Config context holds the one in use. The four drop tables are parsed from their
/// JSON texts; a remote update replaces the texts only, and a table is parsed again from its new text when next read.
/// A table that is set stays until its text changes.
/// </summary>
[Config, Unique, ComponentName("GoldenCarConfig"), PrefabConfig, ShippedConfig("GoldenCarConfig", Order = 390, LoadedBy = typeof(GoldenCarInitSystem))]
public interface IGoldenCarConfig : IRemoteConfig
{
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>First 1-based main-track level with a golden car, also for boss levels.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MinLevelForMainTrack { get; }

    /// <summary>The golden car's coin bonus.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CoinMultiplayerAmount { get; }

    /// <summary>More cars than this still parked when the golden car leaves: its popup opens at once.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int CarCountLimitForPopup { get; }

    [RemoteConfigValue]
    bool UseRenderTextureInGoldenPopup { get; }

    [RemoteConfigValue]
    bool ShowInterstitialAdsOnContinueButton { get; }

    /// <summary>Seconds between the golden car leaving and its popup.</summary>
    float PopupDelayAppearing { get; }

    [RemoteConfigValue]
    bool MysteryCarEnabled { get; }

    [RemoteConfigValue]
    bool MysteryCarRewardForFree { get; }

    /// <summary>Completed levels from which the after-threshold tables apply.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ThresholdLevel { get; }

    [RemoteConfigValue]
    string DropRatesBeforeThresholdLevelJSON { get; }

    [ImplementManually]
    RewardDropRateData DropRatesBeforeThresholdLevel { get; set; }

    [RemoteConfigValue]
    string DropRatesBeforeThresholdLevelWithMaxLivesJSON { get; }

    [ImplementManually]
    RewardDropRateData DropRatesBeforeThresholdLevelWithMaxLives { get; set; }

    [RemoteConfigValue]
    string DropRatesAfterThresholdLevelJSON { get; }

    [ImplementManually]
    RewardDropRateData DropRatesAfterThresholdLevel { get; set; }

    [RemoteConfigValue]
    string DropRatesAfterThresholdLevelWithMaxLivesJSON { get; }

    [ImplementManually]
    RewardDropRateData DropRatesAfterThresholdLevelWithMaxLives { get; set; }
}
