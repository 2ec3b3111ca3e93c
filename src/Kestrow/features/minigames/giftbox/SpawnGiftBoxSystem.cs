using System.Numerics;
using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>When the last car on the board sets off, a gift-box level gets its box where that car's view stood; one box a level at most.</summary>
public sealed class SpawnGiftBoxSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.DrivePath, GameMatcher.CarComplete));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

    protected override bool Filter(GameEntity entity) =>
        _cars.count == 0 && contexts.config.hasKestrowGiftBoxConfig && contexts.config.kestrowGiftBox.EnableGiftBoxes;

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isGiftBox || !GiftBoxService.IsGiftBoxLevel(contexts)) return;
        var car = entities[0];
        var position = car.hasView ? car.view.Value.gameObject.Transform.Position : car.Position3OrDefault(Vector3.Zero);
        GiftBoxService.CreateGiftBox(contexts.game, position, true);
    }
}
