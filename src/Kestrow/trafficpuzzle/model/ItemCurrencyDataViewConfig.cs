/*
 * Ties currency looks to the currency item view, so another kind's look cannot compile here.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class ItemCurrencyDataViewConfig(ItemCurrencyViewType type, UiViewTemplate view) : ItemDataViewConfig<ItemCurrencyViewType, ItemCurrencyDataConfigView>(type, view);
