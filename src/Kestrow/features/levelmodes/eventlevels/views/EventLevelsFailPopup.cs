using System.Globalization;
using Kestrow.Features.LevelModes.EventLevels.Model;
using Kestrow.Features.LevelModes.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>
/// A failed event level: the level of the series it was; Retry plays it again after a rewarded video with the clock
/// running on (a video without reward leaves the popup open), Continue returns to the main track and opens the event screen.
/// </summary>
public sealed class EventLevelsFailPopup : ModalUiPopup, IModalDelegate
{
    public UiImage? Emoji;
    public UiLabel? Title;
    public UiLabel? Subtitle;
    public UiButton? ContinueButton;
    public UiButton? RetryButton;
    public CanvasGroup? RetryGroup;

    private readonly StagedEntrance _entrance = new();
    private bool _remembered;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        if (!_remembered)
        {
            _remembered = true;
            _entrance.Remember(Title, Subtitle, ContinueButton, RetryButton);
        }
        base.Link(contexts, entity);
        var game = contexts.game;
        var level = game.CurrentLevelOrDefault(0);
        var count = game.EventLevelsCountOrDefault(0);
        if (Subtitle is not null)
            Subtitle.Text = contexts.app.Texts().EventLevelsGameUiFailSubTitle((level + 1).ToString(CultureInfo.InvariantCulture), count.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The modes' fail entrance: the retry from 1.5 s, the way out from 3.4 s.</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        ModeFailEntrance.Play(_entrance, Emoji, Title, Subtitle, ContinueButton, RetryButton, RetryGroup);
    }

    public void AddListeners()
    {
        ContinueButton?.AddClickListener(_ => Continue());
        RetryButton?.AddClickListener(_ => Retry());
    }

    public void RemoveListeners()
    {
        ContinueButton?.RemoveAllClickListeners();
        RetryButton?.RemoveAllClickListeners();
    }

    public void Continue()
    {
        if (_contexts is not { } contexts) return;
        // The failed event level is still the current one: it is the highest the player reached.
        var highest = contexts.game.CurrentLevelOrDefault(0);
        EventLevelScreen.Open(contexts);
        LevelService.StartCurrentLevel();
        Tracking.Instance?.TrackEventLevelHighest(highest);
        CloseAtOnce();
    }

    /// <summary>Back to the main track without the event screen; no button of this popup calls it.</summary>
    public void CompleteChallenge()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }

    public void Retry()
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("event_levels", "event_timetrial_retry"), () =>
        {
            Tracking.Instance?.TrackEventLevelContinue();
            CloseAtOnce();
            contexts.game.CreateEntity().AddStartEventLevels(contexts.game.CurrentLevelOrDefault(0));
        }, null);
    }

    public override void Cleanup(bool isPooled)
    {
        _entrance.Kill();
        base.Cleanup(isPooled);
    }
}
