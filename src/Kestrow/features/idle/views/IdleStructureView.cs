using Kestrow.Features.Idle.Model;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Core;
using Kestrow.Views.Haptics;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// One structure in the world: shows the look of its current level. The first level is shown as it is; every later
/// change plays the build sequence: the build panel steps aside and the camera flies to the structure, after a
/// second the old look gives way to the new one with a sound and a pulse, the new one grows, then the camera lets go
/// and the panel comes back on the area it was open on.
/// </summary>
public abstract class IdleStructureView : EngineView, IIdleStructureLevelListener, IIdleStructureMaxLevelListener, IIdleStructureConfigListener
{
    /// <summary>Seconds the camera flies before the new look appears.</summary>
    public const float FocusSeconds = 1f;

    /// <summary>The object showing the current level.</summary>
    public SceneObject? Visuals;

    protected MaterialPropertyBlock? _mpb;
    protected bool _playAnimation;
    protected Sequence? _spawnAnimation;

    public GameEntity? Entity => _linkedEntity;

    /// <summary>Whether the build sequence is running.</summary>
    public bool IsBuilding => _spawnAnimation is { IsActive: true };

    protected static IIdleConfig? Config => Contexts.sharedInstance.config.hasIdleConfig ? Contexts.sharedInstance.config.idle : null;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        entity.ReplacePosition3(Transform.Position);
        entity.AddIdleStructureConfigListener(this);
        entity.AddIdleStructureLevelListener(this);
        entity.AddIdleStructureMaxLevelListener(this);
        if (entity.hasIdleStructureConfig) OnIdleStructureConfig(entity, entity.idleStructureConfig.Value);
        if (entity.hasIdleStructureLevel) OnIdleStructureLevel(entity, entity.idleStructureLevel.Value);
        if (entity.hasIdleStructureMaxLevel) OnIdleStructureMaxLevel(entity, entity.idleStructureMaxLevel.Value);
    }

    /// <summary>The template of the look of <paramref name="level"/>, or none.</summary>
    protected abstract SceneTemplate? GetLevelTemplate(int level);

    protected abstract void OnSpawn(SceneObject visuals);

    protected abstract void AppendSpawnAnimation(Sequence sequence, SceneObject visuals);

    public virtual void OnIdleStructureConfig(GameEntity entity, IdleStructureConfig config)
    {
    }

    public virtual void OnIdleStructureLevel(GameEntity entity, int level)
    {
        UiTweens.KillAndClear(ref _spawnAnimation);
        _mpb ??= new MaterialPropertyBlock();
        var previous = Visuals;
        if (!_playAnimation && Visuals is not null)
        {
            Visuals.Destroy();
            Visuals = null;
            previous = null;
        }
        if (GetLevelTemplate(level) is { } template)
        {
            var visuals = template.Instantiate(Transform);
            visuals.Name = "Visuals";
            Visuals = visuals;
            OnSpawn(visuals);
            if (_playAnimation) _spawnAnimation = BuildSequence(previous, visuals);
        }
        _playAnimation = true;
    }

    public virtual void OnIdleStructureMaxLevel(GameEntity entity, int maxLevel)
    {
    }

    private Sequence BuildSequence(SceneObject? previous, SceneObject visuals)
    {
        var game = (_contexts ?? Contexts.sharedInstance).game;
        (int Island, int Area)? selection = null;
        if (game.hasIdleAreaSelected)
        {
            selection = (game.idleAreaSelected.IslandIndex, game.idleAreaSelected.AreaIndex);
            game.RemoveIdleAreaSelected();
        }
        visuals.SetActive(false);
        var sequence = UiTweens.Sequence()
            .AppendCallback(() => game.ReplaceIdleCameraTargetPosition(Transform.Position, Config?.StructureZoomOnLevelUp ?? 0f, true))
            .AppendInterval(FocusSeconds)
            .AppendCallback(() =>
            {
                if (previous is { IsDestroyed: false }) previous.Destroy();
                if (!visuals.IsDestroyed) visuals.SetActive(true);
                var contexts = _contexts ?? Contexts.sharedInstance;
                if (Config is { } config) contexts.PlayGameSound(Assets.LoadAudioClip(config.SfxBuildStructure));
                contexts.app.RequestImpact(ImpactFeedback.Medium);
            });
        AppendSpawnAnimation(sequence, visuals);
        sequence.AppendCallback(() =>
        {
            if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
            if (selection is { } s) game.ReplaceIdleAreaSelected(s.Island, s.Area);
        });
        // Cut short (a newer level, or the view going), the older look goes and the camera lets go.
        sequence.OnKill(() =>
        {
            if (sequence.IsComplete) return;
            if (previous is { IsDestroyed: false }) previous.Destroy();
            if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
        });
        return sequence.SetUpdate(true);
    }

    /// <summary>The spawn curve at <paramref name="t"/>; without one the visuals grow straight to full size.</summary>
    public static float SpawnScale(IIdleConfig? config, float t) => config?.IdleBuildingSpawnScaleCurve is { Keys.Count: > 0 } curve ? curve.Evaluate(t) : t;

    /// <summary>A tween of a value from 0 to 1 over the spawn duration, handing each value to <paramref name="apply"/>.</summary>
    protected static Tween SpawnTween(Action<float> apply) =>
        UiTweens.Manager.Virtual(0, 1, Math.Max(0.01f, Config?.IdleBuildingSpawnScaleDuration ?? 0.4f), apply).SetEase(Ease.Linear);

    /// <summary>Loads a level's template through <paramref name="reference"/>, releasing the previous load kept in <paramref name="handle"/>.</summary>
    protected static SceneTemplate? Load(AssetReference? reference, ref Platform.Assets.AssetHandle<SceneTemplate>? handle)
    {
        if (reference is null || !reference.RuntimeKeyIsValid()) return null;
        var template = Assets.LoadAssetReference<SceneTemplate>(reference, out var loaded);
        Release(ref handle);
        handle = loaded;
        return template;
    }

    protected static void Release(ref Platform.Assets.AssetHandle<SceneTemplate>? handle)
    {
        if (handle is { IsValid: true } valid) valid.Release();
        handle = null;
    }

    protected override void OnDestroyed()
    {
        if (_linkedEntity is { } entity)
        {
            if (entity.hasIdleStructureConfigListener) entity.RemoveIdleStructureConfigListener(this);
            if (entity.hasIdleStructureLevelListener) entity.RemoveIdleStructureLevelListener(this);
            if (entity.hasIdleStructureMaxLevelListener) entity.RemoveIdleStructureMaxLevelListener(this);
            Unlink();
        }
        UiTweens.KillAndClear(ref _spawnAnimation);
    }
}
