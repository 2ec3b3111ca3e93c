/*
 * When LevelComplete is added, checks a live group of parked golden cars and raises a flag on the
 * game context, which other code must clear.
 */
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Varnix;

namespace Kestrow.Features.MiniGames.GoldenCar;

/// <summary>A level completed with the golden car still parked carries its bonus onto the level-complete popup.</summary>
public sealed class CollectGoldenCarOnLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    /// <summary>
    /// A car leaves this group once it is marked CarComplete or Destroyed, so only one still in the
    /// lot counts.
    /// </summary>
    private readonly IGroup<GameEntity> _parked = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.GoldenCar).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (GoldenCarHelper.IsGoldenCarLevel(contexts) && _parked.count > 0) contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = true;
    }
}
