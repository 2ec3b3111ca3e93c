using System.Numerics;
using Kestrow.Views.Core;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The layout check over the screen as the player sees it: every canvas together (the HUD, the menu bar, the quest
/// cards, the banner, the popups). Each view on a canvas (an object at a canvas's top) is held to the rules of
/// <see cref="LayoutCheck"/>, where a button the player is meant to press now, one drawn above the last full-window
/// dimmer, must lie clear of everything of another view (the menu bar, the banner). Beside them: no popup's panel
/// lies under another view, every text stands out from what is drawn behind it by the contrast WCAG AA asks, and no
/// icon sits on a white placeholder square. Colours are read from the frame's own primitives, as the window paints
/// them, over <see cref="LotColour"/> where nothing of the UI lies behind.
/// </summary>
public static class ScreenCheck
{
    /// <summary>The lot's asphalt as the window draws it: what a text drawn straight over the lot stands on.</summary>
    public static readonly Color LotColour = Color.FromHex("#636E7C");

    /// <summary>WCAG AA's contrast for text, and for large text (24 px and more, or 18.7 px bold).</summary>
    public const float TextContrast = 4.5f, LargeTextContrast = 3f;

    /// <summary>Pixels by which two rectangles may touch before it counts (rounding, anti-aliasing), as in <see cref="LayoutCheck"/>.</summary>
    private const float Tolerance = 2f;

    /// <summary>The slips of the screen as the last layout laid it out, each path starting with its view's name.</summary>
    public static IReadOnlyList<LayoutSlip> Run(GameHost host, ITextMeasurer measurer) => new Screen(host, measurer).Check();

    /// <summary>The contrast ratio of two opaque colours, as WCAG defines it: 1 (none) to 21 (black on white).</summary>
    public static float Contrast(Color a, Color b) => UiPalette.Contrast(a, b);

    /// <summary><paramref name="top"/> painted over the opaque <paramref name="below"/>.</summary>
    public static Color Over(Color top, Color below) =>
        new(top.R * top.A + below.R * (1 - top.A), top.G * top.A + below.G * (1 - top.A), top.B * top.A + below.B * (1 - top.A));

    private static string Hex(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }

    private sealed class Screen
    {
        private readonly GameHost _host;
        private readonly ITextMeasurer _measurer;
        private readonly RectF _window;
        private readonly UiModule _ui;

        /// <summary>The graphics shown, in draw order (bottom canvas first), with their place in it.</summary>
        private readonly List<Graphic> _drawn = new();
        private readonly Dictionary<Graphic, int> _order = new();
        private readonly Dictionary<SceneObject, Dictionary<Graphic, LaidOutGraphicView>> _views = new();
        private readonly Dictionary<Graphic, LaidOutGraphicView> _seen = new();

        /// <summary>The place of the last full-window graphic that takes the pointer (a popup's dimmer, a screen's backdrop); -1: none.</summary>
        private readonly int _dimmer = -1;

        private readonly UiDrawList _frame = new() { RecordsSources = true };

        public Screen(GameHost host, ITextMeasurer measurer)
        {
            _host = host;
            _measurer = measurer;
            _ui = UiModule.For(host);
            _window = new RectF(0, 0, host.ScreenWidth, host.ScreenHeight);
            foreach (var canvas in _ui.Canvases)
            {
                if (canvas.IsDestroyed) continue;
                foreach (var laidOut in canvas.LaidOutGraphics)
                {
                    var graphic = laidOut.Graphic;
                    // A view parked outside the window (a menu slid away) is not on screen.
                    var rect = graphic.RectTransform.ScreenRect;
                    if (laidOut.Alpha <= 0.01f || !graphic.IsActive || laidOut.Turned || !laidOut.IsShownIn(rect) || !rect.Overlaps(_window)) continue;
                    _order[graphic] = _drawn.Count;
                    _drawn.Add(graphic);
                    _seen[graphic] = laidOut;
                    var view = ViewOf(graphic.SceneObject);
                    if (!_views.TryGetValue(view, out var ofView)) _views[view] = ofView = new();
                    ofView[graphic] = laidOut;
                    if (graphic.RaycastTarget && FillsWindow(graphic)) _dimmer = _drawn.Count - 1;
                }
            }
            UiRenderer.Collect(_ui, measurer, host.ScreenHeight, _frame);
        }

        public List<LayoutSlip> Check()
        {
            var slips = new List<LayoutSlip>();
            foreach (var (view, seen) in _views) slips.AddRange(LayoutCheck.Run(_host, view, _measurer, seen, CoverOf));
            CheckPopups(slips);
            CheckFrame(slips);
            return slips;
        }

        /// <summary>
        /// The view <paramref name="obj"/> belongs to: its outermost ancestor that is a game view (a popup, the HUD,
        /// the menu bar), else the object at the top of its canvas; the canvas itself for its own graphics.
        /// </summary>
        private static SceneObject ViewOf(SceneObject obj)
        {
            SceneObject? view = null;
            var t = obj.Transform;
            for (; t.Parent is { Parent: not null }; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<EngineView>() is not null) view = t.SceneObject;
            }
            if (t.SceneObject.GetComponent<EngineView>() is not null) view = t.SceneObject;
            return view ?? t.SceneObject;
        }

        private bool FillsWindow(Graphic graphic) => LayoutCheck.FillsWindow(graphic.RectTransform.ScreenRect, _window);

        private static bool Shows(Graphic graphic, LaidOutGraphicView laidOut) => graphic.Color.A * laidOut.Alpha > 0.05f;

        /// <summary>Drawn solid enough to be a panel or to hide one: a shadow (a fifth opaque or less) is neither.</summary>
        private static bool Solid(Graphic graphic, LaidOutGraphicView laidOut) => graphic.Color.A * laidOut.Alpha > 0.25f;

        /// <summary>The last place in the draw order of what <paramref name="obj"/>'s subtree shows; -1: nothing.</summary>
        private int LastDrawn(SceneObject obj)
        {
            var last = -1;
            foreach (var graphic in obj.GetComponentsInChildren<Graphic>())
            {
                if (_order.TryGetValue(graphic, out var at)) last = Math.Max(last, at);
            }
            return last;
        }

        private static bool IsIntendedOver(SceneObject obj)
        {
            for (var t = obj.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<IntendedOverlap>() is not null) return true;
            }
            return false;
        }

        private static string PathOf(SceneObject obj) => LayoutCheck.PathOf(obj, ViewOf(obj));

        /// <summary>
        /// What lies over a button the player is meant to press now, at its centre or near its corners: what the
        /// pointer finds there instead, or a picture of another view drawn over it; none when it lies clear, or
        /// when it is under a dimmer (the popup over it is what the player answers).
        /// </summary>
        private string? CoverOf(SceneObject button, RectF area)
        {
            var last = LastDrawn(button);
            if (last <= _dimmer || area.Width <= Tolerance || area.Height <= Tolerance) return null;
            var view = ViewOf(button);
            foreach (var at in new[] { new Vector2(0.5f, 0.5f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f) })
            {
                var point = area.PointAt(at);
                if (_ui.EventSystem.Raycast(point) is { } hit && hit.Target != button && !LayoutCheck.IsUnder(hit.Target, button) && !IsIntendedOver(hit.Target))
                    return $"{PathOf(hit.Target)} takes the pointer over it at {at.X:0.#}, {at.Y:0.#} of it";
                for (var i = last + 1; i < _drawn.Count; i++)
                {
                    var over = _drawn[i];
                    if (over is not Image || ViewOf(over.SceneObject) == view || !Shows(over, _seen[over]) || FillsWindow(over) || IsIntendedOver(over.SceneObject)) continue;
                    var rect = over.RectTransform.ScreenRect;
                    if (_seen[over].Clip is { } clip) rect = rect.Intersect(clip);
                    if (rect.Contains(point)) return $"{PathOf(over.SceneObject)} is drawn over it at {at.X:0.#}, {at.Y:0.#} of it";
                }
            }
            return null;
        }

        /// <summary>A popup the player answers now lies whole above the rest: nothing of another view but another popup is drawn over its panel.</summary>
        private void CheckPopups(List<LayoutSlip> slips)
        {
            foreach (var (view, seen) in _views)
            {
                if (view.GetComponent<UiPopup>() is null || LastDrawn(view) <= _dimmer) continue;
                RectF? panel = null;
                var first = int.MaxValue;
                foreach (var (graphic, laidOut) in seen)
                {
                    if (!Solid(graphic, laidOut) || FillsWindow(graphic) || IsIntendedOver(graphic.SceneObject)) continue;
                    // Of a list's card its view cuts, only the part it shows.
                    var rect = graphic.RectTransform.ScreenRect.Intersect(_window);
                    if (laidOut.Clip is { } clip) rect = rect.Intersect(clip);
                    if (rect is not { Width: > 0, Height: > 0 }) continue;
                    panel = panel is { } p ? p.Union(rect) : rect;
                    first = Math.Min(first, _order[graphic]);
                }
                if (panel is not { } area) continue;
                var reported = new HashSet<SceneObject>();
                for (var i = first + 1; i < _drawn.Count; i++)
                {
                    var over = _drawn[i];
                    var overView = ViewOf(over.SceneObject);
                    if (overView == view || reported.Contains(overView) || overView.GetComponent<UiPopup>() is not null) continue;
                    if (!Solid(over, _seen[over]) || FillsWindow(over) || IsIntendedOver(over.SceneObject)) continue;
                    var both = over.RectTransform.ScreenRect.Intersect(area);
                    if (both.Width <= Tolerance || both.Height <= Tolerance) continue;
                    reported.Add(overView);
                    slips.Add(new LayoutSlip(SlipKind.PopupUnderOther, view.Name, $"{PathOf(over.SceneObject)} is drawn over its panel by {both.Width:0} x {both.Height:0} px"));
                }
            }
        }

        /// <summary>The rules read from the frame's primitives: the contrast of every text the player reads now, and the ground of every icon.</summary>
        private void CheckFrame(List<LayoutSlip> slips)
        {
            var commands = _frame.Commands;
            var worst = new Dictionary<Label, (float Ratio, string Detail)>();
            var grounds = new HashSet<Image>();
            for (var i = 0; i < commands.Count; i++)
            {
                var source = _frame.Sources[i];
                if (source is null || !_order.TryGetValue(source, out var at) || at <= _dimmer) continue;
                // A text fading in or out is read once it is settled.
                if (source is Label label && commands[i].Shape == UiShape.Text && _seen[label].Alpha >= 0.99f && TextContrast(i) is var (ratio, needed, detail) && ratio < needed
                    && (!worst.TryGetValue(label, out var known) || ratio < known.Ratio))
                    worst[label] = (ratio, detail);
                if (source is Image { Icon: not null } icon && grounds.Add(icon) && WhiteGround(i, icon) is { } square)
                    slips.Add(new LayoutSlip(SlipKind.MissingIcon, PathOf(icon.SceneObject), $"the icon '{icon.Icon}' sits on a white placeholder square ({PathOf(square.SceneObject)})"));
            }
            foreach (var (label, (_, detail)) in worst) slips.Add(new LayoutSlip(SlipKind.LowContrast, PathOf(label.SceneObject), detail));
        }

        /// <summary>A line of text's contrast with what lies behind it (the middle of three points along it), what it needs, and a description; none when a picture lies behind.</summary>
        private (float Ratio, float Needed, string Detail)? TextContrast(int index)
        {
            var text = _frame.Commands[index];
            var width = _measurer.MeasureWidth(text.Font ?? Label.DefaultFont, text.FontSize, text.Text);
            if (width < 1 || string.IsNullOrWhiteSpace(text.Text)) return null;
            var samples = new List<(float Ratio, Color Ink, Color Ground)>();
            foreach (var along in new[] { 0.25f, 0.5f, 0.75f })
            {
                // The middle of the glyphs' body, a little below the line box's middle.
                var point = new Vector2(text.A.X + width * along, text.A.Y + text.FontSize * 0.6f);
                if (Behind(index, point, out var hidden) is not { } ground) return null;
                // A point of the line its clip hides (a list scrolled past it) is not seen, so not read.
                if (hidden) continue;
                var ink = Over(text.Color, ground);
                samples.Add((Contrast(ink, ground), ink, ground));
            }
            if (samples.Count == 0) return null;
            samples.Sort((a, b) => a.Ratio.CompareTo(b.Ratio));
            var (ratio, inkSeen, groundSeen) = samples[(samples.Count - 1) / 2];
            var bold = (text.Font ?? "").Contains("Bold", StringComparison.OrdinalIgnoreCase);
            var needed = text.FontSize >= 24 || (bold && text.FontSize >= 18.66f) ? LargeTextContrast : ScreenCheck.TextContrast;
            var shown = text.Text!.Length <= 30 ? text.Text : text.Text[..27] + "...";
            return (ratio, needed, $"\"{shown}\" ({text.FontSize:0} px) in {Hex(inkSeen)} on {Hex(groundSeen)}: {ratio:0.0}:1, AA asks {needed:0.#}:1");
        }

        /// <summary>The colour the frame has at <paramref name="point"/> (pixels, top-left) under its primitive <paramref name="index"/>; none where a picture lies.</summary>
        private Color? Behind(int index, Vector2 point) => Behind(index, point, out _);

        /// <summary>As <see cref="Behind(int, Vector2)"/>; <paramref name="hidden"/> tells whether the primitive's own clip leaves the point out.</summary>
        private Color? Behind(int index, Vector2 point, out bool hidden)
        {
            hidden = false;
            var colour = LotColour;
            var clips = new List<RectF>();
            var commands = _frame.Commands;
            for (var i = 0; i < index; i++)
            {
                var c = commands[i];
                switch (c.Shape)
                {
                    case UiShape.PushClip: clips.Add(c.Rect); continue;
                    case UiShape.PopClip: if (clips.Count > 0) clips.RemoveAt(clips.Count - 1); continue;
                    // Glyphs are thin: another text behind (a shadow) is not the ground.
                    case UiShape.Text: continue;
                }
                if (clips.Any(clip => !clip.Contains(point)) || !Covers(c, point)) continue;
                if (c.Shape == UiShape.Texture) return null;
                colour = Over(c.Color, colour);
            }
            hidden = clips.Any(clip => !clip.Contains(point));
            return colour;
        }

        /// <summary>
        /// An opaque near-white plain square right behind <paramref name="icon"/> (its primitive at
        /// <paramref name="index"/>), not much larger than the icon, that stands out from what lies behind it: a
        /// placeholder where a picture belongs.
        /// </summary>
        private Image? WhiteGround(int index, Image icon)
        {
            var iconArea = icon.RectTransform.ScreenRect;
            var centre = new Vector2(iconArea.Center.X, _window.Height - iconArea.Center.Y);
            for (var i = index - 1; i >= 0; i--)
            {
                var c = _frame.Commands[i];
                if (c.Shape is UiShape.PushClip or UiShape.PopClip or UiShape.Text || _frame.Sources[i] == icon || !Covers(c, centre)) continue;
                if (c.Shape != UiShape.RoundedRect || _frame.Sources[i] is not Image { Icon: null } square) return null;
                var white = c.Color is { R: >= 0.93f, G: >= 0.93f, B: >= 0.93f, A: >= 0.85f };
                var small = c.Rect.Width * c.Rect.Height <= 2.6f * iconArea.Width * iconArea.Height;
                if (!white || !small || Behind(i, new Vector2(c.Rect.X - 1, c.Rect.Y + c.Rect.Height / 2)) is not { } around) return null;
                return Contrast(Over(c.Color, around), around) > 1.25f ? square : null;
            }
            return null;
        }

        /// <summary>Whether the primitive paints <paramref name="p"/> (pixels, top-left, y down).</summary>
        private static bool Covers(in UiDrawCommand c, Vector2 p)
        {
            switch (c.Shape)
            {
                case UiShape.RoundedRect:
                case UiShape.Texture:
                    return InRoundedRect(c.Rect, c.Radius, p);
                case UiShape.RoundedRectOutline:
                    var inner = new RectF(c.Rect.X + c.Thickness, c.Rect.Y + c.Thickness, c.Rect.Width - 2 * c.Thickness, c.Rect.Height - 2 * c.Thickness);
                    return InRoundedRect(c.Rect, c.Radius, p) && !InRoundedRect(inner, MathF.Max(0, c.Radius - c.Thickness), p);
                case UiShape.Circle:
                    return Vector2.Distance(p, c.A) <= c.Radius;
                case UiShape.Ring:
                    var d = Vector2.Distance(p, c.A);
                    if (d < c.InnerRadius || d > c.Radius) return false;
                    var angle = MathF.Atan2(p.Y - c.A.Y, p.X - c.A.X) * 180 / MathF.PI;
                    var (from, to) = (MathF.Min(c.StartAngle, c.EndAngle), MathF.Max(c.StartAngle, c.EndAngle));
                    if (to - from >= 360) return true;
                    var turned = ((angle - from) % 360 + 360) % 360;
                    return turned <= to - from;
                case UiShape.Triangle:
                    var (s1, s2, s3) = (Side(p, c.A, c.B), Side(p, c.B, c.C), Side(p, c.C, c.A));
                    return !((s1 < 0 || s2 < 0 || s3 < 0) && (s1 > 0 || s2 > 0 || s3 > 0));
                case UiShape.Line:
                    var along = c.B - c.A;
                    var t = along.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - c.A, along) / along.LengthSquared(), 0, 1);
                    return Vector2.Distance(p, c.A + along * t) <= c.Thickness / 2;
                default:
                    return false;
            }
        }

        private static float Side(Vector2 p, Vector2 a, Vector2 b) => (p.X - b.X) * (a.Y - b.Y) - (a.X - b.X) * (p.Y - b.Y);

        private static bool InRoundedRect(RectF rect, float radius, Vector2 p)
        {
            if (p.X < rect.X || p.X > rect.XMax || p.Y < rect.Y || p.Y > rect.YMax) return false;
            var r = MathF.Min(radius, MathF.Min(rect.Width, rect.Height) / 2);
            if (r <= 0) return true;
            // The nearest point of the rectangle shrunk by the radius (its bounds kept in order against rounding).
            var corner = new Vector2(Math.Clamp(p.X, rect.X + r, MathF.Max(rect.X + r, rect.XMax - r)), Math.Clamp(p.Y, rect.Y + r, MathF.Max(rect.Y + r, rect.YMax - r)));
            return Vector2.Distance(p, corner) <= r;
        }
    }
}
