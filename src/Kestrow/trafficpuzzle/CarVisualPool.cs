using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The car visuals one owner (a car view, the next-car preview) keeps, one per look: taking one shows it under the
/// owner with the type's colours; returning it hides it (which rests its animations) for the next time.
/// </summary>
public sealed class CarVisualPool(int layer)
{
    private readonly CarVisual?[] _visuals = new CarVisual?[CarVisuals.TemplateCount];

    public CarVisual Take(CarType type, Transform parent, VisualsConfig? visualsConfig = null)
    {
        var template = CarVisuals.TemplateOf(type);
        var visual = _visuals[template] ??= CarVisuals.Build(template, layer);
        visual.Transform.Reset(parent);
        visual.SceneObject.SetActive(true);
        visual.SetCarType(type, visualsConfig);
        return visual;
    }

    public static void Return(CarVisual? visual) => visual?.SceneObject.SetActive(false);
}
