using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;

namespace Kestrow.Features.Challenges.Model;

/// <summary>The boss fail popup's shop: reported at "boss"; the boss level goes on with its clock waiting for the next move.</summary>
public sealed class ChallengeConsumableBossLevelFailShop : ChallengeConsumableLevelFailShop
{
    public override string TrackingLocation => "boss";

    public override void ResetGame(Contexts contexts)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isBossFirstMove = false;
        BossTrackingExtension.TrackBossLevelEnd(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));
        LevelRevive.ResetLot(contexts);
    }
}
