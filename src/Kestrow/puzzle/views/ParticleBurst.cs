using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// A short burst of little boxes that fly out from the object's position and fade (the stand-in for the engine's
/// particle effects): hits, confetti and sparks. A piece that has landed is hidden and kept, and the next burst
/// throws it again with its flight's tween from the tween pool, so a burst that plays again and again makes nothing.
/// </summary>
public sealed class ParticleBurst : SceneComponent
{
    protected override bool HearsActivation => false;

    private const string PieceName = "Particle";

    private static readonly Mesh Cube = MeshFactory.Box(Vector3.One);

    public Color[] Colors = [Color.White];
    public float Speed = 3f;
    public float Lifetime = 0.6f;
    public float Size = 0.12f;
    public Vector3 Gravity = new(0, 0, 6f);

    // Every piece this burst made that still exists, in flight or landed (hidden, ready to be thrown again).
    private readonly List<Piece> _pieces = new();

    /// <summary>Adds a burst of <paramref name="colors"/> to <paramref name="obj"/>; a size or gravity not given keeps its default.</summary>
    public static ParticleBurst AddTo(SceneObject obj, Color[] colors, float speed, float lifetime, float? size = null, Vector3? gravity = null)
    {
        var burst = obj.AddComponent<ParticleBurst>();
        burst.Colors = colors;
        burst.Speed = speed;
        burst.Lifetime = lifetime;
        if (size is { } s) burst.Size = s;
        if (gravity is { } g) burst.Gravity = g;
        return burst;
    }

    /// <summary>The pieces in flight now.</summary>
    public int InFlight
    {
        get
        {
            var count = 0;
            foreach (var piece in _pieces) if (piece.Flying) count++;
            return count;
        }
    }

    public void Emit(int count)
    {
        var random = RandomService.View;
        var tweens = TweenManager.Default;
        // Each flight gives its tween back once the piece lands.
        using var reusing = tweens.Reusing();
        var free = 0;
        for (var i = 0; i < count; i++)
        {
            var piece = NextFree(ref free) ?? MakePiece();
            var velocity = new Vector3(random.Float(-1f, 1f), random.Float(-1f, 1f), random.Float(-1.5f, -0.3f)) * Speed;
            var spin = new Vector3(random.Float(-360f, 360f), random.Float(-360f, 360f), random.Float(-360f, 360f));
            piece.Throw(tweens, Colors[i % Colors.Length], Size, velocity, spin, Gravity, Lifetime);
        }
    }

    /// <summary>Lands the pieces still in flight; other children of the burst's object stay.</summary>
    public void Clear()
    {
        foreach (var piece in _pieces) piece.Land();
    }

    /// <summary>A landed piece from <paramref name="from"/> on (pieces destroyed with their object are forgotten), moved to the end of the burst's children as a new one would be.</summary>
    private Piece? NextFree(ref int from)
    {
        while (from < _pieces.Count)
        {
            var piece = _pieces[from];
            if (piece.Object.IsDestroyed || piece.Object.Transform.Parent != Transform)
            {
                _pieces.RemoveAt(from);
                continue;
            }
            from++;
            if (piece.Flying) continue;
            piece.Object.Transform.SetAsLastSibling();
            return piece;
        }
        return null;
    }

    private Piece MakePiece()
    {
        var obj = new SceneObject(PieceName);
        obj.Transform.SetParent(Transform, worldPositionStays: false);
        var piece = new Piece(obj);
        _pieces.Add(piece);
        return piece;
    }

    /// <summary>One box of the burst, its material and what its flight needs; its tween's callbacks are made once.</summary>
    private sealed class Piece
    {
        private readonly Material _material = new(Color.White) { Lit = false };
        private readonly Action<float> _step;
        private readonly Action _landed;
        private Vector3 _velocity;
        private Vector3 _spin;
        private Vector3 _gravity;
        private Color _start;
        private float _lifetime;
        private TweenHandle _flight;

        public Piece(SceneObject obj)
        {
            Object = obj;
            obj.AddComponent(new MeshRenderer(Cube, _material));
            _step = Step;
            _landed = Hide;
        }

        public SceneObject Object { get; }

        public bool Flying => Object.ActiveSelf && !Object.IsDestroyed;

        public void Throw(TweenManager tweens, Color color, float size, Vector3 velocity, Vector3 spin, Vector3 gravity, float lifetime)
        {
            (_velocity, _spin, _gravity, _start, _lifetime) = (velocity, spin, gravity, color, lifetime);
            var transform = Object.Transform;
            transform.LocalPosition = Vector3.Zero;
            transform.LocalRotation = Quaternion.Identity;
            transform.LocalScale = new Vector3(size);
            _material.Color = color;
            Object.SetActive(true);
            _flight = tweens.Virtual(0f, lifetime, lifetime, _step)
                .SetEase(Ease.Linear)
                .OnComplete(_landed)
                .OnKill(_landed)
                .Recyclable();
        }

        /// <summary>Stops the flight and hides the piece.</summary>
        public void Land()
        {
            _flight.Kill();
            Hide();
        }

        private void Step(float t)
        {
            if (Object.IsDestroyed) return;
            Object.Transform.LocalPosition = _velocity * t + _gravity * (0.5f * t * t);
            Object.Transform.LocalRotation = Rotations.Euler(_spin * t);
            _material.Color = _start.WithAlpha(1f - t / _lifetime);
        }

        private void Hide()
        {
            if (!Object.IsDestroyed) Object.SetActive(false);
        }
    }
}
