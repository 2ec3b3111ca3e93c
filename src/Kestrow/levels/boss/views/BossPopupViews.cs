using System.Globalization;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views.Menus;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.UI;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss offer at a boss slot: Play (behind a rewarded video when <c>BossWithRewarded</c> is on) starts a boss
/// level, Skip declines it. Title, preview and Play come in from 0.3 s; Skip at 1.5 s, when both become usable.
/// </summary>
public class BossLevelOfferPopupView : ModalUiPopup, IModalDelegate, IModalGoBack
{
    public const float ButtonsAt = 1.5f;

    public UiLabel? Title;
    public UiButton? PlayButton;
    public UiButton? SkipButton;
    public CanvasGroup? PreviewCanvas;
    public CanvasGroup? PlayCanvas;
    public CanvasGroup? SkipCanvas;
    public Platform.Scene.SceneObject? AdIcon;

    /// <summary>The booster cards' group on an offer with boosters.</summary>
    public CanvasGroup? BoosterCardsCanvas;

    protected readonly StagedEntrance Entrance = new();
    private bool _remembered;

    public virtual bool AnimateContentAppear => true;

    /// <summary>
    /// The booster cards (<see cref="BoosterOfferCards"/>) of an offer with boosters, the level type they name and
    /// whether they teach the extra-moves booster; the plain offers have none.
    /// </summary>
    protected (BoosterOfferCards Cards, string LevelType, bool WithTutorial)? Boosters { get; init; }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (!_remembered)
        {
            _remembered = true;
            OnCreated(contexts);
        }
        if (Boosters is { } boosters) boosters.Cards.Link(contexts, SceneObject, boosters.LevelType);
    }

    /// <summary>Runs once, when the popup object is first linked.</summary>
    protected virtual void OnCreated(Contexts contexts) => Entrance.Remember(Title, PlayButton, SkipButton, PreviewCanvas, BoosterCardsCanvas);

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        var withVideo = _contexts is { config.hasKestrowConfig: true } c && c.config.kestrow.BossWithRewarded;
        AdIcon?.SetActive(withVideo);
        var sequence = Entrance.Begin();
        if (AnimateContentAppear)
        {
            StagedEntrance.Hide(Title?.Label);
            if (PlayCanvas is not null) PlayCanvas.Alpha = 0;
            if (PreviewCanvas is not null) PreviewCanvas.Alpha = 0;
            Entrance.Lower(Title);
            Entrance.Lower(PlayButton);
            Entrance.Lower(PreviewCanvas);
            Entrance.FadeIn(0.3f, Title?.Label);
            Entrance.MoveBack(0.3f, Title);
            Entrance.MoveBack(0.5f, PreviewCanvas);
            Entrance.FadeIn(0.5f, PreviewCanvas);
            Entrance.MoveBack(0.75f, PlayButton);
            Entrance.FadeIn(0.75f, PlayCanvas);
        }
        if (SkipCanvas is not null) SkipCanvas.Alpha = 0;
        Entrance.Lower(SkipButton);
        SetButtonsInteractable(false);
        Entrance.MoveBack(ButtonsAt, SkipButton);
        Entrance.FadeIn(ButtonsAt, SkipCanvas);
        sequence.InsertCallback(ButtonsAt, () => SetButtonsInteractable(true));
        if (Boosters is { } boosters) boosters.Cards.Show(_contexts, SceneObject, Entrance, BoosterCardsCanvas, boosters.WithTutorial);
    }

    private void SetButtonsInteractable(bool value)
    {
        if (PlayButton is not null) PlayButton.IsInteractable = value;
        if (SkipButton is not null) SkipButton.IsInteractable = value;
    }

    public virtual void AddListeners()
    {
        PlayButton?.AddClickListener(Play);
        SkipButton?.AddClickListener(Skip);
    }

    public virtual void RemoveListeners()
    {
        PlayButton?.RemoveAllClickListeners();
        SkipButton?.RemoveAllClickListeners();
    }

    /// <summary>
    /// Plays the boss level, after a rewarded video when the configuration asks for one: a video without reward
    /// leaves the offer open, one that cannot be shown closes it (the slot stays offered).
    /// </summary>
    public virtual void Play(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        if (!contexts.config.kestrow.BossWithRewarded)
        {
            StartBossLevel(contexts);
            return;
        }
        if (UiAds.Service() is not { } ads)
        {
            CloseAtOnce();
            return;
        }
        ads.ShowRewardedVideo(new AdCallParameters("boss", "boss_level"), earned =>
        {
            if (earned) StartBossLevel(contexts);
        }, CloseAtOnce);
    }

    private void StartBossLevel(Contexts contexts)
    {
        BossTrackingExtension.TrackBossLevelPopupEvent(BossLevel.SlotIndex(contexts), true);
        LevelService.StartBossLevel();
        CloseAtOnce();
    }

    /// <summary>The close button and Escape decline the boss level.</summary>
    public void GoBack()
    {
        if (SkipButton is not null) Skip(SkipButton);
    }

    /// <summary>Declines the boss level.</summary>
    public virtual void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        BossTrackingExtension.TrackBossLevelPopupEvent(BossLevel.SlotIndex(contexts), false);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    /// <summary>
    /// However it closes (Skip, Play, a video not watched), the bar it hid comes back: it came back on Skip only, so
    /// after a boss or rescue level the player had no bar for the rest of the session.
    /// </summary>
    public override void OnDestroyed(GameEntity entity)
    {
        Boosters?.Cards.Destroyed(_contexts);
        MenuBarOwnership.OfferClosed(_contexts ?? Contexts.sharedInstance);
        base.OnDestroyed(entity);
    }

    public override void Cleanup(bool isPooled)
    {
        Entrance.Kill();
        base.Cleanup(isPooled);
    }
}

