using Kestrow;
using Kestrow.Features.Skins.GumballMachine.Model;
using SkinPieces.Model;

namespace SkinPieces;

/// <summary>Makes the gumball machine's skin-piece prizes.</summary>
public static class SkinPiecesService
{
    /// <summary>A new piece prize of a random unowned skin of <paramref name="skinType"/> and <paramref name="rarity"/>; never shared between calls.</summary>
    public static RaritySkinPieceGumballMachineReward GetReward(Contexts contexts, string skinType, Rarity rarity, float weight) =>
        new(contexts, skinType, rarity, weight);
}
