using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.UI;
using Varnix;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Ostrane.TrafficPuzzle.Ui;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Timings, placements and the step link shared by the tutorial's views.</summary>
public static class TutorialHelper
{
    /// <summary>
    /// The transform the step views stand under: the view of the Game entity the game interface system made. None
    /// while the interface is not up (its template is missing): the views are then made without a parent, unseen, and
    /// still complete their steps.
    /// </summary>
    public static Transform? GameUiRoot(Contexts contexts) =>
        contexts.game.GetEntitiesWithTrafficPuzzleUi(typeof(GameUiSystem)).FirstOrDefault(e => e.hasView) is { view.Value: SceneComponent view } && !view.IsDestroyed
            ? view.SceneObject.Transform
            : null;

    /// <summary>
    /// The step entity <paramref name="view"/> shows while it is linked to it; none once it was unlinked (its entity
    /// may already serve another step, so nothing of the old step is to be touched through it).
    /// </summary>
    public static TrafficPuzzleMetaEntity? LinkedStep(TrafficPuzzleMetaEntityView view) =>
        !view.IsDestroyed && view.LinkedEntity is { } step && view.SceneObject.GetEntityLink()?.entity == step ? step : null;

    /// <summary>Marks the step the view shows complete, while the view is linked to it and it is still a step.</summary>
    public static void CompleteStep(TrafficPuzzleMetaEntityView view)
    {
        if (LinkedStep(view) is { isEnabled: true, hasTrafficPuzzleTutorialStep: true } step) step.isTrafficPuzzleTutorialStepComplete = true;
    }

    /// <summary>While <paramref name="key"/> shows, cars do not match and the goal pieces wait with their highlight.</summary>
    public static void AddMatchAndGoalHighlightBlockers(TrafficPuzzleMetaContext meta, object key)
    {
        if (meta.hasTrafficPuzzleGoalHighlightBlockers) meta.AddGoalHighlightBlocker(key);
        if (meta.hasTrafficPuzzleMatchBlockers) meta.AddMatchBlocker(key);
    }

    public static void RemoveMatchAndGoalHighlightBlockers(TrafficPuzzleMetaContext meta, object key)
    {
        if (meta.hasTrafficPuzzleGoalHighlightBlockers) meta.RemoveGoalHighlightBlocker(key);
        if (meta.hasTrafficPuzzleMatchBlockers) meta.RemoveMatchBlocker(key);
    }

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
