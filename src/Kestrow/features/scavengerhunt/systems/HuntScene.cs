using Kestrow;
using Kestrow.App.Runtime;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using ScavengerHunt.Views;
using Varnix;

namespace ScavengerHunt.Systems
{
    /// <summary>The hunt's own scene: registered with the host's scene manager the first time it is needed.</summary>
    public static class HuntScene
    {
        public const string UiTemplate = "ScavengerHuntUI";
        public const string ProgressPopupTemplate = "ScavengerHunt ProgressPopup";
        public const string TutorialPopupTemplate = "TutorialPopup";
        public const string NewTutorialPopupTemplate = "ScavengerHunt Tutorial";

        public static SceneManager? Scenes => GameHost.Current?.Scenes;

        public static Scene? Loaded(string name) => Scenes?.GetSceneByName(name);

        /// <summary>Starts loading the scene on top of the game; none without a running host.</summary>
        public static SceneOperation? Load(string name)
        {
            if (Scenes is not { } scenes) return null;
            if (scenes.GetBuildIndex(name) < 0) scenes.Register(name, HuntSceneBuilder.Build);
            return scenes.LoadSceneAsync(name, LoadSceneMode.Additive);
        }
    }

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

    /// <summary>While the hunt is open a level completion waits: its holder carries the blocker and takes it away on close.</summary>
    public sealed class ScavengerHuntLevelCompleteBlockerSystem(Contexts contexts) : ReactiveSystem<GameEntity>(contexts.game)
    {
        protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) => context.CreateCollector(GameMatcher.ScavengerHuntOpened.Added());

        protected override void Execute(List<GameEntity> entities)
        {
            if (contexts.game.scavengerHuntOpenedEntity is { } holder) holder.isLevelCompleteBlocker = true;
        }
    }
}
