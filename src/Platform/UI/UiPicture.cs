using System.Numerics;
using Platform.World;

namespace Platform.UI;

/// <summary>
/// The UI a backend last painted, kept to tell where the next frame's UI differs: each primitive with the screen
/// pixels it can cover, cut to its clip. Two frames are compared by their common start and end; the primitives in
/// between (the old ones and the new) are what changed, and so is a picture of a render texture drawn anew. A
/// backend that keeps its last picture paints only the primitives that meet a changed area, within it.
/// </summary>
public sealed class UiPicture
{
    private List<UiDrawCommand> _commands = new();
    private List<UiDrawCommand> _previous = new();
    // Each primitive's own bounds, and the same cut to its clip (what it can cover).
    private List<RectF> _raw = new();
    private List<RectF> _previousRaw = new();
    private List<RectF> _bounds = new();
    private List<RectF> _previousBounds = new();
    private readonly List<RectF> _clips = new();
    // Whether each primitive is the same as the one at its place in the frame before.
    private readonly List<bool> _same = new();
    private bool _recorded;

    /// <summary>The primitives of the last recorded frame, in draw order.</summary>
    public IReadOnlyList<UiDrawCommand> Commands => _commands;

    /// <summary>
    /// Makes <paramref name="list"/> the recorded UI and adds to <paramref name="changes"/> where it differs from the
    /// one recorded before (the whole screen when there was none). <paramref name="redrawn"/> tells whether a render
    /// texture's picture changed in this frame; texts are measured with <paramref name="fonts"/>.
    /// </summary>
    public void Record(UiDrawList list, ITextMeasurer fonts, Func<RenderTexture, bool>? redrawn, ScreenChanges changes)
    {
        (_previous, _commands) = (_commands, _previous);
        (_previousRaw, _raw) = (_raw, _previousRaw);
        (_previousBounds, _bounds) = (_bounds, _previousBounds);
        _commands.Clear();
        _raw.Clear();
        _bounds.Clear();
        _clips.Clear();
        _same.Clear();
        var source = list.Commands;
        for (var i = 0; i < source.Count; i++)
        {
            var command = source[i];
            // A primitive the same as the one at its place before has its bounds: texts are not measured again.
            var same = i < _previous.Count && _previous[i].Equals(command);
            var raw = same ? _previousRaw[i] : RawBounds(command, fonts);
            _commands.Add(command);
            _raw.Add(raw);
            _bounds.Add(Cut(command.Shape, raw));
            _same.Add(same);
        }
        if (!_recorded)
        {
            _recorded = true;
            changes.AddAll();
            return;
        }
        if (_commands.Count == _previous.Count)
        {
            // As many primitives as before: each is compared with the one at its place, as the comparison above did.
            for (var i = 0; i < _commands.Count; i++)
            {
                if (_same[i] && _bounds[i] == _previousBounds[i]) continue;
                changes.Add(_previousBounds[i]);
                changes.Add(_bounds[i]);
            }
        }
        else changes.AddDifferences(_previous, _previousBounds, _commands, _bounds);
        if (redrawn is null) return;
        for (var i = 0; i < _commands.Count; i++)
        {
            if (_commands[i] is { Shape: UiShape.Texture, Texture: { } texture } && redrawn(texture)) changes.Add(_bounds[i]);
        }
    }

    /// <summary>Forgets the recorded UI (the picture it was painted into was lost): the next one is new everywhere.</summary>
    public void Forget() => _recorded = false;

    /// <summary>
    /// Paints the recorded primitives that can cover pixels of <paramref name="area"/>, from the primitive
    /// <paramref name="from"/> on (<see cref="CoverOf"/>: the ones before it do not show there), and every clip.
    /// </summary>
    public void PaintWith(IUiPainter painter, RectF area, int from = 0)
    {
        for (var i = 0; i < _commands.Count; i++)
        {
            var command = _commands[i];
            if (IsClip(command) || (i >= from && _bounds[i].Overlaps(area))) UiDrawList.Paint(painter, command);
        }
    }

    /// <summary>Whether <see cref="PaintWith"/> paints any primitive that can cover pixels of <paramref name="area"/>.</summary>
    public bool Reaches(RectF area)
    {
        for (var i = 0; i < _commands.Count; i++)
        {
            if (!IsClip(_commands[i]) && _bounds[i].Overlaps(area)) return true;
        }
        return false;
    }

