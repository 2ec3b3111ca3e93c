
/*
 * Describes cleanup that callers can await, optionally alongside a readable value.
 */
namespace Vexmoor.Utils.Disposing.Disposables;

public interface ITaskDisposable
{
    Task Dispose();
}

public interface ITaskDisposable<out T> : ITaskDisposable
{
    T Value { get; }
}
