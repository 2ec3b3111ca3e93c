using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>Starts the game-UI blocker set empty.</summary>
public sealed class InitGameUiBlockersSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public InitGameUiBlockersSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.game.SetGameUiBlockers(new HashSet<object>());
}

/// <summary>Starts the default game-UI blocker set empty.</summary>
public sealed class DefaultGameUiBlockersSystem : IInitializeSystem
{
    private readonly Contexts _contexts;

    public DefaultGameUiBlockersSystem(Contexts contexts)
    {
        _contexts = contexts;
    }

    public void Initialize() => _contexts.game.SetDefaultGameUiBlockers(new HashSet<object>());
}

/// <summary>
/// Hides the game UI while a counted modal is open (a screen or popup without <c>GameUiIgnoreModal</c> or
/// <c>IgnoreModal</c>): it holds itself in <c>GameUiBlockers</c> and replaces the set only when that changed.
/// </summary>
public sealed class GameUiModalStackBlockerSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _modals;

    public GameUiModalStackBlockerSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _modals = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ModalCategory).NoneOf(GameMatcher.GameUiIgnoreModal, GameMatcher.Destroyed, GameMatcher.IgnoreModal));
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Modal.AddedOrRemoved(), GameMatcher.GameUiIgnoreModal.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        var blockers = _contexts.game.gameUiBlockers.Value;
        var changed = _modals.count == 0 ? blockers.Remove(this) : blockers.Add(this);
        if (changed) _contexts.game.ReplaceGameUiBlockers(blockers);
    }
}
