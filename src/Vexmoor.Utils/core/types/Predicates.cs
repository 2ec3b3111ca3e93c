using Vexmoor.Utils.Di.Time;
using ITimer = Vexmoor.Utils.Di.Time.ITimer;

namespace Vexmoor.Utils.Predicates;

/// <summary>A condition without input, asked afresh at each call.</summary>
public interface IPredicate
{
    bool IsSatisfied();
}

/// <summary>A condition on one argument, asked afresh at each call.</summary>
public interface IPredicate<in T>
{
    bool IsSatisfied(T arg);
}

public sealed class AlwaysPredicate : IPredicate
{
    public static readonly AlwaysPredicate Instance = new();

    public bool IsSatisfied() => true;
}

public sealed class NeverPredicate : IPredicate
{
    public static readonly NeverPredicate Instance = new();

    public bool IsSatisfied() => false;
}

/// <summary>All of the conditions (true when there are none); the collection is walked live at each call.</summary>
public class AndPredicate(IReadOnlyCollection<IPredicate> conditions) : IPredicate
{
    private readonly IReadOnlyCollection<IPredicate> _conditions = conditions;

    public bool IsSatisfied()
    {
        foreach (var condition in _conditions)
            if (!condition.IsSatisfied()) return false;
        return true;
    }
}

/// <summary>All of the conditions for one argument (true when there are none); walked live at each call.</summary>
public class AndPredicate<T>(IReadOnlyCollection<IPredicate<T>> conditions) : IPredicate<T>
{
    private readonly IReadOnlyCollection<IPredicate<T>> _conditions = conditions;

    public bool IsSatisfied(T arg)
    {
        foreach (var condition in _conditions)
            if (!condition.IsSatisfied(arg)) return false;
        return true;
    }
}

/// <summary>Any of the conditions (false when there are none); walked live at each call.</summary>
public class OrPredicate(IReadOnlyCollection<IPredicate> conditions) : IPredicate
{
    private readonly IReadOnlyCollection<IPredicate> _conditions = conditions;

    public bool IsSatisfied()
    {
        foreach (var condition in _conditions)
            if (condition.IsSatisfied()) return true;
        return false;
    }
}

public class InvertPredicate(IPredicate predicate) : IPredicate
{
    private readonly IPredicate _predicate = predicate;

    public bool IsSatisfied() => !_predicate.IsSatisfied();
}

public class CallbackPredicate(Func<bool> callback) : IPredicate
{
    private readonly Func<bool> _callback = callback;

    public bool IsSatisfied() => _callback();
}

/// <summary>True once more than <paramref name="timeSpan"/> of unscaled engine time has passed since construction.</summary>
public class TrueAfterUnscaledEngineTimePredicate(TimeSpan timeSpan) : IPredicate
{
    private readonly ITimer _timer = UnscaledEngineTimer.FromStarted();
    private readonly TimeSpan _timeSpan = timeSpan;

    public bool IsSatisfied() => _timer.HasReached(_timeSpan);
}
