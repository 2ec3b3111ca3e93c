
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

public static class CurrencyTypes
{
    public static readonly CurrencyType Diamonds = new("Diamonds");

    /// <summary>Every value, in the order above.</summary>
    public static readonly IReadOnlyList<CurrencyType> All = [Diamonds];
}
