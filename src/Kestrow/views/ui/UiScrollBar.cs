using System.Numerics;
using Kestrow.Views.Themes;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// The thin bar along a vertical list's right edge that tells the list scrolls: a pale track and a thumb as long as
/// the share of the list in view, where that share lies. It shows only while the list is longer than its view.
/// </summary>
public sealed class UiScrollBar : SceneComponent, IFrameUpdatable
{
    /// <summary>Canvas units of the bar's width.</summary>
    public const float Width = 14;

    public ScrollRect? Scroll;
    public RectTransform? Thumb;
    public SceneObject? Track;

    private (float Start, float End, bool Shown) _last = (-1, -1, true);

    /// <summary>The list whose content reaches past its view, and how much of it the view shows (0 to 1) from where (its top at 0).</summary>
    public static (float Start, float End)? ShareInView(ScrollRect scroll)
    {
        if (scroll.Content is not { } content) return null;
        var view = scroll.RectTransform.Rect.Height;
        var length = content.Rect.Height;
        if (length <= view + 1 || length <= 0) return null;
        var share = view / length;
        var start = (1 - scroll.VerticalNormalizedPosition) * (1 - share);
        return (start, start + share);
    }

    /// <summary>A bar along <paramref name="scroll"/>'s right edge, inside its view; returns it.</summary>
    public static UiScrollBar AddTo(ScrollRect scroll, float inset = 6)
    {
        var holder = UiObjects.Create("ScrollBar", scroll.SceneObject.Transform);
        var rect = holder.RectTransform();
        rect.AnchorMin = new Vector2(1, 0);
        rect.AnchorMax = new Vector2(1, 1);
        rect.Pivot = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(Width, -2 * inset);
        rect.AnchoredPosition = new Vector2(-inset, 0);
        holder.OverlapsSiblings("the scroll bar runs along the list's edge, beside its rows");
        var bar = holder.AddComponent<UiScrollBar>();
        bar.Scroll = scroll;
        var track = UiKit.Image(holder.Transform, "Track", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, UiPalette.MutedLight.WithAlpha(0.55f), Width / 2);
        track.SceneObject.RectTransform().Stretch();
        bar.Track = track.SceneObject;
        var thumb = UiKit.Image(track.Transform, "Thumb", new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero, UiPalette.Muted, Width / 2);
        bar.Thumb = thumb.SceneObject.RectTransform();
        bar.Thumb.Stretch();
        return bar;
    }

    public void FrameUpdate(FrameTime time)
    {
        if (Scroll is null || Thumb is null || Track is null) return;
        var share = ShareInView(Scroll);
        var shown = share is not null;
        var (start, end) = share ?? (0, 1);
        if (_last == (start, end, shown)) return;
        _last = (start, end, shown);
        Track.SetActive(shown);
        if (!shown) return;
        // Anchors from the bottom: the list's top is the bar's top.
        Thumb.AnchorMin = new Vector2(0, 1 - end);
        Thumb.AnchorMax = new Vector2(1, 1 - start);
        Thumb.SizeDelta = Vector2.Zero;
        Thumb.AnchoredPosition = Vector2.Zero;
    }
}
