using Kestrow.App.Runtime;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Platform.World;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>
/// Opens the idle world on request: loads its scene on top of the game (once), pauses the game, opens the idle
/// world's three screens and switches to its render settings. When the scene has loaded, the game's camera and
/// directional light go off and the idle scene becomes the active one.
/// </summary>
public sealed class IdleOpenWorldSystem : ReactiveSystem<GameEntity>
{
    public const string SceneName = IdleWorldScene.SceneName;

    private readonly Contexts _contexts;
    private static readonly Logger Logger = Log.For(nameof(IdleOpenWorldSystem));

    private RenderPipelineAsset? _previousRenderPipelineAsset;
    private AssetHandle<RenderPipelineAsset>? _asyncOperationHandle;

    // A load requested and not finished: a second open request in between starts no second load.
    private bool _loading;

    public IdleOpenWorldSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        if (IdleWorldScene.Scenes is { } scenes) scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleOpenWorld.Added());

    protected override bool Filter(GameEntity entity) => entity.isIdleOpenWorld;

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        if (!game.hasIdleRevertProperties) game.ReplaceIdleRevertProperties(IdleWorldScene.Scenes?.ActiveScene!, EngineGraphics.RenderPipeline!);
        if (!IdleWorldScene.IsLoaded && IdleWorldScene.Scenes is { } scenes && !_loading)
        {
            _contexts.app.isAsyncLoading = true;
            _loading = true;
            IdleWorldScene.Load();
            scenes.SceneUnloaded += OnSceneUnloaded;
        }
        _contexts.gameState.isPause = true;
        var idle = Assets.GetCatalog<IdleAddressableAssetsCatalog>(_contexts);
        game.CreateAppScreen(idle.IdleUiRef, true);
        game.CreateAppScreen(idle.IdleBuildUiRef, true);
        game.CreateAppScreen(idle.IdleLevelUiRef, true);
        _previousRenderPipelineAsset = EngineGraphics.RenderPipeline;
        EngineGraphics.RenderPipeline = LoadRenderPipeline(idle.IdleRenderPipelineAssetRef);
        Tracking.Instance?.TrackOpenIdleWorld();
    }

    /// <summary>
    /// The idle world's render pipeline through the asset system, its handle kept until the scene goes; a missing or
    /// broken asset (or no asset store) leaves a plain pipeline of that name.
    /// </summary>
    private RenderPipelineAsset LoadRenderPipeline(AssetReference reference)
    {
        // A second open request while the world shows loads again: the earlier load is let go first.
        if (_asyncOperationHandle is { IsValid: true } earlier) earlier.Release();
        _asyncOperationHandle = null;
        if (GameHost.Current is not null && reference.RuntimeKeyIsValid())
        {
            try
            {
                var pipeline = Assets.LoadAssetReference(reference, out AssetHandle<RenderPipelineAsset> handle);
                _asyncOperationHandle = handle;
                return pipeline;
            }
            catch (AssetLoadException e)
            {
                Logger.Error($"The idle world's render pipeline could not load ({e.Message}); it draws with a plain one.");
            }
        }
        return new RenderPipelineAsset(IdleWorldScene.RenderPipelineName);
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.Name != SceneName) return;
        _loading = false;
        var game = _contexts.game;
        IdleWorldScene.SetDirectionalLightActive(game, false);
        if (game.hasCamera) game.camera.Value.SceneObject.SetActive(false);
        IdleWorldScene.Scenes?.SetActiveScene(scene);
        _contexts.app.isAsyncLoading = false;
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (IdleWorldScene.Scenes is { } scenes) scenes.SceneUnloaded -= OnSceneUnloaded;
        if (scene.Name != SceneName) return;
        EngineGraphics.RenderPipeline = _previousRenderPipelineAsset;
        if (_asyncOperationHandle is { IsValid: true } handle) handle.Release();
        _asyncOperationHandle = null;
    }
}
