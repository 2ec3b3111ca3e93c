using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>What a layout slip is.</summary>
public enum SlipKind
{
    /// <summary>A text wider or taller, as drawn, than its rectangle.</summary>
    TextOverflows,

    /// <summary>A button, tab or card that another graphic (another canvas: the menu bar, a banner) lies over.</summary>
    Covered,

    /// <summary>A button, tab or card not wholly inside the window.</summary>
    OutsideWindow,

    /// <summary>A label (or the label of a pill) that shows nothing.</summary>
    EmptyText,

    /// <summary>An icon slot that draws no icon: a plain square, or a name the icons do not know.</summary>
    MissingIcon,

    /// <summary>Two siblings whose contents overlap, and neither is marked as meant to.</summary>
    SiblingsOverlap,
}

/// <summary>One slip: its kind, the element's path from the template's root, and what was measured.</summary>
public sealed record LayoutSlip(SlipKind Kind, string Path, string Detail)
{
    public override string ToString() => $"{Kind} at {Path}: {Detail}";
}

/// <summary>
/// Reads one shown template's UI as the last layout laid it out and lists its slips. Only what is seen counts: an
/// object that is inactive, wholly see-through, clipped away by a mask, or turned (mid-animation) is skipped. Text is
/// measured with the window's own font metrics, so a label that fits here fits in the window.
/// </summary>
public static class LayoutCheck
{
    /// <summary>Pixels by which two rectangles may touch, or a text pass its box, before it counts (rounding, anti-aliasing).</summary>
    private const float Tolerance = 2f;

    public static IReadOnlyList<LayoutSlip> Run(GameHost host, SceneObject template, ITextMeasurer measurer)
    {
        var ui = UiModule.For(host);
        var seen = new Dictionary<Graphic, LaidOutGraphicView>();
        foreach (var canvas in ui.Canvases)
        {
            foreach (var laidOut in canvas.LaidOutGraphics)
            {
                if (laidOut.Alpha > 0.01f && laidOut.Graphic.IsActive && !laidOut.Turned && IsUnder(laidOut.Graphic.SceneObject, template)
                    && laidOut.IsShownIn(laidOut.Graphic.RectTransform.ScreenRect))
                    seen[laidOut.Graphic] = laidOut;
            }
        }
        var check = new Checker(host, ui, template, measurer, seen);
        check.Run();
        return check.Slips;
    }

    private static bool IsShownIn(this LaidOutGraphicView laidOut, RectF rect) =>
        laidOut.Clip is not { } clip || rect.Intersect(clip) is { Width: > 1, Height: > 1 };