/// <summary>The boss offer with the booster cards (<see cref="BoosterOfferCards"/>).</summary>
public sealed class BoosterOfferBossPopupView : BossLevelOfferPopupView
{
    public const float TutorialAt = BoosterOfferCards.TutorialAt;

    public BoosterOfferBossPopupView() => Boosters = (new BoosterOfferCards(), BossLevel.LevelType, true);

    /// <summary>One free extra-moves booster and the tutorial over its card, once per installation.</summary>
    public void ShowBoosterTutorial(Contexts contexts) => Boosters!.Value.Cards.ShowTutorial(contexts, SceneObject);
}

/// <summary>
/// The boss complete popup: a random title, the boss reward of 250 coins paid on Continue behind an interstitial, or 500 instead for a rewarded video; either way the current main-track
/// level starts again 1.5 s later.
/// </summary>
public class BossLevelCompletePopup : LevelRewardPopup
{
    public const int OldRewardConst = 250;
    public const int DoubleRewardAmount = 500;
    public const float QuitDelay = 1.5f;

    /// <summary>The boss reward; the golden car's extra amount comes with the golden car.</summary>
    public virtual int Reward => OldRewardConst;

    protected override bool DoubleOffered => _contexts is { config.hasKestrowConfig: true } c && c.config.kestrow.BossLevelsDoubleReward;

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        TrackLevelComplete();
        if (DoubleValue is not null) DoubleValue.Text = DoubleRewardAmount.ToString(CultureInfo.InvariantCulture);
        if (DoubleButton is not null) DoubleButton.IsInteractable = true;
        if (RewardLabel is not null) RewardLabel.Text = "0";
        var sequence = Entrance.Begin();
        if (DoubleButtonGroup is not null) DoubleButtonGroup.Alpha = 0;
        Entrance.HideTitlesAndContinue(Title, Subtitle, ContinueButton);
        Entrance.BringInTitles(Title, Subtitle);
        sequence.InsertCallback(0.4f, () =>
        {
            RewardLabel?.Label.DOCounter(0, Reward, 0.6f);
            var after = UiTweens.Sequence();
            after.AppendInterval(0.6f);
            after.AppendCallback(AfterStarAnimation);
        });
    }

    /// <summary>The boss complete event, with the boss index of the slot and the boss level played.</summary>
    public virtual void TrackLevelComplete()
    {
        if (_contexts is { } contexts) BossTrackingExtension.TrackBossLevelComplete(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));
    }

    /// <summary>Continue and the double-reward button come in once the reward has counted up.</summary>
    public virtual void AfterStarAnimation()
    {
        var sequence = UiTweens.Sequence();
        if (ContinueButton?.Label?.Label is { } label) sequence.Insert(0.6f, label.DOFade(1, StagedEntrance.StepDuration));
        if (ContinueButton?.SceneObject.GetComponent<CanvasGroup>() is { } continueGroup) sequence.Insert(0.6f, continueGroup.DOFade(1, StagedEntrance.StepDuration));
        if (DoubleButtonGroup is not null) sequence.Insert(0.6f, DoubleButtonGroup.DOFade(1, StagedEntrance.StepDuration));
        if (ContinueButton is not null) sequence.Insert(0.6f, ContinueButton.SceneObject.RectTransform().DOAnchorPos(
            ContinueButton.SceneObject.RectTransform().AnchoredPosition + new System.Numerics.Vector2(0, StagedEntrance.Drop), StagedEntrance.StepDuration));
        sequence.InsertCallback(0.6f, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = true;
        });
    }

    /// <summary>Continue: the boss reward after an interstitial, then the main track again.</summary>
    public override void Continue(UiButtonBase button)
    {
        if (_contexts is not { } contexts || Paid) return;
        if (DoubleButton is not null) DoubleButton.IsInteractable = false;
        LevelFlow.AfterInterstitial(ContinueAd, button, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = false;
            Pay(contexts, Reward, BossViewTweens.ScreenCentre(RewardLabel), ContinueTrigger, "complete");
            QuitLater(AfterContinue);
        });
    }

    /// <summary>A rewarded video pays 500 coins in place of the normal reward; without reward Continue is as it was.</summary>
    public override void DoubleReward(UiButtonBase button)
    {
        if (_contexts is not { } contexts || Paid) return;
        var continueWasInteractable = ContinueButton?.IsInteractable ?? false;
        if (ContinueButton is not null) ContinueButton.IsInteractable = false;
        LevelFlow.RewardedVideo(DoubleAd, () =>
        {
            Pay(contexts, DoubleRewardAmount, BossViewTweens.ScreenCentre(DoubleButton), DoubleAd.AdLocation, "");
            DoubleButton?.SceneObject.SetActive(false);
            QuitLater(QuitBossLevel);
        }, () =>
        {
            if (ContinueButton is not null) ContinueButton.IsInteractable = continueWasInteractable;
        });
    }

    /// <summary>Pays <paramref name="amount"/> coins once, flying from <paramref name="from"/>, and reports them.</summary>
    protected void Pay(Contexts contexts, int amount, System.Numerics.Vector2 from, string trigger, string details)
    {
        if (Paid) return;
        Paid = true;
        contexts.game.CollectCurrencyAt(CurrencyService.GoldCurrencyId, from, amount);
        Tracking.Instance?.TrackCurrencyReceived(trigger, amount, BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? amount,
            details, CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>The interstitial before the reward of Continue.</summary>
    protected virtual AdCallParameters ContinueAd => new("boss", "boss_level_continue");

    /// <summary>The currency trigger of the reward of Continue.</summary>
    protected virtual string ContinueTrigger => "boss_level";

    /// <summary>The rewarded video of the doubled reward; its location is the currency trigger too.</summary>
    protected virtual AdCallParameters DoubleAd => new("boss", "double_boss_reward");

    /// <summary>Where Continue leads once its reward has flown: back to the main track.</summary>
    protected virtual void AfterContinue() => QuitBossLevel();

    private void QuitLater(Action quit)
    {
        var entity = _linkedEntity;
        Platform.Tweens.TweenManager.Default.DelayedCall(QuitDelay, () =>
        {
            if (entity is { isEnabled: true } && _linkedEntity == entity) quit();
        });
    }

    /// <summary>Back to the main track: the current level starts again and the popup closes.</summary>
    public void QuitBossLevel()
    {
        LevelService.StartCurrentLevel();
        CloseAtOnce();
    }
}

/// <summary>
/// The boss fail popup: it names the reason (out of moves, out of time, both, or an accident), reports the fail
/// once, and offers a revive for a rewarded video (3 more moves, 15 more seconds or both; after an accident the
/// same boss level again) or giving up behind an interstitial, back to the main track. Its entrance is the game's
/// fail popup's, with the revive in the place of the skip.
/// </summary>
public class BossLevelFailPopup : CustomLevelFailPopupView
{
    public const int ReviveMoves = 3;
    public const float ReviveSeconds = 15;

    public UiButton? RetryButton => SkipButton;

    protected override void SetLabelText(Contexts contexts)
    {
        var (title, revive) = BossFailReason.Texts(contexts.game);
        if (Title is not null) Title.LocalizeTextKey = title;
        if (SkipButton?.Label is { } label) label.LocalizeTextKey = revive;
    }

    /// <summary>The fail is reported here, once per failed attempt (a granted revive used to report it a second time).</summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        if (_contexts is { } contexts)
            BossTrackingExtension.TrackBossLevelEnd(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));
        base.Show(onComplete);
    }

    /// <summary>Give up: behind an interstitial the current main-track level starts again.</summary>
    public override void Continue(UiButtonBase button) =>
        LevelFlow.AfterInterstitial(new AdCallParameters("boss", "boss_fail"), button, RestartLevel);

    /// <summary>The revive for a rewarded video; without reward the popup stays.</summary>
    public override void Skip(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters("boss", "boss_level_retry_" + BossFailReason.ReviveReason(contexts.game)), () =>
        {
            Revive(contexts);
            CloseAtOnce();
        }, null);
    }

    /// <summary>Out of moves: +3 moves (and +15 s when the time is out too); out of time: +15 s; an accident plays the same boss level again.</summary>
    public static void Revive(Contexts contexts)
    {
        var game = contexts.game;
        var moves = game.hasBossMovesAndTime ? game.bossMovesAndTime.Moves : 0;
        var time = game.hasBossMovesAndTime ? game.bossMovesAndTime.Time : 0;
        if (moves < 1 || time <= BossFailReason.ReviveTimeThreshold)
        {
            game.isLevelComplete = false;
            game.isLevelFailed = false;
            var addMoves = moves < 1 ? ReviveMoves : 0;
            var addTime = time <= BossFailReason.ReviveTimeThreshold ? ReviveSeconds : 0;
            game.ReplaceBossMovesAndTime(moves + addMoves, time + addTime);
            game.isBossFirstMove = false;
        }
        else LevelService.StartCurrentBossLevel();
        LevelRevive.ResetLot(contexts);
    }
}

