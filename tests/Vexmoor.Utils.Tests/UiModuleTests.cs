/*
 * Builds the scene objects of a UI feature by hand, installs the feature into a container and
 * drives it through the interactor resolved from there. The constructor makes the host's
 * synchronization context current and creates the canvas under which Rect places objects. An
 * installer's fields have to be filled before Build, since installing already puts the views into
 * their starting state. After that, time passes through Frames, RunUntil or RunFrame, and tests
 * read the scene between steps. Containers are disposed inside the test, before Dispose takes the
 * host down.
 */
using System.Numerics;
using Platform.Core;
using Platform.Headless;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using ProgressionMap.Cameras.Configuration;
using Vexmoor.Utils.Di.Container;
using Vexmoor.Utils.Di.Installers;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Features.AlertUi.Extensions;
using Vexmoor.Utils.Features.AlertUi.Installers;
using Vexmoor.Utils.Features.AlertUi.Interactor;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Installers;
using Vexmoor.Utils.Features.BlackLoadingScreenUi.Interactors;
using Vexmoor.Utils.Features.PopupUi.Configuration;
using Vexmoor.Utils.Features.PopupUi.Installers;
using Vexmoor.Utils.Features.PopupUi.Interactors;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Installers;
using Vexmoor.Utils.Features.PopupWithContentApparitionUi.Interactors;
using Vexmoor.Utils.Features.ProgressBarUi.Installers;
using Vexmoor.Utils.Features.ProgressBarUi.Interactors;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Data;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Installers;
using Vexmoor.Utils.Features.ReceiveRewardsUi.Interactors;
using Vexmoor.Utils.Features.ToasterTextsUi.Installers;
using Vexmoor.Utils.Features.ToasterTextsUi.Interactors;
using Vexmoor.Utils.Features.ToasterTextsUi.Views;
using Vexmoor.Utils.Features.TutorialHandUi.Interactors;
using Vexmoor.Utils.Features.TutorialHandUi.UseCases;
using Vexmoor.Utils.Layout.Manual;
using Vexmoor.Utils.Localization;
using Vexmoor.Utils.Notifications;
using Vexmoor.Utils.TutorialHandUi;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.UiFrame.Layers;
using Vexmoor.Utils.UiFrame.Services;
using Vexmoor.Utils.ViewStack.Services;

namespace Vexmoor.Utils.Tests;

/// <summary>The UI feature modules installed into containers over a headless canvas, at 0.05 s a frame.</summary>
[Collection(ProcessWideState.Name)]
public sealed class UiModuleTests : IDisposable
{
    private readonly GameHost _host = new(new HeadlessBackend(), new GameHostOptions { Tweens = new TweenManager(), FixedDeltaTime = 0.05f });
    /// <summary>
    /// Captured before the constructor body installs the host's context, so that Dispose can put it
    /// back.
    /// </summary>
    private readonly SynchronizationContext? _previous = SynchronizationContext.Current;
    private readonly Canvas _canvas;

    public UiModuleTests()
    {
        SynchronizationContext.SetSynchronizationContext(_host.SynchronizationContext);
        // Placed in the active scene of this test's host, so its UI objects go away with the host
        // and do not reach other tests.
        _canvas = UiObjects.CreateCanvas("Canvas", _host.Scenes.ActiveScene);
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(_previous);
        _host.Dispose();
    }

