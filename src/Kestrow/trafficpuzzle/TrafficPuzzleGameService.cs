using Kestrow;
using Kestrow.App.Runtime;
using Kestrow.Views.Menus;
using Platform.Core;
using Platform.Scene;
using Platform.World;
using Varnix.CodeGeneration;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Enters and leaves the traffic-puzzle mode: loads its scene on top of the game and puts the mode's systems into
/// the running system tree, then builds levels; leaving takes all of it away again and leaves the main game as
/// it was found. One for the process (<see cref="Instance"/>).
/// </summary>
public sealed partial class TrafficPuzzleGameService
{
    public const string SceneName = "TP-Scene";
    public const string RenderPipelineAssetName = "TP-RenderPipelineAsset";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(TrafficPuzzleGameService));

    private readonly Contexts _contexts;
    private readonly global::Varnix.Systems _parentSystems;
    private TrafficPuzzleFeature? _gameFeature;
    private Scene? _previousScene;
    private Scene? _scene;
    private RenderPipelineAsset? _previousRenderPipelineAsset;
    private bool _entering;
    private int? _menuBarTab;
    private readonly Dictionary<GameEntity, object> _popupRequests = new();

    public TrafficPuzzleGameService(Contexts contexts, global::Varnix.Systems parentSystems)
    {
        _contexts = contexts;
        _parentSystems = parentSystems;
    }

    [ProcessStatic] public static partial TrafficPuzzleGameService? Instance { get; set; }

    /// <summary>Hands data to a popup of the mode that opens a frame later, when its view links to <paramref name="popup"/>.</summary>
    public void Request(GameEntity popup, object request) => _popupRequests[popup] = request;

    /// <summary>The data handed to <paramref name="popup"/>, once; none when there is none.</summary>
    public T? TakeRequest<T>(GameEntity popup) where T : class =>
        _popupRequests.Remove(popup, out var request) ? request as T : null;

    /// <summary>The mode is running (its systems are in the tree).</summary>
    public bool IsRunning => _gameFeature is not null;

    /// <summary>The parent of the board's views while the mode shows; none without a window scene.</summary>
    public Transform? BoardRoot { get; private set; }

    /// <summary>The mode's camera while it shows (the game's camera then).</summary>
    public Camera? Camera => IsRunning ? _contexts.game.CameraOrDefault(null) : null;

    private static SceneManager? Scenes => GameHost.Current?.Scenes;

    /// <summary>Enters the mode if it is not running, then builds the level with that number.</summary>
    public async Task Start(int level)
    {
        if (_gameFeature is null)
        {
            if (_entering) return;
            _entering = true;
            try
            {
                await Enter().ConfigureAwait(true);
            }
            finally
            {
                _entering = false;
            }
        }
        TrafficPuzzleLevelService.LoadAndCreateTrafficPuzzleLevel(_contexts, level);
    }

    private async Task Enter()
    {
        var app = _contexts.app;
        var game = _contexts.game;
        app.isAsyncLoading = true;
        _previousRenderPipelineAsset = EngineGraphics.RenderPipeline;
        EngineGraphics.RenderPipeline = new RenderPipelineAsset(RenderPipelineAssetName);
        if (Scenes is { } scenes)
        {
            _previousScene = scenes.ActiveScene;
            if (scenes.GetBuildIndex(SceneName) < 0) scenes.Register(SceneName, BoardScene.Build);
            var operation = scenes.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
            while (!operation.IsDone) await Task.Yield();
            _scene = operation.Scene;
            if (_scene is not null)
            {
                var root = _scene.RootObjects.FirstOrDefault(o => o.Name == BoardScene.RootName);
                BoardRoot = root?.Transform.Children.FirstOrDefault(c => c.SceneObject.Name == BoardScene.BoardName);
                scenes.SetActiveScene(_scene);
            }
        }
        SetMainSceneShown(false);
        _gameFeature = new TrafficPuzzleFeature(_contexts);
        _parentSystems.Add(_gameFeature);
        _parentSystems.CommitChanges();
        _gameFeature.Initialize();
        BlockDefaultGameUi(true);
        HideMenuBar(true);
        app.isAsyncLoading = false;
        Logger.Info("Entered the traffic-puzzle mode.");
    }

    /// <summary>Leaves the mode: its entities, views, systems and scene go, and the main game comes back as it was.</summary>
    public async Task Destroy()
    {
        if (_gameFeature is null) return;
        var app = _contexts.app;
        app.isAsyncLoading = true;
        var meta = _contexts.trafficPuzzleMeta;
        var pools = meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleObjectPool).GetEntities().Select(e => e.trafficPuzzleObjectPool.Value).ToArray();
        _popupRequests.Clear();
        foreach (var entity in _contexts.trafficPuzzle.GetEntities()) entity.DestroyImmediate();
        foreach (var entity in meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleView).GetEntities()) entity.DestroyImmediate();
        foreach (var entity in meta.GetEntities()) entity.DestroyImmediate();
        foreach (var pool in pools)
        {
            foreach (var view in pool.Drain())
            {
                if (view is SceneComponent { IsDestroyed: false } component) component.SceneObject.Destroy();
            }
        }
        var feature = _gameFeature;
        feature.TearDown();
        feature.DeactivateReactiveSystems();
        _parentSystems.Remove(feature);
        _parentSystems.CommitChanges();
        _gameFeature = null;
        BoardRoot = null;
        EngineGraphics.RenderPipeline = _previousRenderPipelineAsset;
        if (Scenes is { } scenes && _scene is { } scene)
        {
            KeepPooledAudio(scenes);
            // The main scene is active again before the unload, which takes a frame: whatever is made meanwhile
            // (a sound, a view of the restarted level) must not go into the scene on its way out.
            if (_previousScene is { IsLoaded: true } previous) scenes.SetActiveScene(previous);
            var operation = scenes.UnloadSceneAsync(scene);
            while (!operation.IsDone) await Task.Yield();
        }
        _scene = null;
        SetMainSceneShown(true);
        BlockDefaultGameUi(false);
        HideMenuBar(false);
        app.isAsyncLoading = false;
        Logger.Info("Left the traffic-puzzle mode.");
    }

    /// <summary>Pooled sound players made while the mode's scene was active move to the previous scene, so they outlive it.</summary>
    private void KeepPooledAudio(SceneManager scenes)
    {
        if (_previousScene is not { IsLoaded: true } previous) return;
        foreach (var audio in _contexts.audio.GetGroup(AudioMatcher.PooledAudioSource).GetEntities())
        {
            if (audio.pooledAudioSource.Value is SceneComponent { IsDestroyed: false } source && source.SceneObject.Scene == _scene)
                previous.Add(source.SceneObject.Transform.Root.SceneObject);
        }
    }

    /// <summary>The main game's sun goes off while the mode shows, and comes back when it is left.</summary>
    private void SetMainSceneShown(bool shown)
    {
        var game = _contexts.game;
        if (game.directionalLightEntity is { hasView: true } light && light.view.Value.gameObject is { IsDestroyed: false } sun) sun.SetActive(shown);
    }

    /// <summary>The main game's menu bar goes while the mode shows (its tabs would cover the booster bar) and comes back with its tab.</summary>
    private void HideMenuBar(bool hide)
    {
        var game = _contexts.game;
        if (!game.hasMenuBarActive) return;
        if (hide)
        {
            _menuBarTab = game.menuBarActive.Tab;
            game.ReplaceMenuBarActive((int)MenuBarTab.Hide);
        }
        else if (_menuBarTab is { } tab && game.menuBarActive.Tab == (int)MenuBarTab.Hide)
        {
            game.ReplaceMenuBarActive(tab);
        }
        if (!hide) _menuBarTab = null;
    }

    private void BlockDefaultGameUi(bool block)
    {
        var game = _contexts.game;
        if (!game.hasDefaultGameUiBlockers) return;
        var set = game.defaultGameUiBlockers.Value;
        if (block ? set.Add(this) : set.Remove(this)) game.ReplaceDefaultGameUiBlockers(set);
    }
}
