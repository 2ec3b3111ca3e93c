/*
 * Narrows the untyped link and unlink calls to one item class, so subclasses override only the
 * typed pair.
 */
using Kestrow;
using Kestrow.Services.Texts;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>An item view of one item class; a datum of another class is an error.</summary>
public abstract class ItemDataConfigView<T> : ItemDataConfigView where T : ItemDataConfig
{
    protected T? _itemDataConfig;

    protected sealed override void OnLink(ItemDataConfig data)
    {
        // A wrong class throws here, before the field is set or the typed OnLink runs.
        _itemDataConfig = (T)data;
        OnLink(_itemDataConfig);
    }

    protected sealed override void OnUnlink(ItemDataConfig data)
    {
        // The typed unlink runs only if an item was stored.
        if (_itemDataConfig is { } typed) OnUnlink(typed);
        _itemDataConfig = null;
    }

    protected abstract void OnLink(T item);

    protected abstract void OnUnlink(T item);

    protected static Localization Texts => Contexts.sharedInstance.app.Texts();
}
