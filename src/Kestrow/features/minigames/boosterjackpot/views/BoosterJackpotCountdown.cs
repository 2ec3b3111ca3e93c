using Kestrow.App;
using Kestrow.Views.Ui;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.BoosterJackpot.Views;

/// <summary>
/// A label's countdown to the reset instant: written at once and then every second of real time, until the instant
/// has passed or its owner stops it.
/// </summary>
public sealed class BoosterJackpotCountdown
{
    private Sequence? _tick;

    public bool IsRunning => _tick is not null;

    public void Start(UiLabel? label, DateTime resetDateTime)
    {
        Stop();
        if (label is null) return;
        Tick(label, resetDateTime);
    }

    public void Stop() => UiTweens.KillAndClear(ref _tick);

    private void Tick(UiLabel label, DateTime resetDateTime)
    {
        var now = TimeService.Instance.UtcNow;
        if (now > resetDateTime)
        {
            _tick = null;
            return;
        }
        label.Text = BoosterJackpotHelper.ConvertToTimerString(resetDateTime - now);
        _tick = UiTweens.Manager.DelayedCall(1f, () => Tick(label, resetDateTime));
    }
}
