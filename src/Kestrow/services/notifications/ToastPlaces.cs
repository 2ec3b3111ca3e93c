using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Cameras.Systems;
using Kestrow.Views.GameUi;
using Kestrow.Views.Menus;
using Platform.Core;
using Platform.UI;

namespace Kestrow.Services.Notifications;

/// <summary>
/// Where a toast shows: at the top of the screen, except over a level in play, whose HUD holds the top rows. There it
/// takes the highest spot below the HUD's top row and above the menu bar that lies clear, by the HUD's own gap, of
/// every shown HUD part, tip over the lot and button and of the parked cars' area; where no such spot is (a tall window whose lot fills
/// the room the HUD leaves), it waits until the level is left or a spot is free.
/// </summary>
public static class ToastPlaces
{
    public static ToastPlace For(Contexts contexts, Platform.Scene.SceneObject? toast, Vector2 size)
    {
        var game = contexts.game;
        if (GameHost.Current is not { } host || toast is null || !game.hasCurrentLevel || !game.hasCamera || game.camera.Value is not { } camera
            || game.gameCanvasEntity is not { hasView: true } canvas || canvas.view.Value.gameObject is not { IsDestroyed: false, ActiveInHierarchy: true }
            || MainMenuViewNew.FindOpen(contexts) is not null)
            return ToastPlace.Top;
        var screen = new Vector2(host.ScreenWidth, host.ScreenHeight);
        var scale = Canvas.ComputeExpandScaleFactor(screen, LevelViewBand.ReferenceResolution);
        var gap = LevelViewBand.GapUnits * scale;
        var bottom = LevelFlowTemplates.BottomButtonsY * scale;
        var window = new RectF(0, bottom, screen.X, screen.Y - LevelViewBand.TopUnits * scale - bottom);

        var obstacles = new List<RectF>();
        ClearSpot.AddHudParts(game, obstacles);
        ClearSpot.AddTips(game, obstacles);
        ClearSpot.AddButtons(host, toast, obstacles);
        var cars = new List<RectF>();
        ClearSpot.AddCars(game, camera, cars);
        // The parked cars as one area: a toast in the middle of the lot would stand where the player drags.
        if (cars.Count > 0) obstacles.Add(cars.Aggregate((a, b) => a.Union(b)));
        for (var i = 0; i < obstacles.Count; i++) obstacles[i] = new RectF(obstacles[i].X - gap, obstacles[i].Y - gap, obstacles[i].Width + 2 * gap, obstacles[i].Height + 2 * gap);

        // From the top of the free band down, centred first, then at each side.
        var step = MathF.Max(4, 16 * scale);
        Span<float> across = [(screen.X - size.X) / 2, gap, screen.X - size.X - gap];
        for (var y = window.YMax - size.Y; y >= window.Y; y -= step)
        {
            foreach (var x in across)
            {
                var spot = new RectF(x, y, size.X, size.Y);
                if (spot.X >= 0 && spot.XMax <= screen.X && !obstacles.Exists(o => o.Overlaps(spot))) return ToastPlace.Spot(spot.Min);
            }
        }
        return ToastPlace.None;
    }
}
