using Kestrow.App.Runtime;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Views;
using Kestrow.Services.Analytics;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Scene;
using Platform.World;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

/// <summary>The idle world's own scene: registered with the host's scene manager the first time it is needed.</summary>
public static class IdleWorldScene
{
    public const string SceneName = "Idle World Scene";
    public const string RenderPipelineName = "Kestrow IdleRenderPipelineAsset";

    public static SceneManager? Scenes => GameHost.Current?.Scenes;

    public static bool IsLoaded => Scenes?.GetSceneByName(SceneName) is not null;

    /// <summary>Switches the game's directional light object on or off, when the game has one.</summary>
    public static void SetDirectionalLightActive(GameContext game, bool active)
    {
        if (game.directionalLightEntity is { hasView: true } light && light.view.Value.gameObject is { IsDestroyed: false } obj) obj.SetActive(active);
    }

    /// <summary>Starts loading the scene on top of the game; none without a running host.</summary>
    public static SceneOperation? Load()
    {
        if (Scenes is not { } scenes) return null;
        if (scenes.GetBuildIndex(SceneName) < 0) scenes.Register(SceneName, IdleWorldView.BuildScene);
        return scenes.LoadSceneAsync(SceneName, LoadSceneMode.Additive);
    }
}

/// <summary>
/// Opens the idle world on request: loads its scene on top of the game (once), pauses the game, opens the idle
/// world's three screens and switches to its render settings. When the scene has loaded, the game's camera and
/// directional light go off and the idle scene becomes the active one.
/// </summary>
public sealed class IdleOpenWorldSystem : ReactiveSystem<GameEntity>
{
    public const string SceneName = IdleWorldScene.SceneName;

    private readonly Contexts _contexts;
    private RenderPipelineAsset? _previousRenderPipelineAsset;

    // A load requested and not finished: a second open request in between starts no second load.
    private bool _loading;

    public IdleOpenWorldSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        if (IdleWorldScene.Scenes is { } scenes) scenes.SceneLoaded += OnSceneLoaded;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleOpenWorld.Added());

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
        game.CreateAppScreen(IdleUiView.TemplateName, true);
        game.CreateAppScreen(IdleBuildUiView.TemplateName, true);
        game.CreateAppScreen(IdleLevelUiView.TemplateName, true);
        _previousRenderPipelineAsset = EngineGraphics.RenderPipeline;
        EngineGraphics.RenderPipeline = new RenderPipelineAsset(IdleWorldScene.RenderPipelineName);
        Tracking.Instance?.TrackOpenIdleWorld();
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
    }
}

/// <summary>
/// Closes the idle world on request: unloads its scene and closes its screens; once the scene is gone the game's
/// camera, directional light, active scene and render settings are back and the pause is lifted.
/// </summary>
public sealed class IdleCloseWorldSystem : ReactiveSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public IdleCloseWorldSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        if (IdleWorldScene.Scenes is { } scenes) scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleCloseWorld.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        // The island views live in the world's scene: they let go of their entities before the unload destroys them.
        IdleIslandUnloadSystem.Release(_contexts.game);
        if (IdleWorldScene.Scenes is { } scenes && scenes.GetSceneByName(IdleWorldScene.SceneName) is { } scene)
        {
            _contexts.app.isAsyncLoading = true;
            scenes.UnloadSceneAsync(scene);
        }
        var modals = ModalService.Instance;
        modals?.CloseModal<IdleBuildUiView>();
        modals?.CloseModal<IdleLevelUiView>();
        modals?.CloseModal<IdleUiView>();
    }

    private void OnSceneUnloaded(Scene scene)
    {
        var game = _contexts.game;
        if (scene.Name != IdleWorldScene.SceneName || !game.hasIdleRevertProperties) return;
        var revert = game.idleRevertProperties;
        EngineGraphics.RenderPipeline = revert.RenderPipelineAsset;
        IdleWorldScene.SetDirectionalLightActive(game, true);
        if (game.hasCamera) game.camera.Value.SceneObject.SetActive(true);
        if (revert.Scene is { IsLoaded: true } previous) IdleWorldScene.Scenes?.SetActiveScene(previous);
        _contexts.gameState.isPause = false;
        _contexts.app.isAsyncLoading = false;
        game.RemoveIdleRevertProperties();
    }
}

