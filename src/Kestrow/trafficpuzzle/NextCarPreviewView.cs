using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The next car in 3D, for the interface's slot: a second camera, far from the board, draws only the preview layer
/// into <see cref="RenderTexture"/>, where the offered car hops in when it is offered and drives out when it is
/// placed. The board's camera never draws that layer.
/// </summary>
public sealed class NextCarPreviewView : SceneComponent, ITrafficPuzzleAnyNextCarTypeListener, ITrafficPuzzleAnyNextCarTypeRemovedListener
{
    /// <summary>The renderer layer of the preview car.</summary>
    public const int PreviewLayer = 11;

    public const int TextureSize = 256;

    /// <summary>Where the preview stands, out of the board camera's sight.</summary>
    public static readonly Vector3 Origin = new(0, -200, 0);

    public Camera? Camera;

    private readonly CarVisualPool _pool = new(PreviewLayer);
    private TrafficPuzzleMetaEntity? _listener;
    private CarVisual? _carVisual;
    private Tween? _moveTween;

    /// <summary>The texture the preview camera draws into; the slot's raw image shows it.</summary>
    public RenderTexture RenderTexture { get; } = new("TP-NextCarRenderTexture", TextureSize, TextureSize);

    /// <summary>The car visual shown now (also one that drove out); none before the first offer.</summary>
    public CarVisual? CarVisual => _carVisual;

    public static NextCarPreviewView Create(Scene scene)
    {
        var root = scene.Add(new SceneObject("NextCarPreview"));
        root.Transform.LocalPosition = Origin;
        var cameraObject = new SceneObject("NextCarPreviewCamera");
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        // Looking down at the car from the front-left, as the board's cars are seen, a little closer.
        cameraObject.Transform.LocalPosition = new Vector3(0, -1.75f, -2.0f);
        cameraObject.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 4);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 30;
        camera.NearClip = 0.05f;
        camera.FarClip = 10;
        camera.BackgroundColor = Color.Clear;
        camera.Depth = -5;
        var view = root.AddComponent<NextCarPreviewView>();
        view.Camera = camera;
        camera.CullingMask = 1 << PreviewLayer;
        camera.TargetTexture = view.RenderTexture;
        return view;
    }

    /// <summary>Listens to the offered car; shows the one offered already.</summary>
    public void Link(Contexts contexts)
    {
        Unlink();
        _listener = contexts.trafficPuzzleMeta.CreateEntity();
        _listener.AddTrafficPuzzleAnyNextCarTypeListener(this);
        _listener.AddTrafficPuzzleAnyNextCarTypeRemovedListener(this);
        SetNextCarType(contexts.trafficPuzzleMeta.hasTrafficPuzzleNextCarType ? contexts.trafficPuzzleMeta.trafficPuzzleNextCarType.Value : null);
    }

    public void OnTrafficPuzzleAnyNextCarType(TrafficPuzzleMetaEntity entity, CarType value) => SetNextCarType(value);

    public void OnTrafficPuzzleAnyNextCarTypeRemoved(TrafficPuzzleMetaEntity entity) => DriveOut();

    /// <summary>Puts the previous car back and shows the new one hopping in; none leaves the slot empty.</summary>
    public void SetNextCarType(CarType? type)
    {
        if (_carVisual is not null)
        {
            TweenManager.Current.Kill(this);
            CarVisualPool.Return(_carVisual);
            _carVisual = null;
        }
        if (type is not { } t) return;
        _carVisual = _pool.Take(t, Transform);
        // Turned towards the viewer's right, as a car leaving the slot drives.
        _carVisual.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.35f);
        _carVisual.Spawn();
    }

    /// <summary>The placed car drives out of the slot and disappears.</summary>
    public void DriveOut()
    {
        if (_carVisual is not { } visual) return;
        _moveTween?.Kill();
        visual.StartDriving();
        _moveTween = TweenManager.Current.Sequence().SetTarget(this)
            .Append(visual.Transform.DOLocalMove(visual.Transform.LocalPosition with { X = 2 }, 0.5f, TweenManager.Current).SetEase(Ease.InQuad))
            .AppendCallback(() => visual.SceneObject.SetActive(false));
    }

    private void Unlink()
    {
        if (_listener is null) return;
        if (_listener.isEnabled) _listener.Destroy();
        _listener = null;
    }

    protected override void OnDestroyed()
    {
        TweenManager.Current.Kill(this);
        Unlink();
    }
}
