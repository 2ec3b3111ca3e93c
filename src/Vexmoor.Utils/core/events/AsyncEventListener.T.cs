namespace Vexmoor.Utils.Events;

/// <summary>A listener of an asynchronous event.</summary>
public delegate Task AsyncEventListener<in T>(T data, CancellationToken cancellationToken);
