
/*
 * Pairs two 3D steps with a hold between them, and serves as the scale part of the combined
 * rectangle configuration.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector3StartEndTweenConfiguration(Vector3TweenConfiguration? start = null, float sustainTime = 0f, Vector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector3TweenConfiguration>(sustainTime)
{
    private readonly Vector3TweenConfiguration? _startVector3TweenConfiguration = start;
    private readonly Vector3TweenConfiguration? _endVector3TweenConfiguration = end;

    /// <summary>
    /// A half left out stays null; no default step is put in its place.
    /// </summary>
    public Vector3TweenConfiguration? StartVector3TweenConfiguration => _startVector3TweenConfiguration;
    public Vector3TweenConfiguration? EndVector3TweenConfiguration => _endVector3TweenConfiguration;
}
