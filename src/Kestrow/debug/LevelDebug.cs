using System.Globalization;
using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Varnix;

namespace Kestrow.Debug;

/// <summary>
/// The level overlay: a box in the screen's corner with the running level's car count and how many of those cars could
/// leave at once, laid out for a <see cref="_nativeSize"/> screen and stretched to the real one. While it is open the
/// car views draw their drive paths (their gizmos) over the lot.
/// </summary>
public sealed class LevelDebug : EngineView, IFrameUpdatable
{
    public const string CanvasName = "Level overlay";

    /// <summary>The laid-out size of the box, in the pixels of <see cref="_nativeSize"/>.</summary>
    public static readonly Vector2 BoxSize = new(150, 48);

    private const float FontSize = 15;
    private const float Padding = 6;

    private Vector2 _nativeSize = new(480, 640);
    private IGroup<GameEntity>? _cars;
    private int _totalCarCount;
    private int _freeCarCount;
    private Canvas? _canvas;
    private RectTransform? _box;
    private Label? _label;
    private int _shownTotal = -1;
    private int _shownFree = -1;

    public int TotalCarCount => _totalCarCount;

    public int FreeCarCount => _freeCarCount;

    /// <summary>The box, scaled from the laid-out screen to the real one.</summary>
    public RectTransform? Box => _box;

    /// <summary>Builds the overlay on a canvas of its own in <paramref name="scene"/> and links it to an entity of its own.</summary>
    public static LevelDebug Open(Platform.Scene.Scene scene, Contexts contexts)
    {
        var canvas = DebugUi.Canvas(CanvasName, scene, DebugUi.SortOrder - 1);
        var overlay = canvas.SceneObject.AddComponent<LevelDebug>();
        overlay._canvas = canvas;
        overlay._box = DebugUi.Panel(canvas.Transform, "Box", new Vector2(0, 1), BoxSize, DebugUi.Backdrop, Vector2.Zero, 4);
        overlay._label = DebugUi.Text(overlay._box.Transform, "Counts", "", new Vector2(0.5f, 0.5f), BoxSize - new Vector2(2 * Padding, 2 * Padding),
            Vector2.Zero, FontSize, Color.White, HorizontalAlignment.Left);
        overlay.Link(contexts, contexts.game.CreateEntity());
        return overlay;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _cars = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId, GameMatcher.AllowedTravel));
        Count();
        OnGui();
    }

    /// <summary>Closes the overlay with its entity.</summary>
    public void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        else if (!SceneObject.IsDestroyed) SceneObject.Destroy();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_cars is null) return;
        Count();
        OnGui();
        DrawGizmos();
    }

    /// <summary>Counts the cars; free ones are not leaving or gone and have a clear way out forward or back.</summary>
    public void Count()
    {
        if (_cars is null) return;
        _totalCarCount = _cars.count;
        var free = 0;
        foreach (var car in _cars)
        {
            if (!car.hasDrivePath && !car.isCarComplete && (car.allowedTravel.Forward.IsFree || car.allowedTravel.Back.IsFree)) free++;
        }
        _freeCarCount = free;
    }

    /// <summary>
    /// The box in the corner, scaled from the laid-out screen to the real one on each axis; its text says the two
    /// counts.
    /// </summary>
    private void OnGui()
    {
        if (_box is null || _label is null || _canvas is null) return;
        var screen = _canvas.Size * _canvas.ScaleFactor;
        if (_canvas.ScaleFactor > 0 && screen.X > 0 && screen.Y > 0)
        {
            var scale = new Vector2(screen.X / _nativeSize.X, screen.Y / _nativeSize.Y) / _canvas.ScaleFactor;
            // The box hangs from the corner by its own corner, so it grows away from it.
            _box.Transform.LocalScale = new Vector3(scale, 1);
        }
        if (_totalCarCount == _shownTotal && _freeCarCount == _shownFree) return;
        _shownTotal = _totalCarCount;
        _shownFree = _freeCarCount;
        _label.Text = string.Format(CultureInfo.InvariantCulture, "Total cars: {0}", _totalCarCount) + "\n"
            + string.Format(CultureInfo.InvariantCulture, "Free cars: {0}", _freeCarCount);
    }

    /// <summary>What the engine's editor does for the scene's gizmos: each car view draws its own.</summary>
    private void DrawGizmos()
    {
        foreach (var car in _cars!)
        {
            if (car.hasView && car.view.Value is CarView view) view.OnDrawGizmos();
        }
    }
}
