
namespace Platform.UI;

/// <summary>Space kept free inside a layout group's rectangle, in canvas units.</summary>
public readonly record struct RectPadding(float Left, float Right, float Top, float Bottom)
{
    public static RectPadding All(float value) => new(value, value, value, value);
}
