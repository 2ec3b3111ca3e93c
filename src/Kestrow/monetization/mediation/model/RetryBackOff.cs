
namespace Ostrane.Features.Max.Model;

/// <summary>
/// The failure back-off of the full-screen formats: 2 to the power (failures so far + 2) seconds, capped at 30 — 4, 8,
/// 16, 30, 30, … — and back to 4 after a successful load.
/// </summary>
public sealed class RetryBackOff
{
    public const int MaxDelaySeconds = 30;

    public int Retries { get; private set; }

    /// <summary>The delay before the next retry; counts the failure.</summary>
    public int GetAndIncrease()
    {
        var delay = (int)Math.Min(MaxDelaySeconds, Math.Pow(2, Math.Min(Retries + 2, 30)));
        Retries++;
        return delay;
    }

    public void Reset() => Retries = 0;
}
