
/*
 * Passes the new amount before the old; setting an equal value raises nothing.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public delegate void AmountChangedDelegate<in T>(T type, int amount, int oldAmount);
