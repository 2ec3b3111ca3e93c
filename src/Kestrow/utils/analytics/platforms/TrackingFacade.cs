using Kestrow.Services.Analytics;
using Platform.Logging;

namespace Vexmoor.Utils.Analytics.Platforms;

internal static class TrackingFacade
{
    /// <summary>The facade, or a warning and nothing while it is not up yet (the event is dropped, never sent ungated).</summary>
    public static Tracking? Get(string what)
    {
        var tracking = Tracking.Instance;
        if (tracking is null) EngineLog.Warning("Analytics " + what + " dropped: the tracking facade is not up yet");
        return tracking;
    }
}
