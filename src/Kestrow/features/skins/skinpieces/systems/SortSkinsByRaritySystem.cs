using Kestrow;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>While the feature is on, the skin screen lists Common skins first, then Rare, then Epic, each in list order.</summary>
public sealed class SortSkinsByRaritySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        if (!contexts.config.skinPieces.Enabled) return;
        foreach (var rarity in contexts.config.skinPieces.Rarities ?? [])
            for (var j = 0; j < rarity.Skins.Count; j++)
                if (contexts.game.GetEntityWithSkinId(rarity.Skins[j]) is { hasSkinData: true } skin) skin.skinData.Value.DisplayOrder = (int)rarity.Rarity * 1000 + j;
    }
}
