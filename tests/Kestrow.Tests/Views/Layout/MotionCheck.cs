using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The rules a view must keep on every frame while it moves (a popup entering, amounts counting in, cards dealing),
/// read from the frame's laid-out graphics: no text lies over another text or over a picture of its view unless one
/// of them is marked as meant to, and nothing of a popup's content flies mostly outside its panel.
/// </summary>
public static class MotionCheck
{
    private const float Tolerance = 2f;

    /// <summary>Part of a content's area that may lie outside its popup's panel (a badge over the panel's edge).</summary>
    private const float OutsidePart = 0.5f;

    /// <summary>The slips of <paramref name="view"/> in the frame last laid out, paths from <paramref name="view"/>.</summary>
    public static List<LayoutSlip> Run(GameHost host, SceneObject view, ITextMeasurer measurer)
    {
        var texts = new List<(Label Label, RectF Ink)>();
        var pictures = new List<(Image Image, RectF Rect)>();
        foreach (var canvas in UiModule.For(host).Canvases)
        {
            foreach (var laidOut in canvas.LaidOutGraphics)
            {
                var graphic = laidOut.Graphic;
                if (!graphic.IsActive || graphic.Color.A * laidOut.Alpha < 0.3f || !LayoutCheck.IsUnder(graphic.SceneObject, view) || IsIntended(graphic.SceneObject, view)) continue;
                var rect = graphic.RectTransform.ScreenRect;
                if (laidOut.Clip is { } clip) rect = rect.Intersect(clip);
                if (rect is not { Width: > 1, Height: > 1 }) continue;
                if (graphic is Label label && Ink(label, rect, measurer) is { } ink) texts.Add((label, ink));
                else if (graphic is Image { Icon: not null } picture) pictures.Add((picture, rect));
            }
        }
        var slips = new List<LayoutSlip>();
        for (var i = 0; i < texts.Count; i++)
        {
            var (label, ink) = texts[i];
            for (var j = i + 1; j < texts.Count; j++)
            {
                if (Overlap(ink, texts[j].Ink) is { } both)
                    slips.Add(new LayoutSlip(SlipKind.TextOverText, LayoutCheck.PathOf(label.SceneObject, view),
                        $"\"{Short(label.DisplayText)}\" lies over \"{Short(texts[j].Label.DisplayText)}\" ({LayoutCheck.PathOf(texts[j].Label.SceneObject, view)}) by {both}"));
            }
            foreach (var (picture, rect) in pictures)
            {
                // A text on its own icon's object (a count on its badge) belongs to it.
                if (SameOwner(label.SceneObject, picture.SceneObject)) continue;
                if (Overlap(ink, rect) is { } both)
                    slips.Add(new LayoutSlip(SlipKind.TextOverPicture, LayoutCheck.PathOf(label.SceneObject, view),
                        $"\"{Short(label.DisplayText)}\" lies over the picture '{picture.Icon}' ({LayoutCheck.PathOf(picture.SceneObject, view)}) by {both}"));
            }
        }
        if (view.GetComponent<UiPopup>() is not null && PanelOf(view) is { } panel)
        {
            var edge = panel.RectTransform().ScreenRect;
            foreach (var (graphic, rect) in texts.Select(t => ((Graphic)t.Label, t.Ink)).Concat(pictures.Select(p => ((Graphic)p.Image, p.Rect))))
            {
                if (LayoutCheck.IsUnder(graphic.SceneObject, panel) is false) continue;
                var inside = rect.Intersect(edge);
                var insideArea = inside.Width > 0 && inside.Height > 0 ? inside.Width * inside.Height : 0;
                if (insideArea < rect.Width * rect.Height * (1 - OutsidePart))
                    slips.Add(new LayoutSlip(SlipKind.OutsidePanel, LayoutCheck.PathOf(graphic.SceneObject, view),
                        $"{rect} lies mostly outside the panel {edge}"));
            }
        }
        return slips;
    }

    /// <summary>Where a label's glyphs lie: its lines as the window's fonts arrange them in its box, by its alignment, less the space below the last line.</summary>
    private static RectF? Ink(Label label, RectF shown, ITextMeasurer measurer)
    {
        if (string.IsNullOrWhiteSpace(label.DisplayText)) return null;
        var rect = label.RectTransform;
        var box = rect.ScreenRect;
        var scale = MathF.Min(MathF.Abs(rect.ScreenScale.X), MathF.Abs(rect.ScreenScale.Y));
        if (scale <= 0) return null;
        var (lines, size) = label.Arrange(box.Size, measurer, scale);
        if (lines.Count == 0) return null;
        var width = MathF.Min(lines.Max(line => measurer.MeasureWidth(label.Font, size, line)), box.Width);
        var height = MathF.Min(measurer.LineHeight(label.Font, size) * lines.Count - size * 0.2f, box.Height);
        if (width < 1 || height < 1) return null;
        var ink = LayoutCheck.AlignedInk(label, box, width, height).Intersect(shown);
        return ink is { Width: > 1, Height: > 1 } ? ink : null;
    }

    private static string? Overlap(RectF a, RectF b)
    {
        var both = a.Intersect(b);
        return both.Width > Tolerance && both.Height > Tolerance && a.Overlaps(b) ? $"{both.Width:0} x {both.Height:0} px" : null;
    }

    /// <summary>Whether the two lie under one object that holds nothing else (a badge's disc and its count).</summary>
    private static bool SameOwner(SceneObject text, SceneObject picture) =>
        text.Transform.Parent == picture.Transform || picture.Transform.Parent == text.Transform.Parent && text.Transform.Parent?.Children.Count <= 3;

    private static bool IsIntended(SceneObject obj, SceneObject view)
    {
        for (var t = obj.Transform; t is not null && t != view.Transform.Parent; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<IntendedOverlap>() is not null) return true;
        }
        return false;
    }

    /// <summary>
    /// A popup's panel: its child named "Panel", else none (a popup without one has no edge to keep). Its edge is its
    /// own rectangle, whether it draws itself or leaves that to a face below it.
    /// </summary>
    private static SceneObject? PanelOf(SceneObject view) =>
        view.Transform.Children.Select(c => c.SceneObject).FirstOrDefault(c => c.Name == "Panel" && c.ActiveInHierarchy);

    private static string Short(string text) => text.Length <= 24 ? text.ReplaceLineEndings(" ") : text[..21].ReplaceLineEndings(" ") + "...";
}
