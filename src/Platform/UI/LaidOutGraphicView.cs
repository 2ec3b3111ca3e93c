
namespace Platform.UI;

/// <summary>A graphic of the last layout as <see cref="Canvas.LaidOutGraphics"/> shows it.</summary>
public readonly record struct LaidOutGraphicView(Graphic Graphic, float Alpha, RectF? Clip, bool Turned);
