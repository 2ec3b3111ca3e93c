using System.Numerics;
using Kestrow;
using Kestrow.TrafficPuzzle;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The next car in 3D, for the interface's slot: a camera of its own, far from the board, draws only the preview
/// layer into the configuration's next-car texture, where the offered car hops in when it is offered and drives out
/// when it is placed. Linked to an entity of its own for the visit.
/// </summary>
public sealed class NextCarPreviewView : TrafficPuzzleMetaEntityView, ITrafficPuzzleAnyNextCarTypeListener, ITrafficPuzzleAnyNextCarTypeRemovedListener
{
    /// <summary>The shipped preview layer, which no other camera of the mode draws.</summary>
    public const int DefaultLayer = 11;

    public const int TextureSize = 256;

    /// <summary>Where the preview stands, out of the board camera's sight.</summary>
    public static readonly Vector3 Origin = new(0, -200, 0);

    /// <summary>The preview's template: the stage with its camera, which draws into the configuration's texture once linked.</summary>
    public static readonly Views.UiViewTemplate Template = new("TP-NextCarPreview", Build);

    /// <summary>A texture of the shipped size for the preview's camera to draw into and the slot to show.</summary>
    public static RenderTexture CreateRenderTexture() => new("TP-NextCarRenderTexture", TextureSize, TextureSize);

    public Camera? Camera;

    private CarVisual? _carVisual;
    private Tween? _moveTween;

    /// <summary>The car visual shown now (also one that drove out); none before the first offer.</summary>
    public CarVisual? CarVisual => _carVisual;

    private ITrafficPuzzleConfig? Config => _contexts is { config.hasTrafficPuzzleConfig: true } c ? c.config.trafficPuzzle : null;

    private RenderLayer Layer => Config?.NextCarPreviewLayer ?? new RenderLayer(DefaultLayer);

    private static NextCarPreviewView Build()
    {
        var root = new SceneObject("NextCarPreview");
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
        camera.CullingMask = new RenderLayer(DefaultLayer).Mask;
        var view = root.AddComponent<NextCarPreviewView>();
        view.Camera = camera;
        return view;
    }

    protected override void OnLink()
    {
        LinkedEntity!.AddTrafficPuzzleAnyNextCarTypeListener(this);
        LinkedEntity.AddTrafficPuzzleAnyNextCarTypeRemovedListener(this);
        if (Camera is not null)
        {
            Camera.CullingMask = Layer.Mask;
            if (Config?.NextCarRenderTexture is { } texture) Camera.TargetTexture = texture;
        }
        var meta = _contexts!.trafficPuzzleMeta;
        SetNextCarType(meta.hasTrafficPuzzleNextCarType ? meta.trafficPuzzleNextCarType.Value : null);
    }

    protected override void OnUnlink()
    {
        LinkedEntity!.RemoveTrafficPuzzleAnyNextCarTypeListener(this, removeComponentWhenEmpty: true);
        LinkedEntity.RemoveTrafficPuzzleAnyNextCarTypeRemovedListener(this, removeComponentWhenEmpty: true);
        TweenManager.Current.Kill(this);
    }

    public void OnTrafficPuzzleAnyNextCarType(TrafficPuzzleMetaEntity entity, CarType value) => SetNextCarType(value);

    public void OnTrafficPuzzleAnyNextCarTypeRemoved(TrafficPuzzleMetaEntity entity) => DriveOut();

    /// <summary>
    /// Puts the previous car back in its pool (off the preview layer) and shows the new one, taken from the board's
    /// pool of its type's visual, hopping in; none leaves the slot empty.
    /// </summary>
    public void SetNextCarType(CarType? type)
    {
        if (_carVisual is { } held)
        {
            TweenManager.Current.Kill(this);
            held.SceneObject.SetLayerRecursive(0);
            if (_contexts is { } contexts) ViewObjectPool.PushViewToObjectPool(contexts, held);
            _carVisual = null;
        }
        if (type is not { } t || _contexts is not { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c) return;
        var visuals = c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value;
        if (VisualsConfig.Clamped(visuals.CarVisuals, (int)t) is not { } template) return;
        _carVisual = ViewObjectPool.GetViewFromObjectPool<CarVisual>(c, template, Transform);
        _carVisual.SceneObject.SetLayerRecursive(Layer.Index);
        _carVisual.SetCarType(t, visuals);
        _carVisual.Spawn();
    }

    /// <summary>The placed car drives out of the slot and disappears.</summary>
    public void DriveOut()
    {
        if (_carVisual is not { } visual) return;
        _moveTween?.Kill();
        _moveTween = TweenManager.Current.Sequence().SetTarget(this)
            .AppendCallback(visual.StartDriving)
            .Append(visual.Transform.DOLocalMove(visual.Transform.LocalPosition with { X = 2 }, 0.5f, TweenManager.Current))
            .AppendCallback(() => visual.SceneObject.SetActive(false));
    }

    protected override void OnDestroyed() => TweenManager.Current.Kill(this);
}
