using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Views.Listeners;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue time while the remove-granny picker covers the HUD: the picker's template carries it, and it shows only
/// during a rescue level, following the countdown (which the picker holds only in the power-up's tutorial).
/// </summary>
public sealed class UnblockTimerView : SceneComponent, IAnyUnblockRemainingTimeListener
{
    public UiImage? TimerImage;
    public UiImage? TimerEmojiImage;
    public CanvasGroup? CanvasGroup;

    private GameEntity? _listener;

    /// <summary>Shows <paramref name="normalized"/> (remaining ÷ maximum, unclamped) on the bar.</summary>
    public void SetValue(float normalized) => UnblockTimerBar.Show(TimerImage, TimerEmojiImage, normalized);

    protected override void OnAdded()
    {
        _listener = Contexts.sharedInstance.game.CreateListenerEntity(this);
        _listener.AddAnyUnblockRemainingTimeListener(this);
    }

    protected override void OnActivated()
    {
        var game = Contexts.sharedInstance.game;
        var running = UnblockLevel.IsRunning(game);
        if (CanvasGroup is not null) CanvasGroup.Alpha = running ? 1 : 0;
        if (running) SetValue(UnblockTimerBar.Remaining(game));
    }

    public void OnAnyUnblockRemainingTime(GameEntity entity, float value)
    {
        var game = Contexts.sharedInstance.game;
        if (UnblockLevel.IsRunning(game)) SetValue(UnblockTimerBar.Remaining(game));
    }

    protected override void OnDestroyed()
    {
        _listener?.DestroyListenerEntity(this);
        _listener = null;
    }
}
