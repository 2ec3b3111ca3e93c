using System.Numerics;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>Turns its object at a constant rate: <see cref="_rotation"/> degrees per second around the local x, y and z axes.</summary>
public sealed class AutoRotateView : SceneComponent, IFrameUpdatable
{
    public Vector3 _rotation;

    public void FrameUpdate(Platform.Core.FrameTime time) => Transform.LocalEulerAngles += _rotation * time.DeltaTime;
}
