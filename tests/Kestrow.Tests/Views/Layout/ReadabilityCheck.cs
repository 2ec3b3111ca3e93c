using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// Whether what a view shows can be read at the window's size: every text is drawn at least
/// <see cref="MinimumFontPixels"/> tall, and a text that shrinks to fit its box keeps at least
/// <see cref="LeastShrink"/> of its size (a three-digit amount must not turn to specks beside two-digit ones), and
/// every themed button's face stands apart from the panel or card it lies on (a white button on a white popup
/// reads as no button). No text is broken inside a word (a word wider than its line is split letters apart), and
/// none shows a placeholder of the text tables: every text went through the formatter.
/// </summary>
public static class ReadabilityCheck
{
    /// <summary>The smallest font size, in window pixels, a text is drawn at: its capitals then stand about 6 px tall.</summary>
    public const float MinimumFontPixels = 8f;

    /// <summary>The least part of its own size a text that shrinks to fit its box keeps.</summary>
    public const float LeastShrink = 0.5f;

    /// <summary>The least contrast of a button's face against what it lies on: a pale secondary face on white (1.2:1) still shows, white on white (1.0:1) does not.</summary>
    public const float FaceContrast = 1.15f;

    /// <summary>The slips of the graphics of <paramref name="view"/> that are <paramref name="seen"/>, with paths from <paramref name="view"/>.</summary>
    public static IEnumerable<LayoutSlip> Run(SceneObject view, ITextMeasurer measurer, IReadOnlyDictionary<Graphic, LaidOutGraphicView> seen)
    {
        foreach (var (graphic, laidOut) in seen)
        {
            if (graphic is not Label label || string.IsNullOrWhiteSpace(label.DisplayText) || label.Color.A <= 0.01f) continue;
            if (TooSmall(label, measurer) is { } size)
                yield return new LayoutSlip(SlipKind.TextTooSmall, LayoutCheck.PathOf(label.SceneObject, view), $"\"{Short(label.DisplayText)}\" is drawn at {size}");
            if (SplitWord(label, measurer) is { } word)
                yield return new LayoutSlip(SlipKind.WordSplit, LayoutCheck.PathOf(label.SceneObject, view), $"\"{Short(label.DisplayText)}\" breaks inside \"{word}\"");
            if (label.DisplayText.Contains("${", StringComparison.Ordinal) || label.DisplayText.Contains("|#", StringComparison.Ordinal))
                yield return new LayoutSlip(SlipKind.RawPlaceholder, LayoutCheck.PathOf(label.SceneObject, view), $"\"{Short(label.DisplayText)}\" shows a placeholder");
        }
        foreach (var button in view.GetComponentsInChildren<UiButton>())
        {
            if (!button.IsActive || button.Image?.Image is not { } face || !seen.TryGetValue(face, out var shown)) continue;
            if (BlendsIn(face, shown, seen) is { } detail) yield return new LayoutSlip(SlipKind.FaceBlendsIn, LayoutCheck.PathOf(button.SceneObject, view), detail);
        }
    }

    /// <summary>The word of <paramref name="label"/>'s text that is split across two lines as drawn; none when every line ends between words.</summary>
    private static string? SplitWord(Label label, ITextMeasurer measurer)
    {
        if (!label.Wrap) return null;
        var rect = label.RectTransform;
        var scale = MathF.Min(MathF.Abs(rect.ScreenScale.X), MathF.Abs(rect.ScreenScale.Y));
        if (scale <= 0) return null;
        var box = rect.ScreenRect.Size;
        var (_, size) = label.Arrange(box, measurer, scale);
        if (!TextLayout.SplitsAWord(label.DisplayText, label.Font, size, box.X, wrap: true, measurer)) return null;
        return label.DisplayText.Split(' ', '\n').FirstOrDefault(w => w.Length > 1 && measurer.MeasureWidth(label.Font, size, w) > box.X) ?? label.DisplayText;
    }

