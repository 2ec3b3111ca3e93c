using Platform.Logging;

namespace Platform.UI;

/// <summary>How a filled image shows only part of its rectangle (progress bars and timers).</summary>
public enum FillMethod
{
    /// <summary>The whole rectangle.</summary>
    None,

    /// <summary>From the left edge to <see cref="Image.FillAmount"/> of the width.</summary>
    Horizontal,

    /// <summary>From the bottom edge to <see cref="Image.FillAmount"/> of the height.</summary>
    Vertical,
}

/// <summary>
/// A filled rectangle with optional rounded corners and outline, or, when <see cref="Icon"/> names one of
/// <see cref="Icons"/>, that icon drawn in <see cref="Graphic.Color"/> in the largest centred square.
/// Sizes are in canvas units. Setting <see cref="Sprite"/> takes that sprite's look. With a
/// <see cref="FillMethod"/> only <see cref="FillAmount"/> of the rectangle is drawn; with
/// <see cref="CornerColors"/> a square rectangle is drawn as a four-corner gradient.
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>Bands a gradient is drawn in, along its longer colour change.</summary>
    internal const int GradientBands = 24;

    private static readonly Logger Logger = Log.For<Image>();
    private static readonly HashSet<string> ReportedIcons = new(StringComparer.Ordinal);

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

    public FillMethod FillMethod { get; set; }

    /// <summary>Shown fraction, 0 to 1, when <see cref="FillMethod"/> is not <see cref="UI.FillMethod.None"/>.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>
    /// Colours of the bottom-left, top-left, top-right and bottom-right corners, multiplied with
    /// <see cref="Graphic.Color"/>; none draws one colour. Corners are not rounded while set.
    /// </summary>
    public Color[]? CornerColors { get; set; }

    internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        screenRect = Filled(screenRect);
        if (screenRect.Width <= 0 || screenRect.Height <= 0) return;
        var rect = context.ToTopLeft(screenRect);
        var color = Shade(Color, groupAlpha);
        if (Icon is not null)
        {
            if (!Icons.Draw(context.List, Icon, rect, color) && ReportedIcons.Add(Icon))
                Logger.Error($"Image '{SceneObject.Name}' asks for the unknown icon '{Icon}'; it draws nothing. Known icons: {string.Join(", ", Icons.Names)}.");
            return;
        }
        if (CornerColors is { Length: 4 } corners)
        {
            DrawGradient(context.List, rect, corners, groupAlpha);
            return;
        }
        var radius = MathF.Min(CornerRadius * pixelsPerUnit, MathF.Min(rect.Width, rect.Height) * 0.5f);
        context.List.RoundedRect(rect, radius, color);
        if (OutlineWidth > 0)
        {
            context.List.RoundedRectOutline(rect, radius, OutlineWidth * pixelsPerUnit, Shade(OutlineColor, groupAlpha));
        }
    }

    private RectF Filled(RectF rect) => FillMethod switch
    {
        FillMethod.Horizontal => rect with { Width = rect.Width * FillAmount },
        FillMethod.Vertical => rect with { Height = rect.Height * FillAmount },
        _ => rect,
    };

    /// <summary>Bands of solid colour, bilinear between the corners; the backends draw no vertex colours.</summary>
    private void DrawGradient(UiDrawList list, RectF rect, Color[] corners, float groupAlpha)
    {
        var (bottomLeft, topLeft, topRight, bottomRight) = (corners[0], corners[1], corners[2], corners[3]);
        var vertical = Distance(topLeft, bottomLeft) + Distance(topRight, bottomRight) >= Distance(topLeft, topRight) + Distance(bottomLeft, bottomRight);
        for (var i = 0; i < GradientBands; i++)
        {
            var t = (i + 0.5f) / GradientBands;
            RectF band;
            Color color;
            // Bands meet on whole pixels, so translucent gradients show no seams.
            if (vertical)
            {
                // Screen rectangles run top-down: band 0 is the top.
                var top = MathF.Round(rect.Y + rect.Height * i / GradientBands);
                var bottom = MathF.Round(rect.Y + rect.Height * (i + 1) / GradientBands);
                band = new RectF(rect.X, top, rect.Width, bottom - top);
                color = Color.Lerp(Color.Lerp(topLeft, bottomLeft, t), Color.Lerp(topRight, bottomRight, t), 0.5f);
            }
            else
            {
                var left = MathF.Round(rect.X + rect.Width * i / GradientBands);
                var right = MathF.Round(rect.X + rect.Width * (i + 1) / GradientBands);
                band = new RectF(left, rect.Y, right - left, rect.Height);
                color = Color.Lerp(Color.Lerp(topLeft, topRight, t), Color.Lerp(bottomLeft, bottomRight, t), 0.5f);
            }
            list.RoundedRect(band, 0, Shade(Color * color, groupAlpha));
        }
    }

    private static float Distance(Color a, Color b) => System.Numerics.Vector4.Distance(a, b);
}
