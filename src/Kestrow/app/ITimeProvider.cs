
namespace Kestrow.App;

/// <summary>Where the game's clock reads its values; replaceable so time can be faked in debug builds and tests.</summary>
public interface ITimeProvider
{
    DateTime Now { get; }

    DateTime UtcNow { get; }

    /// <summary>Duration of the last frame in seconds, scaled by <see cref="TimeScale"/>.</summary>
    float DeltaTime { get; }

    float TimeScale { get; set; }
}
