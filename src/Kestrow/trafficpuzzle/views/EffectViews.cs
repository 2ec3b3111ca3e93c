using System.Numerics;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// Base of the board's effect views: a scene object made from an <see cref="EffectTemplate{T}"/> and kept in that
/// template's pool between uses. It knows the visit it was taken for, so it can go back to its pool by itself.
/// </summary>
public abstract class BoardEffectView : SceneComponent, IGenericView
{
    /// <summary>The visit whose pools the view was taken from; none while it waits in a pool.</summary>
    public Contexts? Contexts { get; internal set; }

    /// <summary>How many times the view was taken from its pool; a use names one of them.</summary>
    public int Use { get; internal set; }

    /// <summary>Returns the view to its pool; a view already back (or never taken) stays where it is.</summary>
    public void ReturnToPool()
    {
        if (Contexts is not { } contexts) return;
        Contexts = null;
        BoardViews.PushViewToObjectPool(contexts, this);
    }

    /// <summary>Returns the view only while it is still in the given use: a later owner keeps what it took.</summary>
    public void ReturnToPool(int use)
    {
        if (use == Use) ReturnToPool();
    }
}

/// <summary>An icon that flies between the board and the interface.</summary>
public sealed class IconEffectView : BoardEffectView
{
    public UiImage? Image;

    public void SetSprite(string icon)
    {
        if (Image is not null) Image.Image.Icon = icon;
    }
}

/// <summary>A particle effect that goes back to its pool once its particle system has stopped.</summary>
public class ParticleEffectView : BoardEffectView
{
    private ParticleSystem? _system;

    /// <summary>The system whose stop ends the effect: the one on the view's own object.</summary>
    public ParticleSystem? System => _system ??= SceneObject.GetComponent<ParticleSystem>();

    protected override void OnActivated()
    {
        if (System is not { } system) return;
        system.StopAction = ParticleSystemStopAction.Callback;
        system.Stopped -= OnStopped;
        system.Stopped += OnStopped;
    }

    protected override void OnDestroyed()
    {
        if (_system is not null) _system.Stopped -= OnStopped;
    }

    private void OnStopped(ParticleSystem system) => ReturnToPool();
}

/// <summary>Which shade of the effect's colour a particle system starts its particles with.</summary>
public enum ColorMode
{
    None = 0,
    Dark = 1,
    Normal = 2,
    Bright = 3,
}

/// <summary>How one particle system of a recolourable effect takes the effect's colour.</summary>
public sealed class ParticleConfig
{
    public BoardParticles? ParticleSystem;
    public ColorMode StartColor;
    public int[] DarkColorIndices = [];
    public int[] ColorIndices = [];
    public int[] BrightIndices = [];
}

/// <summary>
/// A particle effect recoloured to a car's colour: each system's start colour becomes a shade of it, and chosen
/// keys of its colour-over-lifetime gradient become the dark, plain or bright shade.
/// </summary>
public sealed class ParticleColorEffectView : ParticleEffectView
{
    /// <summary>How far the dark and bright shades move the saturation and value.</summary>
    public const float Shade = 11f / 255f;

    public ParticleConfig[] ParticleConfigs = [];

    /// <summary>The dark (less saturated, darker) and bright (lighter) shades of <paramref name="color"/>, opaque and unclamped.</summary>
    public static (Color Dark, Color Bright) Shades(Color color)
    {
        var (h, s, v) = ColorHsv.ToHsv(color);
        return (ColorHsv.FromHsv(h, s - Shade, v - Shade), ColorHsv.FromHsv(h, s, v + Shade));
    }

    public void SetColor(Color color)
    {
        var (dark, bright) = Shades(color);
        foreach (var config in ParticleConfigs)
        {
            if (config.ParticleSystem is not { } system) continue;
            if (config.StartColor != ColorMode.None)
            {
                system.StartColor = config.StartColor switch
                {
                    ColorMode.Dark => dark,
                    ColorMode.Bright => bright,
                    _ => color,
                };
            }
            var keys = system.ColorOverLifetime.ColorKeys.ToArray();
            Recolor(keys, config.DarkColorIndices, dark);
            Recolor(keys, config.ColorIndices, color);
            Recolor(keys, config.BrightIndices, bright);
            system.ColorOverLifetime = system.ColorOverLifetime with { ColorKeys = keys };
        }
    }