    /// <summary>What is too small about <paramref name="label"/>'s text as drawn; none when it reads.</summary>
    private static string? TooSmall(Label label, ITextMeasurer measurer)
    {
        if (string.IsNullOrWhiteSpace(label.DisplayText) || label.Color.A <= 0.01f) return null;
        var rect = label.RectTransform;
        var scale = MathF.Min(MathF.Abs(rect.ScreenScale.X), MathF.Abs(rect.ScreenScale.Y));
        if (scale <= 0) return null;
        var (_, size) = label.Arrange(rect.ScreenRect.Size, measurer, scale);
        var own = label.FontSize * scale;
        if (size < MinimumFontPixels - 0.05f) return $"{size:0.#} px, below {MinimumFontPixels:0} px";
        return size < own * LeastShrink - 0.05f ? $"{size:0.#} px, shrunk to fit from {own:0.#} px (below {LeastShrink:P0} of it)" : null;
    }

    /// <summary>Why <paramref name="face"/> blends into what it lies on; none when it stands apart, or lies on nothing solid of its own view (the lot, a picture).</summary>
    private static string? BlendsIn(Image face, LaidOutGraphicView shown, IReadOnlyDictionary<Graphic, LaidOutGraphicView> seen)
    {
        if (face.Color.A * shown.Alpha < 0.5f || Ground(face, seen) is not var (ground, groundColour)) return null;
        var faceColour = ScreenCheck.Over(face.Color.WithAlpha(face.Color.A * shown.Alpha), groundColour);
        var ratio = ScreenCheck.Contrast(faceColour, groundColour);
        return ratio >= FaceContrast ? null
            : $"its face {Hex(faceColour)} on {LayoutCheck.PathOf(ground.SceneObject, null)} {Hex(groundColour)}: {ratio:0.00}:1, below {FaceContrast:0.00}:1";
    }

    /// <summary>
    /// The solid image drawn right under the face's middle: of each ancestor in turn, its own image or one of the
    /// children it draws before the branch holding the face (a row's card), the last drawn first.
    /// </summary>
    private static (Image Ground, Color Colour)? Ground(Image face, IReadOnlyDictionary<Graphic, LaidOutGraphicView> seen)
    {
        var centre = face.RectTransform.ScreenRect.Center;
        var branch = face.SceneObject.Transform;
        // The face's own button object: its shadow lip is part of the button, not what it lies on.
        for (var t = branch.Parent?.Parent; t is not null; branch = branch.Parent!, t = t.Parent)
        {
            var onBranch = branch.Parent!;
            foreach (var sibling in t.Children.TakeWhile(c => c != onBranch).Reverse())
            {
                if (SolidUnder(sibling.SceneObject, centre, seen) is { } under) return under;
            }
            if (OwnSolid(t.SceneObject, centre, seen) is { } own) return own;
        }
        return null;
    }

    private static (Image, Color)? SolidUnder(SceneObject obj, System.Numerics.Vector2 point, IReadOnlyDictionary<Graphic, LaidOutGraphicView> seen)
    {
        if (!obj.ActiveInHierarchy) return null;
        foreach (var child in obj.Transform.Children.Reverse())
        {
            if (SolidUnder(child.SceneObject, point, seen) is { } under) return under;
        }
        return OwnSolid(obj, point, seen);
    }

    private static (Image, Color)? OwnSolid(SceneObject obj, System.Numerics.Vector2 point, IReadOnlyDictionary<Graphic, LaidOutGraphicView> seen)
    {
        if (obj.GetComponent<Image>() is not { Icon: null } image || !seen.TryGetValue(image, out var laidOut)) return null;
        if (image.Color.A * laidOut.Alpha < 0.9f || !image.RectTransform.ScreenRect.Contains(point)) return null;
        return (image, image.Color);
    }

    private static string Hex(Color c)
    {
        var (r, g, b, _) = c.ToBytes();
        return $"#{r:X2}{g:X2}{b:X2}";
    }

    private static string Short(string text) => text.Length <= 30 ? text.ReplaceLineEndings(" ") : text[..27].ReplaceLineEndings(" ") + "...";
}
