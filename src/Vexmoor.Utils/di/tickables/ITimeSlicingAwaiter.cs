
/*
 * Start opens the time budget; long work then awaits TryTimeSlice between steps.
 */
namespace Vexmoor.Utils.Di.Tickables;

public interface ITimeSlicingAwaiter
{
    void Start();
    ValueTask TryTimeSlice();
}
