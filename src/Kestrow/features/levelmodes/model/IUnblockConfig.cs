using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Features.LevelModes.Unblock.Systems;
using Kestrow.Services;
using Kestrow.Views.AssetCatalog;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.LevelModes.Model;

/// <summary>The unblock mode's configuration (shipped as "Kestrow UnblockConfig"); the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("UnblockConfig"), ScriptableConfig, ShippedConfig("Kestrow UnblockConfig", Order = 280, LoadedBy = typeof(InitializeUnblockFeatureSystem))]
public interface IUnblockConfig : IRemoteConfig
{
    /// <summary>Master switch: the mode's UI, offers, start button and reminder appear only when set.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>First main-track level number (1-based) at which an unblock level is offered.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int FirstLevelAppearance { get; }

    /// <summary>Main-track levels between two offers in boss-level placement.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int LevelCadence { get; }

    /// <summary>Lowest unblock levels left out of the repeats once all have been played.</summary>
    int LevelWrapStart { get; }

    /// <summary>Groups in which the repeated levels are shuffled.</summary>
    int LevelWrapShuffleGroups { get; }

    /// <summary>Unblock levels are offered in boss-level slots of the main track.</summary>
    [RemoteConfigValue]
    bool BossLevelPlacement { get; }

    /// <summary>Unblock levels have their own start button and reminder, and one completed leads to the next.</summary>
    [RemoteConfigValue]
    bool SeparateTrackPlacement { get; }

    /// <summary>Set in the asset; nothing reads it.</summary>
    Color UnblockObjectColor { get; }

    /// <summary>Seconds of a level whose asset gives no time of its own.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    float DefaultLevelTime { get; }

    /// <summary>Seconds added for each other car that reaches the road.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    float CarFreeAddTime { get; }

    /// <summary>Played once per attempt when the time falls below a third.</summary>
    AssetReference YellingManSfx { get; }
}
