/*
 * Ties bundle looks to the bundle item view, so another kind's look cannot compile here.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class ItemBundleDataViewConfig(ItemBundleViewType type, UiViewTemplate view) : ItemDataViewConfig<ItemBundleViewType, ItemBundleDataConfigView>(type, view);
