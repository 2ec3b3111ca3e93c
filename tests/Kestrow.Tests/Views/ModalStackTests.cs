/*
 * Checks how modals stack within a category: which one is on top, which transitions its view is
 * asked for, and how closing, pooling, draw order, history, screen tracking and the back key
 * follow from that. The tests open modals as entities in a ViewWorld, run frames so that the
 * systems act, then read the stack, the entity's flags and the calls logged by the view. Opening a
 * modal and setting isDestroyed are only requests, with results asserted after a frame, so the
 * number and place of the Frame calls matter.
 */
using Kestrow.Services.Analytics;
using Kestrow.Tests.Analytics;
using Kestrow.Views;
using Kestrow.Views.Modal;
using Kestrow.Views.Popups;
using Kestrow.Views.Ui;
namespace Kestrow.Tests.Views;

public sealed class ModalStackTests : IDisposable
{
    /// <summary>A modal view that records the transitions the stack asks of it.</summary>
    private sealed class RecordingModalView : ModalEngineView
    {
        /// <summary>
        /// Grows for as long as the view object lives, so a view reused from a pool keeps the calls
        /// of its earlier use.
        /// </summary>
        public List<string> Calls { get; } = new();

        /// <summary>
        /// Like the other overrides, logs first and then hands the same callback to the base, so
        /// the real transition still takes place and the log keeps the order in which the stack
        /// asked.
        /// </summary>
        public override void Show(Action<ModalEngineView>? onComplete)
        {
            Calls.Add("Show");
            base.Show(onComplete);
        }

        public override void Hide(Action<ModalEngineView>? onComplete)
        {
            Calls.Add("Hide");
            base.Hide(onComplete);
        }

        public override void Suspend(Action<ModalEngineView>? onComplete)
        {
            Calls.Add("Suspend");
            base.Suspend(onComplete);
        }

        public override void Resume(Action<ModalEngineView>? onComplete)
        {
            Calls.Add("Resume");
            base.Resume(onComplete);
        }
    }

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so stacks, pools and history start
    /// afresh with this world.
    /// </summary>
    private readonly ViewWorld _world = new();

    public ModalStackTests()
    {
        _world.Register<RecordingModalView>("Popup");
        _world.Register<RecordingModalView>("Screen");
        // A popup whose close button takes the back key.
        _world.Templates.Register("Generic", () =>
        {
            // Built anew at each call of the factory, so two open popups have their own close
            // buttons and their own back-key actions.
            var obj = new Platform.Scene.SceneObject("Generic");
            obj.AddComponent<GenericPopupView>();
            var close = new Platform.Scene.SceneObject("Close");
            close.Transform.SetParent(obj.Transform);
            obj.GetOrAddComponent<UiPopup>().BackButton = close.AddComponent<UiButton>();
            return obj;
        });
    }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Returns the entity at once. The tests run a frame before they ask for its view.
    /// </summary>
    private GameEntity Open(string asset, ModalCategory category, bool pooled = false) =>
        _world.Game.CreateModalCanvasView(asset, null, category, pooled);

    private static RecordingModalView ViewOf(GameEntity entity) => (RecordingModalView)entity.view.Value;

    /// <summary>
    /// The category's stack from bottom to top: the last entity is the one on top.
    /// </summary>
    private List<GameEntity> Stack(ModalCategory category) => _world.Contexts.app.GetEntityWithModalStack(category).modalStack.Value;

    [Fact]
    public void Opening_over_a_modal_suspends_it_and_closing_the_top_resumes_it()
    {
        var lower = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        var upper = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        var lowerView = ViewOf(lower);
        var upperView = ViewOf(upper);
        // The covered view gets Suspend and no Hide: its object is switched off but stays alive,
        // ready to be resumed.
        Assert.Equal(["Show", "Suspend"], lowerView.Calls);
        Assert.Equal(["Show"], upperView.Calls);
        Assert.Equal([lower, upper], Stack(ModalCategory.Popup));
        Assert.False(lower.isTopModal);
        Assert.False(lowerView.gameObject.ActiveSelf);

        upper.isDestroyed = true;
        _world.Frame();
        // One frame is enough for both halves of the change: the closed view is hidden and
        // destroyed, and the one below is resumed and active again.
        Assert.Equal(["Show", "Hide"], upperView.Calls);
        Assert.True(upperView.gameObject.IsDestroyed);
        Assert.Equal(["Show", "Suspend", "Resume"], lowerView.Calls);
        Assert.Equal(ModalState.Resume, lower.modalState.Value);
        Assert.True(lower.isTopModal);
        Assert.True(lowerView.gameObject.ActiveSelf);
        Assert.Equal([lower], Stack(ModalCategory.Popup));
    }

