/*
 * Supplies the looping hop-and-wiggle tween that UiLoopAnimation starts and kills, showing the
 * bubble on start and hiding it on stop.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A notification bubble that hops and wiggles in a loop.</summary>
public class UiNotification : UiLoopAnimation
{
    /// <summary>
    /// Read once in Initialize; if no bubble is set by then it stays (0, 0).
    /// </summary>
    private Vector2 _startPos;

    public RectTransform? NotificationBubble { get; set; }

    protected override void Initialize()
    {
        if (NotificationBubble is not null) _startPos = NotificationBubble.AnchoredPosition;
    }

    protected override Tween? BeginLoop()
    {
        if (NotificationBubble is not { } bubble) return null;
        bubble.SceneObject.SetActive(true);
        // A killed loop can leave the bubble mid-hop or tilted, so each start resets its pose.
        bubble.AnchoredPosition = _startPos;
        bubble.Transform.LocalRotation = Quaternion.Identity;
        // One pass lasts 1.2 s and ends in the starting pose, so it repeats without a jump.
        return UiTweens.Sequence()
            .Append(bubble.DOAnchorPosY(_startPos.Y + 30, 0.3f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.1f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, -10), 0.2f))
            .Append(bubble.DOLocalRotate(new Vector3(0, 0, 10), 0.2f))
            .Append(bubble.DOLocalRotate(Vector3.Zero, 0.1f))
            .Append(bubble.DOAnchorPosY(_startPos.Y, 0.3f))
            .SetLoops(-1);
    }

    protected override void EndLoop() => NotificationBubble?.SceneObject.SetActive(false);
}
