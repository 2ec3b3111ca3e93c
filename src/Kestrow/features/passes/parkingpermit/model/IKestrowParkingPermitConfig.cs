/*
 * Declares the parking permit's settings, which are read-only here except for ParkingPermitConfig,
 * the variant in use, which can be replaced. The switch, the duration, the start level and the
 * variant index are marked as remote config values; the other settings carry no such mark.
 */
using Kestrow.App.Config;
using Kestrow.Views.AssetCatalog;

namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Part of the game's central configuration (<c>IKestrowConfig</c>). The parking permit: switch, duration, start level, theme, variants, mappings and colours.</summary>
public interface IKestrowParkingPermitConfig
{
    [ConfigHeader("Parking Permit"), RemoteConfigValue]
    bool ParkingPermitEnabled { get; }

    /// <summary>
    /// In seconds; the range gives 0 as the lowest remote value and names no upper bound.
    /// </summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ParkingPermitDurationSeconds { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ParkingPermitStartLevel { get; }

    ParkingPermitTheme ParkingPermitTheme { get; }

    AssetReference TokenSprite { get; }

    AssetReference CoinSprite { get; }

    ParkingPermitConfig ParkingPermitConfig { get; set; }

    /// <summary>
    /// A position in ParkingPermitConfigVariants, tied to that list by RemoteIndex, so reordering
    /// the list changes which variant a given number means.
    /// </summary>
    [RemoteConfigValue, RemoteIndex(nameof(ParkingPermitConfigVariants))]
    int ParkingPermitConfigVariant { get; }

    List<ParkingPermitConfig> ParkingPermitConfigVariants { get; }

    List<ParkingPermitTypeMapping> ParkingPermitTypeMappings { get; }

    List<ParkingPermitMapping> ParkingPermitMappings { get; }

    ParkingPermitLevelColors ParkingPermitLevelColors { get; }

    List<ParkingPermitSecondaryCurrencyRewardMapping> ParkingPermitSecondaryCurrencyRewardMappings { get; }

    int ParkingPermitLastChanceDurationSeconds { get; }
}
