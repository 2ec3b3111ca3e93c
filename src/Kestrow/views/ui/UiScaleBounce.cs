using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>A slow bounce between 100 % and 110 %, back and forth.</summary>
public sealed class UiScaleBounce : UiScaleLoop
{
    protected override Tween ScaleLoop(Vector3 initialScale) =>
        Transform.DOScale(initialScale * 1.1f, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
}
