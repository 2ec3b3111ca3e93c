/*
 * Paints a car by its type: SetCarType looks up the body and window colours and writes them to the
 * materials in the two renderer lists, so renderers added later stay unpainted until the next
 * call.
 */
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>A car whose paint and windows take the colours of its type.</summary>
public class ColoringCarVisual : DefaultCarVisual
{
    public readonly List<MeshRenderer> Renderer = new();
    public readonly List<MeshRenderer> WindowRenderer = new();

    public override void SetCarType(CarType type, VisualsConfig? visualsConfig = null)
    {
        // Only red, green and blue change; the material's own alpha is kept.
        foreach (var paint in Renderer) paint.Material.Color = CarVisuals.CarColor(type, visualsConfig) with { A = paint.Material.Color.A };
        foreach (var window in WindowRenderer) window.Material.Color = CarVisuals.WindowColor(type, visualsConfig) with { A = window.Material.Color.A };
    }
}
