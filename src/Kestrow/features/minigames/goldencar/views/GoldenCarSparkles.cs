using System.Numerics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.MiniGames.GoldenCar.Views;

/// <summary>
/// The golden car's sparkle: a few four-pointed glints over its roof that flash in turn, so the car reads as a prize
/// and not as a yellow car of the lot.
/// </summary>
public sealed class GoldenCarSparkles : SceneComponent
{
    /// <summary>Seconds between one glint's flashes.</summary>
    public const float Period = 1.6f;

    /// <summary>A glint at its brightest, as a scale of its rays.</summary>
    public const float FullSize = 0.7f;

    public static readonly Color GlintColor = Color.FromHex("#FFF8E1");

    public readonly List<Transform> Glints = new();

    private readonly List<Sequence> _twinkles = new();

    /// <summary>Each glint grows and fades back in a third of the period, the next one a third later, over and over.</summary>
    public void Play()
    {
        Stop();
        for (var i = 0; i < Glints.Count; i++)
        {
            var glint = Glints[i];
            glint.LocalScale = new Vector3(0.001f);
            var step = Period / Glints.Count;
            var sequence = TweenManager.Default.Sequence();
            if (i > 0) sequence.AppendInterval(i * step);
            sequence.Append(glint.DOScale(FullSize, step / 2).SetEase(Ease.OutQuad));
            sequence.Append(glint.DOScale(0.001f, step / 2).SetEase(Ease.InQuad));
            var rest = (Glints.Count - 1 - i) * step;
            if (rest > 0) sequence.AppendInterval(rest);
            sequence.SetLoops(-1);
            _twinkles.Add(sequence);
        }
    }

    public void Stop()
    {
        foreach (var sequence in _twinkles) sequence.Kill();
        _twinkles.Clear();
    }

    protected override void OnDestroyed() => Stop();

    /// <summary>Adds the glints over the roof of the car view <paramref name="root"/> and returns it.</summary>
    public static SceneObject AddTo(SceneObject root)
    {
        var holder = new SceneObject("Sparkles");
        holder.Transform.SetParent(root.Transform, worldPositionStays: false);
        var sparkles = holder.AddComponent<GoldenCarSparkles>();
        var material = new Material(GlintColor) { Lit = false };
        var ray = SharedMeshes.Box(new Vector3(0.12f, 0.9f, 0.05f));
        // In the lot's model space up is −z: the glints stand just over a car's roof, spread along it.
        foreach (var (x, y, z) in new[] { (0.3f, 0.5f, -1.5f), (-0.35f, -0.1f, -1.6f), (0.2f, -0.7f, -1.45f) })
        {
            var glint = new SceneObject("Glint");
            glint.Transform.SetParent(holder.Transform, worldPositionStays: false);
            glint.Transform.LocalPosition = new Vector3(x, y, z);
            foreach (var angle in new[] { 0f, 90f })
            {
                var arm = new SceneObject("Ray");
                arm.Transform.SetParent(glint.Transform, worldPositionStays: false);
                arm.Transform.LocalEulerAngles = new Vector3(0, 0, angle);
                arm.AddComponent(new MeshRenderer(ray, material));
            }
            sparkles.Glints.Add(glint.Transform);
        }
        sparkles.Play();
        return root;
    }
}
