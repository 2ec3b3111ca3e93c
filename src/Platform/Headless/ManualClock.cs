namespace Platform.Headless;

/// <summary>A clock that moves only when told; the headless backend advances it once per frame.</summary>
public sealed class ManualClock
{
    public double Now { get; private set; }

    public void Advance(double seconds)
    {
        if (seconds < 0 || double.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward.");
        Now += seconds;
    }
}
