using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "Time" level starts with its seconds.</summary>
public sealed class ChallengeTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiTimeViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiTimeView";

    protected override string Type => ChallengeType.Time;

    protected override string View => Asset;

    protected override string ConsumablesView => ConsumablesAsset;

    protected override GameEntity? ViewEntity => contexts.game.challengeTimerViewEntity;

    protected override void MarkView(GameEntity entity, bool shown) => entity.isChallengeTimerView = shown;

    protected override bool HasBudget(GameEntity challenge) => challenge.hasChallengeTime;

    protected override bool ConsumablesOffered() =>
        ChallengeLimits.ConsumablesShown(contexts, contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesOnChallenges, ChallengeConsumablesHelper.ExtraTime);

    protected override void ResetLevel()
    {
    }

    protected override void Begin(GameEntity challenge) => contexts.game.ReplaceChallengeRemainingTime(challenge.challengeTime.Value);

    protected override void ClearBudget()
    {
        if (contexts.game.hasChallengeRemainingTime) contexts.game.RemoveChallengeRemainingTime();
    }
}
