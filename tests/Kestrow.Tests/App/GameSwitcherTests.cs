/*
 * Drives the game switcher through a booted app that hosts Kestrow and a small recording game,
 * Alpha. A test asks for a switch by name, and the request takes effect while the following frames
 * run. Alpha's one system writes each pass it receives to a static event list, and its Initialize
 * creates entities and a pooled view whose fate the tests check after the next switch. The order
 * of the recorded events is therefore the order in which the switcher and the frame loop call a
 * game's lists.
 */
using Kestrow.App;
using Kestrow.App.GameSwitcher;
using Kestrow.Tests.Harness;
using Kestrow.Views;
using Platform.Scene;
using Varnix;

namespace Kestrow.Tests.App;

public sealed class GameSwitcherTests : IDisposable
{
    /// <summary>
    /// Alpha joins Kestrow as a second hosted game, so start-up picks neither and each test begins
    /// with no active game.
    /// </summary>
    private readonly AppHarness _harness = AppHarness.Boot(extraFeatureTypes: [typeof(AlphaGame)]);

    public GameSwitcherTests()
    {
        // The event list is static and outlives a test, so entries left by an earlier one are
        // dropped here, before the test body runs.
        AlphaGame.Events.Clear();
    }

    private global::Kestrow.Contexts Contexts => _harness.Contexts;

    public void Dispose() => _harness.Dispose();

    [Fact]
    public void With_two_hosted_games_start_up_switches_to_neither_and_marks_the_game_ready()
    {
        Assert.Null(Contexts.app.activeGameEntity);
        Assert.True(Contexts.app.isGameReady);
        Assert.Equal(["Alpha", "Kestrow"], Contexts.app.GetGroup(AppMatcher.Game).GetEntities().Select(e => e.game.GameName).Order());
    }

    [Fact]
    public void Switch_parameters_are_seen_by_the_new_game_while_it_starts_and_are_gone_afterwards()
    {
        GameSwitcherService.Instance.SwitchGame("Alpha", new GameSwitcherStartLevelParameter { Level = 7 });
        _harness.RunFrames(2);

        Assert.Equal("Alpha", Contexts.app.activeGameEntity.game.GameName);
        // The first frame records init, execute and cleanup, and the parameter is still there for
        // the first two. The second frame's execute carries no level, which shows that the
        // parameter was removed in between.
        Assert.Equal(["init level 7", "execute level 7", "cleanup", "execute", "cleanup"], AlphaGame.Events);
        Assert.Null(GameSwitcherService.Instance.GetParameter<GameSwitcherStartLevelParameter>());
    }

    [Fact]
    public void Tearing_a_game_down_runs_its_lists_down_in_order_and_removes_only_its_tagged_data()
    {
        // Made while no game is active, so it gets no tag and must outlive the tear-down of Alpha.
        var untagged = Contexts.game.CreateEntity();
        GameSwitcherService.Instance.SwitchGame("Alpha");
        _harness.RunFrames(1);
        var alpha = AlphaGame.Instance!;
        var pooledView = alpha.PooledView!;
        // RecordingSystem sets no tag itself, so these checks show that entities created during a
        // game's start are tagged with its name in all three contexts.
        Assert.Equal("Alpha", alpha.GameEntity!.gameTag.Value);
        Assert.Equal("Alpha", alpha.GameStateEntity!.gameTag.Value);
        Assert.Equal("Alpha", alpha.ConfigEntity!.gameTag.Value);
        // Drops the start-up entries, so that the list compared below holds only what the switch
        // away from Alpha causes.
        AlphaGame.Events.Clear();

        GameSwitcherService.Instance.SwitchGame("Kestrow");
        _harness.RunFrames(1);

        // The frame's own pass in slot 42 comes first; the switcher (entry 68) then runs the tear-down pass, one full
        // frame of the root list with the old list still in its slot, and the reset. The list is gone before the
        // frame's cleanup pass.
        Assert.Equal(["execute", "teardown", "execute", "cleanup", "reset"], AlphaGame.Events);
        // Destroyed entities are reused by the new game's start, so the tags tell what is left of the old one.
        Assert.Empty(Contexts.game.GetEntitiesWithGameTag("Alpha"));
        Assert.Empty(Contexts.gameState.GetEntitiesWithGameTag("Alpha"));
        Assert.Empty(Contexts.config.GetEntitiesWithGameTag("Alpha"));
        // This view was back in its pool and in use by nobody, so it is destroyed only if the
        // tear-down also empties the pools of tagged entities.
        Assert.True(pooledView.IsDestroyed);
        Assert.True(untagged.isEnabled);
        Assert.False(untagged.hasGameTag);
        Assert.Equal("Kestrow", Contexts.app.activeGameEntity.game.GameName);
        // The barrier holds one entry after the switch: Kestrow's list has taken the place of
        // Alpha's and was not added beside it.
        Assert.IsType<global::Kestrow.GameFeatures>(Assert.Single(SystemTree.Entries(Contexts.app.appSystemsViewBarrier.Value)));
    }

