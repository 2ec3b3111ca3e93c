using System.Numerics;
using Platform.Scene;

namespace Platform.UI;

/// <summary>
/// The root of a UI tree drawn over the screen. Its object's rectangle covers the whole screen in canvas units:
/// the screen size divided by <see cref="ScaleFactor"/>, which comes from <see cref="ReferenceResolution"/>
/// (the layout's authored size) and <see cref="ScaleMode"/>. Canvases draw in ascending
/// <see cref="SortOrder"/>; a canvas below another canvas acts as a plain UI object of the outer one, unless it
/// has <see cref="OverrideSorting"/>: then its subtree, laid out where its parent puts it, draws and takes the
/// pointer at its own <see cref="SortOrder"/> among the root canvases.
/// </summary>
public sealed class Canvas : SceneComponent
{
    private Vector2 _referenceResolution = new(1080, 1920);
    private float _matchWidthOrHeight = 0.5f;
    private CanvasScaleMode _scaleMode = CanvasScaleMode.MatchWidthOrHeight;
    private int _sortOrder;
    private bool _overrideSorting;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.Canvas) | SceneKind.Bit(SceneKind.Layout);

    /// <summary>Size in canvas units that the layout is authored for.</summary>
    public Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0) throw new ArgumentOutOfRangeException(nameof(value), value, "A reference resolution needs a positive width and height.");
            SetLayoutValue(ref _referenceResolution, value);
        }
    }

    /// <summary>0 scales by the width ratio, 1 by the height ratio, between blends them logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _matchWidthOrHeight;
        set => SetLayoutValue(ref _matchWidthOrHeight, value);
    }

    /// <summary>How the scale follows the screen: by <see cref="MatchWidthOrHeight"/>, or so the reference size fits.</summary>
    public CanvasScaleMode ScaleMode
    {
        get => _scaleMode;
        set => SetLayoutValue(ref _scaleMode, value);
    }

    /// <summary>Canvases with a higher order draw above and take the pointer first.</summary>
    public int SortOrder
    {
        get => _sortOrder;
        set => SetLayoutValue(ref _sortOrder, value);
    }

    /// <summary>A canvas below another canvas draws at its own <see cref="SortOrder"/> instead of as part of the outer one.</summary>
    public bool OverrideSorting
    {
        get => _overrideSorting;
        set => SetLayoutValue(ref _overrideSorting, value);
    }

    /// <summary>Screen pixels per canvas unit (from the last layout).</summary>
    public float ScaleFactor { get; private set; } = 1f;

    /// <summary>Canvas size in canvas units (from the last layout).</summary>
    public Vector2 Size { get; private set; }

    /// <summary>The part of the canvas outside the safe-area insets, in canvas units, origin bottom-left.</summary>
    public RectF SafeArea { get; private set; }

    public RectTransform RectTransform => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>Graphics in draw order with their group state, from the last layout; hit tests walk it backwards.</summary>
    internal List<LaidOutGraphic> Graphics { get; } = new();

    /// <summary>
    /// The graphics of the last layout in draw order, as tools that check a layout read them: the alpha their groups
    /// give them, the rectangle their masks clip them to (none: not clipped), and whether a turn applies to them.
    /// </summary>
    public IEnumerable<LaidOutGraphicView> LaidOutGraphics =>
        Graphics.Select(g => new LaidOutGraphicView(g.Graphic, g.Alpha, g.Clip, g.Rotation >= 0));

    /// <summary>The turned UI objects of the last layout, each linked to the turned object above it.</summary>
    internal List<UiRotation> Rotations { get; } = new();

    protected internal override void OnAdded() => SceneObject.GetOrAddComponent<RectTransform>();

    /// <summary>The scale a canvas with these settings gets on a screen of <paramref name="screenSize"/> pixels.</summary>
    public static float ComputeScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return 1f;
        var match = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * match);
    }

    /// <summary>
    /// The scale at which the whole reference size fits the screen: the smaller of the width and height ratios, so
    /// a window wider than the layout's aspect matches its height and a narrower one its width, and the canvas only
    /// ever grows past the reference size along one axis.
    /// </summary>
    public static float ComputeExpandScaleFactor(Vector2 screenSize, Vector2 referenceResolution) =>
        screenSize.X <= 0 || screenSize.Y <= 0 ? 1f : MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y);

    internal ScreenMapping BeginLayout(Vector2 screenSize, SafeAreaInsets insets)
    {
        ScaleFactor = ScaleMode == CanvasScaleMode.Expand
            ? ComputeExpandScaleFactor(screenSize, ReferenceResolution)
            : ComputeScaleFactor(screenSize, ReferenceResolution, MatchWidthOrHeight);
        Size = screenSize / ScaleFactor;
        SafeArea = RectF.FromMinMax(
            new Vector2(insets.Left, insets.Bottom) / ScaleFactor,
            new Vector2(screenSize.X - insets.Right, screenSize.Y - insets.Top) / ScaleFactor);
        var mapping = new ScreenMapping(new Vector2(ScaleFactor), Vector2.Zero);
        RectTransform.SetLayout(new RectF(0, 0, Size.X, Size.Y), mapping);
        Graphics.Clear();
        Rotations.Clear();
        return mapping;
    }

    /// <summary>Starts the layout of a canvas that sorts itself below <paramref name="outer"/>: its scale and size are the outer one's.</summary>
    internal void BeginNestedLayout(Canvas outer)
    {
        ScaleFactor = outer.ScaleFactor;
        Size = outer.Size;
        SafeArea = outer.SafeArea;
        Graphics.Clear();
        Rotations.Clear();
    }
}
