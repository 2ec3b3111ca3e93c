using Kestrow;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>Gives every listed skin its rarity (a skin listed twice keeps the last).</summary>
public sealed class AssignRaritiesToSkinsSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        foreach (var rarity in contexts.config.skinPieces.Rarities ?? [])
            foreach (var id in rarity.Skins)
                contexts.game.GetEntityWithSkinId(id)?.ReplaceSkinPiecesRarity(rarity.Rarity);
    }
}
