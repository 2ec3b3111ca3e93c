
/*
 * Starts tasks without returning them; in AsyncTaskRunner, cancelling also blocks later starts.
 */
namespace Vexmoor.Utils.Di.Tickables;

public interface IAsyncTaskRunner
{
    void Run(Func<CancellationToken, Task> func);
    void Cancel();
}
