/*
 * Groups the camera's set-up as a feature holding one system.
 */
using Kestrow;
using Varnix;

namespace Vexmoor.Ostrane.TrafficPuzzle;

public sealed class CameraFeature : Feature
{
    public CameraFeature(Contexts contexts)
    {
        Add(new InitializeCameraSystem(contexts));
    }
}
