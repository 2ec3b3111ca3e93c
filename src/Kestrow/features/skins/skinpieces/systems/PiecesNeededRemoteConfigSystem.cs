using Kestrow;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>The remote piece counts, one per configured rarity in array order; an entry that is not a whole number above zero is logged and skipped.</summary>
public sealed class PiecesNeededRemoteConfigSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(SkinPieces) + "." + nameof(PiecesNeededRemoteConfigSystem));

    public void Initialize()
    {
        var config = contexts.config.skinPieces;
        if (string.IsNullOrEmpty(config.RemotePiecesPerRarity) || config.Rarities is not { } rarities) return;
        var counts = config.RemotePiecesPerRarity.Split(';', StringSplitOptions.RemoveEmptyEntries);
        for (var i = 0; i < counts.Length && i < rarities.Length; i++)
        {
            if (int.TryParse(counts[i].Trim(), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var n) && n > 0)
                rarities[i].PiecesNeeded = n;
            else Logger.Warn($"SkinPieces_RemotePiecesPerRarity entry \"{counts[i]}\" is not a piece count; {rarities[i].Rarity} keeps {rarities[i].PiecesNeeded}.");
        }
    }
}
