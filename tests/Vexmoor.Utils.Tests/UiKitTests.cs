/*
 * Runs the sequencer, UI frame, view stack and tween code against a GameHost whose time moves when
 * a test pumps frames. The constructor makes the host's synchronization context current, so awaits
 * started by a test post their continuations to the host, and Frames or RunUntil must run for them
 * to go on. Error and exception messages gather in _errors, because the tested code reports misuse
 * by logging and carrying on, and tests compare that list. NewFrame, NewView and NewStack build
 * the scene objects, and NewStack hands back a shared log in which views record refreshes, shows
 * and hides in order.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Logging;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Sequencing;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.UI;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.UiViewStack.Entries;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.Tests;

/// <summary>The sequencer, UI frame, view stack and configured tweens, run on a headless host at 0.05 s a frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class UiKitTests : IDisposable
{
    /// <summary>
    /// Durations turn into frame counts through FixedDeltaTime: a 0.1 s tween spans two frames,
    /// 0.25 s five. The expected mid-animation values depend on this step, so changing it breaks
    /// them.
    /// </summary>
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    /// <summary>
    /// Read by the field initializer, which runs before the constructor body replaces the current
    /// context.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;
    private readonly List<string> _errors = new();

    public UiKitTests()
    {
        // Must come before a test awaits anything, since an await captures the context current at
        // that moment.
        SynchronizationContext.SetSynchronizationContext(_host.SynchronizationContext);
        // MessageLogged is a static event that outlives the test, so Dispose has to detach the
        // handler or this instance would go on receiving other tests' messages.
        EngineLog.MessageLogged += OnLogged;
    }

    public void Dispose()
    {
        EngineLog.MessageLogged -= OnLogged;
        // The old context returns before the host is disposed, so nothing run afterwards on this
        // thread posts to a disposed host.
        SynchronizationContext.SetSynchronizationContext(_previous);
        _host.Dispose();
    }

    private void OnLogged(string message, string stack, EngineLogType type)
    {
        // Other log types are dropped here, so tests that compare the entire list need not allow
        // for warnings or plain messages.
        if (type is EngineLogType.Error or EngineLogType.Exception) _errors.Add(message);
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count; i++) _host.RunFrame();
    }

    /// <summary>
    /// Pumps frames until the task ends or the limit is reached; the default 200 frames are 10 s of
    /// host time, far longer than the animations waited for here.
    /// </summary>
    private void RunUntil(Task task, int maxFrames = 200)
    {
        Assert.True(FrameWaits.RunUntil(_host, () => task.IsCompleted, maxFrames), "the task did not end");
        // IsCompleted is also true for a faulted or cancelled task; GetResult rethrows in those
        // cases, so the caller fails instead of passing by accident.
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void Synchronous_instructions_run_inside_play_and_a_disabled_sequencer_drops_them()
    {
        var sequencer = new Sequencer();
        var calls = new List<int>();
        // Killing an idle sequencer must leave it usable: the plays that follow still run at once.
        sequencer.Kill();
        sequencer.Play(() => calls.Add(1));
        // The inner Play is called while the outer instruction is running, and both are finished
        // when the outer Play returns. That puts 3 in the list before the next statement adds 2,
        // giving 1, 3, 2.
        sequencer.Play(() => sequencer.Play(() => calls.Add(3)));
        sequencer.Play(() => calls.Add(2));
        Assert.Equal([1, 3, 2], calls);
        Assert.False(sequencer.IsRunning);
        Assert.True(sequencer.WaitCompletition().IsCompleted);

        sequencer.Enabled = false;
        sequencer.Play(() => calls.Add(4));
        // The factory would return a faulted task; while the sequencer is disabled the instruction
        // is dropped like the synchronous one, and waiting finds nothing to wait for.
        sequencer.Play(_ => Task.FromException(new InvalidOperationException()));
        Assert.Equal([1, 3, 2], calls);
        Assert.True(sequencer.WaitCompletition().IsCompleted);
    }

    [Fact]
    public void A_kill_drops_the_queue_lets_the_awaiting_instruction_end_and_a_later_play_starts_a_new_run()
    {
        var sequencer = new Sequencer();
        var gate = new TaskCompletionSource();
        var calls = new List<string>();
        var sawCancel = false;
        sequencer.Play(async token =>
        {
            // Shows that Kill cancels the token handed to the instruction. The body awaits the
            // gate and not the token, so it stays suspended until the test opens the gate.
            token.Register(() => sawCancel = true);
            await gate.Task;
            calls.Add("first");
        });
        sequencer.Play(() => calls.Add("dropped"));
        Assert.True(sequencer.IsRunning);
        // Taken before the kill, so it stands for the killed run and not for the one started
        // afterwards.
        var firstRun = sequencer.WaitCompletition();
        sequencer.Kill();
        Assert.True(sawCancel);
        // Played after the kill but while the old instruction is still suspended. It has to wait
        // for that instruction to end, which the empty list on the next line confirms.
        sequencer.Play(() => calls.Add("after the kill"));
        Assert.Empty(calls);

        gate.SetResult();
        RunUntil(firstRun);
        // The killed run completes normally instead of as cancelled, because its instruction was
        // allowed to reach its own end.
        Assert.False(firstRun.IsCanceled);
        // Gives the new run frames in which to start after the old one has let go.
        Frames(2);
        Assert.Equal(["first", "after the kill"], calls);
        Assert.False(sequencer.IsRunning);
    }

    [Fact]
    public void A_failing_instruction_ends_its_run_with_the_error_logged_and_the_sequencer_runs_again()
    {
        var sequencer = new Sequencer();
        var calls = new List<string>();
        sequencer.Play(async _ =>
        {
            // The yield makes the failure arrive after Play has returned. The second instruction
            // is therefore already queued behind the failing one and is dropped along with it.
            await Task.Yield();
            throw new InvalidOperationException("broken step");
        });
        sequencer.Play(() => calls.Add("dropped with the failed run"));
        var run = sequencer.WaitCompletition();
        // RunUntil would rethrow a faulted task, so getting past it shows that the run's task ends
        // without the exception, which goes to the log instead.
        RunUntil(run);
        Assert.False(sequencer.IsRunning);
        Assert.Contains(_errors, e => e.Contains("broken step"));

        // No frames are pumped before the assertion: an idle sequencer runs a synchronous
        // instruction inside Play, even after a failed run.
        sequencer.Play(() => calls.Add("next run"));
        Assert.Equal(["next run"], calls);
    }

    [Fact]
    public void The_completion_of_a_run_comes_when_that_run_ends_not_when_later_ones_do()
    {
        var sequencer = new Sequencer();
        var first = new TaskCompletionSource();
        var second = new TaskCompletionSource();
        sequencer.Play(_ => first.Task);
        var firstRun = sequencer.WaitCompletition();
        // Queued while the first instruction is pending, so it joins the same run and firstRun has
        // to outlast both.
        sequencer.Play(_ => second.Task);
        first.SetResult();
        Frames(2);
        Assert.False(firstRun.IsCompleted, "one run holds both instructions");
        second.SetResult();
        RunUntil(firstRun);

        // The task behind first is already complete, so this new run begins and ends inside Play
        // and there is nothing left to await.
        sequencer.Play(_ => first.Task);
        Assert.True(sequencer.WaitCompletition().IsCompleted);
    }

    /// <summary>
    /// The root is returned beside the service because the layers become its children, and tests
    /// look them up there by index.
    /// </summary>
    private static (UiFrameService Frame, SceneObject Root) NewFrame()
    {
        var root = new SceneObject("frame");
        root.AddComponent<RectTransform>().Stretch();
        return (root.AddComponent<UiFrameService>(), root);
    }

    /// <summary>
    /// Without a parent the view stands at the top of the scene, and unregistering it later has to
    /// bring back that null parent.
    /// </summary>
    private static RectTransform NewView(string name, Transform? parent = null)
    {
        var view = new SceneObject(name);
        if (parent is not null) view.Transform.SetParent(parent, false);
        return view.AddComponent<RectTransform>();
    }

    [Fact]
    public void The_frame_holds_one_layer_per_value_and_orders_views_inside_a_layer()
    {
        var (frame, root) = NewFrame();
        frame.CreateLayers();
        // The second call must add nothing; otherwise the root would hold six children instead of
        // the three listed.
        frame.CreateLayers();
        Assert.Equal(["Default", "PriorityPopups", "LoadingScreen"], root.Transform.Children.Select(c => c.SceneObject.Name));
        var layer = root.Transform.GetChild(0);
        Assert.Equal(Vector2.One, layer.SceneObject.GetComponent<RectTransform>()!.AnchorMax);

        var origin = new SceneObject("origin");
        var views = "ABCD".Select(c => NewView(c.ToString(), origin.Transform).Transform).ToArray();
        // Registered as D, C, B, A, and the layer then reads A, B, C, D: a view registered later
        // sits behind those registered before it.
        foreach (var view in views.Reverse()) frame.Register(view);
        Assert.Equal("ABCD", string.Concat(layer.Children.Select(c => c.SceneObject.Name)));
        // MoveBehindForeground puts a view second from the end: taking A out of ABCD leaves BCD,
        // and A goes in just before D, giving BCAD.
        frame.MoveBehindForeground(views[0]);
        Assert.Equal("BCAD", string.Concat(layer.Children.Select(c => c.SceneObject.Name)));
        // Bringing B to the foreground turns BCAD into CADB, then sending D to the background
        // gives DCAB. The last child is the foreground.
        frame.MoveToForeground(views[1]);
        frame.MoveToBackground(views[3]);
        Assert.Equal("DCAB", string.Concat(layer.Children.Select(c => c.SceneObject.Name)));

        var loading = NewView("loading").Transform;
        frame.Register(UiFrameLayer.LoadingScreen, loading);
        Assert.Same(root.Transform.GetChild(2), loading.Parent);
        // Unregistering restores the parent from before registration: null for this view, the
        // origin object for views[0] below.
        frame.Unregister(loading);
        Assert.Null(loading.Parent);
        frame.Unregister(views[0]);
        Assert.Same(origin.Transform, views[0].Parent);
        // Moving a view that is no longer registered must not pull it back into a layer.
        frame.MoveToForeground(views[0]);
        Assert.Same(origin.Transform, views[0].Parent);

        // A layer without a container is logged and leaves the view where it was, unregistered.
        frame.Register((UiFrameLayer)7, views[0]);
        Assert.Same(origin.Transform, views[0].Parent);
        frame.Unregister(views[0]);
        Assert.Same(origin.Transform, views[0].Parent);
    }

    /// <summary>
    /// Empty interfaces whose Type serves as the id of a view. NewStack drops the first letter of
    /// the name to name the scene object, so the view of IMainA logs as MainA.
    /// </summary>
    private interface IMainA;

    private interface IMainB;

    private interface IPopup;

    /// <summary>A view that fades in and out over 0.2 s and records each change.</summary>
    private sealed class FadingVisible(SceneObject sceneObject, List<string> log) : IVisible
    {
        public Task SetVisible(bool visible, bool instantly, CancellationToken cancellationToken)
        {
            // Written when the change is requested, before any tween plays, so the log gives the
            // order in which changes start. An instant change adds " now", which lets the expected
            // logs tell the two kinds apart.
            log.Add($"{sceneObject.Name} {(visible ? "show" : "hide")}{(instantly ? " now" : "")}");
            var sequence = sceneObject.DOSetVisibleFading(visible, new NoValueTweenConfiguration(0.2f));
            return sequence.PlayAsync(instantly, cancellationToken);
        }
    }

    private sealed class Refresher(Action action) : IRefreshable
    {
        public void Refresh() => action();
    }

    /// <summary>
    /// Builds a stack with two main views and one popup, registered and at rest. The log is shared
    /// by the views and their refreshers, and the entries let a test reach the scene object behind
    /// an id.
    /// </summary>
    private (UiViewStackService Stack, List<string> Log, Dictionary<Type, ViewStackEntry> Entries) NewStack()
    {
        var (frame, _) = NewFrame();
        var stack = new UiViewStackService(frame);
        var log = new List<string>();
        var entries = new Dictionary<Type, ViewStackEntry>();
        foreach (var (id, popup) in new[] { (typeof(IMainA), false), (typeof(IMainB), false), (typeof(IPopup), true) })
        {
            var view = NewView(id.Name[1..]);
            // Refreshing before the show is why the expected logs read "MainA refresh" and then
            // "MainA show".
            ViewStackEntryRefresh[] refreshes =
                [new(UiViewStack.Enums.RefreshType.BeforeShow, new Refresher(() => log.Add($"{view.SceneObject.Name} refresh")))];
            entries[id] = new ViewStackEntry(id, view, new FadingVisible(view.SceneObject, log), popup, refreshes);
            stack.Register(entries[id]);
        }
        // Registration leaves the views hidden. Letting a frame pass and then clearing the log
        // keeps whatever that step recorded out of the tests' expectations.
        Frames(1);
        log.Clear();
        return (stack, log, entries);
    }

    /// <summary>
    /// Needs a CanvasGroup on the view's object and fails with a null reference without one; views
    /// from NewStack have it once they are registered.
    /// </summary>
    private static bool Interactable(ViewStackEntry entry) => entry.Transform.SceneObject.GetComponent<CanvasGroup>()!.Interactable;

    [Fact]
    public void Views_start_hidden_and_a_chain_shows_a_view_with_a_popup_then_pushes_it_and_shows_it_again()
    {
        var (stack, log, entries) = NewStack();
        Assert.All(entries.Values, e => Assert.False(e.Transform.SceneObject.ActiveSelf));
        // A second view under an id already in use is refused with an error, and the first
        // registration stays in force for the rest of the test.
        stack.Register(new ViewStackEntry(typeof(IMainA), NewView("twin"), NopVisible.Instance, false, []));
        Assert.Contains(_errors, e => e.StartsWith("IViewStackEntry with id ") && e.EndsWith("IMainA already registered"));

        var callbackSaw = "";
        // The steps run one after another when Execute is called. The popup attaches to the main
        // view shown just before it, and the callback sees it active and interactable, so a step
        // ends after its fade does.
        RunUntil(stack.New().Show<IMainA>().Show<IPopup>()
            .Callback(() => callbackSaw = $"{entries[typeof(IPopup)].Transform.SceneObject.ActiveSelf} {Interactable(entries[typeof(IPopup)])}")
            .Execute(CancellationToken.None));
        Assert.Equal("True True", callbackSaw);
        Assert.Equal(typeof(IMainA), stack.CurrentContext!.ViewId);
        Assert.Equal([typeof(IPopup)], stack.CurrentContext.PopupsViewIds);

        // Hiding the main view takes its popup along: in the expected log the popup goes first,
        // then MainA, and MainB is refreshed and shown after both.
        RunUntil(stack.New().HideAndPush<IMainA>().Show<IMainB>().Execute(CancellationToken.None));
        Assert.Equal(["MainA refresh", "MainA show", "Popup refresh", "Popup show", "Popup hide", "MainA hide", "MainB refresh", "MainB show"], log);
        Assert.False(entries[typeof(IPopup)].Transform.SceneObject.ActiveSelf);
        Assert.False(entries[typeof(IMainA)].Transform.SceneObject.ActiveSelf);
        Assert.Equal([typeof(IMainA)], stack.PushedViews);

        // MainB is pushed after MainA, yet ShowLast brings back MainA and leaves MainB in the
        // pushed list.
        RunUntil(stack.New().HideAndPush<IMainB>().ShowLast().Execute(CancellationToken.None));
        Assert.Equal(typeof(IMainA), stack.CurrentContext!.ViewId);
        Assert.True(Interactable(entries[typeof(IMainA)]));
        Assert.Equal([typeof(IMainB)], stack.PushedViews);

        // Drops the error from the duplicate registration above, so the next comparison can be
        // exact.
        _errors.Clear();
        // The first ShowLast takes MainB and leaves nothing pushed, so the second logs the error.
        // The chain still goes on to hide MainB, which clears the current context.
        RunUntil(stack.New().ShowLast().ShowLast().Hide<IMainB>().Execute(CancellationToken.None));
        Assert.Equal(["Tried to Show last entry, but view stack queue is empty. Maybe you wanted to use HideAndPush at some point, instead of just Hide."], _errors);
        Assert.Null(stack.CurrentContext);
        Assert.False(entries[typeof(IMainB)].Transform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Misused_steps_are_logged_and_the_chain_goes_on()
    {
        var (stack, _, entries) = NewStack();
        var after = false;
        // Four misused steps in a row: a popup with no main view, a hide with no context, an id
        // that was not registered and a move with no current view. The errors must come out in
        // step order.
        RunUntil(stack.New().Show<IPopup>().Hide<IMainA>().Show<string>().MoveCurrentToForeground().Callback(() => after = true).Execute(CancellationToken.None));
        Assert.True(after);
        Assert.Equal([
            "Tried to Show Id as Popup, but it there was not a main view to attach to, at ShowInstruction",
            "Tried to Hide Id as Popup, but it there was not a current view context, at HideInstruction",
            "Tried to Show IViewStackEntry of type String, but it was not registered, at ShowInstruction",
            "Tried to MoveCurrentToForeground but it there was not a current view context, at MoveCurrentToForegroundInstruction",
        ], _errors);
        Assert.False(entries[typeof(IPopup)].Transform.SceneObject.ActiveSelf);
        Assert.False(Interactable(entries[typeof(IPopup)]));
    }

    [Fact]
    public void Cancelling_one_chain_stops_only_its_own_steps()
    {
        var (stack, log, entries) = NewStack();
        using var cancel = new CancellationTokenSource();
        var first = stack.New().Show<IMainA>().Callback(() => log.Add("first callback")).Execute(cancel.Token);
        // Queued behind the first chain on the same stack, so it has to survive the first one's
        // cancellation.
        var second = stack.New().Show<IMainB>().Callback(() => log.Add("second callback")).Execute(CancellationToken.None);
        Frames(1);
        cancel.Cancel();
        RunUntil(second);
        // MainA's show had already started when the token was cancelled, so it is logged; the
        // callback after it is missing, while the second chain appears in full.
        Assert.Equal(["MainA refresh", "MainA show", "MainB refresh", "MainB show", "second callback"], log);
        Assert.True(first.IsCompleted);

        // A token cancelled after its chain ended leaves later chains alone.
        using var late = new CancellationTokenSource();
        RunUntil(stack.New().Show<IPopup>().Execute(late.Token));
        // Still running when the token of the finished chain is cancelled; the callback and the
        // hidden popup show that it reached its end.
        var third = stack.New().Hide<IPopup>().Callback(() => log.Add("third callback")).Execute(CancellationToken.None);
        late.Cancel();
        RunUntil(third);
        Assert.Equal("third callback", log[^1]);
        Assert.False(entries[typeof(IPopup)].Transform.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Unregistering_the_main_view_hides_its_popups_clears_the_context_and_returns_the_view()
    {
        var (stack, _, entries) = NewStack();
        RunUntil(stack.New().Show<IMainA>().Show<IPopup>().Execute(CancellationToken.None));
        stack.Unregister(entries[typeof(IMainA)]);
        Frames(1);
        Assert.Null(stack.CurrentContext);
        // NewStack creates its views without a parent, so unregistering brings the parent back to
        // null.
        Assert.Null(entries[typeof(IMainA)].Transform.Transform.Parent);
        Assert.False(entries[typeof(IPopup)].Transform.SceneObject.ActiveSelf);

        stack.SetNotInteractableNow<IMainA>();
        Assert.EndsWith("IMainA, but it was not registered, at SetNotInteractableNow", _errors[^1]);
        // The no-op service accepts the same chain of calls and hands back a finished task without
        // a frame being run.
        Assert.True(NopUiViewStackService.Instance.New().Show<IMainA>().Hide<IMainB>().Execute(CancellationToken.None).IsCompleted);
    }

    [Fact]
    public void A_start_end_scale_pops_holds_and_settles_and_a_kill_leaves_the_scale_where_it_was()
    {
        // Grows to 1.2 in 0.1 s, holds for 0.05 s and settles to 1 in 0.1 s, so the sequence lasts
        // 0.25 s.
        var pop = new Vector3StartEndTweenConfiguration(new Vector3TweenConfiguration(new Vector3(1.2f), 0.1f), 0.05f, new Vector3TweenConfiguration(Vector3.One, 0.1f));
        var target = new SceneObject("token").Transform;
        var sequence = target.DOScale(pop);
        Assert.Equal(0.25f, sequence.Duration, 3);
        // Three frames are 0.15 s, the moment the hold ends, so the scale still stands at 1.2.
        Frames(3);
        Assert.Equal(1.2f, target.LocalScale.X, 3);
        RunUntil(sequence.WhenFinished());
        Assert.Equal(Vector3.One, target.LocalScale);

        var again = target.DOScale(pop);
        // One frame is half of the 0.1 s rise, so the scale is strictly between 1 and 1.2 when the
        // sequence is killed. The range check further down rules out a jump to either end.
        Frames(1);
        again.Kill();
        var where = target.LocalScale;
        Frames(3);
        Assert.Equal(where, target.LocalScale);
        Assert.InRange(where.X, 1.01f, 1.19f);

        var config = new NoValueTweenConfiguration();
        Assert.Equal((0.5f, 0f, 0.5f), (config.Duration, config.Delay, config.Easing.Evaluate(0.5f)));
        Assert.Equal(new Color(1, 0, 1, 1), new ColorTweenConfiguration().Value);
        // Fading a null object gives a tween of zero length instead of throwing.
        Assert.True(((SceneObject?)null).DOFade(1f, 1f).Duration == 0);
        var shake = new ShakeTweenConfiguration();
        Assert.Equal((0.5f, 1f, 10, 90f, true, true), (shake.Duration, shake.Strength, shake.Vibrato, shake.Randomness, shake.FadeOut, shake.IgnoreZAxis));
        Assert.False(new ShakePositionTweenConfiguration().Snapping);

        // A negative delay or hold from data plays as none, where the tweening library refuses it outright.
        var early = new Vector3StartEndTweenConfiguration(new Vector3TweenConfiguration(new Vector3(2f), 0.1f, -1f), -1f, new Vector3TweenConfiguration(Vector3.One, 0.1f));
        // With the delay of -1 and the hold of -1 both taken as 0, the two 0.1 s halves remain:
        // 0.2 s.
        Assert.Equal(0.2f, target.DOScale(early).Duration, 3);
    }

    [Fact]
    public void World_material_and_sprite_tweens_animate_their_named_property_only()
    {
        var material = new Platform.World.Material(new Color(0.2f, 0.4f, 0.6f, 1f));
        // The tint starts at alpha 0 so that the fade's rise to 0.2 can be seen, apart from the
        // base colour, which has alpha 1.
        material.SetColor("_TintColor", new Color(1, 1, 1, 0));
        // A start/end fade of a named colour: up to 0.2, hold, then to 1; the base colour is not touched.
        var fade = material.DOFade(new MaterialNormalizedFloatStartEndTweenConfiguration(
            new MaterialNormalizedFloatTweenConfiguration("_TintColor", 0.2f, 0.1f), 0.05f, new MaterialNormalizedFloatTweenConfiguration("_TintColor", 1f, 0.1f)));
        // The value is given as 1.5 but the property ends at 1, as the assertion below shows: a
        // normalized configuration limits it.
        var glow = material.DOFloat(new MaterialNormalizedFloatTweenConfiguration("_Glow", 1.5f, 0.1f));
        // A null property name aims the tween at the material's base colour.
        var paint = material.DOColor(new MaterialColorTweenConfiguration(null, new Color(1, 0, 0, 1), 0.1f));
        Assert.Equal(0.25f, fade.Duration, 3);
        Frames(1);
        Assert.InRange(material.GetColor("_TintColor").A, 0.01f, 0.2f);
        RunUntil(fade.WhenFinished());
        Assert.Equal(1f, material.GetColor("_TintColor").A, 3);
        Assert.Equal(1f, material.GetFloat("_Glow"), 3);
        // Both tweens last 0.1 s and started together with the 0.25 s fade, so they are over by
        // the time it finishes.
        Assert.True(glow.IsComplete && paint.IsComplete);
        Assert.Equal(new Color(1, 0, 0, 1), material.GetColor(Platform.World.Material.BaseColorProperty));
        // Color, "_Color" and BaseColorProperty all have to give the same value.
        Assert.Equal(material.Color, material.GetColor("_Color"));

        var sprite = new SceneObject("highlight").AddComponent<Platform.World.SpriteRenderer>();
        var gradient = new ColorGradient(new ColorGradient.Key(0, new Color(0, 0, 0, 1)), new ColorGradient.Key(1, new Color(0, 1, 0, 1)));
        RunUntil(sprite.DOGradientColor(new GradientTweenConfiguration(gradient, 0.1f)).WhenFinished());
        // The gradient tween ends on the colour of its last key and writes it to the material,
        // whereas the fade below is checked through DrawColor.
        Assert.Equal(new Color(0, 1, 0, 1), sprite.Renderer.Material.Color);
        RunUntil(sprite.DOFade(0f, new NoValueTweenConfiguration(0.1f)).WhenFinished());
        Assert.Equal(0f, sprite.Renderer.DrawColor.A);
        Assert.False(sprite.Renderer.Material.Lit);
    }

    [Fact]
    public void A_looping_local_z_rotation_turns_from_the_current_angles_as_a_whole()
    {
        var parent = new SceneObject("parent").Transform;
        parent.LocalEulerAngles = new Vector3(0, 0, 45);
        var shine = new SceneObject("shine").Transform;
        shine.SetParent(parent, false);
        // One full turn a second is 18 degrees a frame, so five frames give 90. Twenty more add
        // exactly one turn, and the angle reads 90 again if the next loop starts from the same
        // angle.
        var spin = shine.DOLocalRotateZ(new RotationFloatTweenConfiguration(360f, RotateMode.FastBeyond360, 1f)).SetMaxLoops();
        spin.Play();
        Frames(5);
        Assert.Equal(90f, shine.LocalEulerAngles.Z, 1);
        Frames(20);
        Assert.Equal(90f, shine.LocalEulerAngles.Z, 1);
        Assert.True(spin.IsActive);
        // Clears Z on the measured angles so that just X and Y are compared, both of which must
        // stay at 0 during the spin.
        Assert.Equal(Vector3.Zero with { Z = 0 }, shine.LocalEulerAngles with { Z = 0 });

        var tilted = new SceneObject("tilted").Transform;
        tilted.EulerAngles = new Vector3(10, 20, 30);
        RunUntil(tilted.DORotateZ(new RotationFloatTweenConfiguration(60f, RotateMode.Fast, 0.1f)).WhenFinished());
        var angles = tilted.EulerAngles;
        // Rounded because converting between a rotation and Euler angles leaves small
        // floating-point errors.
        Assert.Equal((10f, 20f, 60f), (MathF.Round(angles.X), MathF.Round(angles.Y), MathF.Round(angles.Z)));
    }

    /// <summary>
    /// Traced for a parent at (10, 20, 30) with X turned to 5: the child starts at local (0, 0, 0)
    /// and ends at local (5, 20, 30). The targets of the other two axes are the child's world
    /// angles, applied as local ones.
    /// </summary>
    [Theory]
    // A child at rest under a turned parent: its world angles are its parent's, its local ones all 0.
    [InlineData(2, 40f, 30f, 0f, 0f, 30f, 0f, 40f)]
    [InlineData(0, 5f, 10f, 20f, 30f, 5f, 20f, 30f)]
    [InlineData(1, 5f, 10f, 20f, 30f, 10f, 5f, 30f)]
    [InlineData(2, 5f, 10f, 20f, 30f, 10f, 20f, 5f)]
    public void A_local_axis_rotation_turns_to_the_world_angles_of_the_other_two_axes(int axis, float value,
        float parentX, float parentY, float parentZ, float expectedX, float expectedY, float expectedZ)
    {
        // The overload with plain arguments and the one taking a configuration must agree. Each
        // pass builds a new parent and child, because the tween has already turned the previous
        // pair.
        foreach (var configured in new[] { false, true })
        {
            var parent = new SceneObject("turned parent").Transform;
            parent.LocalEulerAngles = new Vector3(parentX, parentY, parentZ);
            var child = new SceneObject("child").Transform;
            child.SetParent(parent, false);
            var configuration = new RotationFloatTweenConfiguration(value, RotateMode.Fast, 0.1f);
            Task finished = configured
                ? (axis switch { 0 => child.DOLocalRotateX(configuration), 1 => child.DOLocalRotateY(configuration), _ => child.DOLocalRotateZ(configuration) }).WhenFinished()
                : (axis switch { 0 => child.DOLocalRotateX(value, 0.1f, RotateMode.Fast), 1 => child.DOLocalRotateY(value, 0.1f, RotateMode.Fast), _ => child.DOLocalRotateZ(value, 0.1f, RotateMode.Fast) }).WhenFinished();
            RunUntil(finished);
            var local = child.LocalEulerAngles;
            Assert.Equal((expectedX, expectedY, expectedZ), (MathF.Round(local.X), MathF.Round(local.Y), MathF.Round(local.Z)));
        }
    }

    [Fact]
    public void A_content_swap_waits_even_with_nothing_to_hide()
    {
        var shown = new SceneObject("shown");
        shown.SetActive(false);
        // With nothing to hide, the 0.2 s wait is still kept ahead of the 0.1 s fade, which makes
        // 0.3 s. Three frames are 0.15 s, inside the wait, so the object is still inactive.
        var swap = TweeningExtensions.DOContentSwapFading([], [shown], new NoValueTweenConfiguration(0.1f), 0.2f);
        Assert.Equal(0.3f, swap.Duration, 3);
        Frames(3);
        Assert.False(shown.ActiveSelf);
        RunUntil(swap.WhenFinished());
        // The test adds no CanvasGroup itself; the fade supplies the one read here.
        Assert.True(shown.ActiveSelf && shown.GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void Fading_visibility_leaves_a_hidden_object_inactive_and_makes_a_shown_one_interactable_only_after_the_fade()
    {
        var view = new SceneObject("view");
        var configuration = new NoValueTweenConfiguration(0.2f);
        RunUntil(view.DOSetVisibleFading(false, configuration).WhenFinished());
        Assert.False(view.ActiveSelf);
        Assert.False(view.GetComponent<CanvasGroup>()!.Interactable);
        view.DOSetVisibleFading(true, configuration);
        // Two frames are half of the 0.2 s fade: the object has to be active to be seen, but takes
        // no input yet. Four more frames carry it past the end.
        Frames(2);
        Assert.True(view.ActiveSelf);
        Assert.False(view.GetComponent<CanvasGroup>()!.Interactable);
        Frames(4);
        Assert.True(view.GetComponent<CanvasGroup>()!.Interactable);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.Alpha);
    }

    [Fact]
    public void A_rotating_component_spins_once_active()
    {
        var shine = new SceneObject("shine");
        shine.SetActive(false);
        // Set up while inactive, so no turning may happen until the object is activated. With null
        // as the first argument it is the component's own transform that turns.
        shine.AddComponent<Tweening.Misc.RotatingZTransform>().Setup(null, new RotationFloatTweenConfiguration(360f, RotateMode.FastBeyond360, 1f));
        Frames(2);
        Assert.Equal(0f, shine.Transform.LocalEulerAngles.Z);
        shine.SetActive(true);
        // 25 frames are 1.25 s, or 450 degrees at one turn a second, which reads as 90.
        Frames(25);
        Assert.Equal(90f, shine.Transform.LocalEulerAngles.Z, 1);
    }

    /// <summary>
    /// Traced for the join, join row: the second step joins the first at 0 and its delay moves it
    /// to 0.05. The third joins the second's start at 0.05, its own delay makes that 0.1, and it
    /// ends 0.1 s later at 0.2.
    /// </summary>
    [Theory]
    // Scrubbed in 0.01 s steps, a step starts at the first sample past its start. Each row: how the second and third 0.1 s steps are placed, their delays, and where they start and the sequence ends.
    [InlineData("append", "append", 0.0f, 0.0f, 0.1, 0.2, 0.3)]
    [InlineData("join", "join", 0.05f, 0.05f, 0.05, 0.1, 0.2)]
    [InlineData("append", "join", 0.05f, 0.0f, 0.15, 0.15, 0.25)]
    [InlineData("interval", "join", 0.0f, 0.05f, 0.2, 0.25, 0.35)]
    public void Append_places_at_the_end_and_join_at_the_start_of_the_step_placed_before_each_plus_its_own_delay(
        string second, string third, float secondDelay, float thirdDelay, double secondStart, double thirdStart, double length)
    {
        var tweens = _host.Tweens;
        var starts = new double[3];
        Tween Step(int index, float delay)
        {
            var value = 0f;
            // The tweened value goes nowhere; OnStart is what matters, since it notes the
            // sequence's position when the step first runs.
            return tweens.To(() => value, v => value = v, 1f, 0.1f).SetDelay(delay).OnStart(() => starts[index] = Position());
        }
        // Declared ahead of its construction because the steps' callbacks read it. They fire
        // during scrubbing, by which time it has been assigned.
        Sequence? sequence = null;
        double Position() => sequence!.Position;
        sequence = tweens.Sequence().Append(Step(0, 0f));
        // A join after an interval lines up with the interval's start, not its end. The extra 0.1
        // carries the step past the interval: 0.1 + 0.1 = 0.2.
        if (second == "interval") sequence.AppendInterval(0.1f).Join(Step(1, 0.1f + secondDelay));
        else Place(sequence, second, Step(1, secondDelay));
        Place(sequence, third, Step(2, thirdDelay));
        Assert.Equal(length, sequence.Duration, 3);
        // A step with endless loops would give a sequence no end, so inside a sequence its loop
        // count becomes 1. A separate sequence is used, which leaves the measured one untouched.
        Assert.Equal(1, tweens.Sequence().Join(Step(0, 0f).SetLoops(-1)).Tweens.Single().Loops);
        // Forty samples reach 0.39 s, beyond the longest row of 0.35 s. The sequence is kept from
        // playing, so nothing but Goto moves it.
        for (var t = 0; t < 40 && !sequence.IsComplete; t++) sequence.Goto(t * 0.01, andPlay: false);
        // The first sample past a start lies up to 0.01 s after it. Aiming 0.005 s late with a
        // tolerance of 0.006 accepts that whole step and a little rounding.
        Assert.Equal(secondStart + 0.005, starts[1], tolerance: 0.006);
        Assert.Equal(thirdStart + 0.005, starts[2], tolerance: 0.006);
    }

    /// <summary>
    /// Anything other than "join" is appended, so the caller has to deal with "interval" before
    /// coming here.
    /// </summary>
    private static void Place(Sequence sequence, string how, Tween step)
    {
        if (how == "join") sequence.Join(step);
        else sequence.Append(step);
    }
}
