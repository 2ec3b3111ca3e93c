/*
 * Holds the pressed scale, timing and easing that ScaleWhenUpDownButtonExtension reads at each
 * movement.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.ExtendableButtons.Configurations;

public sealed class ScaleWhenUpDownButtonExtensionConfiguration
{
    public Ease AnimationCurve = Ease.Linear;
    /// <summary>
    /// Used for both the press and the release.
    /// </summary>
    public float AnimationTime = 0.15f;
    public float DownScale = 0.9f;
}
