using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Fails a "MovesAndTime" level when the moves are gone or 0.1 s or less is left, no car moves and cars are still parked.</summary>
public sealed class ChallengeMovesAndTimeMoveSystem(Contexts contexts) : ChallengeLimitFailSystem(contexts)
{
    public const float TimeLeftToFail = 0.1f;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ChallengeRemainingMovesAndTime.Added(), GameMatcher.ChallengeMoveInProgress.Removed());

    protected override bool HasBudget => contexts.game.hasChallengeRemainingMovesAndTime;

    protected override bool Spent =>
        contexts.game.challengeRemainingMovesAndTime is var left && !(left.Moves >= 1 && left.Time > TimeLeftToFail);
}
