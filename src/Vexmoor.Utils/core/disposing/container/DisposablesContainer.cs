
namespace Vexmoor.Utils.Disposing.Container;

/// <summary>
/// Runs its actions last-added first and then forgets them; a throwing action stops the run and keeps them all,
/// so the next dispose runs every one again.
/// </summary>
public class DisposablesContainer : IDisposablesContainer
{
    private readonly List<Action> _toDispose = [];

    public virtual void Add(Action dispose) => _toDispose.Add(dispose);

    public virtual void Add(IDisposable disposable)
    {
        ArgumentNullException.ThrowIfNull(disposable);
        _toDispose.Add(disposable.Dispose);
    }

    public virtual void Dispose()
    {
        for (var i = _toDispose.Count - 1; i >= 0; i--)
        {
            // An action that disposed this container emptied the list: the run ends there.
            if (i >= _toDispose.Count) break;
            _toDispose[i]();
        }
        _toDispose.Clear();
    }
}
