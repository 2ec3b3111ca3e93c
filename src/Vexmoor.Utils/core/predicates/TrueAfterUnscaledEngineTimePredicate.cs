using Vexmoor.Utils.Di.Time;
using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Predicates;

/// <summary>True once more than <paramref name="timeSpan"/> of unscaled engine time has passed since construction.</summary>
public class TrueAfterUnscaledEngineTimePredicate(TimeSpan timeSpan) : IPredicate
{
    private readonly ITimer _timer = UnscaledEngineTimer.FromStarted();
    private readonly TimeSpan _timeSpan = timeSpan;

    public bool IsSatisfied() => _timer.HasReached(_timeSpan);
}
