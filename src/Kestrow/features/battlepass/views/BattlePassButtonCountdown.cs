namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The pass's time left ("2d 05h", "03h 07m", "04m 09s"), on its normal background, or on its urgent one once less
/// than the pass's urgency minutes remain. It follows its own pass's countdown.
/// </summary>
public sealed class BattlePassButtonCountdown : BattlePassCountdownWidget, IAnyBattlePassCountdownListener
{
    private long _shownStep = long.MinValue;

    public BattlePassEntity? Pass => _battlePassEntity;

    /// <summary>Follows <paramref name="pass"/>; a second setup drops the listener of the first.</summary>
    public void Setup(BattlePassEntity pass)
    {
        _shownStep = long.MinValue;
        Follow(pass, listener => listener.AddAnyBattlePassCountdownListener(this));
        if (pass is { isBattlePassActive: true, hasBattlePassCountdown: true }) OnAnyBattlePassCountdown(pass, pass.battlePassCountdown.Value);
    }

    public void OnAnyBattlePassCountdown(BattlePassEntity entity, double countdownValue)
    {
        if (entity != _battlePassEntity) return;
        Show(BattlePassTexts.IsPassUrgent(entity.battlePassConfig.Value, countdownValue), () => BattlePassTexts.PassCountdown(countdownValue),
            ref _shownStep, BattlePassTexts.PassCountdownStep(countdownValue));
    }
}
