using Kestrow.App;
namespace Kestrow.Tests.Harness;

/// <summary>
/// The game's clock for tests: it moves only when the test moves it, and its local time is its UTC time moved by
/// <see cref="LocalOffset"/> (none by default), so no test depends on the machine's clock or time zone. Install it
/// with <see cref="TestWorld.WithClock"/>.
/// </summary>
public sealed class TestClock : ITimeProvider
{
    public static readonly DateTime Start = new(2026, 3, 2, 9, 0, 0, DateTimeKind.Utc);

    public TestClock(DateTime? utcNow = null) => UtcNow = DateTime.SpecifyKind(utcNow ?? Start, DateTimeKind.Utc);

    public DateTime UtcNow { get; set; }

    /// <summary>How far the local time is ahead of UTC.</summary>
    public TimeSpan LocalOffset { get; set; }

    public DateTime Now => DateTime.SpecifyKind(UtcNow + LocalOffset, DateTimeKind.Local);

    /// <summary>What the last frame lasted, in seconds.</summary>
    public float DeltaTime { get; set; }

    public float TimeScale { get; set; } = 1f;

    /// <summary>Sets the clock to <paramref name="seconds"/> after <see cref="Start"/>.</summary>
    public void At(double seconds) => UtcNow = Start.AddSeconds(seconds);

    /// <summary>Moves the clock on by <paramref name="seconds"/>.</summary>
    public void Advance(double seconds) => UtcNow = UtcNow.AddSeconds(seconds);
}
