using Kestrow.Features.Challenges.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue fail popup's shop: extra time used, watched for or bought when the time ran out, reported at
/// "freebus"; the rescue level goes on with its clock waiting for the next move. It sends no retry event.
/// </summary>
public sealed class UnblockLevelFailShop : ChallengeConsumableLevelFailShop
{
    public override string TrackingLocation => UnblockFailPopup.FeatureName;

    public override void ResetGame(Contexts contexts)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isChallengeFirstMove = false;
        LevelRevive.ResetLot(contexts);
    }
}
