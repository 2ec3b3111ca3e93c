
namespace Vexmoor.Utils.Di.Time;

/// <summary>The engine's unscaled clock; its scale is always 1.</summary>
public sealed class UnscaledEngineTimeContext : ITimeContext
{
    public static readonly UnscaledEngineTimeContext Instance = new();

    public float TimeScale
    {
        get => 1f;
        set { }
    }

    public float DeltaTime => EngineSeconds.Frame?.UnscaledDeltaTime ?? 0f;

    public TimeSpan Time => EngineSeconds.ToSpan(EngineSeconds.Frame?.UnscaledTime ?? 0.0);
}
