/*
 * Carries the App context's safe-area insets to scene objects. The base class registers a listener
 * on activation and hands over any insets already stored; from then on both adapters do their work
 * in OnAnySafeArea. The canvas adapter takes its resolution and spacer heights from the shared
 * safe-area factor, while the camera adapter works from its own pixel size.
 */
using System.Numerics;
using Kestrow.Views.Listeners;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.SafeArea;

/// <summary>Base of the safe-area adapters: hears <c>SafeArea</c> on an App listener entity of its own, once at start with the current values.</summary>
public abstract class AbstractSafeArea : SceneComponent, IAnySafeAreaListener
{
    protected Contexts? _contexts;
    private AppEntity? _appListener;

    public abstract void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right);

    /// <summary>The screen rectangle inside the insets (pixels, origin bottom-left).</summary>
    public static RectF CalculateSafeAreaRect(int top, int bottom, int left, int right, float screenWidth, float screenHeight) =>
        RectF.FromMinMax(new Vector2(left, bottom), new Vector2(screenWidth - right, screenHeight - top));

    protected override void OnActivated()
    {
        // The listener entity lasts until OnDestroyed, so a repeated activation must not create a
        // second one.
        if (_appListener is not null) return;
        _contexts = Contexts.sharedInstance;
        _appListener = _contexts.app.CreateListenerEntity(this);
        _appListener.AddAnySafeAreaListener(this);
        // Insets stored before this activation are replayed here, as the listener was not yet
        // there to hear them.
        if (_contexts.app.hasSafeArea)
        {
            var area = _contexts.app.safeArea;
            OnAnySafeArea(_contexts.app.safeAreaEntity, area.Top, area.Bottom, area.Left, area.Right);
        }
    }

    protected override void OnDestroyed()
    {
        _appListener?.DestroyListenerEntity(this);
        _appListener = null;
    }
}

/// <summary>Grows the canvas's reference resolution to the required size and sizes the inset spacers.</summary>
public sealed class SafeAreaCanvas : AbstractSafeArea
{
    public RectTransform? Top;
    public RectTransform? Bottom;
    public RectTransform? Left;
    public RectTransform? Right;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        if (_contexts is { } contexts && contexts.app.hasSafeAreaFactor && SceneObject.GetComponent<Canvas>() is { } canvas)
            canvas.ReferenceResolution = contexts.app.safeAreaFactor.RequiredCanvasSize;
        SetHeight(Top, top);
        SetHeight(Bottom, bottom);
        SetHeight(Left, left);
        SetHeight(Right, right);
    }

    private static void SetHeight(RectTransform? spacer, int inset)
    {
        if (spacer is null) return;
        spacer.SizeDelta = spacer.SizeDelta with { Y = SafeAreaUtil.CalculatePhysicalHeight(inset) };
    }
}

/// <summary>Fits an orthographic camera's view to the safe area at its target aspect ratio.</summary>
public sealed class SafeAreaCamera : AbstractSafeArea
{
    public float _targetAspectRatio = 0.5625f;
    private Camera? _camera;
    private float _orthoSize;
    private Vector3 _position;

    public override void OnAnySafeArea(AppEntity entity, int top, int bottom, int left, int right)
    {
        // The starting size and position are captured once; every fit scales from them, so
        // repeated notifications don't compound.
        if (_camera is null)
        {
            _camera = SceneObject.GetComponent<Camera>();
            if (_camera is null) return;
            _orthoSize = _camera.OrthographicSize;
            _position = Transform.Position;
        }
        var screen = _camera.PixelSize;
        var rect = CalculateSafeAreaRect(top, bottom, left, right, screen.X, screen.Y);
        // Picks the height of the target-aspect box enclosing the safe rectangle: 1080 x 1800 has
        // ratio 0.6, above 0.5625, so 1800 is used; a narrower rectangle uses width / ratio.
        var height = _targetAspectRatio < rect.Width / rect.Height ? rect.Height : rect.Width / _targetAspectRatio;
        _camera.OrthographicSize = screen.Y / height * _orthoSize;
        // Shifts the view centre by half the inset difference in world units: with size 6, screen
        // height 1920, top 120 and bottom 0, the camera rises 0.375, lowering the picture on
        // screen.
        Transform.Position = new Vector3(_position.X, _camera.OrthographicSize / screen.Y * (top - bottom) + _position.Y, _position.Z);
    }
}
