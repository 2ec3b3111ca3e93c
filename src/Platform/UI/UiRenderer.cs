namespace Platform.UI;

/// <summary>Turns the laid-out canvases of a <see cref="UiModule"/> into primitives, with the backend's font metrics.</summary>
public static class UiRenderer
{
    /// <summary>Fills <paramref name="list"/> with the UI of the last layout, bottom canvas first.</summary>
    public static void Collect(UiModule module, ITextMeasurer measurer, float screenHeight, UiDrawList list)
    {
        list.Clear();
        var context = new UiDrawContext(list, measurer, screenHeight);
        foreach (var canvas in module.Canvases)
        {
            if (canvas.IsDestroyed) continue;
            RectF? clip = null;
            foreach (var laidOut in canvas.Graphics)
            {
                var (graphic, alpha, _, graphicClip) = laidOut;
                if (alpha <= 0 || !graphic.IsActive) continue;
                var rectTransform = graphic.RectTransform;
                if (!laidOut.IsVisibleInClip(rectTransform.ScreenRect)) continue;
                if (graphicClip != clip)
                {
                    if (clip is not null) list.PopClip();
                    if (graphicClip is { } c) list.PushClip(context.ToTopLeft(c));
                    clip = graphicClip;
                }
                var scale = rectTransform.ScreenScale;
                graphic.Draw(context, rectTransform.ScreenRect, MathF.Min(MathF.Abs(scale.X), MathF.Abs(scale.Y)), alpha);
            }
            if (clip is not null) list.PopClip();
        }
    }
}
