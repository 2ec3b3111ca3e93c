
namespace Kestrow.Puzzle;

/// <summary>One weighted choice of the damage randomizer: make this many cars damageable.</summary>
public readonly record struct LevelRandomData(int CarAmount, float Weight);
