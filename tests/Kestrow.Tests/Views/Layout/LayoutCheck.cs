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

    /// <summary>An icon slot that draws no icon: a plain square, a name the icons do not know, or an icon on a white placeholder.</summary>
    MissingIcon,

    /// <summary>Two siblings whose contents overlap, and neither is marked as meant to.</summary>
    SiblingsOverlap,

    /// <summary>A popup whose panel another view (the menu bar, the quest cards, a counter) is drawn over.</summary>
    PopupUnderOther,

    /// <summary>A text whose colour stands too little apart from what is drawn behind it (WCAG AA).</summary>
    LowContrast,

    /// <summary>A text drawn too small to read at the window's size (<see cref="ReadabilityCheck"/>).</summary>
    TextTooSmall,

    /// <summary>A button whose face does not stand apart from what it lies on (<see cref="ReadabilityCheck"/>).</summary>
    FaceBlendsIn,

    /// <summary>A text broken across lines inside one of its words ("Kaugummiautom" over "at"; <see cref="ReadabilityCheck"/>).</summary>
    WordSplit,

    /// <summary>A text that shows a placeholder of the text tables ("${skins|# skin|# skins}"; <see cref="ReadabilityCheck"/>).</summary>
    RawPlaceholder,

    /// <summary>On a frame in motion, a text over another text of its view (<see cref="MotionCheck"/>).</summary>
    TextOverText,

    /// <summary>On a frame in motion, a text over a picture of its view (<see cref="MotionCheck"/>).</summary>
    TextOverPicture,

    /// <summary>On a frame in motion, a popup's content mostly outside its panel (<see cref="MotionCheck"/>).</summary>
    OutsidePanel,

    /// <summary>A list whose view clips it that does not show it scrolls: no item cut by the view's edge, no bar, no fade.</summary>
    HiddenScroll,

    /// <summary>Two sections of one list under the same title.</summary>
    RepeatedSection,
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

    /// <summary>Whether <paramref name="rect"/> covers the whole window, within the checks' tolerance.</summary>
    internal static bool FillsWindow(RectF rect, RectF window) =>
        rect.X <= window.X + Tolerance && rect.Y <= window.Y + Tolerance && rect.XMax >= window.XMax - Tolerance && rect.YMax >= window.YMax - Tolerance;

    /// <summary>Canvas units up to which a solid disc is a badge.</summary>
    private const float BadgeUnits = 90f;

    /// <summary>What a badge's object is called: a count's, a notification's, a "New" mark's.</summary>
    private static readonly string[] BadgeNames = ["Badge", "Notification", "New", "Dot", "Alert"];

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
        return Run(host, template, measurer, seen, coverOf: null);
    }

    /// <summary>
    /// The rules over one view of a screen, from graphics already read as seen; <paramref name="coverOf"/> says what
    /// lies over a button's area, if the player is meant to press it now (none for a button under a popup's dimmer).
    /// Without it, a button is covered where the pointer finds something else over it.
    /// </summary>
    internal static List<LayoutSlip> Run(GameHost host, SceneObject view, ITextMeasurer measurer, Dictionary<Graphic, LaidOutGraphicView> seen,
        Func<SceneObject, RectF, string?>? coverOf)
    {
        var check = new Checker(host, UiModule.For(host), view, measurer, seen, coverOf);
        check.Run();
        return check.Slips;
    }

    internal static bool IsShownIn(this LaidOutGraphicView laidOut, RectF rect) =>
        laidOut.Clip is not { } clip || rect.Intersect(clip) is { Width: > 1, Height: > 1 };

    internal static bool IsUnder(SceneObject obj, SceneObject root)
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

    /// <summary>A block of <paramref name="width"/> by <paramref name="height"/> placed in <paramref name="box"/> as the label aligns its text.</summary>
    internal static RectF AlignedInk(Label label, RectF box, float width, float height)
    {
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

    /// <param name="coverOf">On a composed screen: what lies over a button's area that the player is meant to press now.</param>
    private sealed class Checker(GameHost host, UiModule ui, SceneObject template, ITextMeasurer measurer, Dictionary<Graphic, LaidOutGraphicView> seen,
        Func<SceneObject, RectF, string?>? coverOf)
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
            Slips.AddRange(ReadabilityCheck.Run(template, measurer, seen));
            foreach (var scroll in template.GetComponentsInChildren<ScrollRect>(includeInactive: false)) CheckScrolls(scroll);
            foreach (var list in template.GetComponentsInChildren<LayoutGroup>(includeInactive: false)) CheckSections(list.SceneObject);
        }

        /// <summary>
        /// A list its view clips shows that more lies past the view's edge: an item cut by the edge (at least a tenth
        /// of it on each side), or a scroll bar shown beside it.
        /// </summary>
        private void CheckScrolls(ScrollRect scroll)
        {
            if (scroll.Content is not { } content || !scroll.SceneObject.ActiveInHierarchy) return;
            var view = scroll.RectTransform.ScreenRect;
            if (view is not { Width: > 1, Height: > 1 } || !view.Overlaps(_window)) return;
            var list = content.ScreenRect;
            // Screen rectangles grow upwards: content under the view's lower edge is what a scroll down brings.
            var below = view.Y - list.Y;
            var above = list.YMax - view.YMax;
            if (below <= Tolerance && above <= Tolerance) return;
            if (scroll.SceneObject.GetComponentsInChildren<global::Kestrow.Views.Ui.UiScrollBar>(includeInactive: false)
                .Any(bar => bar.Scroll == scroll && bar.Thumb is { } thumb && thumb.SceneObject.ActiveInHierarchy && seen.Keys.Any(g => g.SceneObject == thumb.SceneObject)))
                return;
            var items = content.SceneObject.Transform.Children.Select(c => c.SceneObject).Where(c => c.ActiveInHierarchy).Select(Drawn).OfType<RectF>().ToList();
            bool CutAt(float edge) => items.Any(r => r.Y < edge - MathF.Max(Tolerance, r.Height * 0.1f) && r.YMax > edge + MathF.Max(Tolerance, r.Height * 0.1f));
            if ((below > Tolerance && CutAt(view.Y)) || (above > Tolerance && CutAt(view.YMax))) return;
            var where = below > Tolerance ? $"{below:0} px below its view" : $"{above:0} px above its view";
            Add(SlipKind.HiddenScroll, scroll.SceneObject, $"its list reaches {where}, and no item is cut by the edge and no scroll bar shows it scrolls");
        }

        /// <summary>Where an item's graphics are drawn, its clip left out; none when it draws nothing.</summary>
        private static RectF? Drawn(SceneObject item)
        {
            RectF? drawn = null;
            foreach (var graphic in item.GetComponentsInChildren<Graphic>(includeInactive: false))
            {
                if (!graphic.IsActive || graphic.Color.A <= 0.05f) continue;
                var rect = graphic.RectTransform.ScreenRect;
                if (rect is not { Width: > 0, Height: > 0 }) continue;
                drawn = drawn is { } d ? d.Union(rect) : rect;
            }
            return drawn;
        }

        /// <summary>No two titles of one list's sections (the labels standing in the list itself) say the same.</summary>
        private void CheckSections(SceneObject list)
        {
            var titles = new Dictionary<string, SceneObject>(StringComparer.CurrentCultureIgnoreCase);
            foreach (var child in list.Transform.Children)
            {
                if (!child.SceneObject.ActiveInHierarchy || child.SceneObject.GetComponent<Label>() is not { } title || string.IsNullOrWhiteSpace(title.DisplayText)) continue;
                if (titles.TryGetValue(title.DisplayText.Trim(), out var first))
                    Add(SlipKind.RepeatedSection, child.SceneObject, $"the list has two sections titled \"{Short(title.DisplayText)}\" (the first is {first.Name})");
                else titles[title.DisplayText.Trim()] = child.SceneObject;
            }
        }

        private void Add(SlipKind kind, SceneObject obj, string detail) => Slips.Add(new LayoutSlip(kind, PathOf(obj, template), detail));

        private static bool Visible(Graphic graphic) => graphic.Color.A > 0.01f;

        private void CheckText(Label label, LaidOutGraphicView laidOut)
        {
            if (!Visible(label)) return;
            if (string.IsNullOrWhiteSpace(label.DisplayText))
            {
                // A plain label with nothing to say draws nothing; an empty text on a button or a pill leaves a blank
                // shape where the player looks for one.
                if (EmptyShape(label) is { } shape) Add(SlipKind.EmptyText, label.SceneObject, shape);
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

        /// <summary>
        /// What an empty label leaves blank, when it is the text of something: a button's label (a button with no
        /// icon of its own), or a pill's (a small rounded shape that holds the label and no other content).
        /// </summary>
        private string? EmptyShape(Label label)
        {
            for (var t = label.SceneObject.Transform.Parent; t is not null && t != template.Transform.Parent; t = t.Parent)
            {
                // A see-through button (a tutorial's ring) leaves no blank shape.
                if (IsInteractive(t.SceneObject) && HitArea(t.SceneObject) is not null && HasFace(t.SceneObject))
                    return HasOtherContent(t.SceneObject, label) ? null : $"an empty button: {PathOf(t.SceneObject, template)} shows no text";
            }
            var parent = label.SceneObject.Transform.Parent?.SceneObject;
            if (parent?.GetComponent<Image>() is { CornerRadius: > 0, Icon: null } pill && seen.ContainsKey(pill) && Visible(pill) && !HasOtherContent(parent, label, iconsCount: false))
                return "an empty pill: its label shows nothing";
            return null;
        }

        /// <summary>Whether a graphic of <paramref name="obj"/>'s subtree that takes the pointer is drawn at least half opaque.</summary>
        private bool HasFace(SceneObject obj) =>
            obj.Components.Any(c => c is Graphic { RaycastTarget: true } g && seen.TryGetValue(g, out var laidOut) && g.Color.A * laidOut.Alpha >= 0.5f)
            || obj.Transform.Children.Any(c => c.SceneObject.ActiveInHierarchy && HasFace(c.SceneObject));

        /// <summary>Whether <paramref name="obj"/> shows a text besides <paramref name="label"/>, or (with <paramref name="iconsCount"/>) an icon.</summary>
        private bool HasOtherContent(SceneObject obj, Label label, bool iconsCount = true)
        {
            foreach (var component in obj.Components)
            {
                if (component is Label other && other != label && seen.ContainsKey(other) && !string.IsNullOrWhiteSpace(other.DisplayText)) return true;
                if (iconsCount && component is Image { Icon: not null } icon && seen.ContainsKey(icon) && Visible(icon)) return true;
            }
            foreach (var child in obj.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && HasOtherContent(child.SceneObject, label, iconsCount)) return true;
            }
            return false;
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

        /// <summary>Where the label's ink lies on screen (pixels, origin bottom-left), by its alignment.</summary>
        private RectF? TextRect(Label label)
        {
            if (string.IsNullOrWhiteSpace(label.DisplayText) || TextBlock(label) is not var (width, height, fontSize)) return null;
            var box = label.RectTransform.ScreenRect;
            width = MathF.Min(width, box.Width);
            // The ink, not the line boxes: the space over the glyphs may touch what is above.
            height = MathF.Min(height - fontSize * 0.2f, box.Height);
            return AlignedInk(label, box, width, height);
        }

        /// <summary>An image on an object named as an icon ("Icon", "CoinIcon"...) is an icon's slot.</summary>
        private static bool IsIconSlot(Image image) => image.SceneObject.Name.EndsWith("Icon", StringComparison.OrdinalIgnoreCase);

        private void CheckIcon(Image image)
        {
            if (!Visible(image)) return;
            // A disc named as an icon that holds the icon is the icon's ground, not an empty slot.
            if (image.Icon is null)
            {
                if (!ShowsAnIcon(image.SceneObject)) Add(SlipKind.MissingIcon, image.SceneObject, "an icon slot with no icon: it draws a plain rectangle");
            }
            else if (!IconRegistry.Exists(image.Icon)) Add(SlipKind.MissingIcon, image.SceneObject, $"the unknown icon '{image.Icon}' draws nothing");
        }

        private bool ShowsAnIcon(SceneObject obj) =>
            obj.Components.Any(c => c is Image { Icon: not null } icon && seen.ContainsKey(icon) && Visible(icon))
            || obj.Transform.Children.Any(c => c.SceneObject.ActiveInHierarchy && ShowsAnIcon(c.SceneObject));

        /// <summary>Whether <paramref name="obj"/> lies in a subtree marked to lie over others (a tutorial's hand and dimmer over a popup).</summary>
        private bool IsIntendedOver(SceneObject obj)
        {
            for (var t = obj.Transform; t is not null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<IntendedOverlap>() is not null) return true;
            }
            return false;
        }

        private void CheckButtons(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return;
            if (IsInteractive(obj) && HitArea(obj) is { } rect)
            {
                var inside = rect.Intersect(_window);
                if (inside.Width < rect.Width - Tolerance || inside.Height < rect.Height - Tolerance)
                    Add(SlipKind.OutsideWindow, obj, $"{rect} reaches outside the {_window.Width:0} x {_window.Height:0} window");
                if (coverOf is null) CheckCovered(obj, inside);
                else if (coverOf(obj, inside) is { } over) Add(SlipKind.Covered, obj, over);
                // A button's own parts are not checked as buttons of their own.
                return;
            }
            foreach (var child in obj.Transform.Children) CheckButtons(child.SceneObject);
        }

        /// <summary>A button, tab, card or switch: something that takes a click.</summary>
        private static bool IsInteractive(SceneObject obj) => obj.Components.Any(c => c is IPointerClickHandler && c.IsActive);

        /// <summary>Where the pointer finds an object: the shown graphics of its subtree that take the pointer, as clipped; none when there are none.</summary>
        private RectF? HitArea(SceneObject obj)
        {
            RectF? area = null;
            foreach (var component in obj.Components)
            {
                if (component is not Graphic { RaycastTarget: true } graphic || !seen.TryGetValue(graphic, out var laidOut)) continue;
                var rect = graphic.RectTransform.ScreenRect;
                if (laidOut.Clip is { } clip) rect = rect.Intersect(clip);
                if (rect is { Width: > 0, Height: > 0 }) area = area is { } a ? a.Union(rect) : rect;
            }
            foreach (var child in obj.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && HitArea(child.SceneObject) is { } part) area = area is { } a ? a.Union(part) : part;
            }
            return area;
        }

        private void CheckCovered(SceneObject button, RectF rect)
        {
            if (rect.Width <= Tolerance || rect.Height <= Tolerance) return;
            // A backdrop filling the window (a tap catcher beside a popup's own parts) lies under the rest by design.
            if (FillsWindow(rect, _window)) return;
            foreach (var at in new[] { new Vector2(0.5f, 0.5f), new(0.2f, 0.2f), new(0.8f, 0.2f), new(0.2f, 0.8f), new(0.8f, 0.8f) })
            {
                if (ui.EventSystem.Raycast(rect.PointAt(at)) is not { } hit) continue;
                var over = hit.Target;
                if (over == button || IsUnder(over, button) || IsIntendedOver(over)) continue;
                Add(SlipKind.Covered, button, $"{PathOf(over, IsUnder(over, template) ? template : null)} lies over it at {at.X:0.#}, {at.Y:0.#} of it");
                return;
            }
        }

        private void CheckSiblings(SceneObject obj)
        {
            if (!obj.ActiveInHierarchy) return;
            var children = obj.Transform.Children.Select(c => c.SceneObject).Where(c => c.ActiveInHierarchy).ToList();
            // A button's own face is the ground of its icon and text, not a neighbour of theirs.
            if (IsInteractive(obj)) children.RemoveAll(IsFace);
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
        /// Where an object's contents are drawn: the union of the texts and icons shown in its subtree (the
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
                    Image image when seen.ContainsKey(image) && Visible(image) && (image.Icon is not null || IsIconSlot(image) || IsBadgeOrPill(image)) => image.RectTransform.ScreenRect,
                    _ => null,
                };
                // Of a list, only what its mask lets show.
                if (part is { } p && component is Graphic g && seen.TryGetValue(g, out var laidOut) && laidOut.Clip is { } clip) part = p.Intersect(clip);
                if (part is { Width: > 0, Height: > 0 } shown) own = own is { } o ? o.Union(shown) : shown;
            }
            foreach (var child in obj.Transform.Children)
            {
                if (child.SceneObject.ActiveInHierarchy && Contents(child.SceneObject) is { } c) own = own is { } o ? o.Union(c) : c;
            }
            _contents[obj] = own;
            return own;
        }

        /// <summary>
        /// A badge (a small solid disc, a count's or a "New" mark's), a pill (a fully rounded solid shape that holds
        /// a text: a timer's, a caption's) or a round button's face: content of its own, which nothing else may lie on.
        /// </summary>
        private bool IsBadgeOrPill(Image image)
        {
            if (image.Icon is not null || image.Color.A * seen[image].Alpha < 0.5f) return false;
            var size = image.RectTransform.Rect.Size;
            if (size.X <= 0 || size.Y <= 0 || image.CornerRadius < MathF.Min(size.X, size.Y) / 2 - 1) return false;
            // A round button's face (a disc, a pill) is where the player sees and presses it.
            if (image.RaycastTarget) return true;
            if (size.X <= BadgeUnits && size.Y <= BadgeUnits) return BadgeNames.Any(n => image.SceneObject.Name.Contains(n, StringComparison.OrdinalIgnoreCase));
            return image.SceneObject.Transform.Children.Any(c => c.SceneObject.ActiveInHierarchy && c.SceneObject.GetComponent<Label>() is { } l && !string.IsNullOrWhiteSpace(l.DisplayText));
        }

        /// <summary>An object that only draws a button's face: a shape that takes the pointer, with nothing of its own on it.</summary>
        private static bool IsFace(SceneObject obj) =>
            obj.GetComponent<Image>() is { RaycastTarget: true, Icon: null } && obj.Transform.ChildCount == 0;

        private static string Short(string text) => text.Length <= 40 ? text.ReplaceLineEndings(" ") : text[..37].ReplaceLineEndings(" ") + "...";
    }
}
