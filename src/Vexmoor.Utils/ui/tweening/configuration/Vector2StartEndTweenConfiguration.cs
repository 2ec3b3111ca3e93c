
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector2StartEndTweenConfiguration(Vector2TweenConfiguration? start = null, float sustainTime = 0f, Vector2TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector2TweenConfiguration>(start, sustainTime, end)
{
    public Vector2TweenConfiguration? StartVector2TweenConfiguration => Start;
    public Vector2TweenConfiguration? EndVector2TweenConfiguration => End;
}
