namespace Kestrow.Views;

/// <summary>Strength of an impact haptic request.</summary>
public enum ImpactFeedback
{
    None = 0,
    Light = 1,
    Medium = 2,
    Heavy = 3,
}
