using System.Numerics;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>What an offer gives.</summary>
public abstract class ItemDataConfig
{
    public string? Icon { get; init; }

    public abstract ItemType Type { get; }

    public abstract void Apply(Vector2? source);
}
