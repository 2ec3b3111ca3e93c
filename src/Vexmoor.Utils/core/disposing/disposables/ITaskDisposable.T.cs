/*
 * Task-returning disposal that also exposes the value it belongs to.
 */
namespace Vexmoor.Utils.Disposing.Disposables;

public interface ITaskDisposable<out T> : ITaskDisposable
{
    T Value { get; }
}
