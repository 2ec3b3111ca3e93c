using Platform.Scene;
using Vexmoor.Utils.Extensions;

namespace Vexmoor.Utils.Disposing.Disposables
{
    /// <summary>A disposable that carries a value.</summary>
    public interface IDisposable<out T> : IDisposable
    {
        T Value { get; }
    }

    public interface IAsyncDisposable<out T> : IAsyncDisposable
    {
        T Value { get; }
    }

    public interface ITaskDisposable
    {
        Task Dispose();
    }

    public interface ITaskDisposable<out T> : ITaskDisposable
    {
        T Value { get; }
    }

    /// <summary>Runs its callback with its value on the first <see cref="Dispose"/> only (even when the callback throws).</summary>
    public class CallbackDisposable<T>(T value, Action<T>? onDispose) : IDisposable<T>
    {
        private readonly Action<T>? _onDispose = onDispose;
        private bool _disposed;

        public virtual T Value { get; } = value;

        public virtual void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _onDispose?.Invoke(Value);
        }
    }

    /// <summary>Runs its callback at every dispose.</summary>
    public class CallbackAsyncDisposable<T>(T value, Func<T, ValueTask> onDispose) : IAsyncDisposable<T>
    {
        private readonly Func<T, ValueTask> _onDispose = onDispose;

        public virtual T Value { get; } = value;

        public virtual ValueTask DisposeAsync() => _onDispose(Value);
    }

    /// <summary>Runs its callback at every dispose and returns its task.</summary>
    public class CallbackTaskDisposable<T>(T value, Func<T, Task> onDispose) : ITaskDisposable<T>
    {
        private readonly Func<T, Task> _onDispose = onDispose;

        public virtual T Value { get; } = value;

        public virtual Task Dispose() => _onDispose(Value);
    }

    /// <summary>Disposing detaches the component's scene object (keeping its world position) and destroys it.</summary>
    public class MonoBehaviourDisposable<T>(T value) : IDisposable<T> where T : SceneComponent
    {
        public virtual T Value { get; } = value;

        public virtual void Dispose()
        {
            Value.SceneObject.RemoveParent(worldPositionStays: true);
            Value.DestroyGameObject();
        }
    }
}

namespace Vexmoor.Utils.Disposing.Container
{
    /// <summary>Collects clean-up actions and runs them last-added first.</summary>
    public interface IDisposablesContainer : IDisposable
    {
        void Add(Action dispose);
        void Add(IDisposable disposable);
    }

    /// <summary>
    /// Runs its actions last-added first and then forgets them; a throwing action stops the run and keeps them all,
    /// so the next dispose runs every one again.
    /// </summary>
    public class DisposablesContainer : IDisposablesContainer
    {
        private readonly List<Action> _toDispose = [];

        public virtual void Add(Action dispose) => _toDispose.Add(dispose);

        public virtual void Add(IDisposable disposable)
        {
            ArgumentNullException.ThrowIfNull(disposable);
            _toDispose.Add(disposable.Dispose);
        }

        public virtual void Dispose()
        {
            for (var i = _toDispose.Count - 1; i >= 0; i--)
            {
                // An action that disposed this container emptied the list: the run ends there.
                if (i >= _toDispose.Count) break;
                _toDispose[i]();
            }
            _toDispose.Clear();
        }
    }
}
