/*
 * Setup shrinks the body to zero, SetReward writes the amount and Show plays the entrance; without
 * Setup before Show the body has no growth to show. The entrance is kept in _moveTween, so that a
 * new Show or the component's destruction can kill it.
 */
using System.Globalization;
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.LevelModes.EventLevels.Views;

/// <summary>A reward badge: its body grows in from nothing with a small hop, showing "x" and the amount.</summary>
public sealed class EventLevelsRewardUiView : SceneComponent
{
    public RectTransform? Inside;
    public UiLabel? RewardLabel;
    public UiImage? RewardIcon;
    public UiLabel? RewardNameLabel;

    private Sequence? _moveTween;

    public void Setup()
    {
        if (Inside is not null) Inside.Transform.LocalScale = Vector3.Zero;
    }

    public void SetReward(int amount)
    {
        if (RewardLabel is not null) RewardLabel.Text = "x" + amount.ToString(CultureInfo.InvariantCulture);
    }

    public void Show(Action? onComplete)
    {
        UiTweens.KillAndClear(ref _moveTween);
        var sequence = UiTweens.Sequence();
        if (Inside is { } inside)
        {
            sequence.Insert(0.2f, inside.DOScale(Vector3.One, 0.5f));
            sequence.Insert(0.2f, inside.DOAnchorPosY(80, 0.2f).SetEase(Ease.OutQuad));
            // Starts at 0.4 s, when the rise begun at 0.2 s ends; it lands at 0.6 s, before the
            // growth ends at 0.7 s.
            sequence.Insert(0.4f, inside.DOAnchorPosY(0, 0.2f).SetEase(Ease.InQuad));
        }
        // Appended behind the inserted tweens, so with a body it runs at 0.7 s.
        if (onComplete is not null) sequence.AppendCallback(onComplete);
        _moveTween = sequence;
    }

    protected override void OnDestroyed() => UiTweens.KillAndClear(ref _moveTween);
}
