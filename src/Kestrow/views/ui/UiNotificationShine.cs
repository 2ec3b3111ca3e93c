using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Kestrow.Views.Ui;

/// <summary>A shine that turns about its z axis while the notification runs.</summary>
public sealed class UiNotificationShine : UiLoopAnimation
{
    public Transform? _shine;
    public float TargetAngle = 360;
    public float RotationDuration = 2;
    public float RotationDelay;
    public Ease RotationEase = Ease.Linear;

    protected override Tween? BeginLoop()
    {
        if (_shine is null) return null;
        _shine.SceneObject.SetActive(true);
        _shine.LocalRotation = Quaternion.Identity;
        var rotation = new RotationFloatTweenConfiguration(TargetAngle, RotateMode.FastBeyond360, RotationDuration, RotationDelay, EasingCurve.FromEase(RotationEase));
        return _shine.DOLocalRotateZ(rotation).SetMaxLoops();
    }

    protected override void EndLoop() => _shine?.SceneObject.SetActive(false);
}
