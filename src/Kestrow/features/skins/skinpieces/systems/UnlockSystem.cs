/*
 * Compares a changed piece count with the need of the skin's rarity and marks the skin owned once
 * that is reached. The static look-up from skin to rarity record is shared with ConversionSystem
 * and the skin screen's cell.
 */
using Kestrow;
using Kestrow.Features.Skins.Catalogue.Model;
using SkinPieces.Model;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>A skin with all the pieces of its rarity becomes owned and selected (not seen); the selections are reported once.</summary>
[FilterHas(nameof(GameMatcher.SkinPiecesRarity), nameof(GameMatcher.SkinId), nameof(GameMatcher.SkinType))]
[FilterLacks(nameof(GameMatcher.SkinUnlocked))]
public sealed class UnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

    protected override void Execute(List<GameEntity> entities)
    {
        var any = false;
        foreach (var skin in entities)
        {
            // A rarity without a record gives null, and the skin then stays locked whatever its
            // count.
            if (Needed(contexts, skin) is not { } needed || skin.skinPiecesProgress.Value < needed) continue;
            skin.isSkinUnlocked = true;
            contexts.game.GetEntityWithSkinSelected(skin.skinType.Value)?.ReplaceSkinSelected(skin.skinType.Value, skin.skinId.Value, SkinSelectionMethod.Automatic);
            any = true;
        }
        // One request covers the whole batch, however many skins it unlocked.
        if (any) contexts.game.CreateEntity().isSkinChangedTrackRequest = true;
    }

    public static int? Needed(Contexts contexts, GameEntity skin) => Rarity(contexts, skin)?.PiecesNeeded;

    /// <summary>
    /// Reads the rarity component without a check, so the skin must have one.
    /// </summary>
    public static RarityConfig? Rarity(Contexts contexts, GameEntity skin) =>
        contexts.config.skinPieces.GetRarityConfig(skin.skinPiecesRarity.Value);
}
