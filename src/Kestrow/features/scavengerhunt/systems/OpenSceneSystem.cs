using Kestrow;
using Kestrow.App.Runtime;
using Kestrow.Views;
using Platform.Logging;
using Platform.Scene;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Opens the hunt: remembers the scene to go back to, loads the hunt scene on top of the paused game and names the
/// location. Once loaded, the game's camera goes off, the hunt's screens open and the objects are built from the
/// location's saved state (or the shipped layout). An open while the previous close is still unloading waits for
/// that unload and then loads again, so a quick close and open never leave the hunt without its objects.
/// </summary>
public sealed class OpenSceneSystem : ReactiveSystem<GameEntity>, ITearDownSystem
{
    private static readonly Logger Logger = Log.For("ScavengerHunt." + nameof(OpenSceneSystem));

    private readonly Contexts _contexts;
    private readonly SceneManager? _scenes;
    private bool _loading;
    private bool _openAfterUnload;

    public OpenSceneSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _scenes = HuntScene.Scenes;
        if (_scenes is not null)
        {
            _scenes.SceneLoaded += OnSceneLoaded;
            _scenes.SceneUnloaded += OnSceneUnloaded;
        }
    }

    /// <summary>A hunt scene is loading now; a close in the meantime lets the load finish and then unloads it.</summary>
    public bool IsLoading => _loading;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        var game = _contexts.game;
        var config = _contexts.config.scavengerHunt;
        if (!game.hasScavengerHuntRevertProperties && _scenes is not null)
            game.ReplaceScavengerHuntRevertProperties(_scenes.ActiveScene, EngineGraphics.RenderPipeline!, _contexts.gameState.isPause);
        _contexts.gameState.isPause = true;
        if (!game.hasScavengerHuntLocationName) game.SetScavengerHuntLocationName(config.DefaultLocationName);
        else if (HuntScene.Loaded(config.SceneName) is not null && !_loading)
        {
            // The previous visit is still closing (its unload has not run yet): this open goes on once it has.
            Logger.Info("The hunt opens again before its previous visit finished closing; it loads once that close is done.");
            _openAfterUnload = true;
            return;
        }
        StartLoad(config.SceneName);
    }

    private void StartLoad(string sceneName)
    {
        if (_loading) return;
        if (HuntScene.Loaded(sceneName) is not null)
        {
            _openAfterUnload = true;
            return;
        }
        _contexts.app.isAsyncLoading = true;
        _loading = true;
        if (HuntScene.Load(sceneName) is null)
        {
            _loading = false;
            _contexts.app.isAsyncLoading = false;
        }
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode)
    {
        var config = _contexts.config.scavengerHunt;
        if (scene.Name != config.SceneName) return;
        _loading = false;
        var game = _contexts.game;
        if (!game.isScavengerHuntOpened)
        {
            // Closed while loading: nothing is built and the scene goes again.
            _contexts.app.isAsyncLoading = true;
            _scenes?.UnloadSceneAsync(scene);
            return;
        }
        if (game.hasCamera) game.camera.Value.SceneObject.SetActive(false);
        _scenes?.SetActiveScene(scene);
        game.CreateAppScreen(HuntScene.UiTemplate, false).doScavengerHuntCleanupOnClose = true;
        game.CreateAppCanvasView(HuntScene.ProgressPopupTemplate, false).doScavengerHuntCleanupOnClose = true;
        _contexts.app.isAsyncLoading = false;
        var location = game.ScavengerHuntLocationNameOrDefault(config.DefaultLocationName);
        HuntObjects.Build(game, HuntObjects.Load(config, location));
        HuntTutorialStart.Schedule(_contexts);
    }

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name != _contexts.config.scavengerHunt.SceneName || !_openAfterUnload) return;
        _openAfterUnload = false;
        if (!_contexts.game.isScavengerHuntOpened) return;
        var game = _contexts.game;
        if (!game.hasScavengerHuntLocationName) game.SetScavengerHuntLocationName(_contexts.config.scavengerHunt.DefaultLocationName);
        if (!game.hasScavengerHuntRevertProperties && _scenes is not null)
            game.ReplaceScavengerHuntRevertProperties(_scenes.ActiveScene, EngineGraphics.RenderPipeline!, _contexts.gameState.isPause);
        _contexts.gameState.isPause = true;
        StartLoad(scene.Name);
    }

    public void TearDown()
    {
        if (_scenes is null) return;
        _scenes.SceneLoaded -= OnSceneLoaded;
        _scenes.SceneUnloaded -= OnSceneUnloaded;
    }
}
