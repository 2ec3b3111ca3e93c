using Kestrow.Views.AssetCatalog;
using Platform.Assets;
using Platform.Core;
using Varnix;

namespace Kestrow.App.Splash;

/// <summary>
/// Preloads the configured scenes at start-up and raises <c>areAllScenesPreloaded</c> once all have loaded. This
/// game's root list marks every scene preloaded when it is built and contains no scene feature; an app that
/// leaves the flag clear adds this feature.
/// </summary>
public sealed class SceneFeature : Feature
{
    public SceneFeature(Contexts contexts)
    {
        Add(new InitSceneConfigSystem(contexts));
        Add(new LoadSceneAsyncSystem(contexts));
        Add(new AllScenesPreloadedSystem(contexts));
    }
}

/// <summary>Puts the scene configuration from the asset catalogs on the Config context; tear-down releases it.</summary>
public sealed class InitSceneConfigSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private AssetHandle<ScriptableSceneConfig>? _operationHandle;

    public void Initialize()
    {
        var reference = Assets.GetCatalogCollection(contexts).Configs.SceneConfigRef
            ?? throw new InvalidOperationException("The asset catalogs name no scene configuration.");
        var config = Assets.LoadAssetReference(reference, out _operationHandle);
        contexts.config.SetSceneConfig(config);
    }

    public void TearDown() => _operationHandle?.Release();
}

/// <summary>Every frame, finishes the scene-loading entities whose load is done: the scene in, the load and its progress out.</summary>
public sealed class LoadSceneAsyncSystem : IExecuteSystem
{
    private readonly IGroup<AppEntity> _asyncOperations;
    private readonly List<AppEntity> _buffer = new();

    public LoadSceneAsyncSystem(Contexts contexts)
    {
        _asyncOperations = contexts.app.GetGroup(AppMatcher.AllOf(AppMatcher.SceneBuildIndex, AppMatcher.Progress, AppMatcher.AsyncOperation));
    }

    public void Execute()
    {
        if (_asyncOperations.count == 0) return;
        foreach (var entity in _asyncOperations.GetEntities(_buffer))
        {
            if (!entity.asyncOperation.Value.IsDone) continue;
            var scene = GameHost.Current?.Scenes.GetSceneByBuildIndex(entity.sceneBuildIndex.Value) ?? entity.asyncOperation.Value.Scene;
            entity.AddScene(scene!);
            entity.RemoveAsyncOperation();
            entity.RemoveProgress();
        }
    }
}

/// <summary>Raises <c>areAllScenesPreloaded</c> in the frame in which the last scene of the preload batch has loaded.</summary>
public sealed class AllScenesPreloadedSystem : ReactiveSystem<AppEntity>
{
    private readonly Contexts _contexts;
    private readonly IGroup<AppEntity> _preloading;

    public AllScenesPreloadedSystem(Contexts contexts) : base(contexts.app)
    {
        _contexts = contexts;
        _preloading = contexts.app.GetGroup(AppMatcher.Preloading);
    }

    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.Scene.Added());

    protected override bool Filter(AppEntity entity) => base.Filter(entity) && entity.isPreloading && !_contexts.app.areAllScenesPreloaded;

    protected override void Execute(List<AppEntity> entities)
    {
        foreach (var entity in entities) entity.isPreloading = false;
        if (_preloading.count == 0) _contexts.app.areAllScenesPreloaded = true;
    }
}
