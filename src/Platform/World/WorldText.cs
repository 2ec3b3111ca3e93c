using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// Text standing in the world at its object's position, facing the screen: each camera that draws to the screen and
/// shows <see cref="Layer"/> projects the position and draws the text there, centred both ways, its line height
/// <see cref="FontSize"/> world units seen at that depth, under every canvas. A backend that draws it in its passes
/// (<see cref="WorldModule.TextsDrawnInWorld"/>) hides it behind the meshes in front of it; otherwise it is drawn in
/// the UI list, over the world. A position behind a camera is not drawn by it. With <see cref="AutoSize"/> and a <see cref="Width"/> the size
/// shrinks from <see cref="FontSize"/> (the largest) until the widest line fits that many world units.
/// <see cref="FontMaterial"/> names the look under the glyphs: <see cref="ShadowMaterial"/> draws a dark copy below
/// and right that keeps the text readable on any ground; none, or any other name, draws the glyphs alone.
/// </summary>
public sealed class WorldText : SceneComponent, IShownText
{
    public const string ShadowMaterial = "Shadow";

    /// <summary>The shadow's offset in pixels, down and right.</summary>
    public const float ShadowOffset = 1;

    /// <summary>The shadow's colour at a fully opaque <see cref="Color"/>; its alpha scales with the text's.</summary>
    public static readonly Color ShadowColor = new(0, 0, 0, 0.75f);
    private string _text = string.Empty;
    private string[] _lines = [string.Empty];
    private int _layer;

    internal override int IndexedKinds => SceneKind.Bit(SceneKind.WorldText);

    protected internal override bool HearsActivation => false;

    /// <summary>The text; lines break at each line feed only.</summary>
    public string Text
    {
        get => _text;
        set
        {
            value ??= string.Empty;
            if (value == _text) return;
            _text = value;
            _lines = value.Split('\n');
        }
    }

    /// <summary>The lines of <see cref="Text"/>, split at each line feed.</summary>
    public ReadOnlySpan<string> Lines => _lines;

    public string Font { get; set; } = Label.DefaultFont;

    public string? FontMaterial { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Height of a line in world units (the largest with <see cref="AutoSize"/>).</summary>
    public float FontSize { get; set; } = 0.5f;

    public bool AutoSize { get; set; }

    /// <summary>Width in world units the lines fit with <see cref="AutoSize"/>; 0 leaves them at <see cref="FontSize"/>.</summary>
    public float Width { get; set; }

    /// <summary>The layer a camera's culling mask must hold for the camera to draw this text.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value is < 0 or >= 32) throw new ArgumentOutOfRangeException(nameof(value), value, "Layers run from 0 to 31.");
            _layer = value;
        }
    }

    /// <summary>
    /// Where and how large <paramref name="camera"/> shows this text: the projected point (screen pixels, bottom-left,
    /// y up, and the depth) and the line's pixel size, the pixels a world unit has at that depth times the size (fitted
    /// to <see cref="Width"/> with <see cref="AutoSize"/>); false when the camera shows none of it.
    /// </summary>
    public bool Place(Camera camera, ITextMeasurer measurer, out Vector3 screen, out float size)
    {
        size = 0;
        screen = default;
        if ((camera.CullingMask & (1 << _layer)) == 0 || _text.Length == 0 || Color.A <= 0) return false;
        screen = camera.WorldToScreenPoint(Transform.Position);
        if (screen.Z <= 0 || !float.IsFinite(screen.X) || !float.IsFinite(screen.Y)) return false;
        size = FontSize * camera.PixelsPerWorldUnitAt(screen.Z);
        if (!(size > 0.5f)) return false;
        if (AutoSize && Width > 0) size = Math.Min(size, FittedSize(measurer, size, Width * size / FontSize));
        return true;
    }

    /// <summary>The shadow's colour under this text's <see cref="Color"/>.</summary>
    public Color ShadowUnder => ShadowColor with { A = ShadowColor.A * Color.A };

    /// <summary>Draws through <paramref name="camera"/> when it shows this text, the lines centred on the projected point.</summary>
    internal void Draw(UiDrawContext context, Camera camera)
    {
        if (!Place(camera, context.Measurer, out var screen, out var size)) return;
        var lineHeight = context.Measurer.LineHeight(Font, size);
        var top = context.ScreenHeight - screen.Y - lineHeight * _lines.Length / 2;
        var shadow = FontMaterial == ShadowMaterial;
        foreach (var line in _lines)
        {
            var left = new Vector2(screen.X - context.Measurer.MeasureWidth(Font, size, line) / 2, top);
            if (shadow) context.Text(left + new Vector2(ShadowOffset), line, Font, size, ShadowUnder);
            context.Text(left, line, Font, size, Color);
            top += lineHeight;
        }
    }

    private float FittedSize(ITextMeasurer measurer, float size, float widthPixels)
    {
        var widest = 0f;
        foreach (var line in _lines) widest = Math.Max(widest, measurer.MeasureWidth(Font, size, line));
        return widest > widthPixels ? size * widthPixels / widest : size;
    }

    /// <summary>Draws every active world text of <paramref name="scenes"/> through each active camera that draws to the screen, in ascending depth.</summary>
    internal static void DrawAll(UiDrawContext context, SceneManager scenes, List<Camera> cameras)
    {
        var texts = scenes.Index.Active(SceneKind.WorldText);
        if (texts.Count == 0) return;
        cameras.Clear();
        SceneWalk.Collect(scenes, SceneKind.Camera, cameras);
        WorldFrame.SortByDepth(cameras);
        foreach (var camera in cameras)
        {
            if (camera.TargetTexture is not null) continue;
            foreach (var text in texts) ((WorldText)text).Draw(context, camera);
        }
    }
}
