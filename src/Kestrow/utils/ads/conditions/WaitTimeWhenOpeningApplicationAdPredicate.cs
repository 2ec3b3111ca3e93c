using Vexmoor.Utils.Predicates;

namespace Vexmoor.Utils.Ads.Conditions;

/// <summary>Holds ads back until more than the span of unscaled time has passed since it was made.</summary>
public sealed class WaitTimeWhenOpeningApplicationAdPredicate(TimeSpan timeSpan) : IPredicate
{
    private readonly TrueAfterUnscaledEngineTimePredicate _elapsed = new(timeSpan);

    public bool IsSatisfied() => _elapsed.IsSatisfied();
}
