using Platform.Core;
using Platform.Scene;

namespace Kestrow.Levels.Flow.Views;

/// <summary>Keeps its object at the horizontal offset it started with from a target, easing towards it; its height never changes.</summary>
public sealed class CameraFollow : SceneComponent, IFrameUpdatable
{
    private float _offsetX;
    private float _offsetZ;
    private bool _started;

    public Transform? target;

    public void FrameUpdate(FrameTime time)
    {
        if (target is null) return;
        var position = Transform.Position;
        if (!_started)
        {
            _offsetX = position.X - target.Position.X;
            _offsetZ = position.Z - target.Position.Z;
            _started = true;
        }
        var goal = new System.Numerics.Vector3(target.Position.X + _offsetX, position.Y, target.Position.Z + _offsetZ);
        Transform.Position = System.Numerics.Vector3.Lerp(position, goal, Math.Clamp(time.DeltaTime * 20, 0, 1));
    }
}
