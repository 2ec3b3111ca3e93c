using System.Numerics;
using Kestrow.App.Randomness;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Ui;

/// <summary>
/// A confetti emitter of the UI (the engine has no particle systems): <see cref="Emit"/> throws pieces in the
/// emitter's colours upward and outward from its place; they fall, drift and fade out on real time, then wait
/// hidden for the next burst.
/// </summary>
public sealed class UiConfetti : SceneComponent, IFrameUpdatable
{
    public static readonly Color[] Colors =
    [
        Color.FromHex("#FF6B6B"), Color.FromHex("#FFC933"), Color.FromHex("#4CC35B"), Color.FromHex("#3DA9F5"), Color.FromHex("#8E6CF0"),
    ];

    private const float Lifetime = 2.2f;
    private const float Gravity = -1500;

    private readonly List<Piece> _pieces = new();

    /// <summary>Mean direction of the burst in canvas units per second (up and to one side).</summary>
    public Vector2 Velocity = new(300, 1300);

    public int ActiveCount => _pieces.Count(p => p.Age < Lifetime);

    /// <summary>Throws <paramref name="count"/> pieces.</summary>
    public void Emit(int count)
    {
        var random = UiRandom.View;
        for (var i = 0; i < count; i++)
        {
            var piece = Take();
            piece.Age = 0;
            piece.Position = Vector2.Zero;
            piece.Velocity = new Vector2(Velocity.X * random.Float(0.3f, 1.6f), Velocity.Y * random.Float(0.6f, 1.2f));
            piece.Sway = random.Float(-1, 1);
            var size = random.Float(18, 34);
            var rect = piece.Image.RectTransform;
            rect.SizeDelta = new Vector2(size, size * random.Float(0.4f, 1));
            piece.Image.Color = Colors[random.Int(0, Colors.Length)];
            piece.Image.CornerRadius = random.Bool(0.3f) ? size : 4;
            piece.Image.SceneObject.SetActive(true);
        }
    }

    /// <summary>Takes every piece in flight away at once.</summary>
    public void Stop()
    {
        foreach (var piece in _pieces)
        {
            piece.Age = float.MaxValue;
            piece.Image.SceneObject.SetActive(false);
        }
    }

    public void FrameUpdate(FrameTime time)
    {
        var dt = time.UnscaledDeltaTime;
        foreach (var piece in _pieces)
        {
            if (piece.Age >= Lifetime) continue;
            piece.Age += dt;
            piece.Velocity += new Vector2(piece.Sway * 200, Gravity) * dt;
            piece.Velocity *= MathF.Max(0, 1 - 1.2f * dt);
            piece.Position += piece.Velocity * dt;
            piece.Image.RectTransform.AnchoredPosition = piece.Position;
            var fade = Math.Clamp((Lifetime - piece.Age) / 0.6f, 0, 1);
            piece.Image.Color = piece.Image.Color with { A = fade };
            if (piece.Age >= Lifetime) piece.Image.SceneObject.SetActive(false);
        }
    }

    private Piece Take()
    {
        foreach (var piece in _pieces)
        {
            if (piece.Age >= Lifetime) return piece;
        }
        var obj = UiObjects.Create("Piece", Transform);
        obj.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(24, 24));
        var image = obj.AddComponent<Image>();
        image.RaycastTarget = false;
        var created = new Piece(image);
        _pieces.Add(created);
        return created;
    }

    private sealed class Piece(Image image)
    {
        public Image Image { get; } = image;
        public float Age { get; set; } = float.MaxValue;
        public Vector2 Position { get; set; }
        public Vector2 Velocity { get; set; }
        public float Sway { get; set; }
    }
}
