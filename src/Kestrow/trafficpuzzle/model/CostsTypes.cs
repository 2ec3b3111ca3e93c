
/*
 * Holds the shared kinds of cost; All comes last because static fields initialise in textual
 * order.
 */
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CostsTypes
{
    public static readonly CostsType Currency = new("Currency");
    public static readonly CostsType Iap = new("Iap");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<CostsType> All = [Currency, Iap];
}