    /// <summary>
    /// Runs a fixed number of frames, for looking at an animation part way through; RunUntil suits
    /// waiting for an end.
    /// </summary>
    private void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _host.RunFrame();
            // Host time is fixed per frame, but some continuations pass through the thread pool in
            // real time. The short sleep gives them a chance to post back before the next frame.
            Thread.Sleep(1);
        }
    }

    private void InFrameContext(Action action) => _host.InMainContext(action);

    /// <summary>
    /// Fails the test if the condition is still false after maxFrames; 300 frames are 15 s of host
    /// time.
    /// </summary>
    private void RunUntil(Func<bool> done, int maxFrames = 300) =>
        Assert.True(FrameWaits.RunUntil(_host, done, maxFrames), "the condition did not come true");

    /// <summary>
    /// Objects go under the canvas unless a parent is given, so layout and screen positions have a
    /// canvas to refer to.
    /// </summary>
    private RectTransform Rect(string name, Transform? parent = null) => UiObjects.Create(name, parent ?? _canvas.Transform).RectTransform();

    /// <summary>
    /// Installs in the order given and leaves disposal to the caller. Features that need further
    /// bindings use a DiContainerBuilder directly.
    /// </summary>
    private static IDiContainer Build(params IInstaller[] installers)
    {
        var builder = new DiContainerBuilder();
        builder.Install(installers);
        return builder.Build();
    }

    /// <summary>
    /// Wires a popup ready to install. A duration of 0 takes the popup's own transition out of the
    /// timing, leaving the apparition of its content to be measured alone.
    /// </summary>
    private PopupUiContext Popup(float duration = 0.2f)
    {
        var pivot = Rect("Popup");
        var popup = pivot.SceneObject.AddComponent<PopupUiContext>();
        popup._pivot = pivot.SceneObject;
        popup._content = Rect("Content", pivot.Transform);
        popup._overlay = Rect("Overlay", pivot.Transform);
        // The first three tweens describe the shown state (content scale 1, content alpha 1,
        // overlay alpha 0.6), the last three the hidden one (scale 0.5 and both alphas 0).
        popup._popupUiTweenConfiguration = new PopupUiTweenConfiguration(
            new Vector3TweenConfiguration(Vector3.One, duration), new NormalizedFloatTweenConfiguration(1, duration), new NormalizedFloatTweenConfiguration(0.6f, duration),
            new Vector3TweenConfiguration(new Vector3(0.5f), duration), new NormalizedFloatTweenConfiguration(0, duration), new NormalizedFloatTweenConfiguration(0, duration));
        return popup;
    }

    [Fact]
    public void A_popup_starts_hidden_shows_at_once_when_asked_and_ignores_a_cancelled_request()
    {
        var popup = Popup();
        using var container = Build(popup);
        var facade = container.Resolve<IPopupUiInteractor>();
        var group = popup._pivot.GetComponent<CanvasGroup>()!;
        Assert.False(popup._pivot.ActiveSelf);
        Assert.False(group.Interactable);
        // The hidden state's values are in place as soon as the container is built, with no frame
        // run.
        Assert.Equal(new Vector3(0.5f), popup._content.Transform.LocalScale);
        Assert.Equal(0, popup._overlay.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        var shown = facade.SetVisible(true, instantly: true, CancellationToken.None);
        // An instant request finishes inside the call, so its effects can be checked without
        // pumping frames.
        Assert.True(shown.IsCompletedSuccessfully);
        Assert.True(popup._pivot.ActiveSelf);
        Assert.True(group.Interactable);
        Assert.Equal(Vector3.One, popup._content.Transform.LocalScale);
        Assert.Equal(0.6f, popup._overlay.SceneObject.GetComponent<CanvasGroup>()!.Alpha, 4);

        // A hide under way is interrupted by the show; a request with a cancelled token changes nothing.
        _ = facade.SetVisible(false, instantly: false, CancellationToken.None);
        // Two frames are half of the 0.2 s hide: input is already off while the content is still
        // shrinking from 1 towards 0.5.
        Frames(2);
        Assert.False(group.Interactable);
        var scaleMidway = popup._content.Transform.LocalScale.X;
        Assert.InRange(scaleMidway, 0.5f, 0.999f);
        // The cancelled request returns a task that succeeded, not a cancelled one, and must leave
        // the running hide alone. The scale falling further in the next frame shows that the hide
        // went on.
        Assert.True(facade.SetVisible(true, true, new CancellationToken(true)).IsCompletedSuccessfully);
        Frames(1);
        Assert.True(popup._content.Transform.LocalScale.X < scaleMidway, "the running hide went on");
    }

    [Fact]
    public void Showing_a_shown_popup_replays_the_show_from_where_it_stands_with_the_pivot_kept_active()
    {
        var popup = Popup();
        using var container = Build(popup);
        var facade = container.Resolve<IPopupUiInteractor>();
        // Holds the sequence now in use, which lets the test tell a new sequence from the old one
        // still running.
        var tweens = container.Resolve<Vexmoor.Utils.Features.PopupUi.Data.TweensData>();
        _ = facade.SetVisible(true, instantly: false, CancellationToken.None);
        // Half of the 0.2 s show, so the content is between 0.5 and 1 and a restart from 0.5 would
        // be noticed.
        Frames(2);
        var first = tweens.ShowHideSequence;
        var scaleMidway = popup._content.Transform.LocalScale.X;
        Assert.InRange(scaleMidway, 0.501f, 0.999f);

        var replay = facade.SetVisible(true, instantly: false, CancellationToken.None);

        // A second show is not skipped: it replaces the sequence. The scale checked two lines down
        // is unchanged by the call, so the new sequence starts from the present scale.
        Assert.NotSame(first, tweens.ShowHideSequence);
        Assert.True(popup._pivot.ActiveSelf);
        Assert.Equal(scaleMidway, popup._content.Transform.LocalScale.X, 4);
        RunUntil(() => replay.IsCompleted);
        Assert.Equal(Vector3.One, popup._content.Transform.LocalScale);
        Assert.True(popup._pivot.GetComponent<CanvasGroup>()!.Interactable);
    }

    [Fact]
    public void Content_elements_appear_one_after_another_with_growing_gaps_from_their_first_recorded_places()
    {
        var popup = Popup(duration: 0);
        var apparition = popup.SceneObject.AddComponent<PopupWithContentApparitionUiInstaller>();
        // This installer receives the popup's context and is the one passed to Build; the popup is
        // installed through it.
        apparition.PopupUiContext = popup;
        for (var i = 0; i < 3; i++)
        {
            var element = Rect($"Element {i}", popup._content.Transform);
            // Places at 0, 100 and 200 tell the elements apart, so an offset counted from the
            // wrong element would show.
            element.AnchoredPosition = new Vector2(0, 100 * i);
            apparition.ContentToAppear.Add(element);
        }
        using var container = Build(apparition);
        var facade = container.Resolve<IPopupWithContentApparitionUiInteractor>();
        Assert.False(popup._pivot.ActiveSelf);

        var show = facade.SetVisible(true, instantly: false, CancellationToken.None);
        // The content sequence comes into being some time after the request, so the test waits for
        // it before reading its length.
        RunUntil(() => container.Resolve<Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data.TweensData>().ContentApparitionSequence is not null);
        // Starts at 0, 0.1 and 0.3 s (each counted from the one before), half a second each.
        Assert.Equal(0.8f, container.Resolve<Vexmoor.Utils.Features.PopupWithContentApparitionUi.Data.TweensData>().ContentApparitionSequence!.Duration, 4);
        // The third element does not start until 0.3 s, so it still stands at its prepared place,
        // 50 below its recorded 200.
        Assert.Equal(new Vector2(0, 200 - 50), apparition.ContentToAppear[2].AnchoredPosition);
        RunUntil(() => show.IsCompleted);
        Assert.All(apparition.ContentToAppear, e => Assert.True(e.SceneObject.GetComponent<CanvasGroup>()!.Interactable));
        Assert.Equal(new Vector2(0, 200), apparition.ContentToAppear[2].AnchoredPosition);

        // Shown again from elsewhere: the offsets still count from the recorded places.
        apparition.ContentToAppear[0].AnchoredPosition = new Vector2(500, 500);
        var again = facade.SetVisible(true, instantly: true, CancellationToken.None);
        RunUntil(() => again.IsCompleted);
        Assert.Equal(Vector2.Zero, apparition.ContentToAppear[0].AnchoredPosition);
        Assert.Equal(1, apparition.ContentToAppear[0].SceneObject.GetComponent<CanvasGroup>()!.Alpha, 4);
    }

    [Fact]
    public void A_show_with_a_token_cancelled_beforehand_leaves_the_popup_but_lowers_hides_and_frees_the_elements()
    {
        var popup = Popup(duration: 0);
        var apparition = popup.SceneObject.AddComponent<PopupWithContentApparitionUiInstaller>();
        apparition.PopupUiContext = popup;
        var element = Rect("Element", popup._content.Transform);
        element.AnchoredPosition = new Vector2(10, 100);
        apparition.ContentToAppear.Add(element);
        using var container = Build(apparition);
        var facade = container.Resolve<IPopupWithContentApparitionUiInteractor>();

        // The token is cancelled before the call, so the popup itself never opens.
        var show = facade.SetVisible(true, instantly: false, new CancellationToken(true));
        RunUntil(() => show.IsCompleted);

        Assert.True(show.IsCompletedSuccessfully);
        Assert.False(popup._pivot.ActiveSelf);
        // The elements are prepared even so: Y goes from 100 to 50 with X unchanged, and alpha
        // drops to 0.
        Assert.Equal(new Vector2(10, 50), element.AnchoredPosition);
        var group = element.SceneObject.GetComponent<CanvasGroup>()!;
        Assert.Equal(0, group.Alpha, 4);
        // The elements are left interactable although invisible, so a cancelled show does not keep
        // their input blocked.
        Assert.True(group.Interactable);
    }

    [Fact]
    public void A_progress_bar_skips_requests_in_the_same_whole_point_or_for_the_same_count_and_shows_counts_over_odd_totals()
    {
        var pivot = Rect("Bar");
        var bar = pivot.SceneObject.AddComponent<ProgressBarUiContext>();
        bar._progressBarPivot = pivot;
        bar._progressImage = Rect("Fill", pivot.Transform).SceneObject.AddComponent<Image>();
        bar._progressText = Rect("Text", pivot.Transform).SceneObject.AddComponent<Label>();
        // The fill takes 0.01 s per percentage point, limited to 0.5 s. A change of 30 points
        // lasts 0.3 s, and one of 80 would be cut to 0.5 s.
        bar._progressBarUiTweenConfiguration = new ProgressBarUiTweenConfiguration(new NormalizedFloatTweenConfiguration(1, 0.2f),
            new NormalizedFloatTweenConfiguration(0, 0.2f), durationPerPercentageProgress: 0.01f, maxTotalDurationPerPercentageProgress: 0.5f);
        using var container = Build(bar);
        var facade = container.Resolve<IProgressBarUiInteractor>();
        Assert.False(pivot.SceneObject.ActiveSelf);

        Assert.True(facade.SetProgressNormalized(0.5f, instantly: true, CancellationToken.None).IsCompleted);
        Assert.Equal(0.5f, bar._progressImage.FillAmount, 4);
        Assert.Equal("50%", bar._progressText.Text);
        // 0.505 lies in the same whole point as 0.5, so the request is skipped and the fill stays
        // where it was.
        facade.SetProgressNormalized(0.505f, instantly: true, CancellationToken.None);
        Assert.Equal(0.5f, bar._progressImage.FillAmount, 4);

        // The text repeats the counts as given while the fill stays within 0 and 1: 12 of 10 fills
        // the bar, and a total of 0 gives an empty bar instead of a division by zero.
        var cases = new (int Current, int Total, float Fill, string Text)[] { (12, 10, 1, "12/10"), (3, 0, 0, "3/0"), (5, 10, 0.5f, "5/10") };
        foreach (var (current, total, fill, text) in cases)
        {
            facade.SetProgressFromTotal(current, total, instantly: true, CancellationToken.None);
            Assert.Equal(fill, bar._progressImage.FillAmount, 4);
            Assert.Equal(text, bar._progressText.Text);
        }
        // Only the current count is compared.
        facade.SetProgressFromTotal(5, 20, instantly: true, CancellationToken.None);
        Assert.Equal("5/10", bar._progressText.Text);

        // The fill takes a time proportional to the change, capped, and a fade does not stop it.
        var fill80 = facade.SetProgressNormalized(0.8f, instantly: false, CancellationToken.None);
        facade.SetVisible(true, instantly: true, CancellationToken.None);
        Frames(2);
        Assert.InRange(bar._progressImage.FillAmount, 0.5001f, 0.7999f);
        RunUntil(() => fill80.IsCompleted);
        Assert.Equal("80%", bar._progressText.Text);
    }

    /// <summary>
    /// Builds an installer whose toasts appear under the given parent, which lets tests count the
    /// living toasts as its children. The spacing is the least time in seconds between two toasts.
    /// </summary>
    private ToasterTextsUiInstaller Toaster(RectTransform parent, float spacing)
    {
        var toaster = parent.SceneObject.AddComponent<ToasterTextsUiInstaller>();
        toaster._tosterUiViewsParent = parent;
        toaster._minTimeBetweenToasters = spacing;
        toaster._verticalMovementTweenConfiguration = new FloatTweenConfiguration(200, 0.4f);
        toaster._showScaleTweenConfiguration = new NoValueTweenConfiguration(0.2f);
        toaster._showFadeTweenConfiguration = new NoValueTweenConfiguration(0.2f);
        toaster._hideFadeTweenConfiguration = new NoValueTweenConfiguration(0.2f);
        toaster._hideScaleTweenConfiguration = new NoValueTweenConfiguration(0.2f);
        // The factory makes a separate object per instance and sets the view's fields itself, so
        // each toast has its own label.
        toaster.ToasterTextUiViewTemplate = new SceneTemplate("Toast", () =>
        {
            var view = UiObjects.Create("Toast");
            var component = view.AddComponent<ToasterTextUiView>();
            component._rectTransform = view.RectTransform();
            component._text = view.AddComponent<Label>();
            return view;
        });
        return toaster;
    }

    [Fact]
    public void Toasts_closer_than_the_spacing_are_dropped_and_each_toast_goes_when_its_animation_ends()
    {
        var parent = Rect("Toasts");
        using var container = Build(Toaster(parent, spacing: 0.2f));
        var facade = container.Resolve<IToasterTextsUiInteractor>();

        // Shown from the frame's context, as the game does, so each toast's ending resumes in a frame of the host
        // rather than on the thread pool, whenever a loaded machine gets round to it.
        InFrameContext(() => facade.Show("first"));
        InFrameContext(() => facade.Show("too soon"));
        // The second request came in the same frame, 0 s after the first and under the 0.2 s
        // spacing. It is dropped and not queued, so its text does not turn up later.
        Assert.Equal(["first"], parent.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text));
        // Six frames are 0.3 s, longer than the spacing, so the next toast is accepted while the
        // first is still on screen.
        Frames(6);
        InFrameContext(() => facade.Show("second"));
        Assert.Equal(2, parent.Transform.ChildCount);
        // D = 0.4 - 0.2: the hide scale starts at 2D and lasts 0.2 s, so the first toast lives 0.6 s, six frames
        // less than the second: a tween's ending passes through the thread pool, so each frame lets it through.
        Assert.True(FrameWaits.RunSettledUntil(_host, () => parent.Transform.ChildCount < 2, 300), "the first toast did not go");
        Assert.Equal(1, parent.Transform.ChildCount);
        Assert.Equal("second", parent.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Single().Text);
        RunUntil(() => parent.Transform.ChildCount == 0);
    }

    [Fact]
    public void With_no_spacing_an_empty_toast_shows_and_a_second_in_the_same_frame_is_dropped()
    {
        var parent = Rect("Toasts");
        // With a spacing of 0 two requests in one frame still count as too close, since no time
        // has passed between them.
        using var container = Build(Toaster(parent, spacing: 0));
        var facade = container.Resolve<IToasterTextsUiInteractor>();

        InFrameContext(() =>
        {
            // Empty text is shown like any other and also takes the frame's single slot, so the
            // next request is the one dropped.
            facade.Show("");
            facade.Show("same frame");
        });

        Assert.Equal([""], parent.SceneObject.GetComponentsInChildren<Label>(includeInactive: true).Select(l => l.Text));
        RunUntil(() => parent.Transform.ChildCount == 0);
    }

    [Fact]
    public void Cancelling_a_reward_request_stops_the_animation_and_drops_the_queue_and_its_token_is_forgotten_once_it_ends()
    {
        var pivot = Rect("Rewards");
        var installer = pivot.SceneObject.AddComponent<ReceiveRewardsUiInstaller>();
        installer._pivot = pivot;
        installer._backgroundOverlay = Rect("Background", pivot.Transform);
        installer._itemsParentLayout = Rect("Row", pivot.Transform).SceneObject.AddComponent<ManualHorizontalLayout>();
        var builder = new DiContainerBuilder();
        // The module takes its configuration from the container, so the test binds one beside the
        // installer.
        builder.Bind<ReceiveRewardsUiConfiguration>().FromInstance(new ReceiveRewardsUiConfiguration());
        builder.Install([installer]);
        using var container = builder.Build();
        Assert.False(pivot.SceneObject.ActiveSelf);
        var facade = container.Resolve<IReceiveRewardsUiInteractor>();
        // The task of a request can end before the run behind it does, so the test watches the
        // sequencer to know when everything has stopped.
        var sequencer = container.Resolve<ReceiveRewardSequencingData>().MainSequencer;
        var row = installer._itemsParentLayout.Transform;
        var template = new SceneTemplate("Reward", () => UiObjects.Create("Reward").RectTransform().SceneObject);
        var received = 0;
        var created = 0;
        // The second petition has neither a template nor a creation callback. Its receipt would
        // add 100, so the final count of 2 shows that it was passed over.
        facade.SetPetitions([new ReceiveRewardPetitionData(template, new Vector2(10, 10), _ => created++, () => received++),
            new ReceiveRewardPetitionData(null, Vector2.Zero, null, () => received += 100)]);

        // Cancelled mid-fade: the animation stops where it stands and the request queued behind it is dropped.
        using var first = new CancellationTokenSource();
        var cancelled = facade.PlayReceiveRewardsAnimation(first.Token);
        // Queued behind the first request under a token of its own that is not cancelled; it ends
        // as cancelled because the first one's cancellation empties the queue.
        var dropped = facade.PlayReceiveRewardsAnimation(CancellationToken.None);
        // Four frames bring the background part of the way in, so the cancellation falls in the
        // middle of the fade.
        Frames(4);
        var overlay = installer._backgroundOverlay.SceneObject.GetComponent<CanvasGroup>()!;
        var alpha = overlay.Alpha;
        Assert.InRange(alpha, 0.01f, 0.99f);
        first.Cancel();
        // Both tasks are cancelled by the time Cancel returns, with no frame needed.
        Assert.True(cancelled.IsCanceled);
        Assert.True(dropped.IsCanceled);
        // Every continuation of the killed run is pumped before the test ends, so none is left waiting for a frame.
        RunUntil(() => !sequencer.IsRunning);
        // The reward already created is removed from the row, while the pivot stays active and the
        // overlay keeps the alpha it had reached.
        Assert.Equal(0, row.ChildCount);
        Assert.True(pivot.SceneObject.ActiveSelf);
        Assert.Equal(alpha, overlay.Alpha);
        Assert.Equal((0, 1), (received, created));

        // A token cancelled before its request starts shows nothing.
        var refused = facade.PlayReceiveRewardsAnimation(first.Token);
        Frames(3);
        Assert.True(refused.IsCanceled);
        Assert.Equal(1, created);

        // Once its request has ended, cancelling the token stops nobody else's animation.
        using var late = new CancellationTokenSource();
        var played = facade.PlayReceiveRewardsAnimation(late.Token);
        RunUntil(() => played.IsCompleted, maxFrames: 200);
        Assert.True(played.IsCompletedSuccessfully);
        // Started once the earlier request has finished, so the token cancelled below belongs to a
        // request that is already over.
        var next = facade.PlayReceiveRewardsAnimation(CancellationToken.None);
        Frames(4);
        late.Cancel();
        RunUntil(() => next.IsCompleted, maxFrames: 200);
        Assert.True(next.IsCompletedSuccessfully);
        RunUntil(() => !sequencer.IsRunning);
        // Three rewards were created, by the cancelled, the played and the next request. The
        // cancelled one was never received, which leaves two receipts.
        Assert.Equal((2, 3), (received, created));
        Assert.Equal(0, row.ChildCount);
        Assert.False(pivot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_linked_badge_follows_its_notification_group_and_its_show_condition()
    {
        var pivot = Rect("Badge");
        var badge = pivot.SceneObject.AddComponent<AlertUiContext>();
        badge._pivot = pivot;
        badge._iconPivot = Rect("Icon", pivot.Transform);
        badge._alertMovementTweenConfiguration = new Vector2TweenConfiguration(new Vector2(0, 20), 0.2f);
        badge._alertIconRotationTweenConfiguration = new RotationFloatTweenConfiguration(20, duration: 0.2f);
        var group = new NotificationGroup();
        // Raised before the container is built, so the badge has to take up the group's present
        // state when linked and not wait for a change.
        group.Raise("gift");
        var allowed = true;
        var builder = new DiContainerBuilder();
        builder.Install([badge]);
        // The condition reads the local variable each time it is asked, so the test can turn it
        // off without linking again.
        builder.LinkAlertUiToNotification(_ => group, c => c.Resolve<IAlertUiInteractor>(), _ => new FuncPredicate(() => allowed));
        // Kept without a using declaration because the test disposes the container part way and
        // then goes on changing the group.
        var container = builder.Build();
        Assert.True(pivot.SceneObject.ActiveSelf);
        // Two frames are half of the 0.2 s movement, so the pivot has left its rest place if the
        // alert started by itself.
        Frames(2);
        Assert.NotEqual(Vector2.Zero, pivot.AnchoredPosition);

        // Not consumed for good, so the same key can be raised again further down.
        group.Consume("gift", forever: false);
        Assert.False(pivot.SceneObject.ActiveSelf);
        // Turned off before the next raise, so the group has something to show but the condition
        // keeps the badge hidden.
        allowed = false;
        group.Raise("gift");
        Assert.False(pivot.SceneObject.ActiveSelf);

        container.Dispose();
        group.Consume("gift", forever: false);
        group.Raise("again");
        Assert.False(pivot.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_single_alert_starts_from_the_rest_pose_and_stops_where_its_tweens_end_and_showing_again_plays_nothing()
    {
        var pivot = Rect("Badge");
        var badge = pivot.SceneObject.AddComponent<AlertUiContext>();
        badge._pivot = pivot;
        var icon = Rect("Icon", pivot.Transform);
        badge._iconPivot = icon;
        badge._alertMovementTweenConfiguration = new Vector2TweenConfiguration(new Vector2(0, 20), 0.2f);
        badge._alertIconRotationTweenConfiguration = new RotationFloatTweenConfiguration(20, duration: 0.2f);
        using var container = Build(badge);
        var facade = container.Resolve<IAlertUiInteractor>();

        facade.PlayAlert();
        // Stops the looping alert 0.15 s into its 0.2 s movement, so the pivot is well away from
        // rest when the single play begins.
        Frames(3);
        facade.PlayAlertOnce();
        Frames(1);
        // Continuing from the earlier place could have reached 20 within this frame; a start from
        // zero covers no more than part of the way.
        Assert.True(pivot.AnchoredPosition.Y < 20, "a new play starts from the rest pose");
        Frames(10);
        // A single play ends on the target of its tween and does not go back to rest. The second
        // reading, four frames later, rules out another loop.
        Assert.Equal(new Vector2(0, 20), pivot.AnchoredPosition);
        Frames(4);
        Assert.Equal(new Vector2(0, 20), pivot.AnchoredPosition);

        // Hidden mid-play it stays where it was; shown again it neither moves nor turns.
        facade.PlayAlert();
        Frames(2);
        facade.SetVisible(false);
        // Saved after hiding. Showing the badge again must neither resume the interrupted tween
        // nor return to the rest pose, so both values have to match later.
        var (at, turned) = (pivot.AnchoredPosition, icon.Transform.LocalRotation);
        Assert.False(pivot.SceneObject.ActiveSelf);
        facade.SetVisible(true);
        Frames(4);
        Assert.True(pivot.SceneObject.ActiveSelf);
        Assert.Equal(at, pivot.AnchoredPosition);
        Assert.Equal(turned, icon.Transform.LocalRotation);
    }

    [Fact]
    public void Confetti_over_a_world_point_of_a_camera_that_does_nothing_stands_at_the_parents_point_for_screen_zero_and_a_reset_centres_it()
    {
        var parent = Rect("Confetti parent");
        var pivot = Rect("Confetti", parent.Transform);
        var installer = pivot.SceneObject.AddComponent<Vexmoor.Utils.Features.ConfetiUi.Installers.ConfetiUiInstaller>();
        installer._pivot = pivot;
        installer._particleSystem = pivot.SceneObject.AddComponent<Platform.Media.ParticleSystem>();
        var builder = new DiContainerBuilder();
        // The installer needs a camera facade, and the no-op one supplies screen point zero
        // whatever the world position.
        builder.Bind<Vexmoor.Utils.UI.ICameraFacade>().FromInstance(Vexmoor.Utils.UI.NopCameraFacade.Instance);
        builder.Install([installer]);
        using var container = builder.Build();
        var facade = container.Resolve<Vexmoor.Utils.Features.ConfetiUi.Interactors.IConfetiUiInteractor>();
        // Laid out first, so the parent's rectangle is settled when the position is converted from
        // screen to parent space. The second update refreshes ScreenRect before it is read.
        UiModule.For(_host).UpdateLayout();

        facade.SetWorldPosition(new Vector2(5, 7));
        UiModule.For(_host).UpdateLayout();
        Assert.Equal(Vector2.Zero, pivot.ScreenRect.Center, new Vector2Comparer(0.5f));
        // Clears the position set from the world point: the anchored position goes to zero and the
        // particles play.
        facade.ResetPositionAndPlay();
        Assert.Equal(Vector2.Zero, pivot.AnchoredPosition);
        Assert.True(installer._particleSystem.IsPlaying);
    }

    /// <summary>
    /// Treats points no further apart than the tolerance as equal, since layout and screen
    /// conversion leave small errors.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values that count as equal must share a hash code, and with a tolerance no code built
        /// from the coordinates could promise that, so it is constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }

    [Fact]
    public void The_tutorial_hand_starts_hidden_and_a_drag_loop_replaces_the_tap_loop()
    {
        var root = Rect("Hand");
        var hand = root.SceneObject.AddComponent<TutorialHandUiInstaller>();
        hand.Pivot = root;
        // The hand moves through a child of the root, so visibility is set on the root and
        // position on this child.
        hand.TutorialHandPivot = Rect("Mover", root.Transform);
        hand.TutorialHandImage = Rect("Picture", hand.TutorialHandPivot.Transform).SceneObject.AddComponent<Image>();
        hand.TutorialHandFingerUp = new Sprite("up");
        hand.TutorialHandFingerDown = new Sprite("down");
        hand.PressedScaleTweenConfiguration = new NoValueTweenConfiguration(0.1f);
        hand.MoveTweenConfiguration = new NoValueTweenConfiguration(0.5f);
        using var container = Build(hand);
        var facade = container.Resolve<ITutorialHandUiInteractor>();
        Assert.False(root.SceneObject.ActiveSelf);
        Assert.False(root.SceneObject.GetComponent<CanvasGroup>()!.Interactable);

        // Turning off an animation that was not started must do nothing.
        facade.DisableFingerTapAnimation();
        facade.EnableFingerTapAnimation(0.1f, 0.1f);
        // Five frames are 0.25 s, enough for the loop to have reached its pressed picture.
        Frames(5);
        Assert.Equal("down", hand.TutorialHandImage.Sprite!.Name);
        facade.EnableFingerTapMoveAnimation(0, 0, new Vector2(100, 100), new Vector2(300, 100));
        // Lets the new loop place the hand before its position is noted, so the comparison
        // measures the drag and not the jump to its start.
        _host.RunFrame();
        var before = hand.TutorialHandPivot.AnchoredPosition;
        // The move lasts 0.5 s, or ten frames. The seven frames run since the call stay short of
        // its end, so the hand has not yet gone back to begin another loop.
        Frames(6);
        Assert.True(hand.TutorialHandPivot.AnchoredPosition.X > before.X, "the hand moves towards the destination");
        facade.DisableFingerTapAnimation();
        // Stopping leaves the hand where it is, so this place must still hold three frames later.
        var stopped = hand.TutorialHandPivot.AnchoredPosition;
        Frames(3);
        Assert.Equal(stopped, hand.TutorialHandPivot.AnchoredPosition);
    }

    [Fact]
    public void The_tutorial_hand_stands_at_the_screen_point_plus_an_offset_in_its_parents_units()
    {
        var area = Rect("Area");
        area.SizeDelta = new Vector2(400, 400);
        var pivot = Rect("Pivot", area.Transform);
        var place = new SetScreenPositionUseCase(pivot);
        // The conversion from screen to parent coordinates relies on the area's rectangle, so
        // layout has to run before the use case. It runs again below so that the position read
        // back is up to date.
        UiModule.For(_host).UpdateLayout();
        place.Execute(new Vector2(300, 200), Vector2.Zero);
        UiModule.For(_host).UpdateLayout();
        Assert.Equal(new Vector2(300, 200), pivot.GetScreenPosition(), new Vector2Comparer(0.01f));
        var atPoint = pivot.AnchoredPosition;
        place.Execute(new Vector2(300, 200), new Vector2(5, 7));
        // The offset is added to the anchored position and not to the screen point, so it counts
        // in the parent's units.
        Assert.Equal(atPoint + new Vector2(5, 7), pivot.AnchoredPosition);

        // Without a UI parent the hand takes the raw screen coordinates.
        var loose = new SceneObject("Loose");
        var free = UiObjects.Create("Free", loose.Transform).RectTransform();
        new SetScreenPositionUseCase(free).Execute(new Vector2(30, 40), new Vector2(1, 2));
        Assert.Equal(new Vector2(31, 42), free.AnchoredPosition);
    }

    [Fact]
    public void The_black_screen_registers_on_the_loading_layer_and_skips_a_request_for_the_state_it_has()
    {
        var frame = Rect("Frame").SceneObject.AddComponent<UiFrameService>();
        // The layers have to exist before the installer runs, since installing registers the pivot
        // on the loading layer through the view stack service.
        frame.CreateLayers();
        var pivot = Rect("Black");
        var installer = pivot.SceneObject.AddComponent<BlackLoadingScreenUiInstaller>();
        installer.Pivot = pivot;
        installer.ShowHideFadeTweenConfiguration = new NoValueTweenConfiguration(0.2f);
        var builder = new DiContainerBuilder();
        var service = new UiViewStackService(frame);
        // Bound by its interface, which is how the installer finds the view stack.
        builder.Bind<IUiViewStackService>().FromInstance(service);
        builder.Install([installer]);
        using var container = builder.Build();
        Assert.Equal(nameof(UiFrameLayer.LoadingScreen), pivot.Transform.Parent!.SceneObject.Name);
        var facade = container.Resolve<IBlackLoadingScreenInteractor>();

        // The screen is already hidden after installing, so this asks for the state it has and
        // must leave it inactive.
        facade.SetVisible(false, instantly: true, CancellationToken.None);
        Assert.False(pivot.SceneObject.ActiveSelf);
        var show = facade.SetVisible(true, instantly: false, CancellationToken.None);
        Frames(2);
        var alpha = pivot.SceneObject.GetComponent<CanvasGroup>()!.Alpha;
        // Asks for the state the running fade is heading to. The call returns a finished task at
        // once instead of joining the fade, so it cannot serve to wait for the screen to be
        // visible.
        Assert.True(facade.SetVisible(true, instantly: false, CancellationToken.None).IsCompleted);
        // One more frame must raise the alpha further; a fade that the repeated request had
        // stopped would leave it level.
        Frames(1);
        Assert.True(pivot.SceneObject.GetComponent<CanvasGroup>()!.Alpha > alpha, "the first fade went on");
        RunUntil(() => show.IsCompleted);
    }

    /// <summary>
    /// Calls the delegate on each query and keeps no result, so a captured variable can change the
    /// answer between queries.
    /// </summary>
    private sealed class FuncPredicate(Func<bool> condition) : Predicates.IPredicate
    {
        public bool IsSatisfied() => condition();
    }
}
