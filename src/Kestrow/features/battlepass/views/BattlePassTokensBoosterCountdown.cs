namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The running tokens booster's time left as hours of the day and minutes ("01:30h"), on its urgent background from
/// 30 minutes on. It follows its own pass's booster countdown.
/// </summary>
public sealed class BattlePassTokensBoosterCountdown : BattlePassCountdownWidget, IAnyBattlePassTokensBoosterCountdownListener
{
    private long _shownSeconds = long.MinValue;

    /// <summary>Follows <paramref name="pass"/>; a second setup drops the listener of the first.</summary>
    public void Setup(BattlePassEntity pass)
    {
        _shownSeconds = long.MinValue;
        Follow(pass, listener => listener.AddAnyBattlePassTokensBoosterCountdownListener(this));
        if (pass is { hasBattlePassTokensBooster: true, hasBattlePassTokensBoosterCountdown: true })
            OnAnyBattlePassTokensBoosterCountdown(pass, pass.battlePassTokensBoosterCountdown.Value);
    }

    public void OnAnyBattlePassTokensBoosterCountdown(BattlePassEntity entity, double countdownValue)
    {
        if (entity != _battlePassEntity) return;
        Show(BattlePassTexts.IsBoosterUrgent(countdownValue), () => BattlePassTexts.BoosterCountdown(countdownValue),
            ref _shownSeconds, (long)Math.Ceiling(countdownValue));
    }
}
