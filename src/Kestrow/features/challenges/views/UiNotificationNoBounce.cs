/*
 * Replaces the base notification's loop with a rotation of its own bubble, resting between swings.
 * Initialize records the resting place, BeginLoop returns to it and starts the endless sequence,
 * and EndLoop stops that and hides the bubble.
 */
using System.Numerics;
using Kestrow.Views.Ui;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>A notification bubble that only wiggles: no hop, a pause between wiggles.</summary>
public sealed class UiNotificationNoBounce : UiNotification
{
    public RectTransform? _notificationBubbleNoBounce;

    private Sequence? _sequence;
    private Vector2 _startPos;

    public bool IsRunning => _sequence is { IsActive: true };

    protected override void Initialize()
    {
        if (_notificationBubbleNoBounce is not null) _startPos = _notificationBubbleNoBounce.AnchoredPosition;
    }

    protected override Tween? BeginLoop()
    {
        if (_notificationBubbleNoBounce is not { } bubble) return null;
        bubble.SceneObject.SetActive(true);
        bubble.AnchoredPosition = _startPos;
        bubble.Transform.LocalRotation = Quaternion.Identity;
        // An earlier loop must end first, or two would turn the same bubble.
        UiTweens.KillAndClear(ref _sequence);
        // One round lasts 1.2 s: 0.6 s of swinging (0.1 + 0.2 + 0.2 + 0.1) and 0.6 s of rest.
        _sequence = UiTweens.Sequence()
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.1f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, -10), 0.2f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.2f))
            .Append(bubble.DOLocalRotate(Vector3.Zero, 0.1f))
            .AppendInterval(0.6f)
            .SetLoops(-1);
        return _sequence;
    }

    protected override void EndLoop()
    {
        UiTweens.KillAndClear(ref _sequence);
        _notificationBubbleNoBounce?.SceneObject.SetActive(false);
    }
}
