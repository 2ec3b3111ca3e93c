using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.UserData;
using Kestrow.UserData.Currency;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;

namespace Kestrow.Views.Currency;

/// <summary>
/// Flies reward particles of any type from where they were earned to the registered target of that type: one
/// tween per flight moves all its particles, which come from a pool of copies of <see cref="ParticleTemplate"/>.
/// The end point is read once when the flight starts.
/// </summary>
public sealed class FlyingCurrencyView : EngineView, IAnyStartFlyingParticlesListener
{
    public const string TemplateName = "FlyingCurrencyView";
    public const string ParticleImagePrefix = "FlyingParticle";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(FlyingCurrencyView));

    private readonly HashSet<Tween> _tweens = new();
    private ResetableObjectPool<RectTransform>? _pool;

    /// <summary>Makes one particle: a UI element with an image.</summary>
    public Func<SceneObject>? ParticleTemplate;

    public int RunningFlights => _tweens.Count;

    private ResetableObjectPool<RectTransform> Pool => _pool ??= new ResetableObjectPool<RectTransform>(
        () => CopyParticle(),
        (particle, taken) => particle.SceneObject.SetActive(taken));

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.AddAnyStartFlyingParticlesListener(this);
    }

    public void OnAnyStartFlyingParticles(GameEntity entity, FlyingParticleType type, Vector2 screenPosition, int amount)
    {
        Transform.SetAsLastSibling();
        var targets = (_contexts ?? Contexts.sharedInstance).game.GetEntitiesWithTargetFlyingParticles(type);
        if (targets.Count == 0) return;
        Spawn(type, screenPosition, targets.Last().targetFlyingParticles.ScreenPosition, amount);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        base.OnDestroyed(entity);
        foreach (var tween in _tweens) tween.Kill();
        _tweens.Clear();
    }

    private void Spawn(FlyingParticleType type, Vector2 start, Func<Vector2> target, int amount)
    {
        var config = (_contexts ?? Contexts.sharedInstance).config.currency;
        var flight = CoinFlight.Plan(start, target(), amount, config.FlyingMoneyCurveDistance, config.FlyingMoneyDelay, RandomService.View);
        // A pass's own token type without an image of its own flies the shared token's; a flight without any image
        // is logged and dropped, so the other listeners of the request still hear it.
        var sprite = Assets.Load<Sprite>(true, ParticleImagePrefix + type) ?? Assets.Load<Sprite>(true, ParticleImagePrefix + FlyingParticleTypeCollection.Token);
        if (sprite is null)
        {
            Logger.Error($"The particle image \"{ParticleImagePrefix}{type}\" is missing: the flight is not shown.");
            return;
        }
        var particles = new RectTransform[flight.Count];
        for (var i = 0; i < particles.Length; i++)
        {
            particles[i] = Pool.Get();
            particles[i].SceneObject.GetComponent<Image>()!.Sprite = sprite;
            Place(particles[i], start, true);
        }

        Tween? tween = null;
        tween = UiTweens.Manager.Virtual(0f, flight.EndValue, config.FlyingMoneyDuration, value =>
            {
                for (var i = 0; i < particles.Length; i++)
                {
                    var (position, visible) = flight.At(i, value);
                    Place(particles[i], position, visible);
                }
            })
            .OnComplete(() =>
            {
                foreach (var particle in particles) Pool.Push(particle);
                _tweens.Remove(tween!);
            });
        _tweens.Add(tween);
    }

    /// <summary>Puts a particle on a screen point (pixels, origin bottom-left) of this full-canvas view.</summary>
    private void Place(RectTransform particle, Vector2 screenPoint, bool visible)
    {
        var view = SceneObject.RectTransform();
        var scale = view.ScreenScale;
        particle.AnchoredPosition = new Vector2(
            scale.X == 0 ? 0 : (screenPoint.X - view.ScreenRect.X) / scale.X,
            scale.Y == 0 ? 0 : (screenPoint.Y - view.ScreenRect.Y) / scale.Y);
        particle.SceneObject.SetActive(visible);
    }

    private RectTransform CopyParticle()
    {
        var template = ParticleTemplate ?? throw new InvalidOperationException("The flying-particle view has no particle template.");
        var copy = template();
        copy.Transform.SetParent(Transform, worldPositionStays: false);
        var rect = copy.RectTransform();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        return rect;
    }
}
