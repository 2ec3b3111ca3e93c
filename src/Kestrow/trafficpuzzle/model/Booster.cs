
/*
 * A counted booster whose amount and change events come from the base class.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class Booster(BoosterType type, int amount = 0) : ItemWithAmountAndType<BoosterType>(type, amount);
