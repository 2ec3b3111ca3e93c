using Kestrow.Levels.Flow.Model;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.Views;

/// <summary>
/// The entrance the modes' fail popups share: the emoji fades in at 0.3 s, the title at 0.4 s and the subtitle at
/// 0.5 s; the retry comes in at 1.5 s and takes presses once it has; the continue comes in at 3.4 s and takes
/// presses when the entrance ends. Until then both buttons are transparent, lowered and unusable.
/// </summary>
public static class ModeFailEntrance
{
    public const float EmojiAt = 0.3f;
    public const float RetryAt = 1.5f;
    public const float ContinueAt = 3.4f;

    public static Sequence Play(StagedEntrance entrance, UiImage? emoji, UiLabel? title, UiLabel? subtitle, UiButton? continueButton, UiButton? retryButton,
        CanvasGroup? retryGroup)
    {
        StagedEntrance.Hide(emoji?.Image);
        entrance.HideTitlesAndContinue(title, subtitle, continueButton);
        entrance.Lower(retryButton);
        if (retryGroup is not null) retryGroup.Alpha = 0;
        if (retryButton is not null) retryButton.IsInteractable = false;
        var sequence = entrance.Begin();
        entrance.FadeIn(EmojiAt, emoji?.Image);
        entrance.BringInTitles(title, subtitle);
        entrance.FadeIn(RetryAt, retryGroup, () =>
        {
            if (retryButton is not null) retryButton.IsInteractable = true;
        });
        entrance.MoveBack(RetryAt, retryButton);
        entrance.FadeIn(ContinueAt, continueButton);
        entrance.MoveBack(ContinueAt, continueButton);
        sequence.OnComplete(() =>
        {
            if (continueButton is not null) continueButton.IsInteractable = true;
        });
        return sequence;
    }
}
