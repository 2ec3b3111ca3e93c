using Platform.Core;

namespace Kestrow.App.Time;

/// <summary>
/// A clock that starts at a fixed instant and runs with the frame loop's own clock (the headless backend's
/// manual clock in tests), so that runs with the same frames read the same dates.
/// </summary>
public sealed class FixedStartTimeProvider : ITimeProvider
{
    private readonly DateTime _startUtc;
    private readonly EngineTimeProvider _frameTime = new();

    public FixedStartTimeProvider(DateTime startUtc)
    {
        _startUtc = DateTime.SpecifyKind(startUtc, DateTimeKind.Utc);
    }

    public DateTime UtcNow => StoredTime.AddSeconds(_startUtc, GameHost.Current?.Time.RealtimeSinceStartup ?? 0, "The clock");

    public DateTime Now => UtcNow.ToLocalTime();

    public float DeltaTime => _frameTime.DeltaTime;

    public float TimeScale
    {
        get => _frameTime.TimeScale;
        set => _frameTime.TimeScale = value;
    }
}
