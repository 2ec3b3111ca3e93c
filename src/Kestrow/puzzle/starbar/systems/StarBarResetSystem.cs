/*
 * Restarts the star bar's stars, multiplier and countdown together when the level trigger fires,
 * overwriting whatever the previous level left.
 */
using Varnix;
using Vexmoor.Utils.ReactiveSystems;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>Every level start: no stars, multiplier 1, a full countdown.</summary>
public sealed class StarBarResetSystem(Contexts contexts) : DefaultReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CurrentLevel);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.ReplaceStarBarStars(0);
        game.ReplaceStarBarMultiplier(1);
        // Multiplier 1 already costs one decrease: with timer 10, decrease 1, minimum 3 and grace
        // 2 this gives 11.
        game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(contexts.config.kestrow, 1));
    }
}
