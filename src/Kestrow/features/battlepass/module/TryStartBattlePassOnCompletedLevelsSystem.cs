/*
 * Carries level progress from the game context into the battle pass context, as start requests on
 * the live passes.
 */
using Kestrow;
using Kestrow.Features.BattlePass.Module.Model;
using Varnix;

namespace Vexmoor.Ostrane.BattlePass;

/// <summary>Each change of the completed-levels count asks every pass to try to start.</summary>
public sealed class TryStartBattlePassOnCompletedLevelsSystem(Contexts contexts) : Vexmoor.Utils.ReactiveSystems.DefaultReactiveSystem<GameEntity>(contexts.game)
{
    private readonly Contexts _contexts = contexts;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // Cleanup removes the flag at the end of the frame, so a pass that cannot start yet needs
        // a new request.
        foreach (var pass in _contexts.battlePass.GetAllBattlePasses()) pass.isTryStartBattlePass = true;
    }
}
