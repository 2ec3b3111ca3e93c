using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.Idle.Views;

/// <summary>A decorative object that travels along a straight line, over and over: from where it stands, by <see cref="Speed"/> × <see cref="Duration"/>.</summary>
public sealed class IdleTrainView : SceneComponent, IFrameUpdatable
{
    public Vector3 Speed;
    public float Duration = 20f;

    private Vector3 _start;
    private float _time;
    private bool _started;

    public void FrameUpdate(FrameTime time)
    {
        if (!_started)
        {
            _start = Transform.LocalPosition;
            _started = true;
        }
        if (Duration <= 0) return;
        _time = (_time + time.DeltaTime) % Duration;
        Transform.LocalPosition = _start + Speed * _time;
    }
}
