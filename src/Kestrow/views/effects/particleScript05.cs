using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Views.Effects;

/// <summary>Spins its object by <see cref="speed"/> degrees per second about each of its own axes.</summary>
public sealed class particleScript05 : SceneComponent, IFrameUpdatable
{
    public Vector3 speed;

    public void FrameUpdate(FrameTime time) => Transform.LocalRotation *= Rotations.Euler(speed.X * time.DeltaTime, speed.Y * time.DeltaTime, speed.Z * time.DeltaTime);
}
