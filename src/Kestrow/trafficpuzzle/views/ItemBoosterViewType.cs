/*
 * A look for booster items, told apart by name; ItemBoosterParentView takes this type.
 */
using Vexmoor.Ostrane.TrafficPuzzle.Model;


namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

public sealed class ItemBoosterViewType(string name) : ItemViewType(name);
