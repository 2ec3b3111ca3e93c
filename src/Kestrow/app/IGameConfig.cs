using Kestrow.App.Config;
using Kestrow.App.Game;
using Kestrow.Views.AssetCatalog;
using Varnix.CodeGeneration;

namespace Kestrow.App;

/// <summary>The game's tutorial length and pooled audio source; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("GameConfig"), PrefabConfig, ShippedConfig("Kestrow GameConfig", Order = 60, LoadedBy = typeof(InitializeGameSystem))]
public interface IGameConfig
{
    /// <summary>The object template copied for each pooled sound player.</summary>
    [ConfigHeader("Audio")]
    AssetReference PooledAudioSource { get; }

    /// <summary>The number of first levels on which the swipe tutorial runs.</summary>
    [ConfigHeader("Tutorial")]
    int TutorialLevels { get; }
}
