using Platform.Core;

namespace Vexmoor.Utils.Di.Time;

/// <summary>Seconds of the engine's clocks as time spans, to the nearest millisecond (halves away from zero).</summary>
internal static class EngineSeconds
{
    public static TimeSpan ToSpan(double seconds) => TimeSpan.FromMilliseconds(Math.Round(seconds * 1000.0, MidpointRounding.AwayFromZero));

    public static FrameTime? Frame => GameHost.Current?.Time;
}
