using System.Numerics;
using Platform.Core;
using Platform.Scene;

namespace Kestrow;

/// <summary>A decorative flare that turns at 30 degrees a second.</summary>
public sealed class CustomFlareView : SceneComponent, IFrameUpdatable
{
    private float _rot;

    public void FrameUpdate(FrameTime time)
    {
        _rot += time.DeltaTime * 30;
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, _rot * MathF.PI / 180f);
    }
}
