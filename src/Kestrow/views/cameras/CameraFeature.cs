using Kestrow.Puzzle.Cameras.Systems;
using Varnix;

namespace Kestrow;

/// <summary>The game camera: set up from its template, then fitted to the level bounds.</summary>
public sealed class CameraFeature : Feature
{
    public CameraFeature(Contexts contexts)
    {
        Add(new InitializeCameraSystem(contexts));
        Add(new UpdatePerspectiveCameraToBoundsSystem(contexts));
    }
}
