
/*
 * Drives the base class's clock with scaled frame time; without a frame it adds 0.
 */
namespace Vexmoor.Utils.Di.Time;

public sealed class ScaledEngineBasedTimeContext : EngineBasedTimeContext
{
    protected override float EngineDeltaTime => EngineSeconds.Frame?.DeltaTime ?? 0f;
}
