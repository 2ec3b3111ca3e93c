using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The score of a limit: a won level of its type keeps the most left of its budget (in whole units) as the
/// challenge's score.
/// </summary>
public abstract class ChallengeLimitEndSystem(Contexts contexts, string type) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected readonly Contexts contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && contexts.game.hasLevelType;

    /// <summary>What is left of the budget; none when the level ran without one.</summary>
    protected abstract float? Left { get; }

    protected override void Execute(List<GameEntity> entities)
    {
        if (ChallengeLimits.CurrentOfType(contexts, type) is not { } challenge || Left is not { } left) return;
        if (!challenge.hasChallengeScore || left > challenge.challengeScore.Value) challenge.ReplaceChallengeScore((int)left);
    }
}
