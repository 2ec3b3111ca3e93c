using Kestrow.App;
using Kestrow.App.Config;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.Catalogue.Model;

/// <summary>
/// The skin configuration: coin prices of the themes, the unlock level of the skin button, the unlock order, the
/// progress-skin bounds and the chest rules. The Config context holds the one in use.
/// </summary>
[Config, Unique, ComponentName("SkinConfig"), PrefabConfig, ShippedConfig("Kestrow SkinConfig", Order = 190, LoadedBy = typeof(InitializeSkinFeatureSystem))]
public interface ISkinConfig
{
    /// <summary>Coins granted by the rewarded-video money button of the skin screen.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int AdReward { get; }

    /// <summary>Price of the next coin skin of a type while one coin skin of that type is owned.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int BaseThemeCost { get; }

    /// <summary>Added to that price for each further owned coin skin of the type.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ThemeCostIncrease { get; }

    /// <summary>The skin button shows from this many completed levels minus one.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int SkinUnlockLevel { get; }

    Color TileBackgroundColor { get; }

    /// <summary>Comma-separated skin ids: a skin's index in it is its place among skins of its unlock type.</summary>
    [RemoteConfigValue, RemoteCheck(typeof(App.Config.RemoteTextChecks), nameof(App.Config.RemoteTextChecks.NameListProblem))]
    string SkinUnlockOrder { get; }

    /// <summary>Explicit coin prices by the number of owned coin skins of a type; when not empty it replaces the base-plus-increase rule.</summary>
    int[] SpecificThemeCost { get; }

    /// <summary>The skin-screen cell template per unlock type.</summary>
    SkinScreenViewConfig[] SelectionTemplates { get; }

    /// <summary>Tint of the progress skin's icon while locked, once owned, and while it can be claimed.</summary>
    Color SkinProgressLockedIcon { get; }

    Color SkinProgressUnlockedIcon { get; }

    Color SkinProgressUnlockableIcon { get; }

    /// <summary>The level-complete skin popup is used from this level (minus one) on.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int MinLevelForProgressSkin { get; }

    /// <summary>Lower bound (inclusive) of the progress percent added per level.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0, Max = 100)]
    int MinProgress { get; }

    /// <summary>Upper bound (exclusive) of that percent; progress is capped at 100.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1, Max = 101)]
    int MaxProgress { get; }

    /// <summary>Key of the sound played when a skin is won.</summary>
    string SkinFull { get; }

    /// <summary>Chests keep coming when every chest skin is owned.</summary>
    bool ChestWithoutSkinsEnabled { get; }

    /// <summary>Chests are due when the completed-levels count is this value minus one, or that plus a multiple of the interval.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestLevelStart { get; }

    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestLevelInterval { get; }

    /// <summary>Lower bound (inclusive) of a chest's coin prize.</summary>
    [RemoteConfigValue, RemoteRange(Min = 0)]
    int ChestMinCurrency { get; }

    /// <summary>Upper bound (exclusive) of a chest's coin prize.</summary>
    [RemoteConfigValue, RemoteRange(Min = 1)]
    int ChestMaxCurrency { get; }
}
