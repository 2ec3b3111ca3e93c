using Kestrow;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>With the feature off and the conversion on, skins with two thirds of their pieces become owned at start, silently.</summary>
public sealed class ConversionSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.config.skinPieces;
        if (config.Enabled || !config.ConversionEnabled) return;
        foreach (var skin in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinPiecesRarity, GameMatcher.SkinPiecesProgress)).GetEntities())
            if (!skin.isSkinUnlocked && UnlockSystem.Rarity(contexts, skin) is { } rarity && skin.skinPiecesProgress.Value >= rarity.ConversionPiecesNeeded)
                skin.isSkinUnlocked = true;
    }
}
