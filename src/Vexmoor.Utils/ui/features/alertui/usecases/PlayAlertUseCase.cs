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
    public void Execute(bool onlyOnce)
    {
        var sequence = TweenChannels.Renew(ref tweensData.AlertSequence);
        var manager = ConfiguredTweens.Manager;
        var inner = manager.Sequence();
        sequence.AppendCallback(() => pivot.SceneObject.SetActive(true));
        sequence.Join(manager.To(() => pivot.AnchoredPosition, p => pivot.AnchoredPosition = p, Vector2.Zero, 0));
        sequence.Join(iconPivot.Transform.DOLocalRotateZ(0, 0, RotateMode.Fast));
        inner.Join(pivot.DOAnchorPos(alertMovementTweenConfiguration));
        inner.Join(iconPivot.Transform.DORotateZ(alertIconRotationTweenConfiguration));
        // A finite count: an endless one would be cut to one loop once nested.
        inner.SetLoops(onlyOnce ? 0 : int.MaxValue, LoopType.Restart);
        sequence.Append(inner);
        sequence.Play();
    }
}
