using Varnix;

namespace Kestrow.Features.MiniGames.GiftBox;

/// <summary>Presents the box when the level-complete request reaches it before its drop-in has.</summary>
[FilterHas(nameof(GameMatcher.GiftBox))]
public sealed class ActivateGiftboxSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.BlockingLevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        if (contexts.game.isLevelComplete) return;
        foreach (var entity in entities) entity.isCollectable = true;
    }
}
