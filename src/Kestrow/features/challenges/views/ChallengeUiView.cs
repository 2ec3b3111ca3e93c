using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// One challenge cell, bound to one challenge entity at a time: its number, its cost or reward, its best score and
/// the buttons of its state. It listens to that challenge's state, score and claimed reward, and to the soft-currency
/// balance that decides whether it can be bought. Its variant words the best score in the limit's unit and says
/// whether the competitive badge is set up; the cell shows every score through the pair form.
/// </summary>
public abstract class ChallengeUiView : SceneComponent, IChallengeStateListener, IChallengeRewardClaimedListener, IChallengeRewardClaimedRemovedListener,
    IChallengeScoreListener, IHardChallengeScoreListener
{
    /// <summary>The pulse of the first two normal challenges' unlock buttons while affordable.</summary>
    public static readonly Vector3 PulseScale = new(1.05f, 1.07f, 1);

    public const float PulseSeconds = 0.8f;

    /// <summary>The cell's widgets.</summary>
    public ChallengeUi? ChallengeUi;

    /// <summary>Set by the owning screen: shows a tooltip text at a transform.</summary>
    public Action<Transform, string>? OnShowTooltip;

    protected Contexts? _contexts;

    /// <summary>The challenge shown; null while the cell is not bound.</summary>
    protected GameEntity? _entity;

    private Tween? _bounce;
    private bool _canBuyChallenge;
    private IBackendWallet? _wallet;
    private bool _created;

    public GameEntity? Entity => _entity;

    /// <summary>Whether the soft-currency balance covers the bound challenge's cost.</summary>
    public bool CanBuyChallenge => _canBuyChallenge;

    /// <summary>Whether the unlock button pulses.</summary>
    public bool IsPulsing => _bounce is { IsActive: true };

    protected Localization Texts => (_contexts ?? Contexts.sharedInstance).app.Texts();

    /// <summary>
    /// The creation step, run by the template once the widgets are set: the buttons are wired and the cell listens to
    /// the wallet. Runs once.
    /// </summary>
    public void Create()
    {
        if (_created) return;
        _created = true;
        var ui = ChallengeUi;
        ui?.PlayButton?.AddClickListener(_ => PlayButtonClicked());
        ui?.UnlockButton?.AddClickListener(_ => UnlockButtonClicked());
        ui?.PlayWithRvButton?.AddClickListener(_ => PlayWithRvButtonClicked());
        ui?.PlayAgainButton?.AddClickListener(_ => PlayAgainButtonClicked());
        ui?.RetryButton?.AddClickListener(_ => RetryButtonClicked());
        ListenToWallet();
    }

    private void ListenToWallet()
    {
        if (_wallet is not null || BackendService.Instance?.GetWallet() is not { } wallet) return;
        _wallet = wallet;
        wallet.OnBalanceChanged += OnBalanceChanged;
    }

    /// <summary>Binds the cell to <paramref name="entity"/>, letting go of the one it showed first.</summary>
    public void Setup(Contexts contexts, GameEntity entity)
    {
        ClearData();
        SetData(contexts, entity);
    }

    /// <summary>Binds the cell: listeners, affordability, icons, labels, state, the unlock button, the score and the badge.</summary>
    public virtual void SetData(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _entity = entity;
        entity.AddChallengeStateListener(this);
        entity.AddChallengeRewardClaimedListener(this);
        entity.AddChallengeRewardClaimedRemovedListener(this);
        entity.AddChallengeScoreListener(this);
        entity.AddHardChallengeScoreListener(this);
        // A cell made before the wallet existed listens from its first binding.
        ListenToWallet();
        _canBuyChallenge = ChallengesService.IsChallengeAffordable(entity.challengeCosts.Value);
        var lives = contexts.config.hasChallengeConfig && contexts.config.challenge.LivesEnabled;
        if (ChallengeUi is not { } ui) return;
        foreach (var icon in ui.LifeIcons) icon.SetActive(lives);
        foreach (var icon in ui.AdIcons) icon.SetActive(!lives);
        SetText(ui.UnlockCostsLabel, ChallengeTemplates.Number(entity.challengeCosts.Value));
        SetText(ui.ChallengeLevelLabel, ChallengeTemplates.Number(entity.challengeLevel.Value + 1));
        var hard = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard;
        var unavailable = hard
            ? Texts.ChallengeScreenHardButtonUnavailable(ChallengeTemplates.Number(entity.challengeLevel.Value + 1))
            : Texts.ChallengeScreenButtonUnavailable(ChallengeTemplates.Number(entity.challengeUnlockLevel.Value));
        SetText(ui.UnavailableLabel, unavailable);
        SetText(ui.AvailableRvLabel, unavailable);
        ui.UnavailableButton?.SceneObject.SetActive(!hard && contexts.config.hasChallengeConfig && contexts.config.challenge.RvUnlockNextLevel
            && contexts.game.isShowChallengeUnavailableButtons);
        SetText(ui.ReplayRewardAmountLabel, ChallengeTemplates.Number(ChallengeCompletePopup.RewardAmount(entity)));
        ui.SetState(entity.challengeState.Value);
        foreach (var label in ui.RewardAmount) label.Text = ChallengeTemplates.Number(entity.challengeReward.Value);
        UpdateUnlockInteractable();
        UpdateScore();
        SetupCompetitive(contexts, entity);
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null) label.Text = text;
    }

    /// <summary>
    /// The unlock button shows, enabled exactly while the coins cover the cost; one of the first two normal
    /// challenges pulses it while affordable (a running pulse is stopped first, so one runs at most).
    /// </summary>
    public void UpdateUnlockInteractable()
    {
        if (_entity is not { isEnabled: true } entity || ChallengeUi?.UnlockButton is not { } unlock) return;
        unlock.SceneObject.SetActive(true);
        unlock.UiElement.IsEnabled = ChallengesService.IsChallengeAffordable(entity.challengeCosts.Value);
        StopPulse();
        if (!_canBuyChallenge || entity.challengeLevel.Difficulty != ChallengeDifficulty.Normal || entity.challengeLevel.Value is not (0 or 1)) return;
        _bounce = unlock.SceneObject.Transform.DOScale(PulseScale, PulseSeconds, UiTweens.Manager).SetLoops(-1, LoopType.Yoyo);
    }

    private void StopPulse()
    {
        if (_bounce is null) return;
        UiTweens.KillAndClear(ref _bounce);
        if (ChallengeUi?.UnlockButton is { } unlock) unlock.SceneObject.Transform.LocalScale = Vector3.One;
    }

    /// <summary>Lets go of the bound challenge: its five listeners go, each listener component with its last listener.</summary>
    public void ClearData()
    {
        if (_entity is { isEnabled: true } entity)
        {
            if (entity.hasChallengeStateListener) entity.RemoveChallengeStateListener(this);
            if (entity.hasChallengeRewardClaimedListener) entity.RemoveChallengeRewardClaimedListener(this);
            if (entity.hasChallengeRewardClaimedRemovedListener) entity.RemoveChallengeRewardClaimedRemovedListener(this);
            if (entity.hasChallengeScoreListener) entity.RemoveChallengeScoreListener(this);
            if (entity.hasHardChallengeScoreListener) entity.RemoveHardChallengeScoreListener(this);
        }
        _entity = null;
    }

    /// <summary>A state change restyles the cell for the new state only; labels and buttons stay.</summary>
    public virtual void OnChallengeState(GameEntity entity, ChallengeState value) => ChallengeUi?.SetState(value);

    public virtual void OnChallengeRewardClaimed(GameEntity entity)
    {
    }

    public virtual void OnChallengeRewardClaimedRemoved(GameEntity entity)
    {
    }

    public virtual void OnChallengeScore(GameEntity entity, int value) => UpdateScore();

    public virtual void OnHardChallengeScore(GameEntity entity, int moves, int time) => UpdateScore();

    /// <summary>
    /// The bound challenge's best score: a two-value score passes (moves, time) and shows its hard-score label, a
    /// single score passes (score, 0) and leaves that label's visibility; no score changes nothing.
    /// </summary>
    public void UpdateScore()
    {
        if (_entity is not { isEnabled: true } entity || ChallengeUi is not { } ui) return;
        if (entity.hasHardChallengeScore)
        {
            var (first, second) = FormatScoreText(entity.hardChallengeScore.Moves, entity.hardChallengeScore.Time);
            SetText(ui.ScoreLabel, first);
            if (ui.HardScoreLabel is { } hard)
            {
                hard.Text = second;
                hard.SceneObject.SetActive(true);
            }
        }
        else if (entity.hasChallengeScore)
        {
            var (first, second) = FormatScoreText(entity.challengeScore.Value, 0);
            SetText(ui.ScoreLabel, first);
            SetText(ui.HardScoreLabel, second);
        }
    }

    /// <summary>Only the soft currency decides what a cell can buy; a cell never bound hears nothing.</summary>
    private void OnBalanceChanged(string id, int balance)
    {
        if (id != CurrencyService.GoldCurrencyId || _entity is not { isEnabled: true } entity) return;
        _canBuyChallenge = ChallengesService.IsChallengeAffordable(entity.challengeCosts.Value);
        UpdateUnlockInteractable();
    }

    /// <summary>Plays the bound challenge behind the fade; nothing while a fade already runs.</summary>
    public virtual void PlayButtonClicked()
    {
        if (_contexts is { } contexts && _entity is { isEnabled: true } entity) ChallengePlayRules.Play(contexts, entity.challengeLevel.Value);
    }

    /// <summary>Buys the bound challenge when the coins cover it; else says why not.</summary>
    public virtual void UnlockButtonClicked()
    {
        if (_entity is not { isEnabled: true } entity) return;
        if (_canBuyChallenge) entity.isChallengeUnlock = true;
        else if (OnShowTooltip is { } show && ChallengeUi?.TooltipPosition is { } at) show(at, Texts.ChallengeScreenAvailableTooltip);
    }

    /// <summary>Plays a challenge offered for a video once the video was watched.</summary>
    public virtual void PlayWithRvButtonClicked() => AfterVideo("unlock_" + ChallengeTypeWord);

    /// <summary>Plays a won challenge again: for a life with lives on (the life store with none left), else after a video.</summary>
    public virtual void PlayAgainButtonClicked() => PlayForLifeOrVideo(ChallengeTypeWord + "_play_again");

    /// <summary>Retries a failed challenge: the restart is reported, then as playing again.</summary>
    public virtual void RetryButtonClicked()
    {
        TrackRestart();
        PlayForLifeOrVideo(ChallengeTypeWord + "_retry");
    }

    /// <summary>"hard_challenge" while the hard tab is shown, else "challenge".</summary>
    protected string ChallengeTypeWord => ChallengeHelper.GetChallengeType((_contexts ?? Contexts.sharedInstance).game);

    protected void TrackRestart()
    {
        if (_contexts is { } contexts) Tracking.Instance?.TrackChallengeLevelRestart(LevelService.CurrentLevel, LevelFlow.CurrentRecord(contexts));
    }

    private void PlayForLifeOrVideo(string location)
    {
        if (_contexts is not { } contexts) return;
        if (!ChallengePlayRules.LivesCount(contexts))
        {
            AfterVideo(location);
            return;
        }
        // A fade already under way starts its own level; a second tap must not cost a second life.
        if (ChallengeFadeView.IsRunning) return;
        if (contexts.game.LifeOrDefault(0) < 1)
        {
            LifeStore.Show(contexts);
            return;
        }
        contexts.game.ReplaceLife(contexts.game.life.Value - 1);
        PlayButtonClicked();
    }

    private void AfterVideo(string location) =>
        LevelFlow.RewardedVideo(new AdCallParameters("challenge", location), PlayButtonClicked, null);

    protected override void OnDestroyed()
    {
        StopPulse();
        ClearData();
        if (_wallet is not null) _wallet.OnBalanceChanged -= OnBalanceChanged;
        _wallet = null;
        base.OnDestroyed();
    }

    /// <summary>Sets the competitive badge up after the cell's setup; the base has none.</summary>
    public virtual void SetupCompetitive(Contexts contexts, GameEntity entity)
    {
    }

    /// <summary>The single-score form.</summary>
    public abstract string FormatScoreText(int score);

    /// <summary>The pair form the cell uses for every score: first for the score label, second for the hard-score label.</summary>
    public abstract (string First, string Second) FormatScoreText(int moves, int times);

    /// <summary>"Challenge.Screen.Completed.Score.Moves" with the number.</summary>
    protected string MovesText(int moves) => Texts.ChallengeScreenCompletedScoreMoves(ChallengeTemplates.Number(moves));

    /// <summary>"Challenge.Screen.Completed.Score.Time" with the seconds as minutes and seconds of the hour.</summary>
    protected string TimeText(int seconds) => Texts.ChallengeScreenCompletedScoreTime(ChallengeTemplates.Clock(seconds));

    /// <summary>The competitive badge of a variant that has one: set up for the entity's challenge level.</summary>
    protected static void SetupBadge(CompetitiveView? badge, Contexts contexts, GameEntity entity) => badge?.Setup(contexts, entity.challengeLevel.Value, (int)entity.challengeLevel.Difficulty);
}
