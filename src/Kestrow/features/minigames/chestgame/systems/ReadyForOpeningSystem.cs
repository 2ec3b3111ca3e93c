using ChestGame.Model;
using Kestrow;
using Varnix;

namespace ChestGame.Systems;

/// <summary>Decides from the held keys whether the chest popup is due at the next normal level completion.</summary>
public sealed class ReadyForOpeningSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ChestGameCollectedKeys);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        game.isChestGameReadyForOpening = ChestGameService.IsReady(
            contexts.config.kestrow.ChestGameMode, game.chestGameCollectedKeys.Value, ChestGameService.HasReward());
    }
}
