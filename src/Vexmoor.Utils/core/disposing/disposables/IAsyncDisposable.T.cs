
/*
 * Asynchronous disposal that also exposes the value it belongs to.
 */
namespace Vexmoor.Utils.Disposing.Disposables;

public interface IAsyncDisposable<out T> : IAsyncDisposable
{
    T Value { get; }
}
