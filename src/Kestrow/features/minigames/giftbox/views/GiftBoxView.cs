using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Core.Geometry;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Currency;
using Kestrow.Views.Haptics;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;

namespace Kestrow.Features.MiniGames.GiftBox.Views;

/// <summary>
/// The wrapped box of a gift-box level: it drops in where the last car stood (once no popup is open), turns slowly,
/// comes towards the camera when it is presented, bounces and shakes while it is unwrapped, throws its lid when
/// opened and flies off when it is lost, after which its entity goes.
/// </summary>
public sealed class GiftBoxView : EngineView, IFrameUpdatable, IPosition3Listener, ICollectableListener, ILostListener, IBoxBounceListener, IOpenedListener
{
    public Transform? GiftRoot;
    public Transform? OptionalGiftTop;

    /// <summary>What a tap on the box in the lot must hit.</summary>
    public BoxCollider? Collider;

    /// <summary>The box's model; its lid material hides the lid while "_HideLid" is 1.</summary>
    public SkinnedMeshRenderer? Renderer;

    /// <summary>The open box's inside, hidden while the lid is on.</summary>
    public SceneObject? Inside;
    public float ScaleFactor = 0.4f;
    public float ScaleDuration = 1f;
    public Ease ScaleEase = Ease.InOutSine;
    /// <summary>Extra turn of the presented box, in degrees, on top of the turn towards the camera.</summary>
    public Vector3 ScaleRotationOffset = Vector3.Zero;
    public float BounceIntensity = 0.05f;
    public float BounceDuration = 0.4f;
    public float rotationSpeed = 20f;
    public Vector3 _shakeIntensityPerTap = new(2, 2, 2);
    public float _fadeInDuration = 1f;
    /// <summary>Skips the squeeze and burst when the box opens (what <see cref="Open"/> drives plays all the same).</summary>
    public bool disableOpenAnimation = true;
    public float openSqueezeDuration = 0.5f;
    public Vector3 openSqueeze = Vector3.Zero;
    public float openBurstDuration = 0.5f;
    public Vector3 openBurst = Vector3.Zero;

    /// <summary>Raised on each bounce while the box can be unwrapped.</summary>
    public event Action? Unwrap;

    /// <summary>Raised when the box opens: the template throws the lid and shows the gift inside.</summary>
    public event Action? Open;
    public Vector3 ScaleInternal = new(1.5f, 1.5f, 1.5f);

    /// <summary>Up in the lot's model space.</summary>
    private static readonly Vector3 Lift = new(0, 0, -1);

    public static readonly int HideLid = ShaderProperties.PropertyToId("_HideLid");

    /// <summary>How far a tap's ray reaches from the camera.</summary>
    private const float TapReach = 1000;

    private bool _rotate;
    private Vector3 _currentShake = new(-1, -1, -1);
    private Vector3 _shakeDefaultEuler;
    private Tween? _scaleTween;
    private Tween? _bounceTween;
    /// <summary>The local positions of <see cref="GiftRoot"/> and of the lid as the view was made.</summary>
    private Vector3[]? _initialPositions;
    private MaterialPropertyBlock? _mpb;
    private bool _isCollected;
    private bool _waitingForModals;

    private Vector3 RootPosition => _initialPositions?[0] ?? Vector3.Zero;
    private Vector3 TopPosition => _initialPositions?[1] ?? Vector3.Zero;

    public bool IsShaking => _currentShake.X > 0;

    /// <summary>Where the entity puts the box.</summary>
    public Vector3 PositionInternal => _linkedEntity is { hasPosition3: true } entity ? entity.position3.Value : Transform.Position;

    public Transform? CameraTransform => _contexts is { game.hasCamera: true } contexts ? contexts.game.camera.Value.Transform : null;

    /// <summary>The box was opened.</summary>
    public bool IsCollected => _isCollected;

