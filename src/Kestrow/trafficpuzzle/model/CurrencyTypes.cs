
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CurrencyTypes
{
    public static readonly CurrencyType Diamonds = new("Diamonds");
}
