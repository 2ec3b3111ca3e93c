using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Levels.Lifecycle.Systems;
using Kestrow.Services;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Varnix.CodeGeneration;

namespace Kestrow.Levels;

/// <summary>The level configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("LevelConfig"), PrefabConfig, ShippedConfig("Kestrow LevelConfig", Order = 150, LoadedBy = typeof(InitializeLevelFeatureSystem))]
public interface ILevelConfig : IRemoteConfig
{
    /// <summary>First level (1-based) whose continue shows the rating prompt.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int RatePopupLevelStart { get; }

    /// <summary>Levels between two rating prompts.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int RatePopupLevelInterval { get; }

    /// <summary>Interstitials stay blocked below this many completed levels.</summary>
    int MinLevelForAds { get; }

    /// <summary>Completed levels from which the bottom game bar may show.</summary>
    int MinLevelForBottomUi { get; }

    /// <summary>Fraction of the authored levels left out of the repeat cycles.</summary>
    float RemovedLowerLevels { get; }

    /// <summary>Number of shuffle groups of a repeat cycle.</summary>
    int ShuffleGroups { get; }

    /// <summary>Seconds from completion to the complete popup.</summary>
    float WinAnimationDuration { get; }

    /// <summary>Seconds from failure to the fail popup.</summary>
    float FailAnimationDuration { get; }

    /// <summary>Seconds from completion to the complete particles.</summary>
    float WinParticlesDelay { get; }

    AssetReference LevelCompleteSfx { get; }

    AssetReference LevelFailedSfx { get; }

    AssetReference LevelCompleteConfettiSfx { get; }
}
