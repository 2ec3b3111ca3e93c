/*
 * Plays the alert in two nested sequences that share one stored channel with HideUseCase. The
 * outer one activates the badge and puts it in its rest pose once; the inner one holds the
 * movement and the turn, and only it loops.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;
using Vexmoor.Utils.Features.AlertUi.Data;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Utils.Features.AlertUi.UseCases;

/// <summary>Moves the badge and turns its icon from the rest pose, once or endlessly.</summary>
public sealed class PlayAlertUseCase(RectTransform pivot, RectTransform iconPivot, TweensData tweensData,
    Vector2TweenConfiguration alertMovementTweenConfiguration, RotationFloatTweenConfiguration alertIconRotationTweenConfiguration)
{
    private readonly RectTransform _pivot = pivot;
    private readonly RectTransform _iconPivot = iconPivot;
    private readonly TweensData _tweensData = tweensData;
    private readonly Vector2TweenConfiguration _alertMovementTweenConfiguration = alertMovementTweenConfiguration;
    private readonly RotationFloatTweenConfiguration _alertIconRotationTweenConfiguration = alertIconRotationTweenConfiguration;

    public void Execute(bool onlyOnce)
    {
        var sequence = TweenChannels.Renew(ref _tweensData.AlertSequence);
        var manager = ConfiguredTweens.Manager;
        var inner = manager.Sequence();
        sequence.AppendCallback(() => _pivot.SceneObject.SetActive(true));
        // The alert killed by Renew may have stopped halfway, so position and rotation return to
        // zero first; otherwise the new movement would start from there.
        sequence.Join(manager.To(() => _pivot.AnchoredPosition, p => _pivot.AnchoredPosition = p, Vector2.Zero, 0));
        sequence.Join(_iconPivot.Transform.DOLocalRotateZ(0, 0, RotateMode.Fast));
        inner.Join(_pivot.DOAnchorPos(_alertMovementTweenConfiguration));
        inner.Join(_iconPivot.Transform.DORotateZ(_alertIconRotationTweenConfiguration));
        // A finite count: an endless one would be cut to one loop once nested.
        inner.SetLoops(onlyOnce ? 0 : int.MaxValue, LoopType.Restart);
        // Appended after the reset steps, so its tweens start from the rest pose.
        sequence.Append(inner);
        sequence.Play();
    }
}
