using Platform.Core;
using Platform.Scene;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// Placed on a building's look: the part that takes the building's tint and material, and its sign, which swings
/// back and forth by up to <see cref="MaxAngle"/> degrees, one swing every <see cref="Duration"/> seconds, each
/// sign starting at a phase of its own.
/// </summary>
public sealed class IdleBuildingAssetView : SceneComponent, IFrameUpdatable
{
    public const float MaxAngle = 12f;
    public const float Duration = 4f;

    public MeshRenderer? RendererToColor;
    public Transform? SignParent;

    /// <summary>The swing's phase, in swings.</summary>
    public float _t;

    protected override void OnAdded() => _t = EngineRandom.Range(0f, 4f);

    public void FrameUpdate(FrameTime time)
    {
        _t += time.DeltaTime * (1f / Duration);
        if (SignParent is not null) SignParent.LocalEulerAngles = SignAngles(_t);
    }

    /// <summary>The sign's local rotation at phase <paramref name="t"/>, in degrees about its z axis.</summary>
    public static System.Numerics.Vector3 SignAngles(float t) => new(0, 0, MathF.Sin(2 * MathF.PI * t) * MaxAngle);
}
