using Platform.UI;

namespace Kestrow.Puzzle;

/// <summary>The health bar's colour at one health value.</summary>
public readonly record struct HealthColorData(int HealthValue, Color Color);
