/*
 * Tweens numbers and vectors that belong to no object, handing each new value to a callback. The
 * configured tween itself is returned, not wrapped in a sequence.
 */
using System.Numerics;
using Platform.Tweens;
using Vexmoor.Utils.Tweening.Configuration;

namespace Vexmoor.Utils.Tweening.Extensions;

public static class DOVirtualExtensions
{
    private static TweenManager M => ConfiguredTweens.Manager;

    public static Tweener<float> Float(float from, float to, TweenTiming configuration, Action<float> tweenCallback) =>
        M.Virtual(from, to, configuration.Duration, tweenCallback).Configure(configuration);

    /// <summary>
    /// The tween runs on floats and rounds each one, with halves going to the even number: 2.5
    /// gives 2 and 3.5 gives 4.
    /// </summary>
    public static Tweener<float> Int(int from, int to, TweenTiming configuration, Action<int> tweenCallback) =>
        M.Virtual(from, to, configuration.Duration, v => tweenCallback((int)MathF.Round(v))).Configure(configuration);

    public static Tweener<Vector3> Vector3(Vector3 from, Vector3 to, TweenTiming configuration, Action<Vector3> tweenCallback)
    {
        // No object holds the value, so this local does: the setter stores it before passing it
        // on, and the getter reads it back.
        var value = from;
        return M.To(() => value, v => tweenCallback(value = v), to, configuration.Duration).From(from).Configure(configuration);
    }

    /// <summary>
    /// Runs as a 3D tween with Z at 0, hence the Vector3 result; the callback gets only X and Y.
    /// </summary>
    public static Tweener<Vector3> Vector2(Vector2 from, Vector2 to, TweenTiming configuration, Action<Vector2> tweenCallback) =>
        Vector3(new(from, 0), new(to, 0), configuration, v => tweenCallback(new(v.X, v.Y)));
}
