using Kestrow.Features.Idle.Model;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Writes one persisted idle component back into the save record: one read and one write of the record per
/// frame in which any entity's value changed, with every changed entity's entry.
/// </summary>
public abstract class IdleSaveWriteBackSystem(Contexts contexts, TriggerOnEvent<GameEntity> trigger, Func<GameEntity, bool> filter, Action<PlayerIdleLevelSave, GameEntity> write)
    : ReactiveSystem<GameEntity>(contexts.game.CreateCollector(trigger))
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(trigger);

    protected override bool Filter(GameEntity entity) => filter(entity);

    protected override void Execute(List<GameEntity> entities) => IdleService.UpdateIdleSave(save =>
    {
        foreach (var entity in entities) write(save, entity);
    });
}
