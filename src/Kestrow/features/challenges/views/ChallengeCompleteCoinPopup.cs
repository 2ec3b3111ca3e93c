using System.Globalization;
using Kestrow.Features.Challenges.Model;
using Kestrow.Features.Challenges.Systems;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The won challenge paid through the coin multiplier bar in the place of continue and double: a video multiplies
/// the reward, the decline pays it plain behind an interstitial, and either way the challenges come back 2 s later.
/// Closed any other way, the popup pays the plain reward as it hides.
/// </summary>
public class ChallengeCompleteCoinPopup : ChallengeCompletePopupView
{
    public const string TemplateName = "ChallengeCompleteCoinPopup";
    public const float InteractiveCoinMultiplierAppearDelay = 0.8f;
    public const float NextStepDelay = 2f;
    public const string NormalChallengeMultiplier = "normal_challenge_multiplier";
    public const string HardChallengeMultiplier = "hard_challenge_multiplier";

    public InteractiveCoinMultiplierView? _interactiveCoinMultiplierView;

    private MultiplierBarHost? _host;
    private Sequence? _reveal;
    private Tween? _nextStep;
    private bool _coinRewardGiven;

    public bool CoinRewardGiven => _coinRewardGiven;

    public MultiplierBarHost Host => _host ??= new MultiplierBarHost(_interactiveCoinMultiplierView
        ?? throw new InvalidOperationException("The challenge coin popup has no multiplier bar."));

    /// <summary>Which popup a won challenge opens, by the configuration and the golden car's bonus.</summary>
    public static string PopupName(Contexts contexts)
    {
        var game = contexts.game;
        var config = contexts.config.hasKestrowConfig ? contexts.config.kestrow : null;
        var hard = game.hasCurrentChallengeDifficulty && game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        // The golden car's waiting bonus comes first: the plain popup would not pay it.
        if (game.isShowGoldenCarMultiplierOnLevelCompletePopup && ViewTemplates.IsShipped(GoldenCarMultiplierChallengeCompletePopupView.TemplateName))
            return GoldenCarMultiplierChallengeCompletePopupView.TemplateName;
        // The plain popup carries the competitive line.
        if (config is { CompetitiveEnabled: true } && (hard || config.NormalCompetitiveEnabled)) return ChallengePopups.CompletePopup;
        var claimed = ChallengeLevelFlow.Current(contexts) is { isChallengeRewardClaimed: true };
        if (config is { InteractiveCoinMultiplierChallengeEnabled: true } && (!claimed || config.InteractiveCoinMultiplierChallengeFinishedEnabled)) return TemplateName;
        return ChallengePopups.CompletePopup;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        _ = Host;
        base.Link(contexts, entity);
        var hard = contexts.game.hasCurrentChallengeDifficulty && contexts.game.currentChallengeDifficulty.Value == ChallengeDifficulty.Hard;
        Host.Link(contexts, MultiplierLocation(contexts, hard), OnSuccess, OnCancel);
        _coinRewardGiven = false;
        Continue?.SceneObject.SetActive(false);
        DoubleButton?.SceneObject.SetActive(false);
        Host.Bar.CustomEndCurrency = PaidReward;
        Host.Show();
        UiTweens.KillAndClear(ref _reveal);
        _reveal = UiTweens.Sequence().SetTarget(this);
        Host.Reveal(_reveal, InteractiveCoinMultiplierAppearDelay);
        _reveal.OnComplete(() => _interactiveCoinMultiplierView?.AddRvButtonListener());
    }

    protected virtual string MultiplierLocation(Contexts contexts, bool hard) => hard ? HardChallengeMultiplier : NormalChallengeMultiplier;

    /// <summary>The bar paid the multiplied reward: the reward is claimed and the challenges come back.</summary>
    private void OnSuccess()
    {
        _coinRewardGiven = true;
        Claim();
        OnRewardGiven();
        After(Quit);
    }

    /// <summary>The reward was paid, while the challenge still runs.</summary>
    protected virtual void OnRewardGiven()
    {
    }

    /// <summary>The bar paid the plain reward: the reward is claimed and the challenges come back after an interstitial.</summary>
    private void OnCancel()
    {
        _coinRewardGiven = true;
        Claim();
        OnRewardGiven();
        After(() => LevelFlow.AfterInterstitial(new AdCallParameters("challenge", "challenge_complete"), null, Quit));
    }

    private void After(Action step)
    {
        UiTweens.KillAndClear(ref _nextStep);
        _nextStep = UiTweens.Manager.DelayedCall(NextStepDelay, step);
    }

    public override void Hide(Action<ModalEngineView>? onComplete)
    {
        base.Hide(onComplete);
        if (_coinRewardGiven || _contexts is not { } contexts) return;
        _coinRewardGiven = true;
        var level = Challenge is { hasChallengeLevel: true } c ? c.challengeLevel.Value : LevelService.CurrentLevel;
        Pay(contexts, PaidReward, null, "challenge_complete", "challenge_" + level.ToString(CultureInfo.InvariantCulture));
        OnRewardGiven();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        _host?.Destroy(OnSuccess, OnCancel);
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _nextStep);
        UiTweens.KillAndClear(ref _reveal);
        base.Cleanup(isPooled);
    }
}

/// <summary>
/// The coin popup of a challenge won while the golden car's bonus waits: the bonus is added to the reward, and
/// closing it settles the bonus.
/// </summary>
public sealed class GoldenCarMultiplierChallengeCompletePopupView : ChallengeCompleteCoinPopup
{
    public new const string TemplateName = "GoldenCarMultiplierChallengeCompletePopup";
    public const float GoldenCarBonusCountSeconds = 1f;

    protected override int GetChallengeReward(Contexts contexts)
    {
        var bonus = contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup && contexts.config.hasGoldenCarConfig ? contexts.config.goldenCar.CoinMultiplayerAmount : 0;
        return base.GetChallengeReward(contexts) + bonus;
    }

    protected override string MultiplierLocation(Contexts contexts, bool hard) => GoldenCarHelper.GetCoinMultiplierLocation(contexts);

    /// <summary>
    /// The line under the reward names its two parts, the challenge's own reward (the number its cell showed) and the
    /// golden car's bonus, so the total is no surprise.
    /// </summary>
    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var own = base.GetChallengeReward(contexts);
        var bonus = PaidReward - own;
        if (Score is null || bonus <= 0) return;
        var parts = contexts.app.Texts().ChallengeCompletePopupGoldenCarBonus(ChallengeTemplates.Number(own), ChallengeTemplates.Number(bonus));
        Score.Text = Score.Text.Length == 0 ? parts : parts + " · " + Score.Text;
    }

    /// <summary>The golden car's bonus counts up on the badge once it popped in with the challenge's own reward.</summary>
    protected override void ShowReward(Contexts contexts, ChallengeRewardUiView badge)
    {
        var bonus = PaidReward - base.GetChallengeReward(contexts);
        badge.SetReward(PaidReward - bonus);
        if (bonus > 0) badge.OnShowSequenceComplete += CountUp;
        badge.Show(null);

        void CountUp(ChallengeRewardUiView shown)
        {
            shown.OnShowSequenceComplete -= CountUp;
            shown.IncreaseRewardWithAnimation(bonus, GoldenCarBonusCountSeconds);
        }
    }

    /// <summary>The bonus is settled while the challenge still runs, so the record names this challenge.</summary>
    protected override void OnRewardGiven()
    {
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
    }
}
