using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.MiniGames.ChestStreak.Views;

/// <summary>One segment of the chest streak's row: the part left of its fill shows filled, the rest empty.</summary>
public class ChestStreakItemView : SceneComponent
{
    public RectTransform? _emptyMask;
    public RectTransform? _fillMask;

    /// <summary>The share of the segment shown filled, from its left.</summary>
    public float Fill { get; private set; }

    public void SetFill(float amount)
    {
        Fill = amount;
        if (_fillMask is not null) _fillMask.AnchorMax = new Vector2(amount, 1);
        if (_emptyMask is not null) _emptyMask.AnchorMin = new Vector2(amount, 0);
    }

    public Tween AnimateSlider() => UiTweens.Manager.Virtual(0, 1, 0.25f, SetFill).SetTarget(this);

    public virtual void SetClaimed() => SetFill(1);

    public virtual void SetReady() => SetFill(1);

    public virtual void SetLocked() => SetFill(0);

    protected override void OnDestroyed() => this.KillTweens();
}
