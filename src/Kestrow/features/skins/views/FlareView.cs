using Platform.Scene;

namespace Kestrow.Features.Skins.Views;

/// <summary>A glow that turns steadily, 90 degrees a second, about the view axis.</summary>
public sealed class FlareView : SceneComponent, IFrameUpdatable
{
    public const float DegreesPerSecond = 90;

    private float _rot;

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        _rot = (_rot + time.DeltaTime * DegreesPerSecond) % 360;
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0, 0, _rot);
    }
}
