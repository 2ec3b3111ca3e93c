/*
 * Shows the player's result, pays the prize and decides what follows the race. Link reads the
 * rank, picks the good or the bad layout, reports the end to tracking and marks the race as
 * collected. The prize itself is paid in OnCollectButtonClicked, which schedules Close two seconds
 * later; the continue button calls Close directly. Close offers the next race or moves the stored
 * start time back, and _closed lets it run once per link. _rank is 0-based, while labels and
 * tracking get _rank + 1.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Features.Daily.DailyRace.Model;
using Kestrow.Features.Daily.DailyRace.Systems;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.UserData.Currency.Collection;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Daily.DailyRace.Views;

/// <summary>
/// The race's end ("DailyRaceEndPopup"): the place, with the prize to collect for the first three places. Opening it
/// closes the race; closing it waits for the next offer, or offers the next race at once when nothing holds it back.
/// </summary>
public sealed class DailyRaceEndPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.EndPopup;

    public UiLabel? DescLabel;
    public SceneObject? GoodRewards;
    public SceneObject? BadRewards;
    public UiImage? CoinIcon;
    public UiImage? TrophyImage;
    public UiLabel? RewardLabel;
    public UiImage? BadgeImage;
    public UiLabel? BadgeLabel;
    public UiButtonBase? CollectButton;
    public UiButtonBase? ContinueButton;
    public CanvasGroup? ContinueButtonCanvasGroup;
    public CanvasGroup? RewardCanvasGroup;
    public UiImage? LightImage;

    /// <summary>Where the good result's pieces come to rest: x the trophy's anchored x, y the reward group's anchored x.</summary>
    public Vector2 RewardTargetPos;

    /// <summary>The trophy's and the badge's look by place.</summary>
    public Color[] RankSprites = [];

    /// <summary>
    /// Coins still to be paid: set by Link for a prize place whose amount can be read, otherwise 0,
    /// and 0 again after collecting.
    /// </summary>
    private int _reward;
    private int _rank;
    private bool _closed;
    private Sequence? _sequence;
    private Sequence? _rewardSequence;

    public int Reward => _reward;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _closed = false;
        var game = contexts.game;
        var config = contexts.config.kestrow;
        var texts = contexts.app.Texts();
        _rank = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.PlayerRank(contexts);
        // Ranks 0 to 2 are the prize places. One block and its button show, and the other pair is
        // hidden.
        var good = _rank < 3;
        GoodRewards?.SetActive(good);
        CollectButton?.SceneObject.SetActive(good);
        BadRewards?.SetActive(!good);
        ContinueButton?.SceneObject.SetActive(!good);
        _reward = 0;
        if (BadgeLabel is not null) BadgeLabel.Text = (_rank + 1).ToString(CultureInfo.InvariantCulture);
        if (good)
        {
            var pieces = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.CommaList(config.DailyRaceRewards);
            // A rank beyond the list, or a piece that is not an integer, leaves _reward at 0 and
            // skips the prize texts and the animation.
            if (_rank < pieces.Length && int.TryParse(pieces[_rank], NumberStyles.Integer, CultureInfo.InvariantCulture, out var coins))
            {
                _reward = coins;
                // The table writes the place in its language's way ("1st", "1.º").
                if (DescLabel is not null) DescLabel.Text = texts.DailyRaceEndPopupGoodDesc((_rank + 1).ToString(CultureInfo.InvariantCulture));
                if (TrophyImage is not null && RankSprites.Length > 0) TrophyImage.Color = RankOf(RankSprites);
                if (RewardLabel is not null) RewardLabel.Text = "+" + pieces[_rank];
                AnimateGoodResult();
            }
        }
        else
        {
            if (DescLabel is not null) DescLabel.Text = texts.DailyRaceEndPopupBadDesc;
            if (BadgeImage is not null && RankSprites.Length > 0) BadgeImage.Color = RankOf(RankSprites);
        }
        if (ContinueButtonCanvasGroup is not null)
        {
            ContinueButtonCanvasGroup.Alpha = 0;
            _sequence = UiTweens.Sequence().SetTarget(this).AppendInterval(2f).Append(ContinueButtonCanvasGroup.DOFade(1, 0.5f));
        }
        // Without a stored start the elapsed time comes out at about 0. With a duration of 60
        // minutes, a race counts as expired from 3,600 s after its start.
        var start = game.hasDailyRaceStartTime ? game.dailyRaceStartTime.Value : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now;
        var expired = config.DailyRaceDurationMinutes * 60f <= (float)(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now - start).TotalSeconds;
        // The previous rank has to be reported before the next line overwrites it with this
        // race's.
        Tracking.Instance?.TrackDailyRaceEnd(_rank + 1, expired, game.DailyRacePreviousRankOrDefault(0));
        game.ReplaceDailyRacePreviousRank(_rank + 1);
        // This status is neither Activated nor RewardReady, so from here on
        // DailyRaceBarView.IsVisible is false.
        game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
    }

    /// <summary>
    /// Needs a non-empty array: with length 0 the upper bound would be −1 and Math.Clamp would
    /// throw, so the callers check the length first.
    /// </summary>
    private T RankOf<T>(T[] byPlace) => byPlace[Math.Clamp(_rank, 0, byPlace.Length - 1)];

    /// <summary>The trophy slides aside after 0.8 s while the reward slides and fades in beside it, then its light grows.</summary>
    private void AnimateGoodResult()
    {
        if (TrophyImage is not null)
        {
            var trophy = TrophyImage.SceneObject.RectTransform();
            // An older slide is completed before the position is reset; the other way round,
            // completing it would put the trophy back at its target.
            trophy.KillTweens(complete: true);
            trophy.AnchoredPosition = Vector2.Zero;
            trophy.DOAnchorPosX(RewardTargetPos.X, 0.3f).SetDelay(0.8f);
        }
        UiTweens.KillAndClear(ref _rewardSequence, complete: true);
        if (LightImage is not null) LightImage.SceneObject.Transform.LocalScale = Vector3.Zero;
        if (RewardCanvasGroup is null) return;
        var group = RewardCanvasGroup.SceneObject.RectTransform();
        group.AnchoredPosition = Vector2.Zero;
        RewardCanvasGroup.Alpha = 0;
        var sequence = _rewardSequence = UiTweens.Sequence().SetTarget(this);
        // The prize slides from 0.8 to 1.3 s and fades in from 0.9 to 1.4 s. The light is appended
        // after both, so it grows from 1.4 to 1.8 s.
        sequence.Insert(0.8f, group.DOAnchorPosX(RewardTargetPos.Y, 0.5f));
        sequence.Insert(0.9f, RewardCanvasGroup.DOFade(1, 0.5f));
        if (LightImage is not null) sequence.Append(LightImage.SceneObject.RectTransform().DOScale(Vector3.One, 0.4f).SetEase(Ease.OutBack));
    }

    public void AddListeners()
    {
        CollectButton?.AddClickListener(OnCollectButtonClicked);
        ContinueButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        CollectButton?.RemoveAllClickListeners();
        ContinueButton?.RemoveAllClickListeners();
    }

    public void OnCollectButtonClicked(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        // Disabled before paying, so another press in the two seconds until the popup closes can't
        // pay the prize again.
        button.IsInteractable = false;
        var position = CoinIcon?.SceneObject.RectTransform().ScreenRect.Center ?? Vector2.Zero;
        if (_reward > 0)
        {
            contexts.game.CollectCurrencyAt(position, _reward);
            // Read after the collect call; with no wallet the prize itself is reported as the
            // balance.
            var balance = BackendService.Instance.GetWallet()?.GetBalance(CurrencyService.GoldCurrencyId) ?? _reward;
            Tracking.Instance?.TrackCurrencyReceived("daily_race", _reward, balance, "rank_" + (_rank + 1).ToString(CultureInfo.InvariantCulture), CurrencyTrackingExtension.SoftCurrency);
        }
        contexts.game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        contexts.game.ReplaceDailyRaceInterval(0);
        _reward = 0;
        // It ignores the time scale, so the popup closes even while game time stands still. Having
        // this view as its target puts it under the KillTweens call in OnDestroyed.
        UiTweens.Manager.DelayedCall(2f, Close, ignoreTimeScale: true).SetTarget(this);
    }

    public void Close()
    {
        if (_closed || _contexts is not { } contexts) return;
        _closed = true;
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
        var game = contexts.game;
        var config = contexts.config.kestrow;
        game.ReplaceDailyRaceStatus(DailyRaceStatus.RewardCollected);
        game.ReplaceDailyRaceInterval(0);
        // Taken before the branches below overwrite the stored start time.
        var start = game.hasDailyRaceStartTime ? game.dailyRaceStartTime.Value : global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now;
        var startedToday = start.Date == global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Today;
        // The next offer comes at once only if races are enabled, no level interval is set, and
        // either this race began on another day or the once-a-day limit is off.
        if (config.EnableDailyRace && config.DailyRaceIntervalLevel == 0 && (!startedToday || !config.DailyRaceOnceDaily))
        {
            game.ReplaceDailyRaceStatus(DailyRaceStatus.None);
            game.ReplaceDailyRaceStartTime(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Now);
            game.CreateGamePopup(global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.StartPopup, false);
            return;
        }
        var midnight = global::Kestrow.Features.Daily.DailyRace.Model.DailyRace.Today;
        // A race begun today at 14:00 is stored as today 00:00, and one begun yesterday at 23:50
        // as yesterday 00:00. A start at exactly today's midnight also goes back a day.
        game.ReplaceDailyRaceStartTime(midnight < start ? midnight : midnight.AddDays(-1));
    }

    public override void OnDestroyed(GameEntity entity)
    {
        // Completing leaves the pieces in their final poses. The trophy's slide has no
        // SetTarget(this), so it is ended through its own transform; this.KillTweens then covers
        // the delayed Close.
        UiTweens.KillAndClear(ref _sequence, complete: true);
        UiTweens.KillAndClear(ref _rewardSequence, complete: true);
        TrophyImage?.SceneObject.RectTransform().KillTweens(complete: true);
        this.KillTweens();
        base.OnDestroyed(entity);
    }
}
