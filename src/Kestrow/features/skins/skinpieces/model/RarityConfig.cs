using Platform.UI;

namespace SkinPieces.Model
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
