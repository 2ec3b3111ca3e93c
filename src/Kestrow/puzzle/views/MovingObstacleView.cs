using System.Numerics;
using Kestrow.Features.Skins.Catalogue.Model;
using Kestrow.Puzzle.Obstacles.Systems;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Templates;
using Platform.Audio;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;

namespace Kestrow.Puzzle.Views;

/// <summary>
/// The scene view of one granny: she stands on her start cell, walks each step her entity takes, falls when a car
/// strikes her (with an angry face and the hit sound), walks on after a revive, and is carried away by the UFO when
/// she is picked for removal. Her model is that of the selected moving-obstacle skin, and follows its changes.
/// </summary>
public sealed class MovingObstacleView : EngineView,
    IObstaclePositionListener, IObstacleStartPositionListener, IBumpedListener, IResetObstacleListener, IRemoveGrannyTargetListener,
    IAnySkinSelectedListener
{
    /// <summary>Half a step: the walking frame is pushed ahead, then the body follows.</summary>
    public const float HalfStepDuration = 0.25f;

    public Transform? SkinParent;
    public Transform? EmojiObject;
    public AssetReference SkinReference = new(ViewTemplates.Granny);
    public AssetReference UfoReference = new(ViewTemplates.Ufo);

    private MovingObstacleAnimationView? _skinView;
    private string? _skinKey;
    private Camera? _camera;
    private float _speed = 10f;
    private AudioClip? _hitSound;
    private int _lastMoveIdx;
    private int _lastMoveSign;
    private Vector2Int _lastPosition;
    private Vector2Int _lastDirection;
    private Tween? _pendingCall;
    private Tween? _fallCall;
    private Tween? _emojiTween;
    private Sequence? _ufoSequence;
    private SceneObject? _ufo;
    private Transform? _emojiParent;

    public IMovingObstacleAnimationView? SkinView => _skinView;

    /// <summary>Where she is now: her model walks in world space away from the view's own place.</summary>
    public Transform Target => _skinView?.Transform ?? SkinParent ?? Transform;

    /// <summary>The UFO removal is under way.</summary>
    public bool IsBeingRemoved => _ufoSequence is { IsActive: true };

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _camera = contexts.game.hasCamera ? contexts.game.camera.Value : null;
        _hitSound = contexts.config.hasKestrowConfig ? Assets.LoadAudioClip(contexts.config.kestrow.ObstacleHitSound) : null;
        _speed = contexts.config.hasKestrowConfig ? contexts.config.kestrow.CarSpeed : 10f;
        entity.AddObstaclePositionListener(this);
        entity.AddObstacleStartPositionListener(this);
        entity.AddBumpedListener(this);
        entity.AddResetObstacleListener(this);
        entity.AddRemoveGrannyTargetListener(this);
        entity.AddAnySkinSelectedListener(this);
        ApplySkin(contexts.game.GetEntityWithSkinSelected(SkinType.MovingObstacle)?.skinSelected.Id);
        if (entity.hasObstacleStartPosition) OnObstacleStartPosition(entity, entity.obstacleStartPosition.Value);
    }

    /// <summary>A new moving-obstacle skin puts its model in place of the one shown; other skin types are not hers.</summary>
    public void OnAnySkinSelected(GameEntity entity, string type, string id, string method)
    {
        if (type != SkinType.MovingObstacle || entity.isDestroyed) return;
        ApplySkin(id);
    }

    /// <summary>
    /// Shows the model of skin <paramref name="id"/> (the default model when the skin names none or is unknown); the
    /// model already shown stays when it is the same.
    /// </summary>
    private void ApplySkin(string? id)
    {
        if (SkinParent is null) return;
        var game = (_contexts ?? Contexts.sharedInstance).game;
        var key = id is not null && game.GetEntityWithSkinId(id) is { hasSkinData: true } skin
            && skin.skinData.Value is MovingObstacleSkinData { PrefabReference: { } prefab } && prefab.RuntimeKeyIsValid()
            ? prefab.Key
            : SkinReference.Key;
        if (_skinView is { IsDestroyed: false } && _skinKey == key) return;
        Vector3? at = null;
        if (_skinView is { IsDestroyed: false } old)
        {
            // The new model takes over where the old one stands.
            at = old.Mover?.Position ?? old.Transform.Position;
            old.SceneObject.Destroy();
        }
        _skinView = Assets.Instantiate<MovingObstacleAnimationView>(false, key, SkinParent);
        _skinKey = key;
        if (at is { } position) _skinView?.Place(position);
    }

    public void OnObstacleStartPosition(GameEntity entity, Vector2Int value)
    {
        Transform.Position = new Vector3(value.x, value.y, 0);
        _skinView?.Place(Transform.Position);
    }

    public void OnObstaclePosition(GameEntity entity, Vector2Int direction, Vector2Int position)
    {
        if (entity.isDestroyed || _skinView is null) return;
        (_lastPosition, _lastDirection) = (position, direction);
        _skinView.Animate(HalfStepDuration, new Vector2(position.x, position.y), GetRotation(direction));
    }

    /// <summary>The turn that faces the granny's next cell: <paramref name="direction"/> is the entered cell minus it.</summary>
    public static Quaternion GetRotation(Vector2Int direction)
    {
        var degrees = (direction.x, direction.y) switch
        {
            (0, 1) => 270f,
            (1, 0) => 180f,
            (0, -1) => 90f,
            _ => 0f,
        };
        return Rotations.Euler(0, 0, degrees);
    }

    /// <summary>Seconds before a car striking with <paramref name="vector"/> reaches her: its travel and a tenth of a cell.</summary>
    public static float FallDelay(Vector2Int vector, float carSpeed)
    {
        var v = new Vector2(vector.x, vector.y);
        var n = v.Length() <= 1e-5f ? Vector2.Zero : Vector2.Normalize(v);
        return (v + 0.1f * n).Length() / carSpeed;
    }

    public void OnBumped(GameEntity entity, Vector2Int value)
    {
        if (_skinView is not { } skin || _contexts is not { } contexts) return;
        skin.StopAnimation();
        var delay = FallDelay(value, _speed);
        var duration = contexts.config.hasKestrowConfig ? contexts.config.kestrow.ObstacleAnimationDuration : 0.35f;
        var fallRotation = GetRotation(Vector2IntExtensions.AxisAlignedNormalized(value));
        _fallCall?.Kill();
        _fallCall = TweenManager.Default.DelayedCall(delay, () => skin.DestroyAnimation(fallRotation, duration));
        if (EmojiObject is { } emoji)
        {
            // Off her body, so the face stays upright above the cell while she falls.
            _emojiParent ??= emoji.Parent;
            emoji.SetParent(null, worldPositionStays: true);
        }
        _pendingCall?.Kill();
        _pendingCall = TweenManager.Default.DelayedCall(delay, () =>
        {
            ShowEmoji();
            // Her cry overlaps the car's own bump sound: it plays on a pooled source of its own.
            if (_hitSound is not null) contexts.audio.CreatePooledAudio(_hitSound);
            skin.Flip();
        });
    }

    private void ShowEmoji()
    {
        if (EmojiObject is not { } emoji) return;
        // The camera is taken at link; a view linked before the level's camera was set up asks again here.
        if (_camera is not { IsDestroyed: false } && _contexts is { game.hasCamera: true } contexts) _camera = contexts.game.camera.Value;
        if (_camera is { IsDestroyed: false } camera)
            emoji.LocalRotation = Rotations.LookRotation(camera.Transform.Position - emoji.Position, -Vector3.UnitZ);
        emoji.SceneObject.SetActive(true);
        emoji.LocalScale = Vector3.Zero;
        _emojiTween?.Kill();
        _emojiTween = emoji.DOScale(1f, 0.1f).SetEase(Ease.OutBack).SetLoops(2, LoopType.Yoyo)
            .OnComplete(() => emoji.LocalScale = Vector3.One);
    }

    /// <summary>A revive: she walks on from the step stored on her entity (a fresh start when she never stepped).</summary>
    public void OnResetObstacle(GameEntity entity)
    {
        if (!entity.isResetObstacle) return;
        if (entity.hasObstacle && entity.Walks() && _contexts is { } contexts)
        {
            (_lastMoveIdx, _lastMoveSign) = entity.hasObstacleMove ? (entity.obstacleMove.Idx, entity.obstacleMove.Sign) : (1, 1);
            var id = entity.obstacle.Value;
            contexts.game.CreateTimedMove(_lastMoveIdx, _lastMoveSign, id);
            entity.ReplaceObstacleMove(_lastMoveIdx, _lastMoveSign, id);
        }
        if (entity.hasBumped) entity.RemoveBumped();
        HideEmoji();
        _skinView?.StandUp();
        entity.isResetObstacle = false;
    }

    private void HideEmoji()
    {
        _pendingCall?.Kill();
        _fallCall?.Kill();
        _emojiTween?.Kill();
        if (EmojiObject is not { } emoji) return;
        emoji.SceneObject.SetActive(false);
        if (_emojiParent is { } parent) emoji.SetParent(parent, worldPositionStays: false);
    }

    /// <summary>The UFO comes down over her, beams her up and flies off; then her entity goes.</summary>
    public void OnRemoveGrannyTarget(GameEntity entity)
    {
        if (!entity.isRemoveGrannyTarget || IsBeingRemoved) return;
        var start = SkinParent?.Position ?? Transform.Position;
        if (_skinView is not null) start = _skinView.Transform.Position;
        var above = start + new Vector3(0, 0, -60);
        _ufo = Assets.Instantiate<SceneObject>(false, UfoKey(_contexts ?? Contexts.sharedInstance));
        var ufo = _ufo?.Transform;
        if (ufo is not null) ufo.Position = above;
        var beam = _ufo?.GetComponentInChildren<ParticleBurst>();
        var sequence = TweenManager.Default.Sequence();
        if (ufo is not null) sequence.Append(ufo.DOMove(start, 1f).SetEase(Ease.OutQuad));
        else sequence.AppendInterval(1f);
        sequence.AppendCallback(() =>
        {
            _skinView?.StopAnimation();
            // She is beamed up standing, turned to the lot's front whichever way she walked.
            if (SkinParent is { } parent) parent.LocalEulerAngles = Vector3.Zero;
            if (_skinView is GrandmaView grandma) grandma.Transform.Rotation = grandma.RotationFix;
            beam?.Emit(40);
        });
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => _skinView?.SceneObject.SetActive(false));
        sequence.AppendInterval(1f);
        sequence.AppendCallback(() => beam?.Clear());
        if (ufo is not null) sequence.Append(ufo.DOMove(above, 1f).SetEase(Ease.InQuad));
        else sequence.AppendInterval(1f);
        sequence.AppendCallback(() =>
        {
            if (_linkedEntity is { isEnabled: true } linked) linked.isDestroyed = true;
            DestroyUfo();
        });
        _ufoSequence = sequence;
    }

    /// <summary>The UFO is the "UfoExit" exit skin's object; the view's own reference stands in while the skins are not loaded.</summary>
    private string UfoKey(Contexts contexts) =>
        contexts.game.GetEntityWithSkinId(global::Kestrow.Puzzle.ExitEffects.Systems.ExitSkins.Ufo) is { hasSkinData: true } skin
        && skin.skinData.Value is ExitSkinData { PrefabReference: { } prefab } && !string.IsNullOrEmpty(prefab.Key)
            ? prefab.Key
            : UfoReference.Key;

    private void DestroyUfo()
    {
        if (_ufo is { IsDestroyed: false } ufo) ufo.Destroy();
        _ufo = null;
    }

    public override void OnDestroyed(GameEntity entity)
    {
        _pendingCall?.Kill();
        _fallCall?.Kill();
        _emojiTween?.Kill();
        _ufoSequence?.Kill();
        _ufoSequence = null;
        if (EmojiObject is { SceneObject.IsDestroyed: false } emoji) emoji.SceneObject.Destroy();
        EmojiObject = null;
        if (_skinView is { IsDestroyed: false } skin) skin.SceneObject.Destroy();
        _skinView = null;
        _skinKey = null;
        DestroyUfo();
        base.OnDestroyed(entity);
    }
}
