using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Hit test of the UI: the canvases from the top-most down, each from its last-drawn graphic back, and the
/// first graphic that takes the pointer (raycast target, not under a group that lets the pointer through,
/// still active) and whose rectangle holds the point.
/// </summary>
internal sealed class UiRaycaster : IPointerRaycaster
{
    private readonly UiModule _module;

    public UiRaycaster(UiModule module)
    {
        _module = module;
    }

    public PointerHit? Raycast(Vector2 screenPoint)
    {
        var canvases = _module.Canvases;
        for (var c = canvases.Count - 1; c >= 0; c--)
        {
            var graphics = canvases[c].Graphics;
            for (var i = graphics.Count - 1; i >= 0; i--)
            {
                var (graphic, _, blocks, clip, _) = graphics[i];
                if (!blocks || !graphic.RaycastTarget || !graphic.IsActive) continue;
                if (clip is { } area && !area.Contains(screenPoint)) continue;
                if (graphic.RectTransform.ContainsScreenPoint(screenPoint)) return new PointerHit(graphic.SceneObject);
            }
        }
        return null;
    }
}
