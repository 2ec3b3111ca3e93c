using Kestrow.App.Runtime;
using Kestrow.Features.Idle.Views;
using Kestrow.Views.Modal;
using Platform.Scene;
using Varnix;

namespace Kestrow.Features.Idle.Systems;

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

    protected override bool Filter(GameEntity entity) => entity.isIdleCloseWorld;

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
