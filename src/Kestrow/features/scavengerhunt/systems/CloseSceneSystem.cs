using Kestrow;
using Kestrow.Views.Modal;
using Platform.Scene;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems;

/// <summary>
/// Closes the hunt: every hunt entity goes, the scene unloads (a scene still loading is unloaded once it has), and
/// when it is gone the game's camera, scene and state come back and the visit's components are removed.
/// </summary>
public sealed class CloseSceneSystem : ReactiveSystem<GameEntity>, ITearDownSystem
{
    private readonly Contexts _contexts;
    private readonly SceneManager? _scenes;
    private readonly IGroup<GameEntity> _cleanup;
    private readonly List<GameEntity> _buffer = new();

    public CloseSceneSystem(Contexts contexts) : base(contexts.game)
    {
        _contexts = contexts;
        _scenes = HuntScene.Scenes;
        _cleanup = contexts.game.GetGroup(GameMatcher.ScavengerHuntCleanupOnClose);
        if (_scenes is not null) _scenes.SceneUnloaded += OnSceneUnloaded;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Removed());

    protected override bool Filter(GameEntity entity) => !_contexts.game.isScavengerHuntOpened;

    protected override void Execute(List<GameEntity> entities)
    {
        var name = _contexts.config.scavengerHunt.SceneName;
        foreach (var entity in _cleanup.GetEntities(_buffer)) entity.isDestroyed = true;
        if (HuntScene.Loaded(name) is { } scene && _scenes is not null)
        {
            _contexts.app.isAsyncLoading = true;
            _scenes.UnloadSceneAsync(scene);
        }
        else if (!IsLoading(name))
        {
            Restore();
        }
        ModalService.Instance?.CloseModal<ScavengerHuntUiView>();
    }

    // A load in flight finishes and is unloaded by the open system; nothing to restore before that.
    private bool IsLoading(string name) => _scenes is not null && _contexts.app.isAsyncLoading && HuntScene.Loaded(name) is null;

    private void OnSceneUnloaded(Scene scene)
    {
        if (scene.Name != _contexts.config.scavengerHunt.SceneName || !_contexts.game.hasScavengerHuntRevertProperties) return;
        Restore();
    }

    private void Restore()
    {
        var game = _contexts.game;
        if (game.hasCamera) game.camera.Value.SceneObject.SetActive(true);
        if (game.hasScavengerHuntRevertProperties && game.scavengerHuntRevertProperties.Scene is { IsLoaded: true } previous) _scenes?.SetActiveScene(previous);
        if (game.hasScavengerHuntCurrentSessionMetadata) game.RemoveScavengerHuntCurrentSessionMetadata();
        // Opened again before this close was done: the new visit keeps the loading overlay, the pause, the location
        // and the way back.
        if (game.isScavengerHuntOpened) return;
        _contexts.app.isAsyncLoading = false;
        // The game goes on as it was before the hunt: a menu it was opened from keeps its pause, and so stays open.
        _contexts.gameState.isPause = game.hasScavengerHuntRevertProperties && game.scavengerHuntRevertProperties.WasPaused;
        if (game.hasScavengerHuntRevertProperties) game.RemoveScavengerHuntRevertProperties();
        if (game.hasScavengerHuntCamera) game.RemoveScavengerHuntCamera();
        if (game.hasScavengerHuntLocationName) game.RemoveScavengerHuntLocationName();
        if (game.hasScavengerHuntHintUsageMetadata) game.RemoveScavengerHuntHintUsageMetadata();
    }

    public void TearDown()
    {
        if (_scenes is not null) _scenes.SceneUnloaded -= OnSceneUnloaded;
    }
}
