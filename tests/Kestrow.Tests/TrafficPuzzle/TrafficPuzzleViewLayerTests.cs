/*
 * Tests the view layer without a window, using small probe views that record the calls made on
 * them. Views come from a pool by template, are linked to an entity, and go through unlink and
 * cleanup when that entity is destroyed. Further tests follow the set of running tweens kept on an
 * entity and the game entities made for popups and screens. The tests work on one set of contexts,
 * which the constructor also installs as the shared instance, so code that reaches for the shared
 * contexts sees the same state.
 */
using System.Numerics;
using Kestrow.Tests.Harness;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Ostrane.TrafficPuzzle;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Kestrow.Tests.TrafficPuzzle;

/// <summary>The mode's view layer: pooled views, linking and release, and the animation set that holds the rules back.</summary>
public sealed class TrafficPuzzleViewLayerTests : IDisposable
{
    /// <summary>
    /// Field initializers run before the constructor body, so the world is isolated before the
    /// shared contexts are replaced.
    /// </summary>
    private readonly TestWorld _world = TestWorld.Isolate();
    private readonly global::Kestrow.Contexts _contexts = new();

    public TrafficPuzzleViewLayerTests() => global::Kestrow.Contexts.sharedInstance = _contexts;

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Records link, unlink and cleanup in order. Closing stands for a closing animation: while it
    /// is null the wait is already complete, otherwise cleanup can be held back until the test
    /// completes it.
    /// </summary>
    private sealed class ProbeView : TrafficPuzzleEntityView
    {
        public readonly List<string> Calls = new();
        public TaskCompletionSource? Closing;

        protected override void OnLink() => Calls.Add("link");

        protected override void OnUnlink() => Calls.Add("unlink");

        public override Task WaitForCleanUp() => Closing?.Task ?? Task.CompletedTask;

        public override void CleanUp() => Calls.Add("cleanup");
    }

    /// <summary>
    /// Gives the object a position away from the origin, so a test can tell a view placed again
    /// from one left where it was moved.
    /// </summary>
    private static UiViewTemplate Template(string name) => new(name, () =>
    {
        var obj = new SceneObject(name);
        obj.Transform.LocalPosition = new Vector3(1, 2, 3);
        return obj.AddComponent<ProbeView>();
    });

    [Fact]
    public void Pooled_views_are_reused_placed_again_as_their_template_and_one_lookup_serves_a_class()
    {
        var first = Template("A");
        var a1 = ViewObjectPool.GetViewFromObjectPool<ProbeView>(first, null);
        var a2 = ViewObjectPool.GetViewFromObjectPool<ProbeView>(first, null);
        Assert.NotSame(a1, a2);
        // Moved to zero before being returned, so the (1, 2, 3) found after the next take can only
        // come from placing it again.
        a1.Transform.LocalPosition = Vector3.Zero;
        ViewObjectPool.PushViewToObjectPool(a1);
        Assert.False(a1.SceneObject.ActiveSelf);

        Assert.Same(a1, ViewObjectPool.GetViewFromObjectPool<ProbeView>(first, null));
        Assert.Equal(new Vector3(1, 2, 3), a1.Transform.LocalPosition);
        Assert.True(a1.SceneObject.ActiveSelf);

        // A second template of the same view class adds a second pool but no second lookup, hence
        // the counts of 2 and 1 below.
        ViewObjectPool.GetViewFromObjectPool<ProbeView>(Template("B"), null);
        var meta = _contexts.trafficPuzzleMeta;
        Assert.Equal(2, meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleObjectPool).count);
        Assert.Equal(1, meta.GetGroup(TrafficPuzzleMetaMatcher.TrafficPuzzleObjectPoolLookup).count);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_destroyed_entity_unlinks_its_view_and_cleans_it_up_after_its_closing_animation_unless_immediate(bool immediate)
    {
        var entity = _contexts.trafficPuzzle.CreateEntity();
        var view = entity.CreateViewAndLink<ProbeView>(Template("A"), pooled: true, parent: null);
        Assert.Same(view, entity.trafficPuzzleView.Value);
        Assert.Same(entity, view.LinkedEntity);
        // Left incomplete, so an ordinary destroy has to stop between unlink and cleanup, where
        // the first assertion looks.
        view.Closing = new TaskCompletionSource();

        if (immediate) entity.DestroyImmediate();
        else entity.Destroy();

        Assert.Equal(immediate ? ["link", "unlink", "cleanup"] : ["link", "unlink"], view.Calls);
        // Completing the source can run the waiting cleanup inside this call, because it was not
        // created with asynchronous continuations; the assertion right after relies on that. In
        // the immediate case cleanup has already run and must not be recorded twice.
        view.Closing.SetResult();
        Assert.Equal(["link", "unlink", "cleanup"], view.Calls);
    }

