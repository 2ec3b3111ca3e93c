using Varnix;

namespace Kestrow.Views.Navigation;

/// <summary>
/// The back key (Escape on the desktop): runs the last registered go-back action, one per press. Views append their
/// action when shown and remove it when they go.
/// </summary>
public sealed class GoBackSystem : IInitializeSystem, IExecuteSystem
{
    private readonly Contexts _contexts;
    private readonly Func<bool> _backPressed;

    public GoBackSystem(Contexts contexts) : this(contexts, () => Platform.Core.GameHost.Current?.Input.BackPressed ?? false)
    {
    }

    public GoBackSystem(Contexts contexts, Func<bool> backPressed)
    {
        _contexts = contexts;
        _backPressed = backPressed;
    }

    public void Initialize() => _contexts.app.ReplaceGoBackActions(new List<Action>());

    public void Execute()
    {
        if (!_backPressed() || !_contexts.app.hasGoBackActions) return;
        var actions = _contexts.app.goBackActions.Value;
        if (actions.Count > 0) actions[^1]();
    }
}
