
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class RectTransformPivotScaleLocalRotateTweenConfiguration(Vector2StartEndTweenConfiguration pivot,
    Vector3StartEndTweenConfiguration scale, RotationVector3StartEndTweenConfiguration rotation)
{
    public Vector2StartEndTweenConfiguration PivotVector2StartEndTweenConfiguration => pivot;

    public Vector3StartEndTweenConfiguration ScaleVector3StartEndTweenConfiguration => scale;

    public RotationVector3StartEndTweenConfiguration RotationVector3StartEndTweenConfiguration => rotation;
}
