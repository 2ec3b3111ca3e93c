using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>One segment of the chest streak's row: its fill shows the levels of the streak done.</summary>
public class ChestStreakItemView : SceneComponent
{
    public UiImage? _fill;

    public float Fill => _fill?.Image.FillAmount ?? 0;

    public void SetFill(float amount)
    {
        if (_fill is not null) _fill.Image.FillAmount = amount;
    }

    public Tween AnimateSlider() => UiTweens.Manager.Virtual(0, 1, 0.25f, SetFill).SetTarget(this);

    public virtual void SetClaimed() => SetFill(1);

    public virtual void SetReady() => SetFill(1);

    public virtual void SetLocked() => SetFill(0);

    protected override void OnDestroyed() => this.KillTweens();
}
