using Platform.Core;

namespace Platform.Scene;

/// <summary>
/// A count of the scene objects made while it is open, in this process (or this scope of it), that are still held:
/// after a full collection, those alive, and of them those destroyed yet still referenced. What a long play must keep
/// level; a census costs a weak reference per object made, so only a test or a benchmark opens one.
/// </summary>
public sealed class SceneObjectCensus : IDisposable
{
    private static readonly ProcessStatic<SceneObjectCensus?> Current = ProcessState.Static<SceneObjectCensus?>(typeof(SceneObjectCensus), (SceneObjectCensus?)null);

    private readonly Lock _gate = new();
    private List<WeakReference<SceneObject>> _made = new();

    private SceneObjectCensus()
    {
    }

    /// <summary>Opens a census of the objects made from now on (in place of one already open).</summary>
    public static SceneObjectCensus Begin()
    {
        var census = new SceneObjectCensus();
        Current.Value = census;
        return census;
    }

    /// <summary>Collects fully, then counts the objects made since <see cref="Begin"/> that are still alive.</summary>
    public SceneObjectCount Take()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        lock (_gate)
        {
            var alive = new List<WeakReference<SceneObject>>(_made.Count);
            var destroyed = 0;
            foreach (var note in _made)
            {
                if (!note.TryGetTarget(out var item)) continue;
                alive.Add(note);
                if (item.IsDestroyed) destroyed++;
            }
            _made = alive;
            return new SceneObjectCount(alive.Count, destroyed);
        }
    }

    /// <summary>The objects counted alive by the last <see cref="Take"/>, for a report of what is held.</summary>
    public List<SceneObject> Held()
    {
        lock (_gate) return _made.Select(n => n.TryGetTarget(out var o) ? o : null).OfType<SceneObject>().ToList();
    }

    public void Dispose()
    {
        if (Current.Value == this) Current.Value = null;
    }

    internal static void Note(SceneObject made)
    {
        if (Current.Value is not { } census) return;
        lock (census._gate) census._made.Add(new WeakReference<SceneObject>(made));
    }
}
