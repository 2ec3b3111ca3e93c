
namespace Platform.UI;

/// <summary>Turns the laid-out canvases of a <see cref="UiModule"/> into primitives, with the backend's font metrics.</summary>
public static class UiRenderer
{
    /// <summary>
    /// Fills <paramref name="list"/> with the world's texts, then the UI of the last layout, bottom canvas first, then
    /// the frame's world debug labels over it.
    /// </summary>
    public static void Collect(UiModule module, ITextMeasurer measurer, float screenHeight, UiDrawList list)
    {
        list.Clear();
        var context = new UiDrawContext(list, measurer, screenHeight);
        // One turning painter per list, reused frame after frame.
        var turning = list.Turning ??= new TurningPainter(list);
        turning.Reset(measurer, screenHeight);
        var turned = new UiDrawContext(turning, measurer, screenHeight);
        World.WorldModule.Existing(module.Host)?.DrawTexts(context);
        foreach (var canvas in module.Canvases)
        {
            if (canvas.IsDestroyed) continue;
            RectF? clip = null;
            foreach (var laidOut in canvas.Graphics)
            {
                var (graphic, alpha, _, graphicClip, rotation) = laidOut;
                if (alpha <= 0 || !graphic.IsActive) continue;
                rotation = UiRotation.Effective(canvas.Rotations, rotation);
                var rectTransform = graphic.RectTransform;
                if (rotation < 0 && !laidOut.IsVisibleInClip(rectTransform.ScreenRect)) continue;
                if (graphicClip != clip)
                {
                    if (clip is not null) list.PopClip();
                    if (graphicClip is { } c) list.PushClip(context.ToTopLeft(c));
                    clip = graphicClip;
                }
                list.Source = graphic;
                var scale = rectTransform.ScreenScale;
                var pixelsPerUnit = MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y));
                if (rotation < 0)
                {
                    graphic.Draw(context, rectTransform.ScreenRect, pixelsPerUnit, alpha);
                    continue;
                }
                turning.Begin(canvas.Rotations, rotation);
                graphic.Draw(turned, rectTransform.ScreenRect, pixelsPerUnit, alpha);
            }
            if (clip is not null) list.PopClip();
        }
        list.Source = null;
        World.WorldModule.Existing(module.Host)?.DebugLines.DrawLabels(context, module.Host.Scenes);
    }
}
