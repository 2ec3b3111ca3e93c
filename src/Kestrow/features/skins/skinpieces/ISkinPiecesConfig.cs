using Platform.UI;
using SkinPieces;
using Varnix.CodeGeneration;

/// <summary>The skin pieces configuration: the rarities, their piece counts and the feature switches. The Config context holds the one in use.</summary>
[Config, Unique, ComponentName("SkinPiecesConfig"), PrefabConfig]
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

    string SkinPieceGumballRewardView { get; }

    [RemoteConfigValue]
    bool RvForExtraPieceEnabled { get; }
}

namespace SkinPieces
{
    /// <summary>One rarity: its colours, the pieces that unlock a skin of it, and its skins in display order.</summary>
    public sealed class RarityConfig
    {
        public Rarity Rarity;
        public Color ProgressBarColor = Color.White;
        public Color GradientTopColor = Color.White;
        public int PiecesNeeded;
        public List<string> Skins = [];
        public string SingularLocaKey = "";
        public Color TextColor = Color.White;

        /// <summary>Two thirds of the pieces needed, rounded down, and at least one.</summary>
        public int ConversionPiecesNeeded => Math.Max(1, (int)MathF.Floor(PiecesNeeded * 0.6666667f));
    }
}
