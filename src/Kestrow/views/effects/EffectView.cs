using System.Numerics;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Tweens;
using Varnix;

namespace Kestrow.Views.Effects;

/// <summary>
/// Base of the short-lived effects requested through <see cref="GameContextEffectsExtension.CreateEffect(GameContext, AssetReference, Vector3?, Quaternion?, Vector3?, Platform.UI.Color?, IView?)"/>:
/// on each link it takes the entity's position, rotation and scale (else those authored in its template), and after
/// <see cref="_duration"/> seconds marks its entity destroyed, which detaches it and returns it to its pool.
/// </summary>
public abstract class EffectView : EngineView
{
    /// <summary>Seconds from link to the entity's end; authored in the template.</summary>
    public float _duration = 1f;

    private bool _captured;
    private Vector3 _initialPosition;
    private Quaternion _initialRotation = Quaternion.Identity;
    private Vector3 _initialScale = Vector3.One;
    private Sequence? _destroyTween;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The first link still sees the transform as the template authored it; later links start from that again.
        if (!_captured)
        {
            _captured = true;
            // An effect of no parent outlives the scene it was asked for in, so its pool's views stay usable.
            if (Transform.Parent is null && GameHost.Current is { } host) host.Scenes.DontDestroyOnLoad(SceneObject);
            _initialPosition = Transform.LocalPosition;
            _initialRotation = Transform.LocalRotation;
            _initialScale = Transform.LocalScale;
        }
        Transform.LocalPosition = entity.EffectPositionOrDefault(_initialPosition);
        Transform.LocalRotation = entity.EffectRotationOrDefault(_initialRotation);
        Transform.LocalScale = entity.EffectScaleOrDefault(_initialScale);
        _destroyTween?.Kill();
        // The call names its own entity: a view reused from the pool before it fires must not end the next one.
        _destroyTween = TweenManager.Default.DelayedCall(_duration, () =>
        {
            if (entity.isEnabled && _linkedEntity == entity) entity.isDestroyed = true;
        }, ignoreTimeScale: false);
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _destroyTween?.Kill();
        _destroyTween = null;
        Transform.SetParent(null, worldPositionStays: true);
        SceneRoots.Place(SceneObject, null);
        base.OnDestroyed(entity);
    }

    protected override void OnDestroyed()
    {
        _destroyTween?.Kill();
        _destroyTween = null;
        if (_linkedEntity is { isEnabled: true } entity) entity.Destroy();
        if (SceneObject.GetEntityLink() is { entity: not null } link) link.Unlink();
    }
}
