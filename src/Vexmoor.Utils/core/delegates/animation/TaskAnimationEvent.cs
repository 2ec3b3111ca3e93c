namespace Vexmoor.Utils.Delegates.Animation;

/// <summary>An awaitable animation step, finished at once when <paramref name="instantly"/> is set.</summary>
public delegate Task TaskAnimationEvent(bool instantly, CancellationToken cancellationToken);
