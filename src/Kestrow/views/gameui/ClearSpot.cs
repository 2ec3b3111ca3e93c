using System.Numerics;
using Kestrow.Puzzle.Cameras.Model;
using Kestrow.Puzzle.Cameras.Systems;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.GameUi;

/// <summary>
/// Where a tip drawn over the lot (a tooltip at a car, a hint beside the HUD) may stand: the screen boxes of the
/// cars and of the HUD's shown parts it keeps off, and the first of its candidate places that lies clear of them all
/// (else the one that covers least). Rectangles are in screen pixels, origin bottom-left.
/// </summary>
public static class ClearSpot
{
    private static readonly Varnix.IMatcher<GameEntity> Cars = GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.HitBox).NoneOf(GameMatcher.Destroyed);

    /// <summary>Adds the screen box of every car on the lot (its cells at the ground and at its roof) to <paramref name="into"/>.</summary>
    public static void AddCars(GameContext game, Camera camera, List<RectF> into)
    {
        foreach (var car in game.GetGroup(Cars).GetEntities())
        {
            if (CarBox(car, camera) is { } box) into.Add(box);
        }
    }

    /// <summary>The screen box of one car (its cells at the ground and at its roof); none while it is off the camera or has no cells (or no hit box at all).</summary>
    public static RectF? CarBox(GameEntity car, Camera camera)
    {
        if (!car.hasHitBox) return null;
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var cell in car.hitBox.Value)
        {
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(cell.x + ((corner & 1) == 0 ? -0.5f : 0.5f), cell.y + ((corner & 2) == 0 ? -0.5f : 0.5f), (corner & 4) == 0 ? 0 : -LevelViewBand.CarHeight);
                var onScreen = camera.WorldToScreenPoint(point);
                if (onScreen.Z <= 0) continue;
                min = Vector2.Min(min, new Vector2(onScreen.X, onScreen.Y));
                max = Vector2.Max(max, new Vector2(onScreen.X, onScreen.Y));
            }
        }
        return max.X > min.X && max.Y > min.Y ? new RectF(min.X, min.Y, max.X - min.X, max.Y - min.Y) : null;
    }

    /// <summary>Adds the screen rectangle of every shown HUD part on the game canvas (<see cref="HudReach"/>) to <paramref name="into"/>.</summary>
    public static void AddHudParts(GameContext game, List<RectF> into)
    {
        if (game.gameCanvasEntity is not { hasView: true } canvas || canvas.view.Value.gameObject is not { IsDestroyed: false } root) return;
        var parts = new List<HudReach>();
        root.GetMarkersInChildren(parts);
        foreach (var part in parts)
        {
            if (!LevelHudReach.Shows(part.SceneObject) || part.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            into.Add(rect.ScreenRect);
        }
    }

    /// <summary>Adds the screen rectangle of every shown tip drawn over the lot on the game canvas (<see cref="OverLot"/>: the damage tooltip) to <paramref name="into"/>.</summary>
    public static void AddTips(GameContext game, List<RectF> into)
    {
        if (game.gameCanvasEntity is not { hasView: true } canvas || canvas.view.Value.gameObject is not { IsDestroyed: false } root) return;
        var tips = new List<OverLot>();
        root.GetMarkersInChildren(tips);
        foreach (var tip in tips)
        {
            if (!tip.SceneObject.ActiveInHierarchy || tip.SceneObject.GetComponent<RectTransform>() is not { } rect) continue;
            into.Add(rect.ScreenRect);
        }
    }

    /// <summary>
    /// Adds the screen rectangle of every button shown on any canvas (the menu bar's tabs, the bottom buttons, the
    /// banner ad's), and of the menu bar itself, which is more than its tabs, outside <paramref name="except"/> to
    /// <paramref name="into"/>.
    /// </summary>
    public static void AddButtons(GameHost host, SceneObject except, List<RectF> into)
    {
        foreach (var canvas in UiModule.For(host).Canvases)
        {
            if (canvas.IsDestroyed || !canvas.SceneObject.ActiveInHierarchy) continue;
            foreach (var button in canvas.SceneObject.GetComponentsInChildren<Ui.UiButtonBase>(includeInactive: false)) Add(button.SceneObject);
            foreach (var button in canvas.SceneObject.GetComponentsInChildren<Button>(includeInactive: false)) Add(button.SceneObject);
            foreach (var menu in canvas.SceneObject.GetComponentsInChildren<Menus.MenuBarView>(includeInactive: false))
                if (menu.Bar is { ActiveInHierarchy: true } bar) Add(bar);
        }

        void Add(SceneObject button)
        {
            if (button.Transform.IsChildOf(except.Transform) || !LevelHudReach.Shows(button)) return;
            if (button.RectTransform().ScreenRect is { Width: > 0, Height: > 0 } rect) into.Add(rect);
        }
    }

    /// <summary>The index of the first of <paramref name="candidates"/> inside <paramref name="window"/> that meets none of <paramref name="obstacles"/>; else of the one that covers least of them.</summary>
    public static int Pick(ReadOnlySpan<RectF> candidates, List<RectF> obstacles, RectF window)
    {
        var best = 0;
        var least = float.MaxValue;
        for (var i = 0; i < candidates.Length; i++)
        {
            var candidate = candidates[i];
            var inside = candidate.Intersect(window);
            // What lies off the window counts as covered: a tip must be read whole.
            var covered = candidate.Width * candidate.Height - Area(inside);
            foreach (var obstacle in obstacles) covered += Area(candidate.Intersect(obstacle));
            if (covered <= 0.5f) return i;
            if (covered < least) (best, least) = (i, covered);
        }
        return best;
    }

    /// <summary>
    /// Which of <paramref name="offsets"/> (canvas units up, <paramref name="unit"/> screen pixels each) to move
    /// <paramref name="home"/> by so that it stands clear, as <see cref="Pick"/> chooses among the moved boxes.
    /// </summary>
    public static float PickOffset(RectF home, ReadOnlySpan<float> offsets, float unit, List<RectF> obstacles, RectF window)
    {
        Span<RectF> candidates = stackalloc RectF[offsets.Length];
        for (var i = 0; i < offsets.Length; i++) candidates[i] = home with { Y = home.Y + offsets[i] * unit };
        return offsets[Pick(candidates, obstacles, window)];
    }

    private static float Area(RectF rect) => rect is { Width: > 0, Height: > 0 } ? rect.Width * rect.Height : 0;
}
