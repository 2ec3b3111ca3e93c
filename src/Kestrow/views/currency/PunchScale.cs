using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;

namespace Kestrow.Views.Currency;

/// <summary>A damped swing of a transform's scale about its rest scale, restored at the end (the shape of <see cref="Punch"/>).</summary>
public static class PunchScale
{
    public static Tween Play(Transform transform, Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var rest = transform.LocalScale;
        return UiTweens.Manager.Virtual(0f, 1f, duration, t => transform.LocalScale = rest + punch * Punch.Offset(t, vibrato, elasticity))
            .SetEase(Ease.Linear)
            .SetTarget(transform)
            .OnComplete(() => transform.LocalScale = rest);
    }
}
