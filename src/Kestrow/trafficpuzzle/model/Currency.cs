
/*
 * Ties a currency type to a counted amount, zero unless given.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public sealed class Currency(CurrencyType type, int amount = 0) : ItemWithAmountAndType<CurrencyType>(type, amount);