    [Fact]
    public void A_name_that_no_game_has_tears_the_active_game_down_and_leaves_none_active()
    {
        GameSwitcherService.Instance.SwitchGame("Alpha");
        _harness.RunFrames(1);
        // The unknown name is not rejected up front: Alpha is still torn down and reset, and the
        // barrier is left empty.
        GameSwitcherService.Instance.SwitchGame("Nowhere");
        _harness.RunFrames(1);

        Assert.Null(Contexts.app.activeGameEntity);
        Assert.Contains("reset", AlphaGame.Events);
        Assert.Empty(SystemTree.Entries(Contexts.app.appSystemsViewBarrier.Value));
    }

    [Fact]
    public void Switching_to_the_active_game_rebuilds_it_from_fresh_lists()
    {
        GameSwitcherService.Instance.SwitchGame("Alpha");
        _harness.RunFrames(1);
        // Kept to compare identity: a switch to the same name must still go through Reset, or this
        // same list would come back.
        var first = Contexts.app.activeGameEntity.game.Game.ViewBarrierSystems;
        GameSwitcherService.Instance.SwitchGame("Alpha");
        _harness.RunFrames(1);

        Assert.Equal("Alpha", Contexts.app.activeGameEntity.game.GameName);
        Assert.NotSame(first, Contexts.app.activeGameEntity.game.Game.ViewBarrierSystems);
    }

    /// <summary>A hosted game whose one system records the passes it takes part in and creates tagged data.</summary>
    public sealed class AlphaGame : IGame
    {
        public static readonly List<string> Events = new();

        private Feature? _systems;

        public AlphaGame()
        {
            // The app creates the game from its type, so a test has no reference of its own and
            // reaches the latest instance through this property.
            Instance = this;
        }

        public static AlphaGame? Instance { get; private set; }

        public GameEntity? GameEntity { get; set; }

        public GameStateEntity? GameStateEntity { get; set; }

        public ConfigEntity? ConfigEntity { get; set; }

        public SceneObject? PooledView { get; set; }

        public string Name => "Alpha";

        /// <summary>
        /// Built on first read and kept until Reset, so repeated reads within one run of the game
        /// see the same systems and their state.
        /// </summary>
        public Feature? ViewBarrierSystems => _systems ??= new AlphaFeature(this);

        public Feature? AfterEventsBarrierSystems => null;

        public void Reset()
        {
            Events.Add("reset");
            // Forgetting the list makes the next read build a new AlphaFeature with a new
            // RecordingSystem.
            _systems = null;
        }
    }

    public sealed class AlphaFeature : Feature
    {
        public AlphaFeature(AlphaGame game)
        {
            Add(new RecordingSystem(game));
        }
    }

    /// <summary>
    /// Its Initialize leaves one entity in each of three contexts on the game object, where a test
    /// can read them after the frame has run.
    /// </summary>
    public sealed class RecordingSystem(AlphaGame game) : IInitializeSystem, IExecuteSystem, ICleanupSystem, ITearDownSystem
    {
        public void Initialize()
        {
            var contexts = global::Kestrow.Contexts.sharedInstance;
            game.GameEntity = contexts.game.CreateEntity();
            game.GameStateEntity = contexts.gameState.CreateEntity();
            game.ConfigEntity = contexts.config.CreateEntity();
            var pool = new ObjectPool<IView>(() => new SceneObject("pooled").AddComponent<PooledView>());
            var view = pool.Get();
            // The view is taken once and pushed back, so the pool owns one idle view. A pool that
            // never handed one out would have nothing to destroy at tear-down.
            pool.Push(view);
            game.PooledView = view.gameObject;
            // The pool hangs on an entity of its own, so a tear-down can find it through that
            // entity.
            contexts.game.CreateEntity().AddObjectPool("pooled", pool);
            Events.Add("init" + LevelParameter());
        }

        public void Execute() => AlphaGame.Events.Add("execute" + LevelParameter());

        public void Cleanup() => AlphaGame.Events.Add("cleanup");

        public void TearDown() => AlphaGame.Events.Add("teardown");

        private static List<string> Events => AlphaGame.Events;

        /// <summary>
        /// Gives " level 7" while a start parameter with level 7 is set and an empty string
        /// otherwise, so an event's text shows whether the parameter was visible in that pass.
        /// </summary>
        private static string LevelParameter() =>
            GameSwitcherService.Instance.GetParameter<GameSwitcherStartLevelParameter>() is { } p ? " level " + p.Level : "";
    }

    public sealed class PooledView : Platform.Scene.SceneComponent, IView
    {
        public string name { get => SceneObject.Name; set => SceneObject.Name = value; }

        public SceneObject gameObject => SceneObject;

        public void Link(global::Kestrow.Contexts contexts, GameEntity entity)
        {
        }

        public void Unlink()
        {
        }
    }
}
