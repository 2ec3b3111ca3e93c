using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// Base of everything the UI draws. <see cref="Color"/> is the authored colour; <see cref="Tint"/> is a
/// multiplier owned by a <see cref="Button"/> on the same object (its pressed and disabled looks), so state
/// changes never overwrite the authored colour. Graphics with <see cref="RaycastTarget"/> take the pointer.
/// </summary>
public abstract class Graphic : SceneComponent, Platform.Scene.IBehaviour
{
    private bool _enabled = true;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Layout);

    public Color Color { get; set; } = Color.White;

    /// <summary>While false the graphic is neither drawn nor hit, though its object stays active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set => SetLayoutValue(ref _enabled, value);
    }

    private bool _maskable = true;

    /// <summary>Whether the masks above it clip this graphic; one that is not draws whole wherever it goes.</summary>
    public bool Maskable
    {
        get => _maskable;
        set => SetLayoutValue(ref _maskable, value);
    }

    /// <summary>Whether the pointer stops at this graphic (and reaches the handlers on it and its parents).</summary>
    public bool RaycastTarget { get; set; } = true;

    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The canvas whose graphics the last layout recorded this one in, and where (to shade it again after a fade).</summary>
    internal Canvas? LaidOutIn { get; set; }

    internal int LaidOutAt { get; set; }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>
    /// Adds this graphic's primitives for its laid-out rectangle (<paramref name="screenRect"/>: screen pixels, origin
    /// bottom-left; <see cref="UiDrawContext.ToTopLeft"/> turns it into the painter's orientation). Sizes in canvas units
    /// are times <paramref name="pixelsPerUnit"/>; colours go through <see cref="Shade"/> with <paramref name="groupAlpha"/>.
    /// </summary>
    protected internal abstract void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha);

    /// <summary>An authored colour as drawn: times <see cref="Tint"/>, alpha times the groups' alpha.</summary>
    protected Color Shade(Color authored, float groupAlpha)
    {
        var tinted = authored * Tint;
        return tinted with { A = tinted.A * groupAlpha };
    }
}
