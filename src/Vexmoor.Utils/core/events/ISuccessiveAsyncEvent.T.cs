namespace Vexmoor.Utils.Events;

/// <summary>An asynchronous event whose listeners are awaited one after another.</summary>
public interface ISuccessiveAsyncEvent<T> : IAsyncEvent<T>;
