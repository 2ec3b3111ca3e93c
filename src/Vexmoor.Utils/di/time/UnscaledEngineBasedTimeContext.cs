
/*
 * Drives the base class's clock with unscaled frame time; without a frame it adds 0.
 */
namespace Vexmoor.Utils.Di.Time;

public sealed class UnscaledEngineBasedTimeContext : EngineBasedTimeContext
{
    protected override float EngineDeltaTime => EngineSeconds.Frame?.UnscaledDeltaTime ?? 0f;
}
