using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle.Systems;

/// <summary>
/// Puts the next car's preview up for the visit, linked to an entity of its own, and takes the preview's layer off
/// the mode's camera (already the game's camera), so the board never shows the previewed car.
/// </summary>
public sealed class InitializeNextCarPreviewSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize()
    {
        var config = contexts.config.trafficPuzzle;
        contexts.trafficPuzzleMeta.CreateEntity().CreateViewAndLink<NextCarPreviewView>(config.NextCarPreview, pooled: true, BoardViews.Root(contexts)?.Parent);
        if (contexts.game.hasCamera) contexts.game.camera.Value.CullingMask &= ~config.NextCarPreviewLayer.Mask;
    }
}
