
namespace Vexmoor.Utils.Calculators;

/// <summary>Screen-pixel insets of the part of the screen a camera fitting may use.</summary>
public readonly record struct Padding(float Top, float Bottom, float Left, float Right)
{
    public static Padding None => default;
}
