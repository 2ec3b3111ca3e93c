using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A failed challenge level marks its challenge failed, unless it was completed before.</summary>
public sealed class ChallengeFailSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelFailed);

    protected override void Execute(List<GameEntity> entities) => ChallengeLevelFlow.FailCurrent(contexts);
}
