
/*
 * Pairs two 2D steps with a hold between them, as DOPivot plays them.
 */
namespace Vexmoor.Utils.Tweening.Configuration;

public sealed class Vector2StartEndTweenConfiguration(Vector2TweenConfiguration? start = null, float sustainTime = 0f, Vector2TweenConfiguration? end = null)
    : StartEndTweenConfiguration<Vector2TweenConfiguration>(sustainTime)
{
    private readonly Vector2TweenConfiguration? _startVector2TweenConfiguration = start;
    private readonly Vector2TweenConfiguration? _endVector2TweenConfiguration = end;

    /// <summary>
    /// Both halves may be null here, but DOPivot reads them without a check, so a configuration
    /// passed to it needs both.
    /// </summary>
    public Vector2TweenConfiguration? StartVector2TweenConfiguration => _startVector2TweenConfiguration;
    public Vector2TweenConfiguration? EndVector2TweenConfiguration => _endVector2TweenConfiguration;
}
