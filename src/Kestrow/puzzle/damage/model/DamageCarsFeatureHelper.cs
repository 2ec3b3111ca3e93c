namespace Kestrow.Puzzle.Damage.Model;

/// <summary>Values the damaged-car views share.</summary>
public static class DamageCarsFeatureHelper
{
    /// <summary>The damage state of a car that cannot be damaged or has no health.</summary>
    public const int NonDamageableHealthID = -1;
}
