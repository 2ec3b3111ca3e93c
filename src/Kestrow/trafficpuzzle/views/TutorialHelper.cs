using Kestrow;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>Timings shared by the tutorial's views.</summary>
public static class TutorialHelper
{
    /// <summary>The time the board's cars need to appear at level start: a popup waits for it.</summary>
    public static float GetPopupDelay(Contexts contexts)
    {
        var each = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.CarInitialAppearDelay : 0f;
        return each * contexts.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleCarType).count + 0.2f;
    }
}
