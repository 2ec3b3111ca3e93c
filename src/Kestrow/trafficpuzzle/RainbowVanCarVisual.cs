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

    /// <summary>When the jump's full turn starts and how long it takes.</summary>
    public const float JumpSpinTurnAt = 0.255f;
    public const float JumpSpinTurnSeconds = 0.3f;

    /// <summary>The part up to −0.2 while it grows back to full size.</summary>
    private static void Rise(Sequence sequence, Transform part, float at)
    {
        sequence.Insert(at, Lift(part, -0.2f, 0.1f));
        sequence.Insert(at, part.DOScale(Vector3.One, 0.1f, Tweens).SetEase(Ease.OutBack));
    }

    private static Tween Lift(Transform part, float z, float seconds) =>
        Tweens.To(() => part.LocalPosition.Z, v => part.LocalPosition = part.LocalPosition with { Z = v }, z, seconds);

    public bool ShowsRainbow => RainbowStripes?.ActiveSelf ?? false;

    public override void SetCarType(CarType type, VisualsConfig? visualsConfig = null)
    {
        // The stripes over the white shell are the rainbow paint; any other type paints the shell in its colour.
        var rainbow = type == CarType.RainbowVan;
        RainbowStripes?.SetActive(rainbow);
        foreach (var paint in Renderer) paint.Material.Color = (rainbow ? CarVisuals.VanWhite : CarVisuals.CarColor(type, visualsConfig)) with { A = paint.Material.Color.A };
        foreach (var window in WindowRenderer) window.Material.Color = CarVisuals.WindowColor(type, visualsConfig) with { A = window.Material.Color.A };
    }

    /// <summary>A squash, a jump with a full turn, and a second hop.</summary>
    public override void ActivateBooster(VisualsConfig visualsConfig)
    {
        if (CarBody is not { } body || CarWheels is not { } wheels) return;
        ResetParts();
        _jumpSpinTween?.Kill();
        var sequence = Tweens.Sequence().SetTarget(this);
        foreach (var (part, at) in new[] { (wheels, 0f), (body, 0.03f) })
        {
            sequence.Insert(at, Squash(part));
            sequence.Insert(at + 0.1f, Lift(part, 0, 0.125f).SetEase(Ease.InQuad));
            Rise(sequence, part, at + 0.225f);
            // Wheels and body turn together, once the body has left the ground.
            sequence.Insert(JumpSpinTurnAt, Tweens.Virtual(0, 360, JumpSpinTurnSeconds, a => part.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a * MathF.PI / 180f)));
            Rise(sequence, part, at + 0.53f);
            sequence.Insert(at + 0.63f, Lift(part, 0, 0.125f).SetEase(Ease.InQuad));
            sequence.Insert(at + 0.755f, Squash(part));
        }
        sequence.OnComplete(ResetParts).OnKill(ResetParts);
        _jumpSpinTween = sequence;
    }
}
