using Kestrow.Features.LevelModes.Unblock.Model;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Unblock.Views;

/// <summary>
/// The rescue time while the remove-granny picker covers the HUD: the picker's template carries it and hands it the
/// countdown's changes; it shows only during a rescue level.
/// </summary>
public sealed class UnblockTimerView : SceneComponent
{
    public InsetRectMask? TimerFillMask;
    public UiImage? TimerImage;
    public RectTransform? TimerEmojiTransform;
    public UiImage? TimerEmojiImage;
    public string[] Emojis = UnblockTimerBar.DefaultEmojis;
    public CanvasGroup? CanvasGroup;

    /// <summary>Shows <paramref name="normalized"/> (remaining ÷ maximum) on the bar as it stands: no clamping, no radial timer.</summary>
    public void SetValue(float normalized) => UnblockTimerBar.Show(TimerFillMask, TimerImage, TimerEmojiTransform, TimerEmojiImage, Emojis, normalized);

    protected override void OnActivated()
    {
        var game = Contexts.sharedInstance.game;
        var running = UnblockLevel.IsRunning(game);
        if (CanvasGroup is not null) CanvasGroup.Alpha = running ? 1 : 0;
        if (running) SetValue(UnblockTimerBar.Remaining(game));
    }

    /// <summary>A change of the rescue countdown, while a rescue level runs.</summary>
    public void Follow(GameContext game)
    {
        if (UnblockLevel.IsRunning(game)) SetValue(UnblockTimerBar.Remaining(game));
    }
}
