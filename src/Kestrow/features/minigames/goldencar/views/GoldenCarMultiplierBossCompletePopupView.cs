using Kestrow.Features.MiniGames.CoinMultiplier.Views;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>The boss coin popup of a boss won with the golden car's bonus waiting: the bonus joins the boss reward.</summary>
public sealed class GoldenCarMultiplierBossCompletePopupView : BossLevelCompleteCoinPopup
{
    public const string TemplateName = "GoldenCarMultiplierBossCompletePopup";

    protected override string MultiplierLocation => "boss";

    public override int Reward => base.Reward
        + (_contexts is { game.isShowGoldenCarMultiplierOnLevelCompletePopup: true, config.hasGoldenCarConfig: true } contexts ? contexts.config.goldenCar.CoinMultiplayerAmount : 0);

    /// <summary>The bonus is settled while the boss level still runs, so the record names this boss.</summary>
    protected override void OnRewardGiven()
    {
        if (_contexts is not { } contexts) return;
        contexts.game.isGoldenCarRewardCollected = true;
        contexts.game.isShowGoldenCarMultiplierOnLevelCompletePopup = false;
    }
}
