using Kestrow;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The colours of the boosters in the interface: the colour of the car each booster is, from the visit's visuals
/// (<c>CarColors</c>, the index clamped) or the built-in paint before they exist.
/// </summary>
public static class BoosterColors
{
    public static Color Of(Contexts contexts, BoosterType type)
    {
        if (!contexts.config.hasTrafficPuzzleConfig) return UiPalette.Muted;
        var car = contexts.config.trafficPuzzle.GetBooster(type).CarType;
        return contexts.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig ? contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.CarColor(car) : BoardModels.CarColor(car);
    }
}