    private static bool IsClip(UiDrawCommand command) => command.Shape is UiShape.PushClip or UiShape.PopClip;

    /// <summary>
    /// The last recorded primitive that paints every pixel of <paramref name="area"/> (whole screen pixels) opaque, so
    /// nothing drawn there before it shows, not the world and not the UI under it; -1 when none does. Only opaque
    /// filled rectangles count, where the area keeps a pixel away from their edges and clip and clear of their
    /// rounded corners, so every sample of its pixels, multisampled or not, lies inside.
    /// </summary>
    public int CoverOf(RectF area)
    {
        if (!(area.Width > 0 && area.Height > 0)) return -1;
        for (var i = _commands.Count - 1; i >= 0; i--)
        {
            var command = _commands[i];
            if (command.Shape == UiShape.RoundedRect && command.Color.ToBytes().A == 255 && Covers(command.Rect, command.Radius, _bounds[i], area)) return i;
        }
        return -1;
    }

    private static bool Covers(RectF rect, float radius, RectF cut, RectF area)
    {
        if (!Inside(area, Inset(cut, 1)) || !Inside(area, Inset(rect, 1))) return false;
        // The painters round a corner by at most half the shorter side; a rectangle cut in from every corner by that
        // (and a pixel) is filled whole, across either way.
        var corner = MathF.Max(0, MathF.Min(radius, MathF.Min(rect.Width, rect.Height) * 0.5f)) + 1;
        return Inside(area, new RectF(rect.X, rect.Y + corner, rect.Width, rect.Height - 2 * corner))
            || Inside(area, new RectF(rect.X + corner, rect.Y, rect.Width - 2 * corner, rect.Height));
    }

    private static RectF Inset(RectF rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - 2 * by, rect.Height - 2 * by);

    private static bool Inside(RectF inner, RectF outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.XMax <= outer.XMax && inner.YMax <= outer.YMax;

    /// <summary>Cuts the bounds to the open clips, keeping the clips' stack as the primitives open and close them.</summary>
    private RectF Cut(UiShape shape, RectF raw)
    {
        var clip = _clips.Count > 0 ? _clips[^1] : (RectF?)null;
        switch (shape)
        {
            case UiShape.PushClip:
                var cut = clip is { } outer ? outer.Intersect(raw) : raw;
                _clips.Add(cut);
                return cut;
            case UiShape.PopClip:
                if (_clips.Count > 0) _clips.RemoveAt(_clips.Count - 1);
                return default;
            default:
                return clip is { } open ? open.Intersect(raw) : raw;
        }
    }

    /// <summary>The pixels a primitive can cover, before its clip; a generous box for texts, whose glyphs may overhang.</summary>
    internal static RectF RawBounds(in UiDrawCommand c, ITextMeasurer fonts)
    {
        switch (c.Shape)
        {
            case UiShape.RoundedRect:
            case UiShape.RoundedRectOutline:
            case UiShape.Texture:
            case UiShape.PushClip:
                return c.Rect;
            case UiShape.Circle:
            case UiShape.Ring:
                return new RectF(c.A.X - c.Radius, c.A.Y - c.Radius, 2 * c.Radius, 2 * c.Radius);
            case UiShape.Triangle:
                return RectF.FromMinMax(Vector2.Min(c.A, Vector2.Min(c.B, c.C)), Vector2.Max(c.A, Vector2.Max(c.B, c.C)));
            case UiShape.Line:
                var half = new Vector2(c.Thickness * 0.5f);
                return RectF.FromMinMax(Vector2.Min(c.A, c.B) - half, Vector2.Max(c.A, c.B) + half);
            case UiShape.Text when !string.IsNullOrEmpty(c.Text):
                var font = c.Font ?? Label.DefaultFont;
                var pad = c.FontSize * 0.25f;
                var width = fonts.MeasureWidth(font, c.FontSize, c.Text);
                return new RectF(c.A.X - pad, c.A.Y - pad, width + 2 * pad, fonts.LineHeight(font, c.FontSize) + 2 * pad);
            default:
                return default;
        }
    }
}
