/*
 * Answers an activation of the rv spin cooldown by storing the current UTC time plus the
 * configured seconds, the moment from which RvCooldownSystem derives the cooldown flag.
 */
using Kestrow.App;
using Varnix;

namespace Kestrow.Features.Skins.GumballMachine;

/// <summary>A rewarded spin was taken: the next one waits the configured cooldown.</summary>
public sealed class RvSetCooldownSystem(Contexts contexts) : ReactiveSystem<GameStateEntity>(contexts.gameState)
{
    protected override ICollector<GameStateEntity> GetTrigger(IContext<GameStateEntity> context) =>
        context.CreateCollector(GameStateMatcher.GumballMachineActivateRvSpinCooldown);

    protected override void Execute(List<GameStateEntity> entities)
    {
        // A missing or zero spin index leaves the stored moment untouched, so no cooldown starts
        // before a spin is counted.
        if (!contexts.game.hasSpinIndex || contexts.game.spinIndex.Value == 0 || !contexts.config.hasGumballMachineConfig) return;
        contexts.gameState.ReplaceGumballMachineRvSpinAvailableAt(TimeService.Instance.UtcNow.AddSeconds(contexts.config.gumballMachine.RvSpinCooldownInSeconds));
    }
}
