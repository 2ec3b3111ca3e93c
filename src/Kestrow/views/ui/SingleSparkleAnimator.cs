/*
 * Pulses an object's scale between zero and one in an endless sequence obtained from InitSequence;
 * OnAdded sets the zero scale that the first growth starts from.
 */
using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A sparkle that grows from nothing and shrinks away, forever.</summary>
public sealed class SingleSparkleAnimator : BaseAnimator
{
    public float Duration = 1;

    /// <summary>Authored but without effect.</summary>
    public float AdditionalRandomDelay = 0.1f;

    public Ease Ease = Ease.Flash;

    public override void Play()
    {
        var rect = SceneObject.RectTransform();
        // Each tween takes half of Duration, so the default 1 gives 0.5 seconds up and 0.5 down,
        // and the loop restarts from zero.
        InitSequence()
            .Append(rect.DOScale(Vector3.One, Duration * 0.5f).SetEase(Ease))
            .Append(rect.DOScale(Vector3.Zero, Duration * 0.5f).SetEase(Ease))
            .SetLoops(-1);
    }

    protected override void OnAdded() => Transform.LocalScale = Vector3.Zero;
}
