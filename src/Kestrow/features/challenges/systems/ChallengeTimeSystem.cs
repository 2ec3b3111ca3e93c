using Kestrow.Levels.Lifecycle.Systems;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>The clock of a "Time" level: it runs from the start while the level is played and fails it when it runs out.</summary>
public sealed class ChallengeTimeSystem(Contexts contexts) : LevelClockSystem(contexts, GameMatcher.ChallengeRemainingTime)
{
    public override void Execute()
    {
        var game = contexts.game;
        if (!game.hasChallengeRemainingTime || !game.hasCurrentLevel || Stopped(contexts)) return;
        if (CountDown(game.challengeRemainingTime.Value) is { } left) game.ReplaceChallengeRemainingTime(left);
    }
}
