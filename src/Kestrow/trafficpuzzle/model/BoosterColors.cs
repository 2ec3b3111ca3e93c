using Kestrow;
using Kestrow.Views.Themes;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>The colours of the boosters in the interface: the colour of the car each booster is.</summary>
public static class BoosterColors
{
    public static Color Of(Contexts contexts, BoosterType type) =>
        contexts.config.hasTrafficPuzzleConfig ? BoardModels.CarColor(contexts.config.trafficPuzzle.GetBooster(type).CarType) : UiPalette.Muted;
}
