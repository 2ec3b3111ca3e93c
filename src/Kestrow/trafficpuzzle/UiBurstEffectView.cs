using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// An interface burst: stars thrown out from the centre that shrink and fade, as a particle burst plays on the
/// interface; back in its pool when it ends.
/// </summary>
public sealed class UiBurstEffectView : BoardEffectView
{
    public const float Duration = 0.6f;
    public const float Reach = 120;

    public UiImage[] Stars = [];

    private Sequence? _sequence;

    public static SceneObject Create(string name, int count, float size, Color color)
    {
        var root = UiObjects.Create(name);
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(10, 10), Vector2.Zero);
        var view = root.AddComponent<UiBurstEffectView>();
        view.Stars = new UiImage[count];
        for (var i = 0; i < count; i++)
        {
            view.Stars[i] = UiKit.Image(root.Transform, "Star", new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero, color, icon: GameIcons.Star);
            view.Stars[i].Image.RaycastTarget = false;
        }
        return root;
    }

    /// <summary>Throws the stars out from the centre; the view goes back to its pool when they are gone.</summary>
    public void Play()
    {
        _sequence?.Kill();
        var use = Use;
        var sequence = TweenManager.Current.Sequence().SetTarget(this);
        for (var i = 0; i < Stars.Length; i++)
        {
            var star = Stars[i];
            var angle = MathF.Tau * i / Stars.Length + 0.3f;
            var rect = star.SceneObject.RectTransform();
            var color = star.Color;
            rect.AnchoredPosition = Vector2.Zero;
            star.SceneObject.Transform.LocalScale = Vector3.One;
            var end = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Reach;
            sequence.Insert(0, TweenManager.Current.Virtual(0, 1, Duration, t =>
            {
                rect.AnchoredPosition = end * t;
                star.SceneObject.Transform.LocalScale = new Vector3(1 - 0.8f * t);
                star.Color = color.WithAlpha(1 - t);
            }).SetEase(Ease.OutQuad));
        }
        sequence.OnComplete(() => ReturnToPool(use));
        _sequence = sequence;
    }

    protected override void OnDestroyed() => _sequence?.Kill();
}
