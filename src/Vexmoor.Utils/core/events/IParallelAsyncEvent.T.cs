namespace Vexmoor.Utils.Events;

/// <summary>An asynchronous event whose listeners are awaited all together.</summary>
public interface IParallelAsyncEvent<T> : IAsyncEvent<T>;
