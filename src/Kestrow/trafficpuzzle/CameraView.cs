using System.Numerics;
using Kestrow;
using Platform.Mathematics;
using Platform.Scene;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The mode's camera: whenever the level's bounds change it fits the board into the part of the screen that the
/// safe area, the configured margins and the banner leave free. A window resized refits the last bounds, since a
/// desktop window can change size while the level stays.
/// </summary>
public sealed class CameraView : TrafficPuzzleMetaEntityView, ITrafficPuzzleAnyLevelBoundsListener
{
    /// <summary>The camera the view drives; a child of the view's transform.</summary>
    public Camera? Camera;

    private RectInt? _bounds;
    private Camera? _watched;

    /// <summary>The camera view's template: an orthographic camera that draws only the board's layer.</summary>
    public static readonly Views.UiViewTemplate Template = new("TP-CameraView", Build);

    protected override void OnLink()
    {
        LinkedEntity!.AddTrafficPuzzleAnyLevelBoundsListener(this);
        _watched = Camera;
        if (_watched is not null) _watched.PixelSizeChanged += Refit;
    }

    protected override void OnUnlink()
    {
        LinkedEntity!.RemoveTrafficPuzzleAnyLevelBoundsListener(this, removeComponentWhenEmpty: true);
        StopWatching();
    }

    public override void CleanUp()
    {
        StopWatching();
        _bounds = null;
    }

    public void OnTrafficPuzzleAnyLevelBounds(TrafficPuzzleMetaEntity entity, RectInt bounds)
    {
        _bounds = bounds;
        Fit(bounds);
    }

    private void StopWatching()
    {
        if (_watched is not null) _watched.PixelSizeChanged -= Refit;
        _watched = null;
    }

    private void Refit()
    {
        if (_bounds is { } bounds && !IsDestroyed) Fit(bounds);
    }

    /// <summary>Places the camera so the board's cells fill the free part of the screen.</summary>
    public void Fit(RectInt bounds)
    {
        if (Camera is null || Camera.IsDestroyed) return;
        var contexts = _contexts ?? Contexts.sharedInstance;
        var config = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle : null;
        var reference = contexts.config.hasAppConfig ? contexts.config.app.ReferenceResolution : new Vector2(1080, 1920);
        var app = contexts.app;
        var safe = app.hasSafeArea ? (app.safeArea.Top, app.safeArea.Bottom, app.safeArea.Left, app.safeArea.Right) : (0, 0, 0, 0);
        var screen = Camera.PixelSize;
        if (screen.X <= 0 || screen.Y <= 0) return;
        var margins = CameraFit.Margins(screen, reference, config?.CameraOffset ?? new CameraOffset(420, 420, 40, 40), safe, app.areAdsDisabled);
        if (Camera.IsOrthographic)
        {
            Transform.LocalPosition = Vector3.Zero;
            var (size, position) = CameraFit.Orthographic(bounds, screen, margins);
            Camera.Transform.LocalPosition = position;
            Camera.OrthographicSize = size;
            return;
        }
        var (view, local) = CameraFit.Perspective(bounds, screen, margins, Camera.FieldOfView, Camera.Aspect, Camera.Transform.Rotation,
            config?.CameraPerspectiveZoomMultiplier ?? 1f);
        Transform.Position = view;
        Camera.Transform.LocalPosition = local;
    }

    private static CameraView Build()
    {
        var obj = new SceneObject("CameraView");
        var cameraObject = new SceneObject("TrafficPuzzleCamera");
        cameraObject.Transform.SetParent(obj.Transform, worldPositionStays: false);
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -12);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.OrthographicSize = 6;
        camera.NearClip = 0.1f;
        camera.FarClip = 60;
        camera.BackgroundColor = BoardModels.Background;
        camera.CullingMask = 1 << LevelElementView.Layer;
        camera.Depth = 10;
        var view = obj.AddComponent<CameraView>();
        view.Camera = camera;
        return view;
    }
}