    /// <summary>Sets the keys at <paramref name="indices"/>; an index the gradient does not have is skipped.</summary>
    private static void Recolor(ParticleGradient.Key[] keys, int[] indices, Color color)
    {
        foreach (var index in indices)
        {
            if (index >= 0 && index < keys.Length) keys[index] = keys[index] with { Color = color };
        }
    }
}

/// <summary>Hue, saturation and value of a colour, each in [0, 1]; back again without clamping.</summary>
public static class ColorHsv
{
    public static (float H, float S, float V) ToHsv(Color color)
    {
        var max = MathF.Max(color.R, MathF.Max(color.G, color.B));
        var min = MathF.Min(color.R, MathF.Min(color.G, color.B));
        var delta = max - min;
        var s = max > 0 ? delta / max : 0;
        if (delta <= 0) return (0, s, max);
        float h;
        if (max == color.R) h = (color.G - color.B) / delta;
        else if (max == color.G) h = 2 + (color.B - color.R) / delta;
        else h = 4 + (color.R - color.G) / delta;
        h /= 6;
        if (h < 0) h += 1;
        return (h, s, max);
    }

    /// <summary>The opaque colour of (h, s, v); a value above 1 gives channels above 1.</summary>
    public static Color FromHsv(float h, float s, float v)
    {
        if (s <= 0) return new Color(v, v, v);
        var sector = (h - MathF.Floor(h)) * 6;
        var i = (int)MathF.Floor(sector);
        var f = sector - i;
        var p = v * (1 - s);
        var q = v * (1 - s * f);
        var t = v * (1 - s * (1 - f));
        return i switch
        {
            0 => new Color(v, t, p),
            1 => new Color(q, v, p),
            2 => new Color(p, v, t),
            3 => new Color(p, q, v),
            4 => new Color(t, p, v),
            _ => new Color(v, p, q),
        };
    }
}

/// <summary>A colour-over-lifetime gradient: colour keys and alpha keys, each at a time in [0, 1], blended linearly.</summary>
public readonly record struct ParticleGradient(ParticleGradient.Key[] ColorKeys, ParticleGradient.AlphaKey[] AlphaKeys)
{
    public readonly record struct Key(Color Color, float Time);

    public readonly record struct AlphaKey(float Alpha, float Time);

    /// <summary>From <paramref name="color"/> to <paramref name="end"/>, fading out over the last part of the life.</summary>
    public static ParticleGradient Fade(Color color, Color? end = null, float fadeFrom = 0.5f) =>
        new([new Key(color, 0), new Key(end ?? color, 1)], [new AlphaKey(1, 0), new AlphaKey(1, fadeFrom), new AlphaKey(0, 1)]);

    public Color Evaluate(float time)
    {
        var rgb = ColorKeys is { Length: > 0 } ? Blend(ColorKeys, time, k => k.Time, (a, b, t) => Color.Lerp(a.Color, b.Color, t), k => k.Color) : Color.White;
        var alpha = AlphaKeys is { Length: > 0 } ? Blend(AlphaKeys, time, k => k.Time, (a, b, t) => a.Alpha + (b.Alpha - a.Alpha) * t, k => k.Alpha) : 1;
        return rgb with { A = alpha };
    }

    private static TValue Blend<TKey, TValue>(TKey[] keys, float time, Func<TKey, float> at, Func<TKey, TKey, float, TValue> lerp, Func<TKey, TValue> value)
    {
        if (time <= at(keys[0])) return value(keys[0]);
        for (var i = 1; i < keys.Length; i++)
        {
            if (time > at(keys[i])) continue;
            var span = at(keys[i]) - at(keys[i - 1]);
            return lerp(keys[i - 1], keys[i], span > 0 ? (time - at(keys[i - 1])) / span : 1);
        }
        return value(keys[^1]);
    }
}

