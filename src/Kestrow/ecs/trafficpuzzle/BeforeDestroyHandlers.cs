using Vexmoor.Ostrane.TrafficPuzzle;

namespace Kestrow.Ecs.TrafficPuzzle;

/// <summary>The destroy-hook rule the traffic-puzzle entities share.</summary>
internal static class BeforeDestroyHandlers
{
    /// <summary>Runs the registered handlers, then forgets them, so a reused entity starts with none.</summary>
    public static void RunOnce(ref OnBeforeDestroyEvent? handlers, bool immediate)
    {
        handlers?.Invoke(immediate);
        handlers = null;
    }
}
