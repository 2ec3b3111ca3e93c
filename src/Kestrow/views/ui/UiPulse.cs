/*
 * Supplies the endless tween for UiScaleLoop, which sets the starting scale and eases back to it
 * on stop.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>A gentle pulse: down to 95 % and back, in a loop.</summary>
public sealed class UiPulse : UiScaleLoop
{
    /// <summary>
    /// One pass takes 1.07 s, pauses included, and ends at initialScale, so repeating does not
    /// jump.
    /// </summary>
    protected override Tween ScaleLoop(Vector3 initialScale) =>
        UiTweens.Sequence()
            .AppendInterval(0.07f)
            .Append(Transform.DOScale(initialScale * 0.95f, 0.3f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .AppendInterval(0.1f)
            .Append(Transform.DOScale(initialScale, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine))
            .SetLoops(-1);
}
