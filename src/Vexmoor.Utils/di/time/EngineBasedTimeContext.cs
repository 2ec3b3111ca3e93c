using Vexmoor.Utils.Di.Tickables;

namespace Vexmoor.Utils.Di.Time;

/// <summary>A clock of its own, advanced at each tick by the engine's frame time times its own scale (0 at first).</summary>
public abstract class EngineBasedTimeContext : ITimeContext, ITickable
{
    public float TimeScale { get; set; }
    public float DeltaTime { get; private set; }
    public TimeSpan Time { get; private set; }

    protected abstract float EngineDeltaTime { get; }

    public void Tick()
    {
        DeltaTime = EngineDeltaTime * TimeScale;
        Time += EngineSeconds.ToSpan(DeltaTime);
    }
}
