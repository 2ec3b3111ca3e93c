using Kestrow.Features.Skins.Catalogue.Model;
using Varnix;

namespace Kestrow.Features.Skins.SkinPieces;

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
