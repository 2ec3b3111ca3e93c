
/*
 * Pairs two vector rotation steps with a hold between them, and serves as the rotation part of the
 * combined pivot, scale and rotation configuration.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class RotationVector3StartEndTweenConfiguration(RotationVector3TweenConfiguration? start = null, float sustainTime = 0f, RotationVector3TweenConfiguration? end = null)
    : StartEndTweenConfiguration<RotationVector3TweenConfiguration>(sustainTime)
{
    private readonly RotationVector3TweenConfiguration? _startRotationVector3TweenConfiguration = start;
    private readonly RotationVector3TweenConfiguration? _endRotationVector3TweenConfiguration = end;

    /// <summary>
    /// Either half is null when left out, and only the hold is corrected, from negative to 0.
    /// </summary>
    public RotationVector3TweenConfiguration? StartRotationVector3TweenConfiguration => _startRotationVector3TweenConfiguration;
    public RotationVector3TweenConfiguration? EndRotationVector3TweenConfiguration => _endRotationVector3TweenConfiguration;
}
