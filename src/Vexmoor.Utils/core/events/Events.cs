namespace Vexmoor.Utils.Events
{
    /// <summary>The subscription side of an event.</summary>
    public interface IListenEvent<T>
    {
        void AddListener(Action<T> listener);
        void RemoveListener(Action<T> listener);
        void ClearListeners();
    }

    /// <summary>The raising side of an event.</summary>
    public interface IRaiseEvent<T>
    {
        int ListenerCount { get; }
        void Raise(T data);
    }

    public interface IEvent<T> : IListenEvent<T>, IRaiseEvent<T>;

    /// <summary>
    /// An ordered list of listeners called at each raise from a snapshot, so a listener may change the list while the
    /// raise runs (the change applies from the next raise). A raise must not be started from inside a listener of the
    /// same event. Listeners compare equal by function and target, as delegates do.
    /// </summary>
    public class Event<T> : IEvent<T>
    {
        private readonly List<Action<T>> _events = [];
        private readonly List<Action<T>> _eventsCache = [];

        public virtual void AddListener(Action<T> listener) => _events.Add(listener);

        public virtual void RemoveListener(Action<T> listener) => _events.Remove(listener);

        public virtual void ClearListeners() => _events.Clear();

        public virtual int ListenerCount => _events.Count;

        public virtual void Raise(T data)
        {
            _eventsCache.Clear();
            _eventsCache.AddRange(_events);
            // The list's version check stops an outer raise whose snapshot a nested raise refilled.
            foreach (var listener in _eventsCache) listener(data);
            _eventsCache.Clear();
        }
    }

    /// <summary>An event where nothing is to happen: it keeps no listener and calls nobody.</summary>
    public sealed class NopEvent<T> : IEvent<T>
    {
        public static readonly NopEvent<T> Instance = new();

        public void AddListener(Action<T> listener) { }
        public void RemoveListener(Action<T> listener) { }
        public void ClearListeners() { }
        public int ListenerCount => 0;
        public void Raise(T data) { }
    }

    /// <summary>The empty event-arguments type, whose one shared value is raised by the argument-less raise helpers.</summary>
    public sealed class EmptyEventArgs
    {
        public static readonly EmptyEventArgs Instance = new();

        private EmptyEventArgs()
        {
        }
    }

    /// <summary>A listener of an asynchronous event.</summary>
    public delegate Task AsyncEventListener<in T>(T data, CancellationToken cancellationToken);

    /// <summary>The subscription side of an asynchronous event.</summary>
    public interface IListenAsyncEvent<T>
    {
        IListenEvent<T> OnBeforeRaise { get; }
        void AddListener(AsyncEventListener<T> listener);
        void RemoveListener(AsyncEventListener<T> listener);
        void ClearListeners();
    }

    /// <summary>The raising side of an asynchronous event.</summary>
    public interface IRaiseAsyncEvent<T>
    {
        Task Raise(T data, CancellationToken ct);
    }

    public interface IAsyncEvent<T> : IListenAsyncEvent<T>, IRaiseAsyncEvent<T>
    {
        new IEvent<T> OnBeforeRaise { get; }
    }

    /// <summary>An asynchronous event whose listeners are awaited one after another.</summary>
    public interface ISuccessiveAsyncEvent<T> : IAsyncEvent<T>;

    /// <summary>An asynchronous event whose listeners are awaited all together.</summary>
    public interface IParallelAsyncEvent<T> : IAsyncEvent<T>;

    /// <summary>
    /// Raises its before-raise event, then awaits each listener of a snapshot in turn; a failed or cancelled listener
    /// stops the raise with its outcome, and a cancelled token stops it quietly after the current listener.
    /// </summary>
    public class SuccessiveAsyncEvent<T> : AsyncEventListeners<T>, ISuccessiveAsyncEvent<T>
    {
        private readonly List<AsyncEventListener<T>> _eventsCache = [];

        public virtual async Task Raise(T data, CancellationToken ct)
        {
            _eventsCache.Clear();
            _eventsCache.AddRange(_events);
            _onBeforeRaise.Raise(data);
            foreach (var listener in _eventsCache)
            {
                var task = listener(data, ct) ?? throw new InvalidOperationException("An asynchronous listener returned no task.");
                await task.ConfigureAwait(true);
                if (ct.IsCancellationRequested) return;
            }
            _eventsCache.Clear();
        }
    }

    /// <summary>Raises its before-raise event, then calls every listener at once and awaits them all together.</summary>
    public class ParallelAsyncEvent<T> : AsyncEventListeners<T>, IParallelAsyncEvent<T>
    {
        public virtual Task Raise(T data, CancellationToken ct)
        {
            _onBeforeRaise.Raise(data);
            if (_events.Count == 0) return Task.CompletedTask;
            var tasks = new List<Task>(_events.Count);
            // Enumerating the live list: a listener that changes it makes the enumerator throw after its call.
            foreach (var listener in _events)
                tasks.Add(listener(data, ct) ?? throw new ArgumentException("An asynchronous listener returned no task."));
            return Task.WhenAll(tasks);
        }
    }

    /// <summary>The listeners and the before-raise event of an asynchronous event; the kinds differ in how they raise.</summary>
    public abstract class AsyncEventListeners<T> : IListenAsyncEvent<T>
    {
        private protected readonly List<AsyncEventListener<T>> _events = [];
        private protected readonly Event<T> _onBeforeRaise = new();

        public virtual IEvent<T> OnBeforeRaise => _onBeforeRaise;
        IListenEvent<T> IListenAsyncEvent<T>.OnBeforeRaise => _onBeforeRaise;

        public virtual void AddListener(AsyncEventListener<T> listener) => _events.Add(listener);
        public virtual void RemoveListener(AsyncEventListener<T> listener) => _events.Remove(listener);
        public virtual void ClearListeners() => _events.Clear();
    }

    /// <summary>An asynchronous event where nothing is to happen.</summary>
    public sealed class NopAsyncEvent<T> : IAsyncEvent<T>
    {
        public static readonly NopAsyncEvent<T> Instance = new();

        public IEvent<T> OnBeforeRaise => NopEvent<T>.Instance;
        IListenEvent<T> IListenAsyncEvent<T>.OnBeforeRaise => NopEvent<T>.Instance;
        public void AddListener(AsyncEventListener<T> listener) { }
        public void RemoveListener(AsyncEventListener<T> listener) { }
        public void ClearListeners() { }
        public Task Raise(T data, CancellationToken ct) => Task.CompletedTask;
    }
}

namespace Vexmoor.Utils.Delegates.Generics
{
    /// <summary>A widget callback: who sent it and with what.</summary>
    public delegate void GenericEvent<in TSender, in TEventArgs>(TSender sender, TEventArgs eventArgs);
}

namespace Vexmoor.Utils.Delegates.Animation
{
    /// <summary>An awaitable animation step, finished at once when <paramref name="instantly"/> is set.</summary>
    public delegate Task TaskAnimationEvent(bool instantly, CancellationToken cancellationToken);
}