/// <summary>When the idle world shows, every island (locked or not) gets its view.</summary>
public sealed class IdleIslandLoadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _islands = contexts.game.GetGroup(GameMatcher.IdleIsland);

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Added());

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var island in _islands.GetEntities())
        {
            if (island.hasView || island.hasAsset) continue;
            island.AddAsset(IdleIslandView.TemplateName);
            island.isIdleIslandLoaded = true;
        }
    }
}

/// <summary>When the idle world goes, the islands let go of their views (their objects go with the scene).</summary>
public sealed class IdleIslandUnloadSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.IdleWorld.Removed());

    protected override bool Filter(GameEntity entity) => !contexts.game.isIdleWorld;

    protected override void Execute(List<GameEntity> entities) => Release(contexts.game);

    /// <summary>Unlinks and destroys every loaded island's view; the world's close runs it before its scene goes.</summary>
    public static void Release(GameContext game)
    {
        foreach (var island in game.GetGroup(GameMatcher.IdleIslandLoaded).GetEntities())
        {
            island.isIdleIslandLoaded = false;
            if (island.hasAsset) island.RemoveAsset();
            if (island.hasView)
            {
                var view = island.view.Value;
                island.RemoveView();
                view.Unlink();
                if (view.gameObject is { IsDestroyed: false } obj) obj.Destroy();
            }
        }
    }
}

/// <summary>Base of the island unlocks: hands the locked islands of one unlock type to the subclass.</summary>
public abstract class IdleIslandUnlockSystem<TEntity> : ReactiveSystem<TEntity> where TEntity : Entity
{
    private readonly IGroup<GameEntity> _islands;
    private readonly List<GameEntity> _buffer = new();
    private readonly List<GameEntity> _matching = new();

    protected IdleIslandUnlockSystem(Contexts contexts, IContext<TEntity> context) : base(context)
    {
        _islands = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleIsland, GameMatcher.IdleIslandConfig).NoneOf(GameMatcher.IdleIslandUnlocked));
    }

    protected abstract IdleIslandUnlockType UnlockType { get; }

    protected abstract void Execute(List<TEntity> entities, List<GameEntity> islands);

    protected override void Execute(List<TEntity> entities)
    {
        _matching.Clear();
        foreach (var island in _islands.GetEntities(_buffer))
        {
            if (island.idleIslandConfig.Value.UnlockType == UnlockType) _matching.Add(island);
        }
        Execute(entities, _matching);
    }
}

/// <summary>Unlocks islands as the player reaches their level number (completed levels + 1), once the user data is loaded.</summary>
public sealed class IdleIslandLevelUnlockSystem : IdleIslandUnlockSystem<GameEntity>
{
    private readonly Contexts _contexts;

    public IdleIslandLevelUnlockSystem(Contexts contexts) : base(contexts, contexts.game)
    {
        _contexts = contexts;
    }

    protected override IdleIslandUnlockType UnlockType => IdleIslandUnlockType.Level;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.CompletedLevels.Added());

    protected override bool Filter(GameEntity entity) => base.Filter(entity) && _contexts.app.isCloudSaveLoaded;

    protected override void Execute(List<GameEntity> entities, List<GameEntity> islands)
    {
        var completed = _contexts.game.completedLevels.Value;
        foreach (var island in islands) island.isIdleIslandUnlocked = completed + 1 >= island.idleIslandConfig.Value.UnlockAmountRequired;
    }
}

/// <summary>The camera rail: the x range of the unlocked islands' placed buildings, 5 units before and 7.5 after.</summary>
public sealed class IdleIslandCameraLineSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
{
    private readonly IGroup<GameEntity> _buildings = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.IdleBuilding, GameMatcher.Position3));
    private readonly List<GameEntity> _buffer = new();

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.Position3.Added(), GameMatcher.IdleIslandUnlocked.AddedOrRemoved());

    protected override void Execute(List<GameEntity> entities)
    {
        float? min = null, max = null;
        foreach (var building in _buildings.GetEntities(_buffer))
        {
            if (contexts.game.GetEntityWithIdleIsland(building.idleBuilding.IslandIndex) is not { isIdleIslandUnlocked: true }) continue;
            var x = building.position3.Value.X;
            min = min is null ? x : Math.Min(min.Value, x);
            max = max is null ? x : Math.Max(max.Value, x);
        }
        contexts.game.ReplaceIdleIslandCameraLine((min ?? 0) - 5f, (max ?? 0) + 7.5f);
    }
}
