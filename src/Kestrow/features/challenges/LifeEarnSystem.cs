using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>A timer run out grants a life and starts the next period, or stops at the maximum.</summary>
public sealed class LifeEarnSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.LifeTimer);

    protected override void Execute(List<GameEntity> entities)
    {
        var game = contexts.game;
        if (!game.hasLifeTimer || game.lifeTimer.Value > 0) return;
        var lives = game.LifeOrDefault(0) + 1;
        game.ReplaceLife(lives);
        if (lives < LifeService.MaxLives(contexts)) game.ReplaceLifeTimer(LifeService.RechargeSeconds(contexts));
        else game.RemoveLifeTimer();
    }
}
