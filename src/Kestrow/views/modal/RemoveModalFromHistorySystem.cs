/*
 * Takes entities that lost their Modal flag out of the shared modal history list.
 */
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>A modal that left its stack leaves the history.</summary>
public sealed class RemoveModalFromHistorySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var history = contexts.game.modalHistory.Value;
        foreach (var entity in entities) history.Remove(entity);
        // The list was edited in place, so this replace is what lets TrackTopModalSystem's
        // collector see the change.
        contexts.game.ReplaceModalHistory(history);
    }
}
