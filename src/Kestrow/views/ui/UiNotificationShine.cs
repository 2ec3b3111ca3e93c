using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Tweening.Configuration;
using Vexmoor.Utils.Tweening.Extensions;

namespace Kestrow.Views.Ui;

/// <summary>A shine that turns about its z axis, as <see cref="_rotationConfig"/> says, while the notification runs.</summary>
public sealed class UiNotificationShine : UiLoopAnimation
{
    public Transform? _shine;

    /// <summary>The turn: target angle, rotate mode, duration, delay and easing; a full linear turn every 2 s unless authored.</summary>
    public RotationFloatTweenConfiguration _rotationConfig = new(360, RotateMode.FastBeyond360, 2f);

    protected override Tween? BeginLoop()
    {
        if (_shine is null) return null;
        _shine.SceneObject.SetActive(true);
        _shine.LocalRotation = Quaternion.Identity;
        return _shine.DOLocalRotateZ(_rotationConfig).SetMaxLoops();
    }

    protected override void EndLoop() => _shine?.SceneObject.SetActive(false);
}
