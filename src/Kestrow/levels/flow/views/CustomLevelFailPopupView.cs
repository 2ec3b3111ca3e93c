using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The game's fail popup ("Kestrow LevelFailPopup"): the plain one with a skip button bought with a rewarded
/// video. Skip comes in at 1.5 s (usable at 2 s), continue at 3.4 s (usable at 3.9 s).
/// </summary>
public class CustomLevelFailPopupView : LevelFailPopupView
{
    public UiButton? SkipButton;
    public Platform.UI.CanvasGroup? SkipGroup;

    /// <summary>The shop a subclass shows in the revive's place: it comes in with the popup's entrance.</summary>
    protected virtual global::Kestrow.Features.Challenges.Model.FailShopSlot? ShopSlot => null;

    public override void AddListeners()
    {
        base.AddListeners();
        SkipButton?.AddClickListener(Skip);
    }

    public override void RemoveListeners()
    {
        base.RemoveListeners();
        SkipButton?.RemoveAllClickListeners();
    }

    /// <summary>With the video's reward the level is skipped: recorded, reported and the next level started.</summary>
    public virtual void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_fail_skip"), () => SkipLevel(contexts), null);
    }

    protected override void RememberPositions()
    {
        Entrance.Remember(Title, Subtitle, ContinueButton, SkipButton);
        ShopSlot?.Remember(Entrance);
    }

    protected override void PrepareEntrance()
    {
        base.PrepareEntrance();
        HideVideoButton(SkipButton, SkipGroup);
        ShopSlot?.Prepare(Entrance);
    }

    protected override void PlayButtons(Platform.Tweens.Sequence sequence)
    {
        BringInVideoButton(SkipButton, SkipGroup);
        PlayContinue(sequence);
        ShopSlot?.Play(Entrance);
    }

    /// <summary>A video button before the entrance: transparent, lowered and unusable.</summary>
    protected void HideVideoButton(UiButton? button, Platform.UI.CanvasGroup? group)
    {
        if (group is not null) group.Alpha = 0;
        Entrance.Lower(button);
        if (button is not null) button.IsInteractable = false;
    }

    /// <summary>A video button comes in at 1.5 s and takes presses once its fade ends.</summary>
    protected void BringInVideoButton(UiButton? button, Platform.UI.CanvasGroup? group, Action? onUsable = null)
    {
        Entrance.FadeIn(1.5f, group, () =>
        {
            if (button is not null) button.IsInteractable = true;
            onUsable?.Invoke();
        });
        Entrance.MoveBack(1.5f, button);
    }

    /// <summary>When the continue comes in: at 3.4 s, usable at 3.9 s.</summary>
    protected virtual void PlayContinue(Platform.Tweens.Sequence sequence) => ContinueAt(sequence, ContinueInSeconds);

    /// <summary>The continue's step in the entrance; it takes presses one step later.</summary>
    public const float ContinueInSeconds = 3.4f;

    public override void OnDestroyed(GameEntity entity)
    {
        ShopSlot?.Cleanup();
        base.OnDestroyed(entity);
    }

    /// <summary>A skip from a fail popup goes straight to the next level: no "level_end" is sent.</summary>
    protected void SkipLevel(Contexts contexts) => SkipLevel(contexts, CloseAtOnce);

    /// <summary>
    /// The skip of every fail popup that offers one: the record marked skipped and stored, the skip reported, the
    /// next level started and the popup closed (<paramref name="close"/>).
    /// </summary>
    internal static void SkipLevel(Contexts contexts, Action close)
    {
        var record = LevelFlow.MarkSkipped(contexts);
        LevelSkipTrackingExtension.TrackLevelSkip(Tracking.Instance, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
        LevelService.StartNextLevel();
        close();
    }
}
