using ChestGame.Model;
using Kestrow;
using Varnix;

namespace ChestGame.Systems;

/// <summary>At the completion of a key level, flies the key of every key car still on the board and marks the level's key collected.</summary>
public sealed class CollectKeyOnLevelCompleteSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _keyCars = contexts.game.GetGroup(
        GameMatcher.AllOf(GameMatcher.ChestGameKeyOnLevel).NoneOf(GameMatcher.Destroyed, GameMatcher.DrivePath));

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LevelComplete);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.isChestGameLevel) return;
        foreach (var car in _keyCars.GetEntities()) ChestGameService.CreateKeyCollectedEvent(game, ChestGameService.WorldPosition(car));
        game.isChestGameKeyCollectedOnLevel = true;
    }
}
