using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Levels.Boss.Systems;

/// <summary>
/// Counts the boss time down from the first move, outside pauses and open popups, and fails the level when it runs
/// out, though never while a car is still moving: then the fail waits for the move to end.
/// </summary>
public sealed class BossLevelTimeSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.BossMovesAndTime)
{
    private readonly LeavingCars _leaving = new(contexts.game);

    public override void Execute()
    {
        var game = contexts.game;
        if (!BossLevel.IsRunning(game) || !game.hasBossMovesAndTime || !game.isBossFirstMove || !game.hasCurrentLevel || Stopped(contexts) || _leaving.All) return;
        var limits = game.bossMovesAndTime;
        if (CountDown(limits.Time, mayFail: !game.isBossMoveInProgress) is { } left) game.ReplaceBossMovesAndTime(limits.Moves, left);
    }
}
