
/*
 * Tells whether the full amount was held and how much actually went.
 */
namespace Vexmoor.Utils.Inventory;

public readonly record struct RemovalResult(bool HadEnough, int ActualAmountRemoved);
