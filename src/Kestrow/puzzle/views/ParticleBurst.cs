using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// A short burst of little boxes that fly out from the object's position and fade (the stand-in for the engine's
/// particle effects): hits, confetti and sparks.
/// </summary>
public sealed class ParticleBurst : SceneComponent
{
    private const string PieceName = "Particle";

    private static readonly Mesh Cube = MeshFactory.Box(Vector3.One);

    public Color[] Colors = [Color.White];
    public float Speed = 3f;
    public float Lifetime = 0.6f;
    public float Size = 0.12f;
    public Vector3 Gravity = new(0, 0, 6f);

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

    public void Emit(int count)
    {
        var random = RandomService.View;
        for (var i = 0; i < count; i++)
        {
            var piece = new SceneObject(PieceName);
            piece.Transform.SetParent(Transform, worldPositionStays: false);
            piece.Transform.LocalScale = new Vector3(Size);
            var material = new Material(Colors[i % Colors.Length]) { Lit = false };
            piece.AddComponent(new MeshRenderer(Cube, material));
            var velocity = new Vector3(random.Float(-1f, 1f), random.Float(-1f, 1f), random.Float(-1.5f, -0.3f)) * Speed;
            var spin = new Vector3(random.Float(-360f, 360f), random.Float(-360f, 360f), random.Float(-360f, 360f));
            var gravity = Gravity;
            var start = material.Color;
            TweenManager.Default.Virtual(0f, Lifetime, Lifetime, t =>
                {
                    if (piece.IsDestroyed) return;
                    piece.Transform.LocalPosition = velocity * t + gravity * (0.5f * t * t);
                    piece.Transform.LocalRotation = Rotations.Euler(spin * t);
                    material.Color = start.WithAlpha(1f - t / Lifetime);
                })
                .SetEase(Ease.Linear)
                .OnComplete(piece.Destroy)
                .OnKill(piece.Destroy);
        }
    }

    /// <summary>Removes the pieces still in flight; other children of the burst's object stay.</summary>
    public void Clear()
    {
        for (var i = Transform.ChildCount - 1; i >= 0; i--)
        {
            var child = Transform.GetChild(i).SceneObject;
            if (child.Name == PieceName) child.Destroy();
        }
    }
}
