
/*
 * Holds the shared cost kinds: paid from a balance or through the store.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle;

public static class CostsTypes
{
    public static readonly CostsType Currency = new("Currency");
    public static readonly CostsType Iap = new("Iap");
}