/// <summary>How the particles of a board effect leave their emitter.</summary>
public enum ParticleShape
{
    /// <summary>Every way, leaning up from the board by <see cref="BoardParticles.Lift"/>.</summary>
    Sphere,

    /// <summary>Outwards in the board's plane, rising by <see cref="BoardParticles.Lift"/>.</summary>
    Ring,

    /// <summary>Circling the emitter at <see cref="BoardParticles.Radius"/>, for a looping glow.</summary>
    Orbit,
}

/// <summary>
/// The particles of a board effect, drawn as small meshes on the board's layer and timed by the engine's
/// <see cref="ParticleSystem"/> on the same object: each particle starts with <see cref="StartColor"/>, takes the
/// colour-over-lifetime gradient as it ages, flies out by the effect's shape, falls with gravity and shrinks.
/// A burst throws every particle at once; a looping system throws each again as it dies. The pieces are made once
/// and reused, so a pooled effect allocates nothing when it plays again.
/// </summary>
public sealed class BoardParticles : SceneComponent, IFrameUpdatable
{
    private static readonly Mesh DefaultMesh = MeshFactory.Box(Vector3.One);

    public int Count = 12;
    public float Lifetime = 0.6f;

    /// <summary>Each particle lives between (1 − this) and 1 times <see cref="Lifetime"/>.</summary>
    public float LifetimeSpread = 0.3f;

    public float SpeedMin = 1f;
    public float SpeedMax = 3f;

    /// <summary>How much of each particle's flight points up from the board (−z).</summary>
    public float Lift = 0.5f;

    public float Radius = 0.4f;

    /// <summary>How fast the particles slow down (per second); 0 keeps their speed.</summary>
    public float Drag;

    public Vector3 Gravity = new(0, 0, 4f);
    public float StartSize = 0.12f;
    public float EndSize;
    public float Spin = 360f;
    public bool Lit;
    public ParticleShape Shape = ParticleShape.Sphere;
    public Mesh Mesh = DefaultMesh;
    public Color StartColor = Color.White;
    public ParticleGradient ColorOverLifetime = ParticleGradient.Fade(Color.White);

    private Piece[] _pieces = [];
    private float _lastTime = -1;
    private ParticleSystem? _system;

    private ParticleSystem? System => _system ??= SceneObject.GetComponent<ParticleSystem>();

    /// <summary>Particles shown now.</summary>
    public int Alive
    {
        get
        {
            var alive = 0;
            foreach (var piece in _pieces) alive += piece.Object.ActiveSelf ? 1 : 0;
            return alive;
        }
    }

    /// <summary>The colour a particle of age <paramref name="life"/> (0 … 1 of its lifetime) shows.</summary>
    public Color ColorAt(float life) => StartColor * ColorOverLifetime.Evaluate(life);

    public void FrameUpdate(FrameTime time)
    {
        if (System is not { } system) return;
        if (!system.IsPlaying)
        {
            if (_lastTime >= 0) Hide();
            return;
        }
        var now = system.Time;
        if (now < _lastTime || _lastTime < 0 || _pieces.Length != Count) Restart();
        _lastTime = now;
        for (var i = 0; i < _pieces.Length; i++)
        {
            ref var piece = ref _pieces[i];
            var age = now - piece.Born;
            if (age >= piece.Life)
            {
                if (!system.Loop)
                {
                    if (piece.Object.ActiveSelf) piece.Object.SetActive(false);
                    continue;
                }
                Throw(ref piece, piece.Born + piece.Life);
                age = now - piece.Born;
            }
            if (age < 0)
            {
                if (piece.Object.ActiveSelf) piece.Object.SetActive(false);
                continue;
            }
            Pose(ref piece, age);
        }
    }

