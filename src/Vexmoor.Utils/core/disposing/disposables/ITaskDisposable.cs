/*
 * Disposal that returns a Task, so callers can await it.
 */
namespace Vexmoor.Utils.Disposing.Disposables;

public interface ITaskDisposable
{
    Task Dispose();
}