    [Fact]
    public void Of_two_popups_opened_in_one_frame_only_the_later_is_shown_and_the_earlier_resumes_after_it()
    {
        var first = Open("Popup", ModalCategory.Popup);
        var second = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        Assert.Equal(ModalState.Suspend, first.modalState.Value);
        Assert.False(first.isTopModal);
        // The stack settles before any view is shown, so the covered popup goes straight to the
        // Suspend state without a single call to its view.
        Assert.Empty(ViewOf(first).Calls);
        Assert.Equal(["Show"], ViewOf(second).Calls);

        second.isDestroyed = true;
        _world.Frame();
        // Resume is the first call this view ever gets, with no Show before it. A modal view must
        // therefore be able to appear through Resume alone.
        Assert.Equal(["Resume"], ViewOf(first).Calls);
        Assert.True(first.isTopModal);
    }

    [Fact]
    public void Closing_a_covered_modal_hides_it_and_leaves_the_top_untouched()
    {
        var lower = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        var upper = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        var lowerView = ViewOf(lower);

        lower.isDestroyed = true;
        _world.Frame();
        // A suspended view goes straight to Hide, without being resumed first.
        Assert.Equal(["Show", "Suspend", "Hide"], lowerView.Calls);
        Assert.True(lowerView.gameObject.IsDestroyed);
        Assert.Equal([upper], Stack(ModalCategory.Popup));
        // The Resume state marks the modal as the active one; it doesn't mean that Resume was
        // called, as the log below holds Show alone.
        Assert.Equal(ModalState.Resume, upper.modalState.Value);
        Assert.Equal(["Show"], ViewOf(upper).Calls);
    }

    [Fact]
    public void Categories_stack_apart()
    {
        var screen = Open("Screen", ModalCategory.Screen);
        var popup = Open("Popup", ModalCategory.Popup);
        var modalPopup = Open("Popup", ModalCategory.ModalPopup);
        _world.Frame();
        // One top per category, so three modals can be on top at the same time.
        Assert.All(new[] { screen, popup, modalPopup }, entity => Assert.True(entity.isTopModal));

        var secondPopup = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        // Only the first popup is suspended by the second; the screen and the modal popup still
        // have nothing but their Show.
        Assert.Equal(["Show"], ViewOf(screen).Calls);
        Assert.Equal(["Show", "Suspend"], ViewOf(popup).Calls);
        Assert.Equal(["Show"], ViewOf(modalPopup).Calls);

        ModalService.Instance!.CloseAllScreens();
        _world.Frame();
        // The entity itself is gone after the frame, not just its view, and the other two stacks
        // keep their entries.
        Assert.False(screen.isEnabled);
        Assert.Empty(Stack(ModalCategory.Screen));
        Assert.Equal([popup, secondPopup], Stack(ModalCategory.Popup));
        Assert.Equal([modalPopup], Stack(ModalCategory.ModalPopup));
        Assert.True(ModalService.Instance.HasPopup<RecordingModalView>());
        Assert.False(ModalService.Instance.HasScreen<RecordingModalView>());
    }

    [Fact]
    public void A_canvas_draws_screens_under_popups_and_popups_under_modal_popups_whatever_the_opening_order()
    {
        var canvas = new Platform.Scene.SceneObject("Canvas").AddComponent<global::Kestrow.Views.Canvases.CanvasLayerView>();
        // A child that is no modal, there to show that the sorting leaves it first, beneath all
        // the modals.
        var hud = new Platform.Scene.SceneObject("Hud");
        hud.Transform.SetParent(canvas.SceneObject.Transform);
        var modalPopup = _world.Game.CreateModalCanvasView("Popup", canvas, ModalCategory.ModalPopup, false);
        _world.Frame();
        var popup = _world.Game.CreateModalCanvasView("Popup", canvas, ModalCategory.Popup, false);
        _world.Frame();
        var screen = _world.Game.CreateModalCanvasView("Screen", canvas, ModalCategory.Screen, false);
        _world.Frame();
        var laterPopup = _world.Game.CreateModalCanvasView("Popup", canvas, ModalCategory.Popup, false);
        _world.Frame();

        // Siblings are drawn in child order, the last one on top. Opened as modal popup, popup,
        // screen, popup, the children must end as hud, screen, popup, later popup, modal popup:
        // sorted by category first, and by opening order within a category.
        var order = canvas.SceneObject.Transform.Children.Select(child => child.SceneObject).ToList();
        Assert.Equal([hud, ViewOf(screen).gameObject, ViewOf(popup).gameObject, ViewOf(laterPopup).gameObject, ViewOf(modalPopup).gameObject], order);
    }

    [Fact]
    public void The_history_ends_with_the_latest_top_and_forgets_closed_modals()
    {
        var screen = Open("Screen", ModalCategory.Screen);
        _world.Frame();
        var popup = Open("Popup", ModalCategory.Popup);
        _world.Frame();
        // The popup is shown in the frame before and enters the history in this one.
        _world.Frame();
        Assert.Equal([screen, popup], _world.Game.modalHistory.Value);

        // Closing drops the popup from the history, which leaves the screen as its last entry and
        // so as the latest top.
        popup.isDestroyed = true;
        _world.Frame();
        Assert.Equal([screen], _world.Game.modalHistory.Value);
    }

