using System.Numerics;

namespace Platform.UI;

/// <summary>
/// A filled rectangle with optional rounded corners and outline, or, when <see cref="Icon"/> names an icon of the
/// <see cref="IconRegistry"/>, that icon drawn in <see cref="Graphic.Color"/> in the largest centred square.
/// Sizes are in canvas units. Setting <see cref="Sprite"/> takes that sprite's look. With a
/// <see cref="FillMethod"/> only <see cref="FillAmount"/> of the rectangle is drawn. Four-corner gradients are
/// the <see cref="Gradient"/> graphic.
/// </summary>
public class Image : Graphic
{
    private float _cornerRadius;
    private float _outlineWidth;
    private float _fillAmount = 1f;
    private Sprite? _sprite;

    public float CornerRadius
    {
        get => _cornerRadius;
        set => _cornerRadius = Math.Max(0, value);
    }

    public float OutlineWidth
    {
        get => _outlineWidth;
        set => _outlineWidth = Math.Max(0, value);
    }

    public Color OutlineColor { get; set; } = Color.Black;

    private float _pixelsPerUnitMultiplier = 1f;

    /// <summary>
    /// How many more of the sprite's pixels make a canvas unit: its rounded corners and outline are drawn this many
    /// times smaller (an image shown small keeps corners in proportion).
    /// </summary>
    public float PixelsPerUnitMultiplier
    {
        get => _pixelsPerUnitMultiplier;
        set => _pixelsPerUnitMultiplier = value > 0 ? value : 1f;
    }

    /// <summary>Name of a procedural icon; none draws the rectangle.</summary>
    public string? Icon { get; set; }

    /// <summary>The sprite last given; setting one copies its icon, corner radius and outline onto the image.</summary>
    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            _sprite = value;
            if (value is null) return;
            Icon = value.Icon;
            CornerRadius = value.CornerRadius;
            OutlineWidth = value.OutlineWidth;
            OutlineColor = value.OutlineColor;
        }
    }

    /// <summary>
    /// Gives the rectangle the sprite's <see cref="UI.Sprite.NativeSize"/> (a pixel a canvas unit) about a single anchor
    /// point; without a sprite, or with one of no size, the rectangle keeps its size.
    /// </summary>
    public void SetNativeSize()
    {
        if (_sprite?.NativeSize is not { X: > 0, Y: > 0 } size) return;
        var rect = RectTransform;
        rect.AnchorMax = rect.AnchorMin;
        rect.SizeDelta = size;
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>Shown fraction, 0 to 1, when <see cref="FillMethod"/> is not <see cref="UI.FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    protected internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (FillMethod == FillMethod.Radial360)
        {
            DrawRadial(context, context.ToTopLeft(screenRect), Shade(Color, groupAlpha));
            return;
        }
        screenRect = Filled(screenRect);
        if (screenRect.Width <= 0 || screenRect.Height <= 0) return;
        var rect = context.ToTopLeft(screenRect);
        var color = Shade(_sprite is { } sprite ? Color * sprite.Color : Color, groupAlpha);
        if (Icon is not null)
        {
            context.Icon(Icon, rect, color, "Image", SceneObject.Name);
            return;
        }
        if (SceneObject.GetComponent<IQuadModifier>() is { } modifier)
        {
            DrawModifiedQuad(context, screenRect, pixelsPerUnit, color, modifier);
            return;
        }
        var radius = MathF.Min(CornerRadius / _pixelsPerUnitMultiplier * pixelsPerUnit, MathF.Min(rect.Width, rect.Height) * 0.5f);
        context.RoundedRect(rect, radius, color);
        if (OutlineWidth > 0)
        {
            context.RoundedRectOutline(rect, radius, OutlineWidth / _pixelsPerUnitMultiplier * pixelsPerUnit, Shade(OutlineColor, groupAlpha));
        }
    }

    /// <summary>The image as a quad whose corners its modifier moved (square corners, no outline).</summary>
    private static void DrawModifiedQuad(UiDrawContext context, RectF screenRect, float pixelsPerUnit, Color color, IQuadModifier modifier)
    {
        // Corners in the engine's quad order, in canvas units from the lower-left corner, y up.
        Span<Vector2> quad = [Vector2.Zero, new(0, screenRect.Height / pixelsPerUnit), new(screenRect.Width / pixelsPerUnit, screenRect.Height / pixelsPerUnit),
            new(screenRect.Width / pixelsPerUnit, 0)];
        modifier.ModifyQuad(quad);
        Span<Vector2> points = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            var onScreen = screenRect.Min + quad[i] * pixelsPerUnit;
            points[i] = new Vector2(onScreen.X, context.ScreenHeight - onScreen.Y);
        }
        context.Polygon(points, color);
    }

    private void DrawRadial(UiDrawContext context, RectF rect, Color color)
    {
        if (FillAmount <= 0 || rect.Width <= 0 || rect.Height <= 0) return;
        var centre = new Vector2(rect.X + rect.Width * 0.5f, rect.Y + rect.Height * 0.5f);
        var radius = MathF.Min(rect.Width, rect.Height) * 0.5f;
        if (FillAmount >= 1)
        {
            context.Circle(centre, radius, color);
            return;
        }
        // Screen angles grow clockwise from three o'clock: twelve o'clock is -90 degrees.
        context.Painter.Ring(centre, 0, radius, -90, -90 + 360 * FillAmount, color);
    }

    private RectF Filled(RectF rect) => FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * FillAmount },
        FillMethod.Vertical => rect with { Height = rect.Height * FillAmount },
        _ => rect,
    };
}
