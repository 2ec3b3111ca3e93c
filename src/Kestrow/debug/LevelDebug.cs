using System.Globalization;
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Debug;

/// <summary>
/// The level overlay: a box in the screen's corner with the running level's car count and how many of those cars could
/// leave at once, and every leaving car's drive path drawn over the lot (the reversing leg red, the way out green).
/// </summary>
public sealed class LevelDebug : SceneComponent, IFrameUpdatable
{
    public const string CanvasName = "Level overlay";

    private IGroup<GameEntity> _cars = null!;
    private Label _label = null!;
    private int _shownTotal = -1;
    private int _shownFree = -1;

    /// <summary>The drive paths, on the lot under the game's popups; they go with the overlay.</summary>
    public DrivePathGizmos? Paths { get; private set; }

    public int TotalCarCount { get; private set; }

    public int FreeCarCount { get; private set; }

    public static LevelDebug Open(Platform.Scene.Scene scene, Contexts contexts)
    {
        var canvas = DebugUi.Canvas(CanvasName, scene, DebugUi.SortOrder - 1);
        var root = canvas.Transform;
        var paths = DebugUi.OnLot<DrivePathGizmos>("Drive paths", scene);
        paths.Contexts = contexts;
        var box = DebugUi.Panel(root, "Box", new Vector2(0, 0), new Vector2(330, 110), DebugUi.Backdrop, new Vector2(20, 360), 12);
        var overlay = canvas.SceneObject.AddComponent<LevelDebug>();
        overlay.Paths = paths;
        overlay._cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel));
        overlay._label = DebugUi.Text(box.Transform, "Counts", "", new Vector2(0.5f, 0.5f), new Vector2(300, 100), Vector2.Zero, 30, Color.White, HorizontalAlignment.Left);
        overlay.Count();
        return overlay;
    }

    public void FrameUpdate(FrameTime time) => Count();

    protected override void OnDestroyed() => DebugUi.DestroyCanvasOf(Paths);

    /// <summary>Counts the cars; free ones are not leaving or gone and have a clear way out forward or back.</summary>
    public void Count()
    {
        TotalCarCount = _cars.count;
        var free = 0;
        foreach (var car in _cars)
        {
            if (!car.hasDrivePath && !car.isCarComplete && (car.allowedTravel.Forward.IsFree || car.allowedTravel.Back.IsFree)) free++;
        }
        FreeCarCount = free;
        if (TotalCarCount == _shownTotal && FreeCarCount == _shownFree) return;
        _shownTotal = TotalCarCount;
        _shownFree = FreeCarCount;
        _label.Text = string.Format(CultureInfo.InvariantCulture, "Total cars: {0}\nFree cars: {1}", TotalCarCount, FreeCarCount);
    }
}
