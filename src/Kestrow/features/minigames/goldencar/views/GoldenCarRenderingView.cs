using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Assets;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The golden car turning in 3D for its popups: a camera far from the lot draws only this view's layer into
/// <see cref="Texture"/>, which the popups show in their preview. While a golden-car popup is open (and the remote
/// switch is on) the object is active and the car turns once every 15 s; otherwise the object and its camera are off.
/// The model of each car size is loaded once, on the first size event that needs it, and kept for later popups.
/// </summary>
public sealed class GoldenCarRenderingView : EngineView, IAnyGoldenCarPopupOpenListener, IAnyGoldenCarPopupOpenRemovedListener, IAnyGoldenCarSizeEventListener
{
    // It hears its activation, unlike the views it derives from.
    protected override bool HearsActivation => true;

    public const string TemplateName = "GoldenCarViewForRendering";

    /// <summary>The renderer layer of the preview's models; only the preview camera shows it.</summary>
    public const int Layer = 13;

    public const float TurnSeconds = 15f;

    /// <summary>Where the preview stands: behind the lot's camera, out of every other camera's sight.</summary>
    public static readonly Vector3 Origin = new(0, 1000, -1000);

    private static readonly Logger Logger = Log.For(nameof(GoldenCarRenderingView));

    public Transform? goldenCarsContainer;
    public Camera? camera;

    private readonly Dictionary<int, (AssetHandle<SceneTemplate> Handle, SceneObject? Model)> gcBySizeCached = new();
    private Tween? rotationTween;

    /// <summary>The picture the preview camera draws and the popups' preview shows.</summary>
    public static RenderTexture Texture { get; } = new("GoldenCarRenderTexture", 640, 400);

    /// <summary>The model shown for each size loaded so far (none while its load is running).</summary>
    public IReadOnlyDictionary<int, SceneObject?> Models => gcBySizeCached.ToDictionary(p => p.Key, p => p.Value.Model);

    public bool IsTurning => rotationTween is { IsActive: true };

