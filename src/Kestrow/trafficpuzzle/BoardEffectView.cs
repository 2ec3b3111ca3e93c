using Kestrow;
using Platform.Scene;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of the board's effect views: a scene object made from an <see cref="EffectTemplate{T}"/> and kept in that
/// template's pool between uses. It knows the visit it was taken for, so it can go back to its pool by itself.
/// </summary>
public abstract class BoardEffectView : GenericView
{
    /// <summary>The visit whose pools the view was taken from; none while it waits in a pool.</summary>
    public Contexts? Contexts { get; internal set; }

    /// <summary>How many times the view was taken from its pool; a use names one of them.</summary>
    public int Use { get; internal set; }

    /// <summary>Returns the view to its pool; a view already back (or never taken) stays where it is.</summary>
    public void ReturnToPool()
    {
        if (Contexts is not { } contexts) return;
        Contexts = null;
        Views.ViewObjectPool.PushViewToObjectPool(contexts, this);
    }

    /// <summary>Returns the view only while it is still in the given use: a later owner keeps what it took.</summary>
    public void ReturnToPool(int use)
    {
        if (use == Use) ReturnToPool();
    }
}
