using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "Moves" level starts with its move budget.</summary>
public sealed class ChallengeMovesStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiMovesView";

    protected override string Type => ChallengeType.Moves;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeMovesViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeMovesView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeMoves;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnChallenges, ChallengeConsumablesHelper.ExtraMoves);

    protected override void Begin(GameEntity challenge) => contexts.game.ReplaceChallengeRemainingMoves(challenge.challengeMoves.Value);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingMoves) contexts.game.RemoveChallengeRemainingMoves();
    }
}
