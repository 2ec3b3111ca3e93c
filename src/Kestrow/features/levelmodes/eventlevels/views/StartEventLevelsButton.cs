using Kestrow.Features.LevelModes.EventLevels.Systems;
using Kestrow.Views.Ui;
using Kestrow.Views.Listeners;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// The event's entry on the main menu: from the event's minimum level on, the inactive button counts down to the
/// start, the active one to the end; after the end neither shows. Either opens the event screen. A change of the
/// completed levels, heard on a listener entity of its own, looks at once; the countdown ticks every frame.
/// </summary>
public sealed class StartEventLevelsButton : SceneComponent, IFrameUpdatable, IAnyCompletedLevelsListener
{
    public UiButtonBase? ActiveButton;
    public UiLabel? ActiveCountDownLabel;
    public UiButtonBase? InactiveButton;
    public UiLabel? InActiveCountDownLabel;

    private bool _wired;
    private int _shownSecond = -1;
    private GameEntity? _listener;

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyCompletedLevelsListener(this);
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }

    public void OnAnyCompletedLevels(GameEntity entity, int value)
    {
        _shownSecond = -1;
        UpdateStatus();
    }

    public void FrameUpdate(FrameTime time) => UpdateStatus();

    public void UpdateStatus()
    {
        var contexts = Contexts.sharedInstance;
        if (!_wired)
        {
            _wired = true;
            // Captured in this block only: a closure over the frame's own local would be made in every frame.
            var wired = contexts;
            ActiveButton?.AddClickListener(_ => EventLevelScreen.Open(wired));
            InactiveButton?.AddClickListener(_ => EventLevelScreen.Open(wired));
        }
        var (upcoming, running, left) = EventWindow.Entry(contexts);
        InactiveButton?.SceneObject.SetActive(upcoming);
        ActiveButton?.SceneObject.SetActive(running);
        if (!upcoming && !running) return;
        var second = (int)left.TotalSeconds;
        if (second == _shownSecond) return;
        _shownSecond = second;
        var label = upcoming ? InActiveCountDownLabel : ActiveCountDownLabel;
        if (label is null) return;
        // The label's pill goes with it when the countdown is too far off to mean anything.
        var shown = EventWindow.ShowsCountdown(left);
        (label.Transform.Parent?.SceneObject ?? label.SceneObject).SetActive(shown);
        if (shown) label.Text = EventWindow.Countdown(contexts, left, upcoming);
    }
}
