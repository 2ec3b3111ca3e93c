namespace Platform.UI;

/// <summary>
/// A rectangle drawn as a four-corner gradient: each corner colour times <see cref="Graphic.Color"/>, blended
/// bilinearly between the corners. Its corners are square.
/// </summary>
public sealed class Gradient : Graphic
{
    public Color BottomLeft { get; set; } = Color.White;

    public Color TopLeft { get; set; } = Color.White;

    public Color TopRight { get; set; } = Color.White;

    public Color BottomRight { get; set; } = Color.White;

    /// <summary>Sets the four corners at once, in the order bottom-left, top-left, top-right, bottom-right.</summary>
    public void SetCorners(Color bottomLeft, Color topLeft, Color topRight, Color bottomRight) =>
        (BottomLeft, TopLeft, TopRight, BottomRight) = (bottomLeft, topLeft, topRight, bottomRight);

    /// <summary>The top colour along the top edge and the bottom one along the bottom edge.</summary>
    public void SetVertical(Color top, Color bottom) => SetCorners(bottom, top, top, bottom);

    protected internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (screenRect.Width <= 0 || screenRect.Height <= 0) return;
        context.Gradient(context.ToTopLeft(screenRect), Corner(BottomLeft, groupAlpha), Corner(TopLeft, groupAlpha),
            Corner(TopRight, groupAlpha), Corner(BottomRight, groupAlpha));
    }

    private Color Corner(Color corner, float groupAlpha) => Shade(Color * corner, groupAlpha);
}
