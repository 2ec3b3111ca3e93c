
/*
 * Bundles the pivot, scale and rotation changes of a UI rectangle, each with its own start, hold
 * and end. DOPivotScaleLocalRotate joins the three in one sequence, so they run side by side.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

/// <summary>
/// The parts have no defaults and share no timing: with different durations or holds, the pivot can
/// be on its end step while the scale is still holding.
/// </summary>
public sealed class RectTransformPivotScaleLocalRotateTweenConfiguration(Vector2StartEndTweenConfiguration pivot,
    Vector3StartEndTweenConfiguration scale, RotationVector3StartEndTweenConfiguration rotation)
{
    private readonly Vector2StartEndTweenConfiguration _pivotVector2StartEndTweenConfiguration = pivot;
    private readonly Vector3StartEndTweenConfiguration _scaleVector3StartEndTweenConfiguration = scale;
    private readonly RotationVector3StartEndTweenConfiguration _rotationVector3StartEndTweenConfiguration = rotation;

    public Vector2StartEndTweenConfiguration PivotVector2StartEndTweenConfiguration => _pivotVector2StartEndTweenConfiguration;

    public Vector3StartEndTweenConfiguration ScaleVector3StartEndTweenConfiguration => _scaleVector3StartEndTweenConfiguration;

    public RotationVector3StartEndTweenConfiguration RotationVector3StartEndTweenConfiguration => _rotationVector3StartEndTweenConfiguration;
}
