/*
 * Reorders the shared history list in place when entities gain TopModal, then replaces the
 * component with that same list.
 */
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>A modal that became top moves to the end of the history.</summary>
public sealed class AddModalToHistorySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TopModal);

    protected override void Execute(List<GameEntity> entities)
    {
        var history = contexts.game.modalHistory.Value;
        foreach (var entity in entities)
        {
            // Removing first keeps an entity listed once: from A, B, C, a returning B gives A, C,
            // B.
            history.Remove(entity);
            history.Add(entity);
        }
        contexts.game.ReplaceModalHistory(history);
    }
}
