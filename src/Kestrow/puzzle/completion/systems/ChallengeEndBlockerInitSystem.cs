using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.Completion.Systems;

/// <summary>Every level start empties <c>ChallengeBlock</c>: views of the previous level no longer hold a move.</summary>
public sealed class ChallengeEndBlockerInitSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly GameContext _game = contexts.game;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities) => _game.ReplaceChallengeBlock(new HashSet<object>());
}
