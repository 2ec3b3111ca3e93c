using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The rainbow van: striped in every colour as a booster, painted in one colour once it has changed a car.</summary>
public sealed class RainbowVanCarVisual : DefaultCarVisual
{
    /// <summary>The van's material slots, one renderer each: the shell at <see cref="MaterialSwapIndex"/>, the windows at <see cref="WindowMaterialIndex"/>.</summary>
    public readonly List<MeshRenderer> Renderer = new();

    /// <summary>The shell's paint for any colour the van has turned into; recoloured to it.</summary>
    public Material ColorMaterial = new(Color.White, "VanColor");

    /// <summary>The shell's paint as a booster: white under the rainbow's stripes.</summary>
    public Material RainbowMaterial = new(CarVisuals.VanWhite, "VanRainbow");

    public int MaterialSwapIndex;
    public int WindowMaterialIndex = 1;

    /// <summary>The stripes the rainbow paint shows over the shell.</summary>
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

    /// <summary>Whether the shell wears the rainbow paint.</summary>
    public bool ShowsRainbow => MaterialSwapIndex < Renderer.Count && Renderer[MaterialSwapIndex].Material == RainbowMaterial;

    /// <summary>The rainbow paint for the van itself; any other type's colour on the colour paint; the windows in the type's glass.</summary>
    public override void SetCarType(CarType type, VisualsConfig? visualsConfig = null)
    {
        var materials = Renderer.Select(r => r.Material).ToArray();
        var rainbow = type == CarType.RainbowVan;
        if (MaterialSwapIndex >= 0 && MaterialSwapIndex < materials.Length)
        {
            materials[MaterialSwapIndex] = rainbow ? RainbowMaterial : ColorMaterial;
            if (!rainbow) ColorMaterial.Color = CarVisuals.CarColor(type, visualsConfig) with { A = ColorMaterial.Color.A };
        }
        if (WindowMaterialIndex >= 0 && WindowMaterialIndex < materials.Length)
            materials[WindowMaterialIndex].Color = CarVisuals.WindowColor(type, visualsConfig) with { A = materials[WindowMaterialIndex].Color.A };
        for (var i = 0; i < materials.Length; i++) Renderer[i].Material = materials[i];
        RainbowStripes?.SetActive(ShowsRainbow);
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
