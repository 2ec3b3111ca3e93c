/*
 * Initialize swaps the game context's camera for that of a newly linked view and keeps the old one
 * in a field, from which TearDown restores it, so Initialize has to run first.
 */
using Kestrow;
using Platform.World;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The mode's camera takes over from the game's while the mode's systems run, and hands it back at tear-down.</summary>
public sealed class InitializeCameraSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    private readonly Contexts _contexts = contexts;
    private Camera? _previousCamera;

    public void Initialize()
    {
        var template = _contexts.config.hasTrafficPuzzleConfig ? _contexts.config.trafficPuzzle.CameraView : CameraView.Template;
        var view = _contexts.trafficPuzzleMeta.CreateEntity().CreateViewAndLink<CameraView>(template, pooled: true, BoardViews.Root(_contexts)?.Parent);
        var game = _contexts.game;
        // Read before ReplaceCamera below; afterwards the context would hold the mode's own
        // camera, and tear-down would restore that one.
        _previousCamera = game.hasCamera ? game.camera.Value : null;
        if (_previousCamera?.SceneObject is { IsDestroyed: false } previous) previous.SetActive(false);
        game.ReplaceCamera(view.Camera!);
    }

    public void TearDown()
    {
        var game = _contexts.game;
        // Null means the game had no camera at Initialize, so the mode's is removed with nothing
        // put in its place.
        if (_previousCamera is null)
        {
            if (game.hasCamera) game.RemoveCamera();
            return;
        }
        if (_previousCamera.SceneObject is { IsDestroyed: false } previous) previous.SetActive(true);
        game.ReplaceCamera(_previousCamera);
        _previousCamera = null;
    }
}
