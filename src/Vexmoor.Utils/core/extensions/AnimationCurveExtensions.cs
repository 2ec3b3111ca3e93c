
namespace Vexmoor.Utils.Extensions;

public static class AnimationCurveExtensions
{
    /// <summary>A new straight line from (0, 0) to (1, 1), the caller's own to change.</summary>
    public static Platform.Tweens.EasingCurve DefaultLinear => Platform.Tweens.EasingCurve.Linear();

    /// <summary>
    /// A new ease-in-out curve from (0, 0) to (1, 1): flat at both ends, steepest in the middle (3t² − 2t³), the
    /// caller's own to change.
    /// </summary>
    public static Platform.Tweens.EasingCurve DefaultEaseInOut => Platform.Tweens.EasingCurve.FromFunction(t => t * t * (3f - 2f * t));
}
