using System.Numerics;
using Kestrow;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using PanBox = Platform.Mathematics.Bounds;
using Damping = Platform.Mathematics.Damping;
using ScavengerHunt.Views;

namespace ScavengerHunt.Model;

/// <summary>
/// Pans the hunt camera with a drag and zooms it with the wheel. The camera is orthographic and looks down on the
/// square at <see cref="Elevation"/> degrees; its position here is the ground point it looks at, in the hunt's ground
/// units, and its zoom is the orthographic size. The view may be pushed a little past <see cref="PanBounds"/> with
/// growing resistance and springs back inside the safe bounds when let go; a flick glides on and dies away. The
/// drag and wheel reach it as pointer events of the objects under the pointer (the square and its objects), so a
/// press on the hunt's screen never pans.
/// </summary>
public sealed class CameraController : SceneComponent, IFrameUpdatable, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    public const float Elevation = 58f;
    public const float Distance = 60f;
    public const float TutorialZoom = 10f;
    public const float DefaultZoom = 12f;

    public Camera? Camera;
    public PanBox PanBounds;
    public float PanBoundsSafeOffset;
    public float PanRubberSmoothTime;
    public float ZoomMin;
    public float ZoomSafeOffset;
    public float ZoomRubberSmoothTime;

    private Vector2 _position;
    private Vector2 _panVelocity;
    private Vector2? _previousMousePosition;
    private Vector3 _panRubberSpeed;
    private float _zoomRubberSpeed;
    private bool _isDragging;
    private bool _isZooming;
    private bool _isTutorialComplete;
    private Tween? _zoomTween;

    /// <summary>Updates stop while a camera move of the <see cref="CameraView"/> runs.</summary>
    public bool Enabled { get; set; } = true;

    public Vector2 Position => _position;

    public float Zoom
    {
        get => Camera?.OrthographicSize ?? DefaultZoom;
        set
        {
            if (Camera is not null) Camera.OrthographicSize = value;
            Apply();
        }
    }

    public bool IsTutorialComplete => _isTutorialComplete;

    public PanBox PanSafeBounds => new(PanBounds.Center, PanBounds.Size - new Vector3(PanBoundsSafeOffset, PanBoundsSafeOffset, 0));

    /// <summary>The ground the camera shows: its footprint is taller than the view by 1 / sin(elevation).</summary>
    public PanBox CameraBounds
    {
        get
        {
            var size = Zoom;
            var aspect = Camera?.Aspect ?? 0.5625f;
            return new PanBox(new Vector3(_position, 0), new Vector3(aspect * 2 * size, 2 * size / MathF.Sin(Elevation * MathF.PI / 180), 0));
        }
    }

    public float ZoomMax => Math.Min(Math.Min(PanSafeBounds.Size.X, PanSafeBounds.Size.Y) * 0.5f, FitZoom);

    /// <summary>
    /// The widest zoom whose view lies inside <see cref="PanBounds"/> for the camera's aspect: a landscape window
    /// sees more across, so it is held nearer, and the square fills the window at every aspect.
    /// </summary>
    public float FitZoom
    {
        get
        {
            var aspect = Camera is { Aspect: > 0 } camera ? camera.Aspect : 0.5625f;
            return MathF.Min(PanBounds.Size.X / (2 * aspect), PanBounds.Size.Y * MathF.Sin(Elevation * MathF.PI / 180) / 2);
        }
    }

    /// <summary>Brings the zoom within <see cref="FitZoom"/> (a window made wider) and the view inside the bounds.</summary>
    private void Fit()
    {
        if (Camera is null || Camera.OrthographicSize <= FitZoom) return;
        Camera.OrthographicSize = FitZoom;
        SetPositionClamped(_position);
    }

    protected override void OnAdded()
    {
        var contexts = Contexts.sharedInstance;
        var config = contexts.config.hasScavengerHuntConfig ? contexts.config.scavengerHunt : null;
        _isTutorialComplete = contexts.game.isScavengerHuntTutorialComplete || config is not { Tutorial: true };
        if (Camera is not null) Camera.OrthographicSize = config is { Tutorial: true } && !contexts.game.isScavengerHuntTutorialComplete ? TutorialZoom : DefaultZoom;
        Apply();
        Fit();
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _zoomTween);

    /// <summary>The ground point under a screen point: the camera ray meets the ground.</summary>
    public Vector2 ScreenToWorldPoint(Vector2 screen) => ScreenToPointAt(screen, 0);

    /// <summary>Where the camera ray through a screen point meets the level <paramref name="height"/> above the ground, as the ground point beneath.</summary>
    public Vector2 ScreenToPointAt(Vector2 screen, float height)
    {
        if (Camera is null) return _position;
        var ray = Camera.ScreenPointToRay(screen);
        var origin = HuntFrame.ToGround(ray.Origin);
        var direction = HuntFrame.ToGround(HuntFrame.Origin + ray.Direction);
        if (MathF.Abs(direction.Z) < 1e-6f) return new Vector2(origin.X, origin.Y);
        // Up is −z in the ground's frame.
        var t = (-height - origin.Z) / direction.Z;
        return new Vector2(origin.X + direction.X * t, origin.Y + direction.Y * t);
    }

    /// <summary>The screen point of a ground point.</summary>
    public Vector2 WorldToScreenPoint(Vector3 ground)
    {
        if (Camera is null) return Vector2.Zero;
        var p = Camera.WorldToScreenPoint(HuntFrame.ToWorld(ground));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The viewport point (fractions of the view, lower left (0, 0)) of a ground point.</summary>
    public Vector2 WorldToViewportPoint(Vector3 ground)
    {
        if (Camera is null) return new Vector2(0.5f, 0.5f);
        var p = Camera.WorldToViewportPoint(HuntFrame.ToWorld(ground));
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Positive when zoomed in past the safe zone, negative when out past it, else 0.</summary>
    public float ZoomOffset(float zoom)
    {
        var a = ZoomMin + ZoomSafeOffset;
        var b = ZoomMax - ZoomSafeOffset;
        if (zoom < a) return a - zoom;
        if (zoom > b) return b - zoom;
        return 0;
    }

    /// <summary>How far the view sticks out of the safe bounds on each axis: negative on the low side, positive on the high.</summary>
    public Vector2 BoundsOffset()
    {
        var s = PanSafeBounds;
        var c = CameraBounds;
        static float Axis(float sMin, float sMax, float cMin, float cMax) =>
            sMin > cMin ? cMin - sMin : sMax < cMax ? cMax - sMax : 0;
        return new Vector2(Axis(s.Min.X, s.Max.X, c.Min.X, c.Max.X), Axis(s.Min.Y, s.Max.Y, c.Min.Y, c.Max.Y));
    }

    /// <summary>Moves the view by the ground distance between two screen points, resisting more the further it sticks out.</summary>
    public void Translate(Vector2 from, Vector2 to)
    {
        var d = ScreenToWorldPoint(from) - ScreenToWorldPoint(to);
        var o = BoundsOffset();
        d = new Vector2(Resist(o.X, d.X), Resist(o.Y, d.Y));
        SetPositionClamped(_position + d);
    }

    private float Resist(float o, float d)
    {
        float h;
        if (o < 0 && d < 0) h = -0.5f * PanBoundsSafeOffset;
        else if (o > 0 && d > 0) h = 0.5f * PanBoundsSafeOffset;
        else return d;
        var k = h == 0 ? 0 : Math.Clamp((o - h) / (0 - h), 0, 1);
        return d * k;
    }

    /// <summary>Puts the view at a ground point, kept so that it never shows past <see cref="PanBounds"/>.</summary>
    public void SetPositionClamped(Vector2 position)
    {
        var e = CameraBounds.Extents;
        var min = PanBounds.Min;
        var max = PanBounds.Max;
        _position = new Vector2(ClampAxis(position.X, min.X + e.X, max.X - e.X), ClampAxis(position.Y, min.Y + e.Y, max.Y - e.Y));
        Apply();
    }

    // A view wider than the bounds stays on their centre.
    private static float ClampAxis(float value, float low, float high) => low > high ? (low + high) / 2 : Math.Clamp(value, low, high);

    /// <summary>The tutorial ended: input goes on and the view zooms out to its usual size.</summary>
    public void TutorialComplete()
    {
        var contexts = Contexts.sharedInstance;
        _isTutorialComplete = contexts.game.isScavengerHuntTutorialComplete;
        UiTweens.KillAndClear(ref _zoomTween);
        _zoomTween = UiTweens.Manager.To(() => Zoom, v => Zoom = v, MathF.Min(DefaultZoom, FitZoom), 0.25f).SetUpdate(true);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!_isTutorialComplete || !Enabled) return;
        _isDragging = true;
        _panVelocity = Vector2.Zero;
        _previousMousePosition = eventData.Position - eventData.Delta;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_isDragging) return;
        var m = eventData.Position;
        var from = _previousMousePosition ?? m;
        Translate(from, m);
        _previousMousePosition = m;
        _panVelocity = m - from;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _isDragging = false;
        _previousMousePosition = null;
    }

    public void OnScroll(PointerEventData eventData) => Wheel(eventData.ScrollDelta);

    /// <summary>
    /// Wheel notches (positive away from the player, which zooms out: the view grows by a unit a notch): one unit of
    /// zoom each, less as the zoom nears a limit in either direction.
    /// </summary>
    public void Wheel(float notches)
    {
        if (!_isTutorialComplete || !Enabled || notches == 0) return;
        var z = Zoom;
        var r = ZoomSafeOffset == 0 ? 0 : Math.Clamp(MathF.Abs(ZoomOffset(z)) / ZoomSafeOffset, 0, 1);
        Zoom = Math.Clamp(z + notches * (1 - r), ZoomMin, ZoomMax);
        _position -= BoundsOffset();
        _isZooming = true;
        Apply();
    }

    public void FrameUpdate(FrameTime time)
    {
        Fit();
        if (!_isTutorialComplete || !Enabled) return;
        if (!_isDragging && _panVelocity.LengthSquared() >= 1e-10f)
        {
            Translate(Vector2.Zero, _panVelocity);
            var o = BoundsOffset();
            _panVelocity *= o.X == 0 ? 0.85f : 1 - MathF.Min(1, MathF.Abs(o.X));
            _panVelocity *= o.Y == 0 ? 0.85f : 1 - MathF.Min(1, MathF.Abs(o.Y));
        }
        LateStep(time.DeltaTime > 0 ? time.DeltaTime : time.UnscaledDeltaTime);
        _isZooming = false;
    }

    /// <summary>The spring back: the view inside the safe bounds and the zoom inside its safe zone.</summary>
    private void LateStep(float dt)
    {
        if (!_isDragging)
        {
            var o = BoundsOffset();
            if (o.LengthSquared() >= 1e-10f)
            {
                var target = _position - o;
                var smooth = _isZooming ? 0.0001f : Math.Max(0.0001f, PanRubberSmoothTime);
                var next = Damping.SmoothDamp(new Vector3(_position, 0), new Vector3(target, 0), ref _panRubberSpeed, smooth, dt);
                _position = new Vector2(next.X, next.Y);
                Apply();
            }
        }
        if (_isZooming) return;
        var f = ZoomOffset(Zoom);
        if (f != 0) Zoom = Damping.SmoothDamp(Zoom, Zoom + f, ref _zoomRubberSpeed, Math.Max(0.0001f, ZoomRubberSmoothTime), dt);
    }

    /// <summary>Puts the camera over its ground point at its elevation.</summary>
    private void Apply()
    {
        if (Camera is null) return;
        var e = Elevation * MathF.PI / 180;
        var focus = HuntFrame.ToLocal(new Vector3(_position, 0));
        var back = new Vector3(0, MathF.Sin(e), -MathF.Cos(e)) * Distance;
        Camera.Transform.LocalPosition = focus + back;
        Camera.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(-back), Vector3.UnitY);
    }
}