    [Fact]
    public void The_screen_event_names_the_latest_top_without_game_or_kind_words_and_says_game_or_ad_otherwise()
    {
        var proxy = new RecordingAnalyticsProxy();
        var tracking = new Tracking(_world.Contexts, new TestServiceConfig(), proxy);
        tracking.SetGdprConsent(true);
        Tracking.Instance = tracking;
        var running = _world.Contexts.app.CreateEntity();
        running.isActiveGame = true;
        running.AddGame("Kestrow", null!);
        _world.Register<RecordingModalView>("Kestrow BossLevelFailPopup");
        // Turns each screen view event into "name|class", in sending order. Single throws when a
        // parameter is missing or sent twice, so a malformed event fails the test here.
        List<string> Screens() => proxy.Events.Where(e => e.Name == ModalTrackingExtension.EventScreenView)
            .Select(e => $"{e.Parameters.Single(p => p.Name == "screen_name").Value}|{e.Parameters.Single(p => p.Name == "screen_class").Value}").ToList();

        _world.Frame();
        var popup = Open("Kestrow BossLevelFailPopup", ModalCategory.Popup);
        _world.Frame();
        // Shown this frame, the popup enters the history (and the event) in the next.
        Assert.Equal(["game|Kestrow"], Screens());
        _world.Frame();
        // From "Kestrow BossLevelFailPopup" the game's name and the word Popup are dropped and the
        // rest is put in lower case, which gives "bosslevelfail".
        Assert.Equal(["game|Kestrow", "bosslevelfail|Kestrow"], Screens());

        _world.Contexts.app.isShowingAd = true;
        _world.Frame();
        // The popup is still open, so a running ad takes precedence over the top modal's name.
        Assert.Equal("ad|Kestrow", Screens()[^1]);

        // The ad's end and the popup's close in one frame make one event.
        _world.Contexts.app.isShowingAd = false;
        popup.isDestroyed = true;
        _world.Frame();
        Assert.Equal(["game|Kestrow", "bosslevelfail|Kestrow", "ad|Kestrow", "game|Kestrow"], Screens());
    }

    [Fact]
    public void A_pooled_modal_hides_then_returns_to_its_pool()
    {
        var popup = Open("Popup", ModalCategory.Popup, pooled: true);
        _world.Frame();
        var view = ViewOf(popup);
        popup.isDestroyed = true;
        _world.Frame();

        // Pooling changes only what follows the Hide: the view's object survives and is counted as
        // free in the pool kept under the asset's name.
        Assert.Equal(["Show", "Hide"], view.Calls);
        Assert.False(view.gameObject.IsDestroyed);
        Assert.Equal(1, _world.Game.GetEntityWithObjectPool("Popup").objectPool.Value.FreeCount);
        var again = Open("Popup", ModalCategory.Popup, pooled: true);
        _world.Frame();
        // The free view is handed out again instead of a new one being built, and it's started
        // with Show, not Resume.
        Assert.Same(view, again.view.Value);
        Assert.Equal(["Show", "Hide", "Show"], view.Calls);
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_only_one_per_press()
    {
        // Popups take the back key through the app's shared list.
        var previous = global::Kestrow.Contexts.sharedInstance;
        global::Kestrow.Contexts.sharedInstance = _world.Contexts;
        try
        {
            // The body is a method of its own so that the finally block puts the shared contexts
            // back even when an assertion throws; otherwise later tests would see this test's
            // world.
            BackKeyClosesTheTopPopupOnly();
        }
        finally
        {
            global::Kestrow.Contexts.sharedInstance = previous;
        }
    }

    private void BackKeyClosesTheTopPopupOnly()
    {
        // With no popup open, a press must neither throw nor leave anything in the list.
        _world.PressBack();
        Assert.Empty(_world.Contexts.app.goBackActions.Value);

        var lower = Open("Generic", ModalCategory.Popup);
        _world.Frame();
        var upper = Open("Generic", ModalCategory.Popup);
        _world.Frame();

        // Closes the upper popup only. If one press ran both actions, the lower one would be gone
        // as well and the next assertions would fail.
        _world.PressBack();
        _world.Frame();
        Assert.False(upper.isEnabled);
        Assert.True(lower.isEnabled);
        Assert.True(lower.isTopModal);

        // The lower popup, now on top again, still has its action in the list, and closing it
        // leaves the list empty.
        _world.PressBack();
        _world.Frame();
        Assert.False(lower.isEnabled);
        Assert.Empty(_world.Contexts.app.goBackActions.Value);
        Assert.Empty(Stack(ModalCategory.Popup));
    }
}
