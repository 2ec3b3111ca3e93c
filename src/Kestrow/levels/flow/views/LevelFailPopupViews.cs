using Kestrow.Levels.Data.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Flow.Views;

/// <summary>
/// The plain level-fail popup: a sad emoji, a random title from "LevelFail.Title", a subtitle and the continue
/// button, usable once the entrance ends (2 s). Continue restarts the level behind an interstitial.
/// </summary>
public class LevelFailPopupView : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            RememberPositions();
            _remembered = true;
        }
        SetLabelText(contexts);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var sequence = Entrance.Begin();
        PrepareEntrance();
        Entrance.FadeIn(0.3f, Emoji?.Image);
        Entrance.FadeIn(0.4f, Title?.Label);
        Entrance.MoveBack(0.4f, Title);
        Entrance.FadeIn(0.5f, Subtitle?.Label);
        Entrance.MoveBack(0.5f, Subtitle);
        PlayButtons(sequence);
    }

    public virtual void AddListeners() => ContinueButton?.AddClickListener(Continue);

    public virtual void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    /// <summary>Restarts the level once the interstitial has reported back.</summary>
    public virtual void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("level", "level_fail"), button, RestartLevel);

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }

    protected virtual void RememberPositions() => Entrance.Remember(Title, Subtitle, ContinueButton);

    protected virtual void SetLabelText(Contexts contexts)
    {
        if (Title is not null) Title.Text = RandomTitle.Pick(contexts, Localization.KeyLevelFailTitle);
    }

    protected virtual void PrepareEntrance()
    {
        StagedEntrance.Hide(Emoji?.Image);
        Entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
    }

    /// <summary>The continue button comes in at 1.5 s and is usable when the sequence ends at 2 s.</summary>
    protected virtual void PlayButtons(Platform.Tweens.Sequence sequence) => ContinueAt(sequence, 1.5f);

    protected void ContinueAt(Platform.Tweens.Sequence sequence, float at)
    {
        Entrance.FadeIn(at, ContinueButton);
        Entrance.MoveBack(at, ContinueButton);
        sequence.InsertCallback(at + StagedEntrance.StepDuration, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    protected void RestartLevel()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}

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
        if (SkipGroup is not null) SkipGroup.Alpha = 0;
        Entrance.Lower(SkipButton);
        if (SkipButton is not null) SkipButton.IsInteractable = false;
        ShopSlot?.Prepare(Entrance);
    }

    protected override void PlayButtons(Platform.Tweens.Sequence sequence)
    {
        Entrance.FadeIn(1.5f, SkipGroup, () =>
        {
            if (SkipButton is not null) SkipButton.IsInteractable = true;
        });
        Entrance.MoveBack(1.5f, SkipButton);
        PlayContinue(sequence);
        ShopSlot?.Play(Entrance);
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
    protected void SkipLevel(Contexts contexts)
    {
        var record = LevelFlow.MarkSkipped(contexts);
        LevelSkipTrackingExtension.TrackLevelSkip(Tracking.Instance, LevelService.CurrentLevel, LevelService.CompletedLevels, contexts.game.isLevelReused, record);
        LevelService.StartNextLevel();
        CloseAtOnce();
    }
}

/// <summary>
/// The skip event of the level flow: a debug line of the tracker only. Its level numbers go out 1-based, as those
/// of the "level_end" sent beside it, so a skip of level 12 reads as level 12 in both.
/// </summary>
public static class LevelSkipTrackingExtension
{
    public static void TrackLevelSkip(ITracking? tracking, int level, int shownLevel, bool reused, LevelMetaData record) =>
        tracking?.Track(t => t.Logger.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}({1}, {2}, {3}, {4})", "TrackLevelSkip", level + 1, shownLevel + 1, reused, record)));
}
