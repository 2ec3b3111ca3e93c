using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Core;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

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
            obj.AddComponent(new MeshRenderer(Mesh, material) { Layer = LevelElementView.Layer });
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
