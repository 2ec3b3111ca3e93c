
namespace Kestrow.Features.Idle.Model;

/// <summary>The cost steps of one island's areas, one per area index.</summary>
public readonly record struct IslandMultiplier(int[] Multiplier);
