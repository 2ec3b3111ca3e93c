using Kestrow.App;
using Kestrow.App.Config;
using Kestrow.Puzzle.Damage.Systems;
using Kestrow.Services;
using Varnix.CodeGeneration;

namespace Kestrow.Puzzle;

/// <summary>The damage car configuration; the Config context holds the one in use.</summary>
[Config, Unique, ComponentName("DamageCarConfig"), PrefabConfig, ShippedConfig("DamageCarConfig", Order = 350, LoadedBy = typeof(DanageCarInitializeSystem))]
public interface IDamageCarConfig : IRemoteConfig
{
    /// <summary>Master switch of damaged cars.</summary>
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>Health of each wrecked car after the repair video; a whole car, not one that the next bump wrecks again.</summary>
    int HealthAfterRepair { get; }

    /// <summary>First level (1-based) whose damageable cars are picked at random.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int RandomizerStartLevel { get; }

    /// <summary>Levels between two random picks after the first.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int RandomizerLevelInterval { get; }

    /// <summary>Added to the level index to seed the random pick.</summary>
    int RandomSeed { get; }

    /// <summary>Weighted choices of how many cars to make damageable.</summary>
    IReadOnlyList<LevelRandomData> LevelGenerateData { get; }

    /// <summary>Health of a randomly picked car; the scale of the health bar.</summary>
    int MaxCarHealth { get; }

    IReadOnlyList<HealthColorData> HpBarColorState { get; }
}
