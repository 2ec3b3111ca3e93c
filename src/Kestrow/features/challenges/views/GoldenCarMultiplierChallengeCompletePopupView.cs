using Kestrow.Features.MiniGames.GoldenCar.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The coin popup of a challenge won while the golden car's bonus waits: the bonus is added to the reward, and
/// closing it settles the bonus.
/// </summary>
public sealed class GoldenCarMultiplierChallengeCompletePopupView : ChallengeCompleteCoinPopup
{
    public new const string TemplateName = "GoldenCarMultiplierChallengeCompletePopup";
    public const float GoldenCarBonusCountSeconds = 1f;

    protected override int GetChallengeReward()
    {
        var bonus = _contexts is { } contexts && contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup && contexts.config.hasGoldenCarConfig
            ? contexts.config.goldenCar.CoinMultiplayerAmount
            : 0;
        return base.GetChallengeReward() + bonus;
    }

    protected override string MultiplierLocation(Contexts contexts, bool hard) => hard ? "hard_challenge" : "challenge";

    /// <summary>
    /// The line under the reward names its two parts, the challenge's own reward (the number its cell showed) and the
    /// golden car's bonus, so the total is no surprise.
    /// </summary>
    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_contexts is not { } contexts) return;
        var own = base.GetChallengeReward();
        var bonus = PaidReward - own;
        if (Score is null || bonus <= 0) return;
        var parts = contexts.app.Texts().ChallengeCompletePopupGoldenCarBonus(ChallengeTemplates.Number(own), ChallengeTemplates.Number(bonus));
        Score.Text = Score.Text.Length == 0 ? parts : parts + " · " + Score.Text;
    }

    /// <summary>The golden car's bonus counts up on the badge once it popped in with the challenge's own reward.</summary>
    protected override void ShowReward(Contexts contexts, ChallengeRewardUiView badge, Action onShown)
    {
        var bonus = PaidReward - base.GetChallengeReward();
        badge.SetReward(PaidReward - bonus);
        if (bonus > 0) badge.OnShowSequenceComplete += CountUp;
        badge.Show(onShown);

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
