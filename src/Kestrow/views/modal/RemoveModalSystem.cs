using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>
/// Pops the modals that left their stacks, category by category: each is hidden and taken out, the stack is
/// replaced (its listeners hear it) and the new top, if any, resumes.
/// </summary>
[FilterLacks(nameof(GameMatcher.Modal))]
public sealed class RemoveModalSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly List<GameEntity> _selected = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var category in contexts.game.modalCategories.Value)
        {
            _selected.Clear();
            foreach (var entity in entities)
            {
                if (!entity.hasModalCategory || entity.modalCategory.Value == category) _selected.Add(entity);
            }
            if (_selected.Count == 0) continue;
            var stackEntity = contexts.app.GetEntityWithModalStack(category);
            var stack = stackEntity.modalStack.Value;
            foreach (var entity in _selected)
            {
                if (entity.isEnabled)
                {
                    entity.isTopModal = false;
                    entity.ReplaceModalState(ModalState.Hide);
                }
                stack.Remove(entity);
            }
            stackEntity.ReplaceModalStack(category, stack);
            if (stack.Count > 0)
            {
                var top = stack[^1];
                top.isTopModal = true;
                top.ReplaceModalState(ModalState.Resume);
            }
        }
    }
}
