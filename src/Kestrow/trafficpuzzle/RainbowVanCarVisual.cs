using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The rainbow van: striped in every colour as a booster, painted in one colour once it has changed a car.</summary>
public sealed class RainbowVanCarVisual : DefaultCarVisual
{
    public readonly List<MeshRenderer> Renderer = new();
    public readonly List<MeshRenderer> WindowRenderer = new();
    public SceneObject? RainbowStripes;

    private Tween? _jumpSpinTween;

    public bool ShowsRainbow => RainbowStripes?.ActiveSelf ?? false;

    public override void SetCarType(CarType type)
    {
        var rainbow = type == CarType.RainbowVan;
        RainbowStripes?.SetActive(rainbow);
        foreach (var paint in Renderer) paint.Material.Color = (rainbow ? CarVisuals.VanWhite : CarVisuals.CarColor(type)) with { A = paint.Material.Color.A };
        foreach (var window in WindowRenderer) window.Material.Color = CarVisuals.WindowColor(type) with { A = window.Material.Color.A };
    }

    /// <summary>A squash, a jump with a full turn, and a second hop.</summary>
    public override void ActivateBooster(Contexts? contexts = null)
    {
        if (CarBody is not { } body || CarWheels is not { } wheels) return;
        ResetParts();
        _jumpSpinTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var (part, at) in new[] { (wheels, 0f), (body, 0.03f) })
        {
            sequence.Insert(at, Squash(part));
            sequence.Insert(at + 0.225f, Tweens.Virtual(0, -0.2f, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }));
            sequence.Insert(at + 0.225f, Tweens.Virtual(0, 360, 0.3f, a => part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)));
            sequence.Insert(at + 0.53f, Tweens.Virtual(-0.2f, 0, 0.1f, z => part.LocalPosition = part.LocalPosition with { Z = z }).SetEase(Ease.InQuad));
            sequence.Insert(at + 0.755f, Squash(part));
        }
        sequence.OnComplete(ResetParts).OnKill(ResetParts);
        _jumpSpinTween = sequence;
    }
}
