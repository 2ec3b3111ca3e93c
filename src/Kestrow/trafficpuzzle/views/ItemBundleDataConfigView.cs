/*
 * Builds a bundle's display out of pooled item views. Linking takes one view per item, in the look
 * its parent place asks for, and hands it the item; unlinking passes the collected views to the
 * pool.
 */
using Kestrow;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>A bundle: one item view per item, each under the place of its kind, in the bundle's order.</summary>
public sealed class ItemBundleDataConfigView : ItemDataConfigView<ItemBundleDataConfig>
{
    public readonly ItemParentViewConfig ItemParents = new();
    private readonly List<ItemDataConfigView> _views = new();

    public ListView<ItemDataConfigView> Views => new(_views);

    protected override void OnLink(ItemBundleDataConfig bundle)
    {
        var contexts = Contexts.sharedInstance;
        var shop = Shop.Config(contexts);
        foreach (var item in bundle.Items)
        {
            var parent = ItemParents.Get(item.Type);
            // The item's type picks the parent, and the parent's look picks the template, so a
            // parent without a look throws here.
            var view = ViewObjectPool.GetViewFromObjectPool<ItemDataConfigView>(contexts, shop.GetView(item.Type, parent.ViewType), parent.GetParent());
            view.Data = item;
            _views.Add(view);
        }
    }

    protected override void OnUnlink(ItemBundleDataConfig bundle) => ViewObjectPool.PushDataViewsToObjectPool(Contexts.sharedInstance, _views);
}
