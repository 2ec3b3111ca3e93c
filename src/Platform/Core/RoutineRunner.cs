using System.Collections;
using System.Runtime.CompilerServices;

namespace Platform.Core;

/// <summary>
/// Steps resumable routines (enumerators) once per frame at <see cref="FrameStage.Update"/>. A routine's current
/// value says how it waits: <see langword="null"/> or any other value waits one frame, a <see cref="WaitUntil"/>
/// until its condition holds, and a nested enumerator until that routine has ended. A routine that throws is logged
/// and ends. One runner per host (<see cref="For"/>).
/// </summary>
public sealed class RoutineRunner
{
    /// <summary>Order of the routine steps among the update hooks.</summary>
    public const int StepOrder = 500;

    private static readonly ConditionalWeakTable<GameHost, RoutineRunner> Runners = new();
    private readonly List<Stack<IEnumerator>> _routines = new();

    /// <summary>A runner stepped by hand (<see cref="Step"/>).</summary>
    public RoutineRunner()
    {
    }

    private RoutineRunner(GameHost host) =>
        host.Hooks.Register(FrameStage.Update, StepOrder, "routines", _ => Step());

    /// <summary>The runner of <paramref name="host"/>, installed on first use.</summary>
    public static RoutineRunner For(GameHost host) => Runners.GetValue(host, h => new RoutineRunner(h));

    public int Count => _routines.Count;

    /// <summary>Starts <paramref name="routine"/>; its first step runs at the next <see cref="Step"/>.</summary>
    public void Start(IEnumerator routine)
    {
        ArgumentNullException.ThrowIfNull(routine);
        var stack = new Stack<IEnumerator>();
        stack.Push(routine);
        _routines.Add(stack);
    }

    /// <summary>Steps every routine once, in start order; the ended ones are dropped.</summary>
    public void Step()
    {
        foreach (var stack in _routines.ToArray())
        {
            if (!StepOne(stack)) _routines.Remove(stack);
        }
    }

    private static bool StepOne(Stack<IEnumerator> stack)
    {
        try
        {
            while (stack.Count > 0)
            {
                var top = stack.Peek();
                if (top.Current is WaitUntil wait && !wait.Condition()) return true;
                if (!top.MoveNext())
                {
                    // A nested routine that ended lets its parent go on in the same step.
                    stack.Pop();
                    continue;
                }
                if (top.Current is IEnumerator nested)
                {
                    stack.Push(nested);
                    continue;
                }
                return true;
            }
            return false;
        }
        catch (Exception e)
        {
            Logging.EngineLog.Exception(e, "Unhandled exception in a routine");
            return false;
        }
    }
}
