
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class RotationVector3StartEndTweenConfiguration(RotationVector3TweenConfiguration? start = null, float sustainTime = 0f, RotationVector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<RotationVector3TweenConfiguration>(start, sustainTime, end)
{
    public RotationVector3TweenConfiguration? StartRotationVector3TweenConfiguration => Start;
    public RotationVector3TweenConfiguration? EndRotationVector3TweenConfiguration => End;
}
