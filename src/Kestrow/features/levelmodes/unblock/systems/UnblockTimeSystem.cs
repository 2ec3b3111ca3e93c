using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Features.LevelModes.Unblock.Systems;

/// <summary>
/// Counts the rescue time down from the first move, outside pauses, open popups and the target car's drive out;
/// the frame that would reach zero fails the level and leaves the last positive time.
/// </summary>
public sealed class UnblockTimeSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.UnblockRemainingTime)
{
    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasUnblockRemainingTime || !game.hasCurrentLevel || !game.isChallengeFirstMove || contexts.gameState.isUnblockTimerPause || Stopped(contexts)) return;
        if (CountDown(game.unblockRemainingTime.Value) is { } left) game.ReplaceUnblockRemainingTime(left);
    }
}
