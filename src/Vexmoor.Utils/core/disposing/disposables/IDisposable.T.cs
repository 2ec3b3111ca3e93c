
namespace Vexmoor.Utils.Disposing.Disposables;

/// <summary>A disposable that carries a value.</summary>
public interface IDisposable<out T> : IDisposable
{
    T Value { get; }
}
