using Kestrow.App;
using Kestrow.App.Config;
using SkinPieces.Model;
using SkinPieces.Systems;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Skins.SkinPieces.Model;

/// <summary>The skin pieces configuration: the rarities, their piece counts and the feature switches. The Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SkinPiecesConfig"), PrefabConfig, ShippedConfig("SkinPiecesConfig", Order = 220, LoadedBy = typeof(LoadConfigSystem))]
public interface ISkinPiecesConfig
{
    [RemoteConfigValue]
    bool Enabled { get; }

    /// <summary>With the feature off, grants once the skins whose pieces reach two thirds of the need.</summary>
    [RemoteConfigValue]
    bool ConversionEnabled { get; }

    RarityConfig[] Rarities { get; }

    /// <summary>Key of the skin-screen cell template of gumball-machine skins.</summary>
    string SkinSelectionItem { get; }

    /// <summary>Pieces needed per rarity, in the order of <see cref="Rarities"/>, separated by ";".</summary>
    [RemoteConfigValue, RemoteRange(Min = 1, Max = int.MaxValue)]
    string RemotePiecesPerRarity { get; }

    /// <summary>The record of <paramref name="rarity"/>, or none when no record has it.</summary>
    RarityConfig? GetRarityConfig(Rarity rarity);

    string SkinPieceGumballRewardView { get; }

    [RemoteConfigValue]
    bool RvForExtraPieceEnabled { get; }
}
