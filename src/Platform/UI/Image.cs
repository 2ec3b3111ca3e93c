using Platform.Logging;

namespace Platform.UI;

/// <summary>
/// A filled rectangle with optional rounded corners and outline, or, when <see cref="Icon"/> names one of
/// <see cref="Icons"/>, that icon drawn in <see cref="Graphic.Color"/> in the largest centred square.
/// Sizes are in canvas units.
/// </summary>
public sealed class Image : Graphic
{
    private static readonly NLog.Logger Logger = Log.For<Image>();
    private static readonly HashSet<string> ReportedIcons = new(StringComparer.Ordinal);

    private float _cornerRadius;
    private float _outlineWidth;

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

    internal override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        var rect = context.ToTopLeft(screenRect);
        var color = Shade(Color, groupAlpha);
        if (Icon is not null)
        {
            if (!Icons.Draw(context.List, Icon, rect, color) && ReportedIcons.Add(Icon))
                Logger.Error($"Image '{SceneObject.Name}' asks for the unknown icon '{Icon}'; it draws nothing. Known icons: {string.Join(", ", Icons.Names)}.");
            return;
        }
        var radius = MathF.Min(CornerRadius * pixelsPerUnit, MathF.Min(rect.Width, rect.Height) * 0.5f);
        context.List.RoundedRect(rect, radius, color);
        if (OutlineWidth > 0)
        {
            context.List.RoundedRectOutline(rect, radius, OutlineWidth * pixelsPerUnit, Shade(OutlineColor, groupAlpha));
        }
    }
}
