using System.Numerics;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Ui;

/// <summary>Base of the loops that scale their own object from the scale it had when first toggled, and ease back to it.</summary>
public abstract class UiScaleLoop : UiLoopAnimation
{
    private Vector3 _initialScale = Vector3.One;

    /// <summary>The loop, from the initial scale.</summary>
    protected abstract Tween ScaleLoop(Vector3 initialScale);

    protected sealed override void Initialize() => _initialScale = Transform.LocalScale;

    protected sealed override Tween? BeginLoop()
    {
        Transform.LocalScale = _initialScale;
        return ScaleLoop(_initialScale);
    }

    /// <summary>Eases back to the initial scale while visible, snaps while not.</summary>
    protected sealed override void EndLoop()
    {
        if (SceneObject.IsDestroyed) return;
        if (!SceneObject.ActiveInHierarchy) Transform.LocalScale = _initialScale;
        else HoldAsRunning(Transform.DOScale(_initialScale, 0.6f, UiTweens.Manager).SetEase(Ease.InOutSine));
    }
}
