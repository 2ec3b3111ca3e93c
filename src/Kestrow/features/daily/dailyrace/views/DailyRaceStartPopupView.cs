using System.Globalization;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Systems;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Ads.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>
/// The race offer ("DailyRaceStartPopup"): the goal and first prize, a free start or, when configured, a start for a
/// watched rewarded video, and a cancel that closes the offer for the day.
/// </summary>
public sealed class DailyRaceStartPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    /// <summary>Escape and the cancel button (the popup's back button) decline the race.</summary>
    public void GoBack()
    {
        if (CancelButton is { IsInteractable: true }) OnCancelButtonClicked(CancelButton);
    }

    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup;

    public UiLabel? DescriptionLabel;
    public SceneObject? FreeButtons;
    public SceneObject? RewardVideoButtons;
    public UiLabel? RewardLabel;
    public UiButtonBase? FreeButton;
    public UiButtonBase? RewardVideoButton;
    public UiButtonBase? CancelButton;
    public CanvasGroup? CancelButtonCanvasGroup;

    /// <summary>When the cancel starts to fade in, and how long the fade takes; it takes presses once it is there.</summary>
    public const float CancelFadeAt = 3.0f, CancelFadeDuration = 0.5f;
    public CanvasGroup? TrophyGroup;
    public CanvasGroup? SliderGroup;
    public CanvasGroup? ButtonGroup;

    private Sequence? _sequence;
    private bool _answered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _answered = false;
        var config = contexts.config.kestrow;
        contexts.game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now);
        var texts = contexts.app.Texts();
        if (DescriptionLabel is not null) DescriptionLabel.Text = texts.DailyRaceStartPopupDesc(config.DailyRaceGoalLevels.ToString(CultureInfo.InvariantCulture));
        if (RewardLabel is not null) RewardLabel.Text = "+" + global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.RewardText(config, 0);
        FreeButtons?.SetActive(!config.EnableDailyRaceEntryRv);
        RewardVideoButtons?.SetActive(config.EnableDailyRaceEntryRv);
        foreach (var group in new[] { TrophyGroup, SliderGroup, ButtonGroup, CancelButtonCanvasGroup })
            if (group is not null) group.Alpha = 0;
        // An unseen cancel takes no press: it works from the end of its fade.
        if (CancelButton is not null) CancelButton.IsInteractable = false;
        UiTweens.KillAndClear(ref _sequence);
        var sequence = _sequence = UiTweens.Sequence().SetTarget(this);
        if (TrophyGroup is not null) sequence.Insert(0.4f, TrophyGroup.DOFade(1, 0.5f));
        if (SliderGroup is not null) sequence.Insert(1.0f, SliderGroup.DOFade(1, 0.5f));
        if (ButtonGroup is not null) sequence.Insert(1.6f, ButtonGroup.DOFade(1, 0.5f));
        if (CancelButtonCanvasGroup is not null) sequence.Insert(CancelFadeAt, CancelButtonCanvasGroup.DOFade(1, CancelFadeDuration));
        sequence.InsertCallback(CancelFadeAt + CancelFadeDuration, () =>
        {
            if (CancelButton is not null) CancelButton.IsInteractable = true;
        });
    }

    public void AddListeners()
    {
        FreeButton?.AddClickListener(OnFreeButtonClicked);
        RewardVideoButton?.AddClickListener(OnRewardVideoButtonClicked);
        // The cancel button is the popup's back button, which runs GoBack.
    }

    public void RemoveListeners()
    {
        FreeButton?.RemoveAllClickListeners();
        RewardVideoButton?.RemoveAllClickListeners();
        CancelButton?.RemoveAllClickListeners();
    }

    public void OnFreeButtonClicked(UiButtonBase? button)
    {
        if (_answered || _contexts is not { } contexts) return;
        _answered = true;
        Close();
        global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Start(contexts);
        ButtonGroup?.DOFade(0, 0.2f).SetTarget(ButtonGroup);
        Tracking.Instance?.TrackDailyRacePopup(true);
    }

    /// <summary>Starts the race for a watched rewarded video; one that is not watched to its end leaves the offer open.</summary>
    public void OnRewardVideoButtonClicked(UiButtonBase button) =>
        button.ShowRewardedVideo(new AdCallParameters("daily_race", "daily_race_start", ""), () => OnFreeButtonClicked(null), null);

    public void OnCancelButtonClicked(UiButtonBase button)
    {
        if (_answered || _contexts is not { } contexts) return;
        _answered = true;
        contexts.game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Today);
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        contexts.game.ReplaceDailyRaceInterval(0);
        Tracking.Instance?.TrackDailyRacePopup(false);
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _sequence, complete: true);
        ButtonGroup?.KillTweens(complete: true);
        base.OnDestroyed(entity);
    }
}
