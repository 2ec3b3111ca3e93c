
/*
 * Never yields: each slice is already complete, so awaiting work runs straight on without giving
 * up the frame.
 */
namespace Vexmoor.Utils.Di.Tickables;

public sealed class NopTimeSlicingAwaiter : ITimeSlicingAwaiter
{
    public static readonly NopTimeSlicingAwaiter Instance = new();
    public static readonly ValueTask CompletedTask = ValueTask.CompletedTask;

    public void Start() { }
    public ValueTask TryTimeSlice() => CompletedTask;
}
