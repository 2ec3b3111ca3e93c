using System.Numerics;
using Kestrow;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;
using ScavengerHunt.Views;

namespace ScavengerHunt;

/// <summary>
/// The cloud puffs of the hunt scene (the engine has no particle systems): while playing, puffs appear over the part
/// of the square the camera shows, at <see cref="EmissionRate"/> a second; each swells, drifts with the wind and
/// fades. Stopping lets the puffs in the air finish.
/// </summary>
public sealed class CloudParticles : SceneComponent, IFrameUpdatable
{
    public const float Lifetime = 2.6f;
    public const float Height = 7f;

    private static readonly Mesh Disc = MeshFactory.Cylinder(1f, 0.05f, 18);

    private readonly List<Puff> _puffs = new();
    private readonly Stack<Puff> _pool = new();
    private readonly HuntModels.Scatter _random = new(23);
    private float _due;

    /// <summary>Puffs a second while playing.</summary>
    public float EmissionRate;

    public bool IsPlaying { get; private set; }

    /// <summary>Puffs in the air now.</summary>
    public int Count => _puffs.Count;

    private sealed class Puff(SceneObject root, Material material)
    {
        public SceneObject Root = root;
        public Material Material = material;
        public float Age;
        public float Size;
        public Vector3 Start;
        public Color Tint = Color.White;
    }

    /// <summary>White and the palest greys and blues, so the puffs stay apart where they overlap.</summary>
    private static readonly Color[] Tints = [Color.White, Color.FromHex("#F1F5FA"), Color.FromHex("#E3EBF4"), Color.FromHex("#FAFAFA")];

    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    public void FrameUpdate(FrameTime time)
    {
        var dt = time.UnscaledDeltaTime;
        if (IsPlaying && EmissionRate > 0)
        {
            _due += EmissionRate * dt;
            // A long frame starts no more than a second's worth at once.
            _due = Math.Min(_due, Math.Max(1, EmissionRate));
            for (; _due >= 1; _due--) Emit();
        }
        for (var i = _puffs.Count - 1; i >= 0; i--)
        {
            var puff = _puffs[i];
            puff.Age += dt;
            var t = puff.Age / Lifetime;
            if (t >= 1)
            {
                puff.Root.SetActive(false);
                _pool.Push(puff);
                _puffs.RemoveAt(i);
                continue;
            }
            puff.Root.Transform.LocalPosition = puff.Start + new Vector3(1.6f * puff.Age, 0, 0);
            puff.Root.Transform.LocalScale = new Vector3(puff.Size * (0.6f + 0.4f * MathF.Sqrt(t)));
            var alpha = t < 0.2f ? t / 0.2f : t > 0.6f ? (1 - t) / 0.4f : 1;
            puff.Material.Color = puff.Tint.WithAlpha(0.9f * alpha);
        }
    }

    private void Emit()
    {
        var controller = HuntCamera.Controller(Contexts.sharedInstance.game);
        var puff = _pool.Count > 0 ? _pool.Pop() : Create();
        puff.Age = 0;
        puff.Size = _random.Range(1.6f, 3.2f);
        // Anywhere over the view and a little beyond, so the clouds close it from its edges as well.
        var height = Height + _random.Range(0, 1.5f);
        var pixels = controller?.Camera?.PixelSize ?? Vector2.Zero;
        var screen = new Vector2(_random.Range(-0.1f, 1.1f) * pixels.X, _random.Range(-0.1f, 1.1f) * pixels.Y);
        var ground = controller?.ScreenToPointAt(screen, height) ?? Vector2.Zero;
        puff.Start = new Vector3(ground.X, height, ground.Y);
        puff.Root.Transform.LocalPosition = puff.Start;
        puff.Tint = Tints[(int)(_random.Next() * Tints.Length) % Tints.Length];
        puff.Material.Color = puff.Tint.WithAlpha(0);
        puff.Root.SetActive(true);
        _puffs.Add(puff);
    }

    private Puff Create()
    {
        var root = HuntModels.Node(Transform, "Puff");
        var material = new Material(Color.White.WithAlpha(0)) { Lit = false };
        foreach (var (x, z, r) in new[] { (0f, 0f, 1f), (0.8f, 0.25f, 0.7f), (-0.75f, 0.2f, 0.65f) })
        {
            var disc = HuntModels.Node(root.Transform, "Disc");
            disc.Transform.LocalPosition = new Vector3(x, 0.1f * r, z);
            disc.Transform.LocalScale = new Vector3(r, 1, r);
            disc.AddComponent(new MeshRenderer(Disc, material) { Layer = HuntSceneBuilder.Layer });
        }
        return new Puff(root, material);
    }
}
