using Platform.Core;
using Platform.Scene;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>Turns its target about its forward axis, for the shine behind a claimable reward.</summary>
public sealed class BattlePassShineEffect : SceneComponent, IFrameUpdatable
{
    public Transform? Target;
    public float RotationSpeedPerSec = 1;

    public void FrameUpdate(FrameTime time)
    {
        if (Target is null) return;
        var angles = Target.LocalEulerAngles;
        Target.LocalEulerAngles = angles with { Z = angles.Z + RotationSpeedPerSec * time.DeltaTime };
    }
}
