using Varnix;

namespace Kestrow.Puzzle.StarBar.Systems;

/// <summary>Each car that sets off along its road earns the multiplier in stars and raises it by one, with a fresh countdown.</summary>
[FilterHas(nameof(GameMatcher.CarId))]
public sealed class StarBarAddSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        foreach (var _ in entities)
        {
            var m = game.StarBarMultiplierOrDefault(1);
            game.ReplaceStarBarStars(game.StarBarStarsOrDefault(0) + m);
            game.ReplaceStarBarMultiplier(m + 1);
            game.ReplaceStarBarTimeLeft(StarBarHelper.GetTimer(contexts.config.kestrow, m + 1));
        }
    }
}
