using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>Creates <see cref="ModalService.Instance"/>.</summary>
public sealed class InitializeModalServiceSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => ModalService.Instance = new ModalService(contexts);
}

/// <summary>A modal that is destroyed leaves its stack: its <c>Modal</c> flag goes, which drives the pops.</summary>
[FilterHas(nameof(GameMatcher.Modal))]
public sealed class RemoveModalWhenDestroyedSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isModal = false;
    }
}

/// <summary>Starts the modal history empty.</summary>
public sealed class InitializeModalHistorySystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.ReplaceModalHistory(new List<GameEntity>());
}

/// <summary>A modal that became top moves to the end of the history.</summary>
public sealed class AddModalToHistorySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TopModal);

    protected override void Execute(List<GameEntity> entities)
    {
        var history = contexts.game.modalHistory.Value;
        foreach (var entity in entities)
        {
            history.Remove(entity);
            history.Add(entity);
        }
        contexts.game.ReplaceModalHistory(history);
    }
}

/// <summary>A modal that left its stack leaves the history.</summary>
public sealed class RemoveModalFromHistorySystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var history = contexts.game.modalHistory.Value;
        foreach (var entity in entities) history.Remove(entity);
        contexts.game.ReplaceModalHistory(history);
    }
}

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
                previousTop.ReplaceModalState(ModalState.Suspend);
            }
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
            stackEntity.ReplaceModalStack(category, stack);
        }
    }
}
