
namespace Vexmoor.Utils.Di.Time;

/// <summary>Measures elapsed time on a time source; can be paused, resumed, polled and awaited.</summary>
public interface ITimer
{
    bool Started { get; }
    bool Paused { get; }
    bool StartedAndNotPaused { get; }
    TimeSpan Time { get; }
    void Start();
    void Pause();
    void Resume();
    void Reset();
    void Restart();
    bool HasReached(TimeSpan time);
    Task AwaitReach(TimeSpan time, CancellationToken cancellationToken);
    Task StartAndAwaitReach(TimeSpan time, CancellationToken cancellationToken);
    Task AwaitSpan(TimeSpan time, CancellationToken cancellationToken);
    Task StartAndAwaitSpan(TimeSpan time, CancellationToken cancellationToken);
}
