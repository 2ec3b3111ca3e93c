using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The game's fail popup ("Kestrow LevelFailPopup"): a sad emoji, a random title from "LevelFail.Title", a subtitle,
/// a skip button bought with a rewarded video and the continue button. Skip comes in at 1.5 s (usable at 2 s),
/// continue at 3.4 s (usable at 3.9 s). Continue restarts the level behind an interstitial.
/// </summary>
public class CustomLevelFailPopupView : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? SkipButton;
    public Platform.UI.CanvasGroup? SkipGroup;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            Entrance.Remember(Title, Subtitle, ContinueButton, SkipButton);
            _remembered = true;
        }
        SetLabelText(contexts);
    }

    /// <summary>The title: one entry of "LevelFail.Title" at random.</summary>
    protected virtual void SetLabelText(Contexts contexts)
    {
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelFailTitle);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        FailPopupSteps.PlayEntrance(Entrance, Emoji, Title, Subtitle, ContinueButton, SkipButton, SkipGroup, null, ContinueInSeconds);
    }

    /// <summary>The continue's step in the entrance; it takes presses one step later.</summary>
    public const float ContinueInSeconds = 3.4f;

    public virtual void AddListeners()
    {
        ContinueButton?.AddClickListener(Continue);
        SkipButton?.AddClickListener(Skip);
    }

    public virtual void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        SkipButton?.RemoveAllClickListeners();
    }

    /// <summary>Restarts the level once the interstitial has reported back.</summary>
    public virtual void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "level_fail"), button, RestartLevel);

    /// <summary>With the video's reward the level is skipped: recorded, reported and the next level started.</summary>
    public virtual void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("level", "level_fail_skip"), () => SkipLevel(contexts), null);
    }

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }

    protected void RestartLevel() => FailPopupSteps.RestartLevel(CloseAtOnce);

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
