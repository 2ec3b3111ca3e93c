using System.Numerics;
using Kestrow.Views.Effects;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// Two rings that grow and fade out from a point, the second a moment after the first, with a burst of pieces: the
/// challenge HUD's mark on a counter that gained (a consumable) or is running out (the last seconds). Plays in the
/// entity's <c>EffectColor</c>, white without one.
/// </summary>
public sealed class RingEffect : EffectView
{
    public const string TemplateName = "ChallengeRingEffect";
    public const int ParticleCount = 30;
    public const float StartAlpha = 0.3f;

    public Image? Ring1Sprite;
    public float Ring1StartScale = 0.4f;
    public float Ring1EndScale = 1.3f;
    public float Ring1ScaleDuration = 0.6f;
    public Image? Ring2Sprite;
    public float Ring2StartScale = 0.3f;
    public float Ring2EndScale = 1.6f;
    public float Ring2ScaleDuration = 0.7f;
    public float Ring2Delay = 0.15f;
    public UiConfetti? ParticleSystem;

    private Sequence? _scale1;
    private Sequence? _scale2;
    private Sequence? _fade1;
    private Sequence? _fade2;

    protected override void OnAdded()
    {
        // Both rings stay hidden until the first play.
        if (Ring1Sprite is not null) Paint(Ring1Sprite, Color.White, 0);
        if (Ring2Sprite is not null) Paint(Ring2Sprite, Color.White, 0);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // On the UI a requested position is the anchored one; without one the ring keeps its template's place.
        if (entity.hasEffectPosition) SceneObject.RectTransform().AnchoredPosition = new Vector2(entity.effectPosition.Value.X, entity.effectPosition.Value.Y);
        Play(entity.EffectColorOrDefault(Color.White));
    }

    public void Play(Color color)
    {
        Ring(Ring1Sprite, color, Ring1StartScale, Ring1EndScale, Ring1ScaleDuration, 0, ref _scale1, ref _fade1);
        Ring(Ring2Sprite, color, Ring2StartScale, Ring2EndScale, Ring2ScaleDuration, Ring2Delay, ref _scale2, ref _fade2);
        ParticleSystem?.Emit(ParticleCount);
    }

    /// <summary>One ring: from its start scale and alpha 0.3 it grows to its end scale, brightening for a quarter of the time and fading out for the rest.</summary>
    private static void Ring(Image? ring, Color color, float from, float to, float duration, float delay, ref Sequence? scale, ref Sequence? fade)
    {
        UiTweens.KillAndClear(ref scale);
        UiTweens.KillAndClear(ref fade);
        if (ring is null) return;
        var transform = ring.SceneObject.Transform;
        transform.LocalScale = new Vector3(from, from, 1);
        Paint(ring, color, StartAlpha);
        var target = new Vector3(to, to, 1);
        scale = UiTweens.Sequence();
        if (delay > 0) scale.AppendInterval(delay);
        scale.Append(transform.DOScale(target, duration, UiTweens.Manager));
        fade = UiTweens.Sequence();
        if (delay > 0) fade.AppendInterval(delay);
        fade.Append(Alpha(ring, color, StartAlpha, 1, duration * 0.25f));
        fade.Append(Alpha(ring, color, 1, 0, duration * 0.75f));
    }

    private static Tweener<float> Alpha(Image ring, Color color, float from, float to, float duration) =>
        UiTweens.Manager.Virtual(from, to, duration, a => Paint(ring, color, a));

    /// <summary>A ring is its outline in the colour at <paramref name="alpha"/> over a faint fill of it.</summary>
    public static void Paint(Image ring, Color color, float alpha)
    {
        ring.OutlineColor = color.WithAlpha(alpha);
        ring.Color = color.WithAlpha(alpha * 0.12f);
    }

    protected override void OnDestroyed()
    {
        UiTweens.KillAndClear(ref _scale1);
        UiTweens.KillAndClear(ref _fade1);
        UiTweens.KillAndClear(ref _scale2);
        UiTweens.KillAndClear(ref _fade2);
        base.OnDestroyed();
    }

    /// <summary>Where the HUD's counters sit, under its top edge.</summary>
    public static readonly Vector2 CounterPlace = new(0, -250);

    /// <summary>The ring effect's template: two round rings and the burst, living 1 s, on the HUD's counters unless placed.</summary>
    public static SceneObject CreateTemplate()
    {
        var root = UiObjects.Create(TemplateName);
        root.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(240, 240), CounterPlace).Pivot = new Vector2(0.5f, 0.5f);
        var view = root.AddComponent<RingEffect>();
        view._duration = 1f;
        view.Ring1Sprite = RingImage(root, "Ring1");
        view.Ring2Sprite = RingImage(root, "Ring2");
        view.Ring2Sprite.SceneObject.OverlapsSiblings("the second ring grows over the first");
        view.ParticleSystem = UiKit.Node(root.Transform, "Particles", new Vector2(0.5f, 0.5f), Vector2.One).AddComponent<UiConfetti>();
        view.ParticleSystem.Velocity = new Vector2(220, 700);
        view.OnAdded();
        return root;
    }

    private static Image RingImage(SceneObject root, string name)
    {
        var image = UiKit.Image(root.Transform, name, new Vector2(0.5f, 0.5f), new Vector2(240, 240), Vector2.Zero, Color.White, 120).Image;
        image.OutlineWidth = 10;
        image.RaycastTarget = false;
        return image;
    }
}
