using Kestrow.Features.Skins.Catalogue.Model;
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

/// <summary>
/// While the feature is on, the skin screen shows gumball-machine skins in the piece cell: the first cell template
/// record of that unlock type takes the configured cell. The change lasts until the game is restarted.
/// </summary>
public sealed class ReplaceSkinSelectionTemplateSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public void Initialize()
    {
        if (!contexts.config.hasSkinPiecesConfig || !contexts.config.skinPieces.Enabled || !contexts.config.hasSkinConfig) return;
        if ((contexts.config.skin.SelectionTemplates ?? []).FirstOrDefault(t => t.Type == SkinUnlockType.GumballMachine) is { } record)
            record.Template = contexts.config.skinPieces.SkinSelectionItem;
    }

    public void TearDown()
    {
    }
}
