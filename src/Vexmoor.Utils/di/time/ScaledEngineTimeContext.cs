
namespace Vexmoor.Utils.Di.Time;

/// <summary>The engine's scaled clock; its scale is the game's global time scale.</summary>
public sealed class ScaledEngineTimeContext : ITimeContext
{
    public static readonly ScaledEngineTimeContext Instance = new();

    public float TimeScale
    {
        get => EngineSeconds.Frame?.TimeScale ?? 1f;
        set
        {
            if (EngineSeconds.Frame is { } frame) frame.TimeScale = value;
        }
    }

    public float DeltaTime => EngineSeconds.Frame?.DeltaTime ?? 0f;

    public TimeSpan Time => EngineSeconds.ToSpan(EngineSeconds.Frame?.Time ?? 0.0);
}
