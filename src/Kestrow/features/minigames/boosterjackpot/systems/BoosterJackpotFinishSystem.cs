using Varnix;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Systems;

/// <summary>Closes the run and consumes one play: a play counts when its run ends, not when it starts.</summary>
public sealed class BoosterJackpotFinishSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) => context.CreateCollector(GameStateMatcher.BoosterJackpotFinishEvent);

    protected override void Execute(List<GameStateEntity> entities)
    {
        if (!contexts.game.hasBoosterJackpotPlaythroughData) return;
        contexts.game.RemoveBoosterJackpotPlaythroughData();
        var left = contexts.gameState.BoosterJackpotAvailableOrDefault(0);
        contexts.gameState.ReplaceBoosterJackpotAvailable(Math.Max(0, left - 1));
    }
}
