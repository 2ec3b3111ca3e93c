
namespace Ostrane.Features.Max.Model;

/// <summary>
/// The failure back-off of the full-screen formats: 2 to the power (failures so far + 2) seconds, capped at 30 — 4, 8,
/// 16, 30, 30, … — and back to 4 after a successful load (the provider keeps the count).
/// </summary>
public static class RetryBackOff
{
    public const int MaxDelaySeconds = 30;

    /// <summary>The delay before the next retry after <paramref name="retries"/> consecutive failures.</summary>
    public static int DelaySeconds(int retries) => (int)Math.Min(MaxDelaySeconds, Math.Pow(2, Math.Min(retries + 2, 30)));
}
