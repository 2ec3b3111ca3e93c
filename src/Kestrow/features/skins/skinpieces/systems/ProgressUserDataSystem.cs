/*
 * Keeps skin piece counts in step with the preferences store: Initialize reads them only onto
 * skins that already have a rarity, so rarities must be assigned before it runs, and Execute
 * writes later changes back under the same key.
 */
using Kestrow;
using Kestrow.UserData.Backend;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>Loads every rarity skin's pieces ("SkinPieces." + id + ".Progress" in the preferences store) and writes each change back.</summary>
[FilterHas(nameof(GameMatcher.SkinId))]
public sealed class ProgressUserDataSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    public static string Key(string id) => "SkinPieces." + id + ".Progress";

    public void Initialize()
    {
        foreach (var skin in contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.SkinId, GameMatcher.SkinPiecesRarity)).GetEntities())
        {
            var pieces = GamePreferences.Store.GetInt(Key(skin.skinId.Value));
            skin.ReplaceSkinPiecesProgress(pieces);
            // Both counts start equal, so pieces loaded from the store are not reported as new by
            // TrackSkinPieceUnlockSystem, which sends only those above the previous progress.
            skin.ReplaceSkinPiecesPreviousProgress(pieces);
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skin in entities) GamePreferences.Store.SetInt(Key(skin.skinId.Value), skin.skinPiecesProgress.Value);
    }
}
