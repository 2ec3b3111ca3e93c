using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Completion.Systems;

/// <summary>
/// <c>ChallengeMoveInProgress</c> is set while some car view has a move under way (<c>ChallengeBlock</c> not
/// empty), so move- and time-limited levels do not fail while a car is still sliding or driving.
/// </summary>
public sealed class ChallengeEndBlockerSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChallengeBlock);

    protected override void Execute(List<GameEntity> entities) =>
        _game.isChallengeMoveInProgress = _game.hasChallengeBlock && _game.challengeBlock.Value.Count > 0;
}
