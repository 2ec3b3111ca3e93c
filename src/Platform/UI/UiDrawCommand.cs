using System.Numerics;

namespace Platform.UI;

/// <summary>
/// One UI primitive in screen pixels, origin top-left, y down (the backends' own orientation). Angles are in
/// degrees, clockwise on screen from +x. The colour is final: group alpha and tints are applied.
/// </summary>
public readonly record struct UiDrawCommand(UiShape Shape, Color Color)
{
    public RectF Rect { get; init; }
    public Vector2 A { get; init; }
    public Vector2 B { get; init; }
    public Vector2 C { get; init; }
    public float Radius { get; init; }
    public float InnerRadius { get; init; }
    public float Thickness { get; init; }
    public float StartAngle { get; init; }
    public float EndAngle { get; init; }
    public string? Text { get; init; }
    public string? Font { get; init; }
    public float FontSize { get; init; }
    public World.RenderTexture? Texture { get; init; }
}
