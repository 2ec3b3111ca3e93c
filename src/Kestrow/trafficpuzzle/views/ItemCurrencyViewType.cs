/*
 * A look for currency items, told apart by name; ItemCurrencyParentView takes this type.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Model;


namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

public sealed class ItemCurrencyViewType(string name) : ItemViewType(name);