    private void Restart()
    {
        if (_pieces.Length != Count) Build();
        var loop = System?.Loop ?? false;
        for (var i = 0; i < _pieces.Length; i++)
        {
            // A loop spreads its particles over one lifetime so that it glows evenly from the start.
            Throw(ref _pieces[i], loop ? -Lifetime * i / Math.Max(1, _pieces.Length) : 0);
        }
    }

    private void Throw(ref Piece piece, float born)
    {
        var random = RandomService.HasView ? RandomService.View : null;
        float Next() => random?.Float() ?? 0.5f;
        piece.Born = born;
        piece.Life = Lifetime * (1 - LifetimeSpread * Next());
        var speed = SpeedMin + (SpeedMax - SpeedMin) * Next();
        var angle = Next() * MathF.Tau;
        Vector3 direction;
        switch (Shape)
        {
            case ParticleShape.Ring:
                direction = Vector3.Normalize(new Vector3(MathF.Cos(angle), MathF.Sin(angle), -Lift * Next()));
                piece.Start = Vector3.Zero;
                break;
            case ParticleShape.Orbit:
                direction = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0);
                piece.Start = direction * Radius * (0.6f + 0.4f * Next()) + new Vector3(0, 0, (Next() - 0.5f) * Radius);
                break;
            default:
                var z = Next() * 2 - 1;
                var r = MathF.Sqrt(MathF.Max(0, 1 - z * z));
                direction = Vector3.Normalize(new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z) + new Vector3(0, 0, -Lift));
                piece.Start = Vector3.Zero;
                break;
        }
        piece.Velocity = direction * speed;
        piece.SpinAxis = Vector3.Normalize(new Vector3(Next() - 0.5f, Next() - 0.5f, Next() - 0.5f) + new Vector3(0.01f));
        piece.SpinSpeed = Spin * (0.5f + Next()) * MathF.PI / 180f;
    }

    private void Pose(ref Piece piece, float age)
    {
        var life = Math.Clamp(age / piece.Life, 0, 1);
        var travelled = Drag > 0 ? (1 - MathF.Exp(-Drag * age)) / Drag : age;
        var transform = piece.Object.Transform;
        if (Shape == ParticleShape.Orbit)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, piece.SpinSpeed * age);
            transform.LocalPosition = Vector3.Transform(piece.Start, turn) + Gravity * (0.5f * age * age);
        }
        else
        {
            transform.LocalPosition = piece.Start + piece.Velocity * travelled + Gravity * (0.5f * age * age);
        }
        transform.LocalRotation = Quaternion.CreateFromAxisAngle(piece.SpinAxis, piece.SpinSpeed * age);
        transform.LocalScale = new Vector3(MathF.Max(0.0001f, StartSize + (EndSize - StartSize) * life));
        piece.Material.Color = ColorAt(life);
        if (!piece.Object.ActiveSelf) piece.Object.SetActive(true);
    }

    private void Hide()
    {
        _lastTime = -1;
        foreach (var piece in _pieces)
        {
            if (piece.Object.ActiveSelf) piece.Object.SetActive(false);
        }
    }

    private void Build()
    {
        foreach (var piece in _pieces)
        {
            if (!piece.Object.IsDestroyed) piece.Object.Destroy();
        }
        _pieces = new Piece[Math.Max(0, Count)];
        for (var i = 0; i < _pieces.Length; i++)
        {
            var obj = new SceneObject("Particle");
            obj.Transform.SetParent(Transform, worldPositionStays: false);
            var material = new Material(StartColor, "Particle") { Lit = Lit };
            obj.AddComponent(new MeshRenderer(Mesh, material) { Layer = BoardPieceView.Layer });
            obj.SetActive(false);
            _pieces[i] = new Piece { Object = obj, Material = material };
        }
    }

    protected override void OnDeactivated() => Hide();

    private struct Piece
    {
        public SceneObject Object;
        public Material Material;
        public float Born;
        public float Life;
        public Vector3 Start;
        public Vector3 Velocity;
        public Vector3 SpinAxis;
        public float SpinSpeed;
    }
}
