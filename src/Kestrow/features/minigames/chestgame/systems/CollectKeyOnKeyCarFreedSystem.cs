using ChestGame.Model;
using Kestrow;
using Varnix;

namespace ChestGame.Systems;

/// <summary>When the key car sets off, the level's key is collected and flies from it.</summary>
[FilterHas(nameof(GameMatcher.ChestGameKeyOnLevel))]
public sealed class CollectKeyOnKeyCarFreedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.DrivePath);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (game.isChestGameKeyCollectedOnLevel) return;
        game.isChestGameKeyCollectedOnLevel = true;
        ChestGameService.CreateKeyCollectedEvent(game, ChestGameService.WorldPosition(entities[0]));
    }
}
