/*
 * Turns a rise in a skin's piece count into one analytics event per piece, by comparing the
 * progress with the previous progress and then bringing the latter level.
 */
using Kestrow;
using Kestrow.Features.Skins.Systems;
using Kestrow.Levels.Service.Model;
using Kestrow.Services.Analytics;
using Varnix;

namespace SkinPieces.Systems;

/// <summary>Reports every new piece as a "skin_unlocked" event with its number and whether it completed the skin.</summary>
[FilterHas(nameof(GameMatcher.SkinPiecesPreviousProgress), nameof(GameMatcher.SkinData))]
[FilterLacks(nameof(GameMatcher.SkinInitializing))]
public sealed class TrackSkinPieceUnlockSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.SkinPiecesProgress);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var skin in entities)
        {
            var data = skin.skinData.Value;
            var (pieces, reported) = (skin.skinPiecesProgress.Value, skin.skinPiecesPreviousProgress.Value);
            // With 2 reported and 4 held, pieces 3 and 4 are sent; an equal or lower count sends
            // nothing. The unlock flag is read at this moment, so UnlockSystem has to have marked
            // the skin before this runs for unlock_complete to be 1.
            for (var i = reported + 1; i <= pieces; i++)
                Tracking.Instance?.TrackSkinUnlocked(data.Type, data.Id, LevelService.CompletedLevels,
                    [new Kestrow.Services.FirebaseSdk.Parameter("skin_piece_id", i), new Kestrow.Services.FirebaseSdk.Parameter("unlock_complete", skin.isSkinUnlocked ? 1 : 0)]);
            skin.ReplaceSkinPiecesPreviousProgress(pieces);
            if (!skin.isSkinUnlocked) skin.isSkipTracking = true;
        }
    }
}
