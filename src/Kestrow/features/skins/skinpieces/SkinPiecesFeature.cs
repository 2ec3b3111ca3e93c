using SkinPieces.Systems;
using Varnix;

namespace Kestrow.Features.Skins.SkinPieces;

/// <summary>
/// Skin pieces by rarity: the configuration and its remote piece counts, the rarity of each listed skin, the stored
/// pieces, the unlock when a skin has all its pieces, the one-time conversion when the feature is switched off, and
/// the report of every piece.
/// </summary>
public sealed class SkinPiecesFeature : Feature
{
    public SkinPiecesFeature(Contexts contexts)
    {
        Add(new LoadConfigSystem(contexts));
        Add(new PiecesNeededRemoteConfigSystem(contexts));
        Add(new ReplaceSkinSelectionTemplateSystem(contexts));
        Add(new AssignRaritiesToSkinsSystem(contexts));
        Add(new SortSkinsByRaritySystem(contexts));
        Add(new ProgressUserDataSystem(contexts));
        Add(new UnlockSystem(contexts));
        Add(new ConversionSystem(contexts));
        Add(new TrackSkinPieceUnlockSystem(contexts));
    }
}
