/*
 * Reacts to entities that gain Modal and appends them to the list held by their category's App
 * entity. Initialize has to run first, because Execute relies on the stack entities it creates.
 * Each category is then handled on its own, and a category without new modals keeps its stack and
 * its top unchanged.
 */
using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>
/// Pushes new modals onto their category's stack (one App entity per category, created at initialisation): the old
/// top is suspended, the new ones go on in creation order, all but the last suspended and the last shown as top.
/// </summary>
[FilterHas(nameof(GameMatcher.ModalCategory))]
public sealed class AddModalSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game), IInitializeSystem
{
    private readonly List<GameEntity> _selected = new();

    public void Initialize()
    {
        foreach (var category in contexts.game.modalCategories.Value)
        {
            // The lookup first keeps a second run from creating another stack for the same
            // category.
            if (contexts.app.GetEntityWithModalStack(category) is null) contexts.app.CreateEntity().AddModalStack(category, new List<GameEntity>());
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var category in contexts.game.modalCategories.Value)
        {
            _selected.Clear();
            foreach (var entity in entities)
            {
                if (entity.modalCategory.Value == category) _selected.Add(entity);
            }
            if (_selected.Count == 0) continue;
            var stackEntity = contexts.app.GetEntityWithModalStack(category);
            var stack = stackEntity.modalStack.Value;
            if (stack.Count > 0)
            {
                var previousTop = stack[^1];
                previousTop.isTopModal = false;
                // ModalEngineView.OnTopModalRemoved reads this state: with Suspend the view
                // suspends, with another state it hides.
                previousTop.ReplaceModalState(ModalState.Suspend);
            }
            // Creation order decides the stacking: indices 9 and 7 arriving together are pushed as
            // 7, 9, so 9 becomes top.
            _selected.Sort((a, b) => a.creationIndex.CompareTo(b.creationIndex));
            for (var i = 0; i < _selected.Count; i++)
            {
                var entity = _selected[i];
                stack.Add(entity);
                if (i < _selected.Count - 1)
                {
                    entity.ReplaceModalState(ModalState.Suspend);
                }
                else
                {
                    entity.isTopModal = true;
                    entity.ReplaceModalState(ModalState.Show);
                }
            }
            // The list was edited in place, which does not touch the component; replacing it with
            // the same list does.
            stackEntity.ReplaceModalStack(category, stack);
        }
    }
}
