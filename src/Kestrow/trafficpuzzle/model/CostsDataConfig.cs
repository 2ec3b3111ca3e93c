
namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What an offer costs; <see cref="Purchase"/> answers whether it was paid.</summary>
public abstract class CostsDataConfig
{
    public abstract CostsType Type { get; }

    public abstract Task<bool> Purchase(string? details = null);
}
