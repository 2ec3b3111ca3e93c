using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Backend;
using Kestrow.UserData.Currency;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// One challenge cell, bound to one challenge entity at a time: it listens to that challenge's state, score and
/// claimed reward, and to the soft-currency balance that decides whether it can be bought. Its variant words the best
/// score in the limit's unit and says whether the competitive badge is set up; the cell shows every score through the
/// pair form: the first text in its score label, the second in its hard-score label.
/// </summary>
public abstract class ChallengeUiView : SceneComponent, IChallengeStateListener, IChallengeRewardClaimedListener, IChallengeRewardClaimedRemovedListener,
    IChallengeScoreListener, IHardChallengeScoreListener
{
    public const string GroupLocked = "GroupLocked";
    public const string GroupOpen = "GroupOpen";
    public const string GroupDone = "GroupDone";
    public const string Summary = "Summary";

    public static readonly Color OpenTint = UiPalette.PaleSky;
    public static readonly Color DoneTint = Color.FromHex("#E2F4DF");
    public static readonly Color FailedTint = Color.FromHex("#FBE4DF");
    public static readonly Color LockedTint = Color.FromHex("#E8EBF0");

    /// <summary>Every state a cell shows: its key, its tint and whether the done tick shows.</summary>
    public static readonly (string Key, Color Tint, bool Done)[] Looks =
    [
        (nameof(ChallengeState.Unavailable), LockedTint, false),
        (nameof(ChallengeState.Available), OpenTint, false),
        (nameof(ChallengeState.AvailableForRV), OpenTint, false),
        (nameof(ChallengeState.Unlocked), OpenTint, false),
        (nameof(ChallengeState.Failed), FailedTint, false),
        (nameof(ChallengeState.Completed), DoneTint, true),
        (GroupLocked, LockedTint, false),
        (GroupOpen, OpenTint, false),
        (GroupDone, DoneTint, true),
        (Summary, OpenTint, false),
    ];

    /// <summary>The cell's widgets.</summary>
    public ChallengeUi? ChallengeUi;

    protected Contexts? _contexts;

    /// <summary>The challenge shown; null while the cell is not bound.</summary>
    protected GameEntity? _entity;

    private bool _canBuyChallenge;
    private IBackendWallet? _wallet;

    /// <summary>
    /// Set by the owning list: shows the cell's look for a state (its tint, its labels and its action by state). Called
    /// when the bound challenge's state changes and when the soft-currency balance changes what it can buy.
    /// </summary>
    public Action<ChallengeUiView, GameEntity>? OnShowState;

    /// <summary>Set by the owning screen: shows a tooltip text over the cell.</summary>
    public Action<ChallengeUiView, string>? OnShowTooltip;

    public GameEntity? Entity => _entity;

    /// <summary>Whether the soft-currency balance covers the bound challenge's cost.</summary>
    public bool CanBuyChallenge => _canBuyChallenge;

    protected Localization Texts => (_contexts ?? Contexts.sharedInstance).app.Texts();

    /// <summary>Binds the cell to <paramref name="entity"/>, letting go of the one it showed first.</summary>
    public void Setup(Contexts contexts, GameEntity entity)
    {
        ClearData();
        SetData(contexts, entity);
    }

    /// <summary>Binds the cell: it listens to the challenge's state, claimed reward and scores, and shows its score.</summary>
    public virtual void SetData(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        _entity = entity;
        entity.AddChallengeStateListener(this);
        entity.AddChallengeRewardClaimedListener(this);
        entity.AddChallengeRewardClaimedRemovedListener(this);
        entity.AddChallengeScoreListener(this);
        entity.AddHardChallengeScoreListener(this);
        if (_wallet is null && BackendService.Instance?.GetWallet() is { } wallet)
        {
            _wallet = wallet;
            wallet.OnBalanceChanged += OnBalanceChanged;
        }
        _canBuyChallenge = entity.hasChallengeCosts && ChallengesService.IsChallengeAffordable(entity.challengeCosts.Value);
        UpdateScore(contexts, entity);
        SetupCompetitive(contexts, entity);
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

    /// <summary>A state change restyles the cell for the new state only.</summary>
    public virtual void OnChallengeState(GameEntity entity, ChallengeState value) => OnShowState?.Invoke(this, entity);

    public virtual void OnChallengeRewardClaimed(GameEntity entity)
    {
    }

    public virtual void OnChallengeRewardClaimedRemoved(GameEntity entity)
    {
    }

    public virtual void OnChallengeScore(GameEntity entity, int value) => UpdateScore();

    public virtual void OnHardChallengeScore(GameEntity entity, int moves, int time) => UpdateScore();

    /// <summary>The bound challenge's score, shown again.</summary>
    public void UpdateScore()
    {
        if (_contexts is { } contexts && _entity is { isEnabled: true } entity) UpdateScore(contexts, entity);
    }

    /// <summary>Only the soft currency decides what a cell can buy; a cell never bound hears nothing.</summary>
    private void OnBalanceChanged(string id, int balance)
    {
        if (id != CurrencyService.GoldCurrencyId || _entity is not { isEnabled: true, hasChallengeCosts: true } entity) return;
        _canBuyChallenge = ChallengesService.IsChallengeAffordable(entity.challengeCosts.Value);
        OnShowState?.Invoke(this, entity);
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
        else OnShowTooltip?.Invoke(this, Texts.ChallengeScreenAvailableTooltip);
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

    /// <summary>
    /// Shows <paramref name="entity"/>'s best score: a hard one with its two-value score passes (moves, time), one
    /// with a single score passes (score, 0). The hard-score label's visibility is the cell's own.
    /// </summary>
    public void UpdateScore(Contexts contexts, GameEntity entity)
    {
        _contexts = contexts;
        (string First, string Second)? texts = entity.challengeLevel.Difficulty == ChallengeDifficulty.Hard && entity.hasHardChallengeScore
            ? FormatScoreText(entity.hardChallengeScore.Moves, entity.hardChallengeScore.Time)
            : entity.hasChallengeScore ? FormatScoreText(entity.challengeScore.Value, 0) : null;
        if (ChallengeUi?.ScoreLabel is { } score) score.Text = texts?.First ?? string.Empty;
        if (ChallengeUi?.HardScoreLabel is { } hard) hard.Text = texts?.Second ?? string.Empty;
    }

    /// <summary>"Challenge.Screen.Completed.Score.Moves" with the number.</summary>
    protected string MovesText(int moves) => Texts.ChallengeScreenCompletedScoreMoves(ChallengeTemplates.Number(moves));

    /// <summary>"Challenge.Screen.Completed.Score.Time" with the seconds as minutes and seconds of the hour.</summary>
    protected string TimeText(int seconds) => Texts.ChallengeScreenCompletedScoreTime(ChallengeTemplates.Clock(seconds));

    /// <summary>The competitive badge of a variant that has one: set up for the entity's challenge level.</summary>
    protected static void SetupBadge(CompetitiveView? badge, Contexts contexts, GameEntity entity) => badge?.Setup(contexts, entity.challengeLevel.Value, (int)entity.challengeLevel.Difficulty);
}
