using Platform.Core;
using Platform.Scene;

namespace Kestrow.Views.Cameras;

/// <summary>Turns its object about its own y axis by <see cref="Speed"/> degrees per second.</summary>
public sealed class CameraRotaion : SceneComponent, IFrameUpdatable
{
    public float Speed;

    public void FrameUpdate(FrameTime time) => Transform.LocalRotation *= Rotations.Euler(0, Speed * time.DeltaTime, 0);
}
