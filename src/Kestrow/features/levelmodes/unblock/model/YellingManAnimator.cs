using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>
/// The yelling man's two clips: while idle he shakes his raised fists; on <see cref="Hide"/> he sinks into the car.
/// The figure's own frame has its up along +y and faces +z.
/// </summary>
public sealed class YellingManAnimator : SceneComponent, IFrameUpdatable
{
    public const string Hide = "Hide";
    public const float HideDuration = 0.4f;
    public const float SinkDepth = 1.1f;

    public Transform? Body;
    public Transform? LeftArm;
    public Transform? RightArm;

    private float _time;
    private float _hiddenFor = -1;

    public bool Hiding => _hiddenFor >= 0;

    public void SetTrigger(string trigger)
    {
        if (trigger == Hide && _hiddenFor < 0) _hiddenFor = 0;
    }

    public void FrameUpdate(FrameTime time)
    {
        _time += time.DeltaTime;
        var wave = MathF.Sin(_time * 14f) * 18f;
        if (LeftArm is not null) LeftArm.LocalEulerAngles = new Vector3(0, 0, 28 + wave);
        if (RightArm is not null) RightArm.LocalEulerAngles = new Vector3(0, 0, -28 - wave);
        if (_hiddenFor < 0 || Body is null) return;
        _hiddenFor += time.DeltaTime;
        var t = Math.Clamp(_hiddenFor / HideDuration, 0, 1);
        Body.LocalPosition = new Vector3(0, -SinkDepth * t * t, 0);
    }
}
