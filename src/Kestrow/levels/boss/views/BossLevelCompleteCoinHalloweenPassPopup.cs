using Kestrow.App.Randomness;
using Kestrow.Features.MiniGames.CoinMultiplier.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Levels.Boss.Views;

/// <summary>
/// The boss complete popup while the running pass pays tokens for boss levels: the bar multiplies the boss's pass
/// tokens (drawn from the pass's range when the popup opens), reported at "battlepass_multiplier", and pays the
/// boss coins beside them.
/// </summary>
public sealed class BossLevelCompleteCoinHalloweenPassPopup : BossLevelCompleteCoinPopup
{
    public UiLabel? TokenRewardLabel;

    private int _tokenReward;

    /// <summary>The tokens the bar multiplies.</summary>
    public int TokenReward => _tokenReward;

    protected override string MultiplierLocation => BossPassPopups.MultiplierLocation;

    protected override int BarAmount => _tokenReward;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        var pass = BossPassPopups.Pass(contexts);
        _tokenReward = pass is null ? 0 : BossPassPopups.DrawTokens(pass.TokenFromBossLevelMin, pass.TokenFromBossLevelMax, RandomService.Game);
        base.Link(contexts, entity);
        if (TokenRewardLabel is not null) TokenRewardLabel.Text = BossPassPopups.Plus(_tokenReward);
    }
}
