using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Fails a "Moves" level when the moves are gone, no car is moving and cars are still parked.</summary>
public sealed class ChallengeMovesSystem(Contexts contexts) : ChallengeLimitFailSystem(contexts)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.ChallengeRemainingMoves.Added(), GameMatcher.ChallengeMoveInProgress.AddedOrRemoved());

    protected override bool HasBudget => contexts.game.hasChallengeRemainingMoves;

    protected override bool Spent => contexts.game.challengeRemainingMoves.Value < 1;
}
