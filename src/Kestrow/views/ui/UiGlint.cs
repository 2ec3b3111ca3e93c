/*
 * Builds the sweep as an endless sequence: a 0.9 s pause, then 0.5 s in which both anchors and the
 * X offset move together. BeginLoop shows the stripe and EndLoop hides it; without a stripe there
 * is no tween.
 */
using System.Numerics;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>A shine stripe that sweeps across its button every 1.4 s.</summary>
public sealed class UiGlint : UiLoopAnimation
{
    public RectTransform? GlintStripe { get; set; }

    public Vector2 StartAnchor { get; set; } = new(0, 1);

    public Vector2 EndAnchor { get; set; } = new(1, 0);

    protected override Tween? BeginLoop()
    {
        if (GlintStripe is not { } stripe) return null;
        stripe.SceneObject.SetActive(true);
        stripe.AnchorMin = stripe.AnchorMax = StartAnchor;
        var width = stripe.SizeDelta.X;
        // A stripe 80 wide starts 80 left of StartAnchor and ends 80 right of EndAnchor.
        stripe.AnchoredPosition = new Vector2(-width, 0);
        return UiTweens.Sequence()
            .AppendInterval(0.9f)
            .Append(stripe.DOAnchorMin(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorMax(EndAnchor, 0.5f).SetEase(Ease.Linear))
            .Join(stripe.DOAnchorPosX(width, 0.5f).SetEase(Ease.Linear))
            .SetLoops(-1);
    }

    protected override void EndLoop() => GlintStripe?.SceneObject.SetActive(false);
}
