using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "MovesAndTime" level starts with its budget, its clock waiting for the first move.</summary>
public sealed class ChallengeMovesAndTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesAndTimeViewWithConsumables";
    public const string Asset = "Kestrow ChallengeGameUiMovesAndTimeView";

    protected override string Type => ChallengeType.MovesAndTime;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeMovesAndTimeViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeMovesAndTimeView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeMovesAndTime;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnHardChallenges,
            ChallengeConsumablesHelper.ExtraMoves, ChallengeConsumablesHelper.ExtraTime);

    protected override void ResetLevel()
    {
        base.ResetLevel();
        contexts.game.isChallengeFirstMove = false;
    }

    protected override void Begin(GameEntity challenge) =>
        contexts.game.ReplaceChallengeRemainingMovesAndTime(challenge.challengeMovesAndTime.Moves, challenge.challengeMovesAndTime.Time);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingMovesAndTime) contexts.game.RemoveChallengeRemainingMovesAndTime();
    }
}