    private bool UseRenderTexture => _contexts is { config.hasGoldenCarConfig: true } contexts && contexts.config.goldenCar.UseRenderTextureInGoldenPopup;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyGoldenCarPopupOpenListener(this);
        entity.AddAnyGoldenCarPopupOpenRemovedListener(this);
        entity.AddAnyGoldenCarSizeEventListener(this);
        SceneObject.SetActive(false);
    }

    protected override void OnActivated() => SetCamera(false);

    public void OnAnyGoldenCarPopupOpen(GameEntity entity)
    {
        if (!UseRenderTexture) return;
        SceneObject.SetActive(true);
        SetCamera(true);
        // A size known before the switch came on has no model yet.
        if (_contexts!.game.hasGoldenCarSizeEvent && !gcBySizeCached.ContainsKey(_contexts.game.goldenCarSizeEvent.Value))
            OnAnyGoldenCarSizeEvent(entity, _contexts.game.goldenCarSizeEvent.Value);
        rotationTween?.Kill();
        if (goldenCarsContainer is { } container)
            rotationTween = container.DOLocalRotate(new Vector3(0, 0, 359), TurnSeconds, RotateMode.LocalAxisAdd, TweenManager.Current)
                .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    public void OnAnyGoldenCarPopupOpenRemoved(GameEntity entity)
    {
        SceneObject.SetActive(false);
        SetCamera(false);
        rotationTween?.Kill();
        rotationTween = null;
    }

    public void OnAnyGoldenCarSizeEvent(GameEntity entity, int value)
    {
        if (!UseRenderTexture || goldenCarsContainer is not { } container) return;
        foreach (var (_, model) in gcBySizeCached.Values) model?.SetActive(false);
        if (gcBySizeCached.TryGetValue(value, out var cached))
        {
            cached.Model?.SetActive(true);
            return;
        }
        var models = CarView.DefaultModels;
        if (value < 0 || value >= models.Length)
        {
            Logger.Warn($"No golden car model for size {value}; the preview stays empty.");
            return;
        }
        var handle = Assets.Store.LoadAssetAsync<SceneTemplate>(models[value]);
        gcBySizeCached[value] = (handle, null);
        handle.Completed += loaded =>
        {
            if (IsDestroyed || !loaded.IsValid) return;
            if (loaded.Result is not { } template)
            {
                Logger.Error($"The golden car model \"{loaded.Key}\" could not be loaded; the preview of size {value} stays empty.");
                return;
            }
            var model = SceneRoots.Place(template.Instantiate(), container);
            model.Transform.LocalPosition = Vector3.Zero;
            if (model.GetComponent<CarModelVisual>() is { } visual)
            {
                visual.SetColor(MysteryCarEnabled ? GoldenCarView.MysteryColor : GoldenCarView.GoldColor);
                visual.SetChestGameKeyActive(false);
            }
            foreach (var renderer in model.GetComponentsInChildren<MeshRenderer>(true)) renderer.Layer = Layer;
            // The lot's see-through shadow has no ground to fall on here.
            model.Transform.Find("Shadow")?.SceneObject.SetActive(false);
            gcBySizeCached[value] = (loaded, model);
            // A later size event may have asked for another size meanwhile.
            model.SetActive(_contexts is { game.hasGoldenCarSizeEvent: true } c && c.game.goldenCarSizeEvent.Value == value);
        };
    }

    private bool MysteryCarEnabled => _contexts is { config.hasGoldenCarConfig: true } contexts && contexts.config.goldenCar.MysteryCarEnabled;

    private void SetCamera(bool enabled) => camera?.SceneObject.SetActive(enabled);

    public override void OnDestroyed(GameEntity entity)
    {
        Release();
        base.OnDestroyed(entity);
    }

    protected override void OnDestroyed()
    {
        Release();
        base.OnDestroyed();
    }

    private void Release()
    {
        rotationTween?.Kill();
        rotationTween = null;
        foreach (var (handle, _) in gcBySizeCached.Values)
        {
            if (handle.IsValid) handle.Release();
        }
        gcBySizeCached.Clear();
    }

    /// <summary>Creates the entity of the preview with the view from its template; none when the template is missing.</summary>
    public static GoldenCarRenderingView? Create(Contexts contexts)
    {
        if (GameHost.Current is { } host && !host.Templates.Contains(TemplateName)) host.Templates.Register(TemplateName, CreateTemplate);
        if (Assets.Instantiate<GoldenCarRenderingView>(false, TemplateName) is not { } view)
        {
            Logger.Error($"The template \"{TemplateName}\" is missing; the golden car popups show their still pictures only.");
            return null;
        }
        var entity = contexts.game.CreateEntity();
        view.Link(contexts, entity);
        entity.AddView(view);
        return view;
    }

    /// <summary>The preview's object: the turning container at the origin and the camera looking down at it from the front.</summary>
    public static SceneObject CreateTemplate()
    {
        var root = new SceneObject(TemplateName);
        root.Transform.LocalPosition = Origin;
        var container = new SceneObject("GoldenCarsContainer");
        container.Transform.SetParent(root.Transform, worldPositionStays: false);
        var cameraObject = new SceneObject("GoldenCarCamera");
        cameraObject.Transform.SetParent(root.Transform, worldPositionStays: false);
        var target = new Vector3(0, 0, -0.6f);
        var eye = new Vector3(0, -6.4f, -4.6f);
        cameraObject.Transform.LocalPosition = eye;
        cameraObject.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(target - eye), -Vector3.UnitZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 30;
        camera.NearClip = 0.5f;
        camera.FarClip = 30;
        camera.Depth = -6;
        camera.BackgroundColor = Color.Clear;
        camera.CullingMask = 1 << Layer;
        camera.TargetTexture = Texture;
        var view = root.AddComponent<GoldenCarRenderingView>();
        view.goldenCarsContainer = container.Transform;
        view.camera = camera;
        cameraObject.SetActive(false);
        root.SetActive(false);
        return root;
    }
}
