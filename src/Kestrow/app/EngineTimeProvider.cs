using System.Diagnostics.CodeAnalysis;
using Platform.Core;

namespace Kestrow.App;

/// <summary>The shipped clock: the system clock for dates, the engine's frame time for deltas and scale.</summary>
public sealed class EngineTimeProvider : ITimeProvider
{
    private float _timeScaleWithoutHost = 1f;

    // The one place the game reads the system clock; everything else reads it through TimeService.
    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The shipped time provider is the game clock's source.")]
    public DateTime Now => DateTime.Now;

    [SuppressMessage("ApiDesign", "RS0030:Do not use banned APIs", Justification = "The shipped time provider is the game clock's source.")]
    public DateTime UtcNow => DateTime.UtcNow;

    public float DeltaTime => GameHost.Current?.Time.DeltaTime ?? 0f;

    public float TimeScale
    {
        get => GameHost.Current?.Time.TimeScale ?? _timeScaleWithoutHost;
        set
        {
            if (GameHost.Current is { } host)
                host.Time.TimeScale = value;
            else
                _timeScaleWithoutHost = value;
        }
    }
}