    [Fact]
    public void Unlinking_after_the_entity_was_disabled_skips_the_views_unlink()
    {
        var entity = _contexts.trafficPuzzle.CreateEntity();
        var view = ViewObjectPool.GetViewFromObjectPool<ProbeView>(Template("A"), null);
        // Linked directly and not through CreateViewAndLink, so that the test itself calls Unlink,
        // after the entity is gone. Only "link" may then be recorded.
        view.Link(_contexts, entity);
        entity.Destroy();
        view.Unlink();
        Assert.Equal(["link"], view.Calls);
    }

    [Fact]
    public void A_hooked_tween_leaves_the_set_when_killed_and_the_last_one_takes_the_component_with_it()
    {
        var entity = _contexts.trafficPuzzle.CreateEntity();
        var replaced = 0;
        entity.OnComponentReplaced += (_, _, _, _) => replaced++;
        var tweens = new TweenManager();
        var value = 0f;
        TweenAnimation killed = tweens.To(() => value, v => value = v, 1, 1);
        TweenAnimation finished = tweens.To(() => value, v => value = v, 1, 0.5f);
        entity.HookTween(killed);
        entity.HookTween(finished);
        // Counted after both hooks, so the next assertion shows that adding a tween already in the
        // set replaces no component.
        var before = replaced;
        entity.AddAnimation(killed);
        Assert.Equal(before, replaced);

        killed.Tween.Kill();
        Assert.True(entity.HasAnyAnimation());
        Assert.Equal([finished], entity.trafficPuzzleAnimations.Value.ToArray());
        // 0.6 seconds is past the 0.5 of the remaining tween, so it finishes and leaves the set
        // empty. The component goes with it, so its absence means that nothing is animating.
        tweens.Update(0.6f, 0.6f);
        Assert.False(entity.hasTrafficPuzzleAnimations);
        Assert.False(entity.HasAnyAnimation());
    }

    private sealed class ProbeEngineView : global::Kestrow.Views.Core.EngineView
    {
    }

    private sealed class ProbePopup : GenericView
    {
    }

    [Fact]
    public void A_mode_popup_on_the_game_canvas_is_a_modal_keyed_by_its_class_with_its_pooled_view_linked_as_a_main_game_view()
    {
        var game = _contexts.game;
        var canvasObject = new SceneObject("GameCanvas");
        var canvasView = canvasObject.AddComponent<ProbeEngineView>();
        var canvas = game.CreateEntity();
        // The flagged canvas entity and its view must exist before the popup is made, since the
        // popup's transform is expected under that view's object.
        canvas.isGameCanvas = true;
        canvas.AddView(canvasView);
        var template = new UiViewTemplate("TP-Probe Popup", () =>
        {
            // The engine view sits on the same object as the popup. It is the one linked to the
            // game entity, while the popup class serves as the key.
            var obj = new SceneObject("TP-Probe Popup");
            obj.AddComponent<ProbeEngineView>();
            return obj.AddComponent<ProbePopup>();
        });

        var (entity, view) = Vexmoor.Ostrane.TrafficPuzzle.Ui.GameEntityExtensions.CreateGamePopup<ProbePopup>(game, template);
        Assert.True(entity.isModal);
        Assert.Equal(global::Kestrow.Views.ModalCategory.Popup, entity.modalCategory.Value);
        Assert.Equal(typeof(ProbePopup), entity.trafficPuzzleUi.Value);
        Assert.Equal("TP-Probe Popup", entity.asset.Value);
        var engineView = view.SceneObject.GetComponent<ProbeEngineView>()!;
        Assert.Same(engineView, entity.view.Value);
        Assert.Same(entity, engineView.LinkedEntity);
        Assert.Same(canvasObject.Transform, view.Transform.Parent);

        // The same class and template are used again, so only the category differs, and the lookup
        // by class must return both entities.
        var (screen, _) = Vexmoor.Ostrane.TrafficPuzzle.Ui.GameEntityExtensions.CreateGameScreen<ProbePopup>(game, template);
        Assert.Equal(global::Kestrow.Views.ModalCategory.Screen, screen.modalCategory.Value);
        Assert.Equal(2, game.GetEntitiesWithTrafficPuzzleUi(typeof(ProbePopup)).Count());
    }
}
