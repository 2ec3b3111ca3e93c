using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Hides the default in-level HUD while a challenge level runs: the challenge HUD takes its place.</summary>
public sealed class GameUiChallengeBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelType);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        var blockers = game.hasDefaultGameUiBlockers ? game.defaultGameUiBlockers.Value : new HashSet<object>();
        var changed = game.levelType.Value == "Challenge" ? blockers.Add(this) : blockers.Remove(this);
        if (changed || !game.hasDefaultGameUiBlockers) game.ReplaceDefaultGameUiBlockers(blockers);
    }
}
