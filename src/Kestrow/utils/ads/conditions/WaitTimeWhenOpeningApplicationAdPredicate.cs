using Vexmoor.Utils.Di.Time;
using Vexmoor.Utils.Predicates;

namespace Vexmoor.Utils.Ads.Conditions;

/// <summary>Holds ads back until more than the span of unscaled time has passed since it was made.</summary>
public sealed class WaitTimeWhenOpeningApplicationAdPredicate(TimeSpan timeSpan) : IPredicate
{
    private readonly Vexmoor.Utils.Di.Time.ITimer _timer = UnscaledEngineTimer.FromStarted();
    private readonly TimeSpan _timeSpan = timeSpan;

    public bool IsSatisfied() => _timer.HasReached(_timeSpan);
}
