
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector3StartEndTweenConfiguration(Vector3TweenConfiguration? start = null, float sustainTime = 0f, Vector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector3TweenConfiguration>(start, sustainTime, end)
{
    public Vector3TweenConfiguration? StartVector3TweenConfiguration => Start;
    public Vector3TweenConfiguration? EndVector3TweenConfiguration => End;
}
