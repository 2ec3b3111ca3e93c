/*
 * A look for bundle items, told apart by name; ItemBundleParentView takes this type.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Model;


namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

public sealed class ItemBundleViewType(string name) : ItemViewType(name);