    public bool IsDroppingIn => _scaleTween is { IsActive: true } || _waitingForModals;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Taken once, as the view is made: a pooled view comes back with its parts put back there.
        _initialPositions ??= [GiftRoot?.LocalPosition ?? Vector3.Zero, OptionalGiftTop?.LocalPosition ?? Vector3.Zero];
        _mpb ??= new MaterialPropertyBlock();
        entity.AddPosition3Listener(this);
        entity.AddCollectableListener(this);
        entity.AddLostListener(this);
        entity.AddBoxBounceListener(this);
        entity.AddOpenedListener(this);
        Transform.LocalScale = Vector3.Zero;
        _rotate = false;
        _isCollected = false;
        if (entity.hasPosition3) OnPosition3(entity, entity.position3.Value);
    }

    public void OnPosition3(GameEntity entity, Vector3 value)
    {
        if (ModalService.Instance?.HasAnyModalUi() == true)
        {
            _waitingForModals = true;
            return;
        }
        _waitingForModals = false;
        var target = value + Lift;
        Transform.LocalScale = Vector3.Zero;
        Transform.LocalEulerAngles = new Vector3(0, 0, 20);
        Transform.Position = target + new Vector3(0, 0, -3);
        UiTweens.KillAndClear(ref _scaleTween);
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Append(Transform.DOScale(ScaleInternal, _fadeInDuration * 0.5f));
        sequence.Join(Transform.DOMove(target + new Vector3(0, 0, -1.5f), _fadeInDuration * 0.5f).SetEase(Ease.OutQuad));
        sequence.Append(Transform.DOMove(target, _fadeInDuration * 0.5f).SetEase(Ease.InQuad));
        sequence.OnComplete(() =>
        {
            _scaleTween = null;
            Transform.Position = target;
            Transform.LocalEulerAngles = new Vector3(0, 0, 20);
            if (_linkedEntity is { isEnabled: true } box) box.isCollectable = true;
        });
        _scaleTween = sequence;
    }

    /// <summary>A plain scale-in at the entity's place, after <paramref name="delay"/> seconds; no system calls it.</summary>
    public void SpawnIn(float delay)
    {
        if (delay > 0)
        {
            UiTweens.Manager.DelayedCall(delay, () => SpawnIn(0)).SetTarget(this);
            return;
        }
        UiTweens.KillAndClear(ref _scaleTween, complete: true);
        Transform.LocalScale = Vector3.Zero;
        Transform.Position = PositionInternal;
        _scaleTween = Transform.DOScale(ScaleInternal, 1f).SetEase(Ease.OutBounce).SetTarget(this);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_linkedEntity is not { isEnabled: true } entity) return;
        if (_waitingForModals && ModalService.Instance?.HasAnyModalUi() != true && !entity.isDestroyed && entity.hasPosition3)
            OnPosition3(entity, entity.position3.Value);
        if (IsShaking)
        {
            var random = RandomService.View;
            Transform.LocalEulerAngles = _shakeDefaultEuler + new Vector3(
                random.Float(-_currentShake.X, _currentShake.X), random.Float(-_currentShake.Y, _currentShake.Y), random.Float(-_currentShake.Z, _currentShake.Z));
        }
        if (_rotate)
        {
            var step = rotationSpeed * time.UnscaledDeltaTime;
            Transform.LocalEulerAngles += new Vector3(0, 0, step);
            if (IsShaking) _shakeDefaultEuler += new Vector3(0, 0, step);
        }
        if (IsTappedThisFrame()) Tap();
    }

    /// <summary>The primary pointer went down this frame, no popup open, with the ray from the camera through it on <see cref="Collider"/>.</summary>
    private bool IsTappedThisFrame()
    {
        if (Collider is not { } collider || GameHost.Current is not { Input.PointerPressed: true } host) return false;
        if (ModalService.Instance?.HasAnyModalUi() == true || _contexts is not { game.hasCamera: true } contexts) return false;
        var pointer = host.Input.PointerPosition;
        var ray = contexts.game.camera.Value.ScreenPointToRay(new Vector2(pointer.X, host.ScreenHeight - pointer.Y));
        return collider.Raycast(ray, out var distance) && distance <= TapReach;
    }

    /// <summary>Comes towards the camera, half-way between the lot's middle and the camera, at a size set by the lot's width.</summary>
    public void OnCollectable(GameEntity entity)
    {
        UiTweens.KillAndClear(ref _scaleTween, complete: true);
        if (_contexts is not { } contexts || !contexts.game.hasCamera || !contexts.game.hasLevelBounds) return;
        var bounds = contexts.game.levelBounds.Value;
        var camera = contexts.game.camera.Value.Transform;
        var scale = Math.Max(bounds.Size.X, 4f) * ScaleFactor;
        var target = Vector3.Lerp(bounds.Center + Lift, camera.Position, 0.5f);
        _rotate = true;
        var sequence = UiTweens.Sequence().SetTarget(this);
        // A tapped box and the camera move together by the configured offset, the box staying in the middle of the view.
        if (entity.isTapToCollect && contexts.config.hasKestrowGiftBoxConfig)
        {
            var offset = contexts.config.kestrowGiftBox.TapToCollectCameraOffset;
            target += camera.TransformDirection(offset);
            _camera ??= camera;
            _cameraOgPos ??= camera.LocalPosition;
            sequence.Join(camera.DOLocalMove(_cameraOgPos.Value + offset, ScaleDuration).SetEase(ScaleEase));
        }
        sequence.Join(Transform.DOScale(scale, ScaleDuration).SetEase(ScaleEase));
        sequence.Join(Transform.DOMove(target, ScaleDuration).SetEase(ScaleEase));
        if (ScaleRotationOffset != Vector3.Zero)
            sequence.Join(Transform.DOLocalRotate(ScaleRotationOffset, ScaleDuration, RotateMode.LocalAxisAdd).SetEase(ScaleEase));
        // The lot dims behind the box once it is there; the plane hangs between the box and the lot.
        if (!entity.isTapToCollect)
            sequence.OnComplete(() => CameraPlaneView.Of(contexts)?.FadeIn(Vector3.Distance(camera.Position, bounds.Center) * 0.75f));
        _scaleTween = sequence;
    }

    /// <summary>
    /// A tap on the box in the lot, while no popup is open: a presented box that can be opened hops; a box still
    /// dropping in or presented ignores it; a tap-to-collect box is presented by it, any other box wobbles.
    /// </summary>
    public void Tap()
    {
        if (_linkedEntity is not { isEnabled: true } entity || _contexts is not { } contexts || ModalService.Instance?.HasAnyModalUi() == true) return;
        if (entity.isCollectable && entity.isOpenable)
        {
            _rotate = false;
            UiTweens.KillAndClear(ref _bounceTween, complete: true);
            var sequence = DoBounce(BounceIntensity * 1.5f, BounceDuration, 0.6f);
            sequence.Join(PunchScale.Play(Transform, new Vector3(0.3f), 0.4f, 2, 0.3f));
            _bounceTween = sequence;
        }
        else if (entity.isCollectable || _scaleTween is { IsActive: true })
        {
            return;
        }
        else if (entity.isTapToCollect)
        {
            entity.isCollectable = true;
        }
        else
        {
            UiTweens.KillAndClear(ref _bounceTween, complete: true);
            _bounceTween = PunchRotation(new Vector3(2, 10, 2), 0.5f, 10);
        }
        Rumble();
    }

    /// <summary>A medium haptic tap.</summary>
    public void Rumble() => _contexts?.app.RequestImpact(ImpactFeedback.Medium);

    public bool IsWobbling => _bounceTween is { IsActive: true };

    /// <summary>The box swings about its angles and settles, <paramref name="vibrato"/> times over <paramref name="duration"/>.</summary>
    private Tween PunchRotation(Vector3 punch, float duration, int vibrato)
    {
        var start = Transform.LocalEulerAngles;
        return UiTweens.Manager.Virtual(0, 1, duration, t => Transform.LocalEulerAngles = start + punch * (MathF.Sin(t * MathF.PI * vibrato) * (1 - t)))
            .SetEase(Ease.Linear).SetTarget(this).OnComplete(() => Transform.LocalEulerAngles = start);
    }

    public void OnBoxBounce(GameEntity entity)
    {
        entity.isBoxBounce = false;
        UiTweens.KillAndClear(ref _bounceTween, complete: true);
        _bounceTween = DoBounce(BounceIntensity, BounceDuration, 0.8f);
        if (!entity.isOpenable) return;
        Unwrap?.Invoke();
        ShakeMore();
    }

    /// <summary>The body hops, the lid higher than the body.</summary>
    public Sequence DoBounce(float intensity, float duration, float topBottomFactor)
    {
        if (GiftRoot is not null) GiftRoot.LocalPosition = RootPosition;
        if (OptionalGiftTop is not null) OptionalGiftTop.LocalPosition = TopPosition;
        var power = Transform.LocalScale.X * intensity;
        var sequence = UiTweens.Sequence().SetTarget(this);
        if (OptionalGiftTop is { } top)
            sequence.Join(Hop(top, TopPosition, power, duration));
        if (GiftRoot is { } root)
            sequence.Join(Hop(root, RootPosition, power * topBottomFactor, duration));
        return sequence;
    }

    private static Tween Hop(Transform transform, Vector3 origin, float power, float duration) =>
        UiTweens.Manager.Virtual(0, 1, duration, v => transform.LocalPosition = origin + Lift * (power * 4 * v * (1 - v))).SetEase(Ease.Linear).SetTarget(transform);

    public void ShakeMore()
    {
        if (!IsShaking)
        {
            _rotate = false;
            _currentShake = Vector3.Zero;
            _shakeDefaultEuler = Transform.LocalEulerAngles;
        }
        _currentShake += _shakeIntensityPerTap;
    }

    public void StopShaking()
    {
        if (!IsShaking) return;
        _currentShake = new Vector3(-1, -1, -1);
        Transform.LocalEulerAngles = _shakeDefaultEuler;
    }

    public void OnOpened(GameEntity entity)
    {
        StopShaking();
        var baseScale = ScaleInternal;
        UiTweens.KillAndClear(ref _bounceTween, complete: true);
        if (!disableOpenAnimation)
        {
            var sequence = UiTweens.Sequence().SetTarget(this);
            sequence.Append(Transform.DOScale(baseScale * openSqueeze, openSqueezeDuration).SetEase(Ease.OutCubic));
            sequence.AppendCallback(() => Transform.LocalScale = baseScale);
            if (GiftRoot is { } root) sequence.Append(PunchScale.Play(root, baseScale * openBurst, openBurstDuration, 1, 0.3f));
            if (OptionalGiftTop is { } lid) sequence.Join(lid.DOLocalMove(TopPosition * 5, 0.3f).SetEase(Ease.OutCubic));
            _bounceTween = sequence;
        }
        _isCollected = true;
        Open?.Invoke();
    }

    /// <summary>The template's answer to <see cref="Open"/>: the lid flies up and away and the gift inside shows.</summary>
    public void ThrowLid()
    {
        if (OptionalGiftTop is { } top)
        {
            var sequence = UiTweens.Sequence().SetTarget(this);
            sequence.Append(top.DOLocalMove(TopPosition + Lift * 3 + new Vector3(0.6f, 0, 0), 0.3f).SetEase(Ease.OutCubic));
            sequence.Join(top.DOScale(0f, 0.3f));
            UiTweens.KillAndClear(ref _bounceTween, complete: true);
            _bounceTween = sequence;
        }
        Inside?.SetActive(true);
    }

    /// <summary>The opened box shrinks away as its gift comes out, so the gift is not drawn over the box.</summary>
    public void GiveWayToGift()
    {
        UiTweens.KillAndClear(ref _scaleTween, complete: true);
        _scaleTween = Transform.DOScale(0f, 0.4f).SetEase(Ease.InBack).SetTarget(this);
    }

    /// <summary>Shrinks and falls away from the camera's view, turning, then the entity goes.</summary>
    public void OnLost(GameEntity entity)
    {
        // An opened box leaves without its lid.
        if (_isCollected && Renderer is { } renderer && _mpb is { } block)
        {
            block.SetFloat(HideLid, 1);
            renderer.SetPropertyBlock(block);
        }
        _rotate = false;
        if (_contexts is { } lostContexts) CameraPlaneView.Of(lostContexts)?.FadeOut();
        UiTweens.KillAndClear(ref _scaleTween);
        var down = _contexts is { } contexts && contexts.game.hasCamera ? contexts.game.camera.Value.Transform.Up : Vector3.UnitY;
        var random = RandomService.View;
        var spin = new Vector3(random.Float(-180, 180), random.Float(-180, 180), random.Float(-180, 180));
        var sequence = UiTweens.Sequence().SetTarget(this);
        sequence.Append(Transform.DOScale(0f, 1.3f).SetEase(Ease.InSine));
        sequence.Join(Transform.DOMove(Transform.Position - down * 10, 1.3f).SetEase(Ease.InSine));
        sequence.Join(Transform.DOLocalRotate(spin, 1.3f, RotateMode.WorldAxisAdd).SetEase(Ease.InSine));
        // The camera that came towards a tapped box goes back meanwhile.
        if (_camera is { } movedCamera && _cameraOgPos is { } home)
            sequence.Insert(0, movedCamera.DOLocalMove(home, 1.95f).SetEase(Ease.InOutSine).OnComplete(ForgetCamera));
        sequence.OnComplete(() =>
        {
            if (_linkedEntity is { isEnabled: true } box) box.isDestroyed = true;
        });
        _scaleTween = sequence;
    }

    private Transform? _camera;
    private Vector3? _cameraOgPos;

    /// <summary>The camera moved for a tapped box, if it still is.</summary>
    public bool CameraMoved => _cameraOgPos is not null;

    private void ForgetCamera()
    {
        _camera = null;
        _cameraOgPos = null;
    }

    public override void Cleanup(bool isPooled)
    {
        UiTweens.KillAndClear(ref _scaleTween);
        UiTweens.KillAndClear(ref _bounceTween);
        if (_camera is { } camera && _cameraOgPos is { } home) camera.LocalPosition = home;
        ForgetCamera();
        _waitingForModals = false;
        _currentShake = new Vector3(-1, -1, -1);
        if (OptionalGiftTop is not null)
        {
            OptionalGiftTop.LocalPosition = TopPosition;
            OptionalGiftTop.LocalScale = Vector3.One;
        }
        // A pooled view's next box has its lid on.
        if (_mpb is { } block)
        {
            block.Clear();
            Renderer?.SetPropertyBlock(block);
        }
        Inside?.SetActive(false);
        base.Cleanup(isPooled);
    }
}
