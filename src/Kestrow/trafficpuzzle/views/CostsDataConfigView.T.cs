/*
 * Narrows the untyped cost link to T, so that subclasses get their own cost type in the hooks.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

public abstract class CostsDataConfigView<T> : CostsDataConfigView where T : CostsDataConfig
{
    protected T? _costsDataConfig;

    protected sealed override void OnLink(CostsDataConfig data)
    {
        // Stored before the typed hook runs; a cost that is not a T throws here.
        _costsDataConfig = (T)data;
        OnLink(_costsDataConfig);
    }

    protected sealed override void OnUnlink(CostsDataConfig data)
    {
        if (_costsDataConfig is { } typed) OnUnlink(typed);
        _costsDataConfig = null;
    }

    protected abstract void OnLink(T costs);

    protected abstract void OnUnlink(T costs);
}