/// <summary>Why a boss level failed, read from its limits.</summary>
public static class BossFailReason
{
    /// <summary>A failed level keeps its last positive time, at most one frame long: at or below this it ran out.</summary>
    public const float OutOfTimeThreshold = 0.1f;

    /// <summary>The revive treats a little more time as out, so the player gets the seconds they need.</summary>
    public const float ReviveTimeThreshold = 0.9f;

    /// <summary>The title and revive button keys of the failed level.</summary>
    public static (string Title, string Revive) Texts(GameContext game)
    {
        var moves = !game.hasBossMovesAndTime || game.bossMovesAndTime.Moves < 1;
        var time = game.hasBossMovesAndTime && game.bossMovesAndTime.Time <= OutOfTimeThreshold;
        if (!game.hasBossMovesAndTime) moves = false;
        return (moves, time) switch
        {
            (true, true) => ("Challenge.FailPopup.Title.MovesAndTime", "Challenge.FailPopup.ReviveMovesAndTime"),
            (true, false) => ("Challenge.FailPopup.Title.Moves", "Challenge.FailPopup.ReviveMoves"),
            (false, true) => ("Challenge.FailPopup.Title.Time", "Challenge.FailPopup.ReviveTime"),
            _ => ("Challenge.FailPopup.Title.Accident", "Challenge.FailPopup.Retry"),
        };
    }

    /// <summary>The revive's ad location suffix: "move_time", "move", "time" or "granny".</summary>
    public static string ReviveReason(GameContext game)
    {
        if (!game.hasBossMovesAndTime) return "granny";
        var moves = game.bossMovesAndTime.Moves < 1;
        var time = game.bossMovesAndTime.Time <= ReviveTimeThreshold;
        return moves && time ? "move_time" : moves ? "move" : time ? "time" : "granny";
    }
}