    private static bool IsUnder(SceneObject obj, SceneObject root)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject == root) return true;
        }
        return false;
    }

    /// <summary>The object's path from <paramref name="root"/> (its name first), as names joined by '/'.</summary>
    public static string PathOf(SceneObject obj, SceneObject? root)
    {
        var names = new List<string>();
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            names.Add(t.SceneObject.Name);
            if (t.SceneObject == root) break;
        }
        names.Reverse();
        return string.Join('/', names);
    }

    private sealed class Checker(GameHost host, UiModule ui, SceneObject template, ITextMeasurer measurer, Dictionary<Graphic, LaidOutGraphicView> seen)
    {
        public List<LayoutSlip> Slips { get; } = new();

        private readonly RectF _window = new(0, 0, host.ScreenWidth, host.ScreenHeight);
        private readonly Dictionary<SceneObject, RectF?> _contents = new();

        public void Run()
        {
            foreach (var (graphic, laidOut) in seen)
            {
                switch (graphic)
                {
                    case Label label:
                        CheckText(label, laidOut);
                        break;
                    case Image image when IsIconSlot(image):
                        CheckIcon(image);
                        break;
                }
            }
            CheckButtons(template);
            CheckSiblings(template);
        }

        private void Add(SlipKind kind, SceneObject obj, string detail) => Slips.Add(new LayoutSlip(kind, PathOf(obj, template), detail));

        private static bool Visible(Graphic graphic) => graphic.Color.A > 0.01f;

        private void CheckText(Label label, LaidOutGraphicView laidOut)
        {
            if (!Visible(label)) return;
            if (string.IsNullOrWhiteSpace(label.DisplayText))
            {
                // A pill is a label on a small rounded image: the label is what it is for.
                var pill = label.SceneObject.Transform.Parent?.SceneObject.GetComponent<Image>() is { CornerRadius: > 0 };
                Add(SlipKind.EmptyText, label.SceneObject, pill ? "an empty pill: its label shows nothing" : "an empty label");
                return;
            }
            var box = label.RectTransform.ScreenRect;
            if (TextBlock(label) is not var (width, height, fontSize)) return;
            // The ink of a block is its lines' boxes less the space below the last line.
            var ink = height - fontSize * 0.2f;
            if (width > box.Width + Tolerance || ink > box.Height + Tolerance)
                Add(SlipKind.TextOverflows, label.SceneObject,
                    $"\"{Short(label.DisplayText)}\" takes {width:0} x {ink:0} px in a {box.Width:0} x {box.Height:0} px box");
        }

        /// <summary>The size in pixels the label's text takes as drawn, and its font size in pixels.</summary>
        private (float Width, float Height, float FontSize)? TextBlock(Label label)
        {
            var rect = label.RectTransform;
            var scale = MathF.Min(MathF.Abs(rect.ScreenScale.X), MathF.Abs(rect.ScreenScale.Y));
            if (scale <= 0) return null;
            var (lines, size) = label.Arrange(rect.ScreenRect.Size, measurer, scale);
            var widest = lines.Count == 0 ? 0 : lines.Max(line => measurer.MeasureWidth(label.Font, size, line));
            return (widest, measurer.LineHeight(label.Font, size) * lines.Count, size);
        }

        /// <summary>Where the label's text lies on screen (pixels, origin bottom-left), by its alignment.</summary>
        private RectF? TextRect(Label label)
        {
            if (string.IsNullOrWhiteSpace(label.DisplayText) || TextBlock(label) is not var (width, height, _)) return null;
            var box = label.RectTransform.ScreenRect;
            width = MathF.Min(width, box.Width);
            height = MathF.Min(height, box.Height);
            var x = label.HorizontalAlignment switch
            {
                HorizontalAlignment.Left => box.X,
                HorizontalAlignment.Right => box.XMax - width,
                _ => box.X + (box.Width - width) * 0.5f,
            };
            var y = label.VerticalAlignment switch
            {
                VerticalAlignment.Top => box.YMax - height,
                VerticalAlignment.Bottom => box.Y,
                _ => box.Y + (box.Height - height) * 0.5f,
            };
            return new RectF(x, y, width, height);
        }

        /// <summary>An image on an object named as an icon ("Icon", "CoinIcon"...) is an icon's slot.</summary>
        private static bool IsIconSlot(Image image) => image.SceneObject.Name.EndsWith("Icon", StringComparison.OrdinalIgnoreCase);

        private void CheckIcon(Image image)
        {
            if (!Visible(image)) return;
            if (image.Icon is null) Add(SlipKind.MissingIcon, image.SceneObject, "an icon slot with no icon: it draws a plain rectangle");
            else if (!IconRegistry.Exists(image.Icon)) Add(SlipKind.MissingIcon, image.SceneObject, $"the unknown icon '{image.Icon}' draws nothing");
        }

        private void CheckButtons(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return;
            if (obj.GetComponent<Button>() is { IsActive: true } button && button.TargetGraphic is { } target && seen.TryGetValue(target, out var laidOut))
            {
                var rect = target.RectTransform.ScreenRect;
                if (laidOut.Clip is { } clip) rect = rect.Intersect(clip);
                var inside = rect.Intersect(_window);
                if (inside.Width < rect.Width - Tolerance || inside.Height < rect.Height - Tolerance)
                    Add(SlipKind.OutsideWindow, obj, $"{rect} reaches outside the {_window.Width:0} x {_window.Height:0} window");
                CheckCovered(obj, inside);
            }
            foreach (var child in obj.Transform.Children) CheckButtons(child.SceneObject);
        }

        private void CheckCovered(SceneObject button, RectF rect)
        {
            if (rect.Width <= Tolerance || rect.Height <= Tolerance) return;
            foreach (var at in new[] { new Vector2(0.5f, 0.5f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f) })
            {
                if (ui.EventSystem.Raycast(rect.PointAt(at)) is not { } hit) continue;
                var over = hit.Target;
                if (over == button || IsUnder(over, button)) continue;
                Add(SlipKind.Covered, button, $"{PathOf(over, IsUnder(over, template) ? template : null)} lies over it at {at.X:0.#}, {at.Y:0.#} of it");
                return;
            }
        }

        private void CheckSiblings(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return;
            var children = obj.Transform.Children.Select(c => c.SceneObject).Where(c => c.ActiveInHierarchy).ToList();
            for (var i = 0; i < children.Count; i++)
            {
                if (Contents(children[i]) is not { } a || children[i].GetComponent<IntendedOverlap>() is not null) continue;
                for (var j = i + 1; j < children.Count; j++)
                {
                    if (Contents(children[j]) is not { } b || children[j].GetComponent<IntendedOverlap>() is not null) continue;
                    var both = a.Intersect(b);
                    if (both.Width > Tolerance && both.Height > Tolerance && a.Overlaps(b))
                        Add(SlipKind.SiblingsOverlap, children[i], $"overlaps its sibling {children[j].Name} by {both.Width:0} x {both.Height:0} px");
                }
            }
            foreach (var child in children) CheckSiblings(child);
        }

        /// <summary>
        /// Where an object's contents are drawn: the union of the texts, icons and buttons shown in its subtree (the
        /// decoration around them, shadows and panels, may overlap freely); none when it shows none.
        /// </summary>
        private RectF? Contents(SceneObject obj)
        {
            if (_contents.TryGetValue(obj, out var known)) return known;
            RectF? own = null;
            foreach (var component in obj.Components)
            {
                RectF? part = component switch
                {
                    Label label when seen.ContainsKey(label) && Visible(label) => TextRect(label),
                    Image image when seen.ContainsKey(image) && Visible(image) && (image.Icon is not null || IsIconSlot(image)) => image.RectTransform.ScreenRect,
                    Button { IsActive: true } button when button.TargetGraphic is { } target && seen.ContainsKey(target) => target.RectTransform.ScreenRect,
                    _ => null,
                };
                if (part is { } p) own = own is { } o ? o.Union(p) : p;
            }
            foreach (var child in obj.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && Contents(child.SceneObject) is { } c) own = own is { } o ? o.Union(c) : c;
            }
            _contents[obj] = own;
            return own;
        }

        private static string Short(string text) => text.Length <= 40 ? text.ReplaceLineEndings(" ") : text[..37].ReplaceLineEndings(" ") + "...";
    }
}
