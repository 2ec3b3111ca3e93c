/*
 * Ties booster looks to the booster item view, so another kind's look cannot compile here.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class ItemBoosterDataViewConfig(ItemBoosterViewType type, UiViewTemplate view) : ItemDataViewConfig<ItemBoosterViewType, ItemBoosterDataConfigView>(type, view);
