
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CostsTypes
{
    public static readonly CostsType Currency = new("Currency");
    public static readonly CostsType Iap = new("Iap");
}
