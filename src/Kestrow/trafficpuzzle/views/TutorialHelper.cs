using System.Numerics;
using Kestrow;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Timings and placements shared by the tutorial's views.</summary>
public static class TutorialHelper
{
    /// <summary>The units a text under the board keeps above the safe area's bottom, besides half its height.</summary>
    public const float TextBottomMargin = 150;

    /// <summary>The time the board's cars need to appear at level start: a popup waits for it.</summary>
    public static float GetPopupDelay(Contexts contexts)
    {
        var each = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CarInitialAppearDelay : 0f;
        return each * contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count + 0.2f;
    }

    /// <summary>
    /// The screen point in the middle of the width, <paramref name="cellsBelow"/> cells under the board's lowest row,
    /// but never lower than half the text and 150 units (in canvas units) above the safe area's bottom.
    /// </summary>
    public static Vector2 UnderBoard(Contexts contexts, Platform.World.Camera camera, TutorialPopupText text, float canvasScale, float cellsBelow)
    {
        var meta = contexts.trafficPuzzleMeta;
        var bounds = meta.hasTrafficPuzzleLevelBounds ? meta.trafficPuzzleLevelBounds.Value : default;
        var underBoard = camera.WorldToScreenPoint(new Vector3(bounds.x, bounds.y - cellsBelow, 0)).Y;
        var safeBottom = contexts.app.hasSafeArea ? contexts.app.safeArea.Bottom : 0;
        var lowest = (text.Height * 0.5f + TextBottomMargin) * canvasScale + safeBottom;
        return new Vector2(camera.PixelSize.X * 0.5f, Math.Max(underBoard, lowest));
    }

    /// <summary>
    /// A screen point (pixels, origin bottom-left) in the space of <paramref name="container"/>, a rectangle stretched
    /// over its canvas: through its layout once it has one, else through the canvas's last layout (a container made
    /// this frame is not laid out yet).
    /// </summary>
    public static Vector2 ScreenToLocal(RectTransform container, Vector2 screen)
    {
        if (container.ScreenRect.Width > 0) return container.ScreenToLocal(screen);
        if (container.SceneObject.GetComponentInParent<Canvas>() is not { ScaleFactor: > 0 } canvas) return container.ScreenToLocal(screen);
        return (screen - canvas.Size * canvas.ScaleFactor * 0.5f) / canvas.ScaleFactor;
    }

    /// <summary>The scale factor of the canvas above <paramref name="rect"/>; 1 without one.</summary>
    public static float CanvasScale(RectTransform rect) => rect.SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1;
}
