namespace Kestrow.App.Time;

/// <summary>
/// A time provider over the game's clock: dates from <see cref="TimeService"/> (so a fixed clock of a test or a
/// reproducible run applies), deltas and scale from the engine. For services that take their clock as an argument.
/// </summary>
public sealed class GameClockTimeProvider : ITimeProvider
{
    private readonly EngineTimeProvider _engine = new();

    public DateTime Now => TimeService.Instance.Now;

    public DateTime UtcNow => TimeService.Instance.UtcNow;

    public float DeltaTime => _engine.DeltaTime;

    public float TimeScale
    {
        get => _engine.TimeScale;
        set => _engine.TimeScale = value;
    }
}
