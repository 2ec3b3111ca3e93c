using Varnix;

namespace Kestrow.Views.Modal;

/// <summary>Creates <see cref="ModalService.Instance"/>.</summary>
public sealed class InitializeModalServiceSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeModalServiceSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => ModalService.Instance = new ModalService(_contexts);
}

/// <summary>A modal that is destroyed leaves its stack: its <c>Modal</c> flag goes, which drives the pops.</summary>
[FilterHas(nameof(GameMatcher.Modal))]
public sealed class RemoveModalWhenDestroyedSystem : ReactiveSystem<GameEntity>
{
    public RemoveModalWhenDestroyedSystem(Contexts contexts) : base(contexts.game)
    {
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Destroyed);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities) entity.isModal = false;
    }
}

/// <summary>Starts the modal history empty.</summary>
public sealed class InitializeModalHistorySystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitializeModalHistorySystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.game.ReplaceModalHistory(new List<GameEntity>());
}

/// <summary>A modal that became top moves to the end of the history.</summary>
public sealed class AddModalToHistorySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public AddModalToHistorySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.TopModal);

    protected override void Execute(List<GameEntity> entities)
    {
        var history = _contexts.game.modalHistory.Value;
        foreach (var entity in entities)
        {
            history.Remove(entity);
            history.Add(entity);
        }
        _contexts.game.ReplaceModalHistory(history);
    }
}

/// <summary>A modal that left its stack leaves the history.</summary>
public sealed class RemoveModalFromHistorySystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public RemoveModalFromHistorySystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        var history = _contexts.game.modalHistory.Value;
        foreach (var entity in entities) history.Remove(entity);
        _contexts.game.ReplaceModalHistory(history);
    }
}

/// <summary>
/// Pops the modals that left their stacks, category by category: each is hidden and taken out, the stack is
/// replaced (its listeners hear it) and the new top, if any, resumes.
/// </summary>
[FilterLacks(nameof(GameMatcher.Modal))]
public sealed class RemoveModalSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _selected = new();

    public RemoveModalSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal.Removed());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var category in _contexts.game.modalCategories.Value)
        {
            _selected.Clear();
            foreach (var entity in entities)
            {
                if (!entity.hasModalCategory || entity.modalCategory.Value == category) _selected.Add(entity);
            }
            if (_selected.Count == 0) continue;
            var stackEntity = _contexts.app.GetEntityWithModalStack(category);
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
public sealed class AddModalSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly Contexts _contexts;
    private readonly List<GameEntity> _selected = new();

    public AddModalSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
    }

    public void Initialize()
    {
        foreach (var category in _contexts.game.modalCategories.Value)
        {
            if (_contexts.app.GetEntityWithModalStack(category) is null) _contexts.app.CreateEntity().AddModalStack(category, new List<GameEntity>());
        }
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.Modal);

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var category in _contexts.game.modalCategories.Value)
        {
            _selected.Clear();
            foreach (var entity in entities)
            {
                if (entity.modalCategory.Value == category) _selected.Add(entity);
            }
            if (_selected.Count == 0) continue;
            var stackEntity = _contexts.app.GetEntityWithModalStack(category);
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
