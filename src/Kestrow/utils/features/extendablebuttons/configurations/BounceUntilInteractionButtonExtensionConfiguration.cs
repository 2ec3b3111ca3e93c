/*
 * Holds the target scale, timing and easing that BounceUntilInteractionButtonExtension reads at
 * each start.
 */
using Platform.Tweens;

namespace Vexmoor.Utils.Features.ExtendableButtons.Configurations;

public sealed class BounceUntilInteractionButtonExtensionConfiguration
{
    public Ease AnimationCurve = Ease.InOutSine;
    /// <summary>
    /// Covers one direction only; there and back takes twice this.
    /// </summary>
    public float AnimationTime = 0.6f;
    public float Scale = 1.1f;
}
