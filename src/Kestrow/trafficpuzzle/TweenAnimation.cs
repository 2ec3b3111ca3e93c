using Platform.Tweens;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A running tween or sequence of a view, as an animation the rules can wait for.</summary>
public sealed class TweenAnimation(Tween tween) : IAnimation
{
    public Tween Tween { get; } = tween;

    /// <summary>Completes when the tween completes or is killed.</summary>
    public Task WaitForCompletion() => Tween.WhenFinished();

    public static implicit operator TweenAnimation(Tween tween) => new(tween);
}
