using System.Numerics;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Views.GameUi;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Tests.Views.Layout;

/// <summary>
/// The level's HUD against the lot, as the last layout and the camera left them: every part of the HUD drawn in the
/// lot's band (below the top row, above the bottom buttons) is one the lot's framing knows (it lies under a shown
/// <see cref="HudReach"/>), so no car lies under it; and what is drawn over the lot on purpose (<see cref="OverLot"/>:
/// a car's bubble, a tooltip) lies clear of the HUD's other parts.
/// </summary>
public static class LotFramingCheck
{
    /// <summary>Pixels by which two rectangles may touch before it counts, as in <see cref="LayoutCheck"/>.</summary>
    private const float Tolerance = 2f;

    /// <summary>The slips of the level screen now: a part unknown to the framing, a car under a part, a part over the lot on another part.</summary>
    public static List<string> Run(GameHost host, global::Kestrow.Contexts contexts)
    {
        UiModule.For(host).UpdateLayout();
        var slips = new List<string>();
        var game = contexts.game;
        if (game.gameCanvasEntity is not { hasView: true } entity || entity.view.Value.gameObject is not { IsDestroyed: false } canvas || !game.hasCamera) return ["no game canvas or camera"];
        var camera = game.camera.Value;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        var (top, bottom) = LevelViewBand.Insets(screen, LevelViewBand.ReferenceResolution);
        var parts = Parts(host, canvas);
        var cars = game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox)).GetEntities()
            .Select(car => (car.carId.Value, Outline: OnScreen(camera, car))).ToList();
        if (cars.Count == 0) slips.Add("no car on the lot");
        foreach (var (graphic, rect, path) in parts)
        {
            var overLot = Under<OverLot>(graphic.SceneObject);
            if (!overLot)
            {
                var inBand = rect.Y < screen.Y - top - Tolerance && rect.YMax > bottom + Tolerance;
                if (inBand && !Under<HudReach>(graphic.SceneObject))
                    slips.Add($"{path} at {rect} lies in the lot's band, unknown to its framing (no HudReach over it)");
                var inner = Shrunk(rect);
                foreach (var (id, outline) in cars)
                {
                    if (inner is { } r && ScreenHull.Overlaps(outline, r)) slips.Add($"car {id} lies under {path} at {rect}");
                }
                continue;
            }
            if (Nearest<OverLot>(graphic.SceneObject) is { ClearOfCars: true } && Shrunk(rect) is { } card)
            {
                foreach (var (id, outline) in cars)
                {
                    if (ScreenHull.Overlaps(outline, card)) slips.Add($"{path} at {rect}, a tip beside the cars, lies on car {id}");
                }
            }
            foreach (var (other, otherRect, otherPath) in parts)
            {
                if (Under<OverLot>(other.SceneObject)) continue;
                var both = rect.Intersect(otherRect);
                if (both.Width > Tolerance && both.Height > Tolerance) slips.Add($"{path} at {rect}, drawn over the lot, lies on the HUD's {otherPath}");
            }
        }
        // The HUD's parts stand apart: no shown part on another (a stage dot on the workshop's button), read from
        // what each draws (its texts, icons, pills and badges), so a part moved onto another fails whatever its mark's box.
        var marked = parts.Where(p => !Under<OverLot>(p.Graphic.SceneObject)).Select(p => (Mark: Outermost<HudReach>(p.Graphic.SceneObject), p.Rect, p.Path))
            .Where(p => p.Mark is not null).ToList();
        var seen = new HashSet<(HudReach, HudReach)>();
        for (var i = 0; i < marked.Count; i++)
        {
            for (var j = i + 1; j < marked.Count; j++)
            {
                var (a, b) = (marked[i], marked[j]);
                if (a.Mark == b.Mark || seen.Contains((a.Mark!, b.Mark!))) continue;
                var both = a.Rect.Intersect(b.Rect);
                if (both.Width <= Tolerance || both.Height <= Tolerance) continue;
                seen.Add((a.Mark!, b.Mark!));
                seen.Add((b.Mark!, a.Mark!));
                slips.Add($"the HUD's {a.Path} and {b.Path} overlap by {both.Width:0} x {both.Height:0} px");
            }
        }
        return slips;
    }

    /// <summary>The part a graphic belongs to: the outermost <typeparamref name="T"/> above it (a button's mark, not one inside it).</summary>
    private static T? Outermost<T>(SceneObject obj) where T : SceneComponent
    {
        T? found = null;
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } mark) found = mark;
        return found;
    }

    private static RectF? Shrunk(RectF rect) =>
        rect.Width > 2 * Tolerance && rect.Height > 2 * Tolerance ? new RectF(rect.X + Tolerance, rect.Y + Tolerance, rect.Width - 2 * Tolerance, rect.Height - 2 * Tolerance) : null;

    /// <summary>
    /// What the game canvas shows now that a player reads or presses: texts, icons and solid shapes (a pill, a bar),
    /// each seen (active, not faded out or clipped away) and none filling the window (a dimmer).
    /// </summary>
    private static List<(Graphic Graphic, RectF Rect, string Path)> Parts(GameHost host, SceneObject canvas)
    {
        var parts = new List<(Graphic, RectF, string)>();
        var window = new RectF(0, 0, host.ScreenWidth, host.ScreenHeight);
        foreach (var ui in UiModule.For(host).Canvases)
        {
            foreach (var laidOut in ui.LaidOutGraphics)
            {
                var graphic = laidOut.Graphic;
                if (!LayoutCheck.IsUnder(graphic.SceneObject, canvas) || !graphic.IsActive || laidOut.Turned) continue;
                var rect = graphic.RectTransform.ScreenRect;
                if (laidOut.Clip is { } clip) rect = rect.Intersect(clip);
                if (rect is not { Width: > 1, Height: > 1 } || !rect.Overlaps(window)) continue;
                if (rect.Width >= window.Width - Tolerance && rect.Height >= window.Height - Tolerance) continue;
                var content = graphic switch
                {
                    Label label => !string.IsNullOrWhiteSpace(label.DisplayText) && graphic.Color.A * laidOut.Alpha > 0.3f,
                    Image { Icon: not null } => graphic.Color.A * laidOut.Alpha > 0.3f,
                    _ => graphic.Color.A * laidOut.Alpha >= 0.5f,
                };
                if (!content || FadedOut(graphic.SceneObject)) continue;
                parts.Add((graphic, rect, LayoutCheck.PathOf(graphic.SceneObject, null)));
            }
        }
        return parts;
    }

    /// <summary>Under a canvas group that lets the pointer through, as the framing reads a part that is not shown.</summary>
    private static bool FadedOut(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { } group && (!group.BlocksRaycasts || group.Alpha <= 0.01f)) return true;
        return false;
    }

    private static bool Under<T>(SceneObject obj) where T : SceneComponent => Nearest<T>(obj) is not null;

    private static T? Nearest<T>(SceneObject obj) where T : SceneComponent
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<T>() is { } found) return found;
        return null;
    }

    /// <summary>A car's cells on the ground and at its roof's height as they fall on the screen, as one outline (pixels, origin bottom-left).</summary>
    public static List<Vector2> OnScreen(Camera camera, GameEntity car) =>
        ScreenHull.Of(car.hitBox.Value
            .SelectMany(c => (Vector2[])[new(c.x - 0.5f, c.y - 0.5f), new(c.x + 0.5f, c.y + 0.5f), new(c.x - 0.5f, c.y + 0.5f), new(c.x + 0.5f, c.y - 0.5f)])
            .SelectMany(c => (Vector3[])[new(c, 0), new(c, -LevelViewBand.CarHeight)])
            .Select(p => camera.WorldToScreenPoint(p))
            .Select(p => new Vector2(p.X, p.Y)));
}
