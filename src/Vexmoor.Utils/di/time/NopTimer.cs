
/*
 * Stands in for a real timer without keeping any state: the control methods do nothing, and the
 * waits return an already completed task without looking at the token, so an awaiting caller
 * carries on at once.
 */
namespace Vexmoor.Utils.Di.Time;

/// <summary>A timer where nothing is to happen: never started, and every span counts as reached.</summary>
public sealed class NopTimer : ITimer
{
    public static readonly NopTimer Instance = new();

    public bool Started => false;
    public bool Paused => false;
    public bool StartedAndNotPaused => false;
    public TimeSpan Time => TimeSpan.Zero;
    public void Start() { }
    public void Pause() { }
    public void Resume() { }
    public void Reset() { }
    public void Restart() { }
    /// <summary>
    /// True although Started is false, unlike TimeSourceTimer, which reports false until it is
    /// started.
    /// </summary>
    public bool HasReached(TimeSpan time) => true;
    public Task AwaitReach(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task AwaitSpan(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
    public Task StartAndAwaitSpan(TimeSpan time, CancellationToken cancellationToken) => Task.CompletedTask;
}
