using System.Numerics;
using Kestrow.App.Randomness;
using Kestrow.Features.Idle.Model;
using Kestrow.Features.Idle.Systems;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Haptics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// One structure in the world: shows the look of its current level. When the level rises while it is shown, it
/// plays the build sequence: the camera flies to it (the build panel steps aside), after a second the old look gives
/// way to the new one, which grows along the spawn curve with a sound and a pulse, then the camera lets go and the
/// panel comes back on the area it was open on. A built house breathes in a slow loop, each out of step with the others.
/// </summary>
public sealed class IdleStructureView : SceneComponent, IFrameUpdatable
{
    /// <summary>Seconds the camera flies before the new look appears.</summary>
    public const float FocusSeconds = 1f;

    private GameEntity? _entity;
    private int _type;
    private int _shownLevel = -1;
    private bool _shownLocked;
    private SceneObject? _visuals;
    private SceneObject? _previousVisuals;

    // The build sequence: seconds since it started, or none; and the area selection to restore at its end.
    private float? _sequenceTime;
    private (int Island, int Area)? _restoreSelection;

    // The breath of a built house: seconds into the loop, started at a random point of its first second.
    private float _breathTime = -1;

    public GameEntity? Entity => _entity;

    public int ShownLevel => _shownLevel;

    public bool IsBuilding => _sequenceTime is not null;

    public SceneObject? Visuals => _visuals;

    private static Contexts Contexts => Contexts.sharedInstance;

    private static IIdleConfig? Config => Contexts.config.hasIdleConfig ? Contexts.config.idle : null;

    public void Bind(GameEntity entity, int type)
    {
        _entity = entity;
        _type = type;
        Show(animate: false);
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_entity is null) return;
        var level = Level(_entity);
        if (level != _shownLevel || _entity.isIdleStructureLocked != _shownLocked) Show(animate: level > _shownLevel && _shownLevel >= 0);
        if (_sequenceTime is { } elapsed) StepSequence(elapsed + time.UnscaledDeltaTime);
        else Breathe(time.DeltaTime);
    }

    private static int Level(GameEntity entity) => entity.IdleStructureLevelOrDefault(0);

    private void Show(bool animate)
    {
        var entity = _entity!;
        var level = Level(entity);
        _shownLevel = level;
        _shownLocked = entity.isIdleStructureLocked;
        // A level bought during a running sequence ends it: the older look goes at once.
        if (_sequenceTime is not null) EndSequence();
        if (animate) _previousVisuals = _visuals;
        else _visuals?.Destroy();
        _visuals = IdleModels.Node(Transform, "Visuals");
        var maxLevel = entity.IdleStructureMaxLevelOrDefault(level);
        var (island, area, _, _) = IdleStructures.Identity(entity);
        var colors = Config?.BuildingColors ?? [];
        // Houses take their area's colour; the list wraps around, four areas to an island.
        var tint = colors.Length > 0 ? colors[(area + island * 4) % colors.Length] : Color.FromHex("#EF6C57");
        switch (_type)
        {
            case IdleStructures.BuildingType: IdleModels.Building(_visuals, level, maxLevel, tint); break;
            case IdleStructures.DecorationType: IdleModels.Decoration(_visuals, level); break;
            default: IdleModels.IslandUpgrade(_visuals, level, tint); break;
        }
        _visuals.Transform.LocalScale = Vector3.One;
        _breathTime = -1;
        if (animate) StartSequence();
    }

    private void StartSequence()
    {
        var game = Contexts.game;
        _restoreSelection = null;
        if (game.hasIdleAreaSelected)
        {
            _restoreSelection = (game.idleAreaSelected.IslandIndex, game.idleAreaSelected.AreaIndex);
            game.RemoveIdleAreaSelected();
        }
        _visuals!.SetActive(false);
        game.ReplaceIdleCameraTargetPosition(Transform.Position, Config?.StructureZoomOnLevelUp ?? 0f, true);
        _sequenceTime = 0;
    }

    private void StepSequence(float elapsed)
    {
        var visuals = _visuals!;
        if (elapsed >= FocusSeconds && !visuals.ActiveSelf)
        {
            _previousVisuals?.Destroy();
            _previousVisuals = null;
            visuals.SetActive(true);
            if (Config is { } config) Contexts.PlayGameSound(Assets.LoadAudioClip(config.SfxBuildStructure));
            Contexts.app.RequestImpact(ImpactFeedback.Medium);
        }
        _sequenceTime = elapsed;
        if (elapsed < FocusSeconds) return;
        var duration = Math.Max(0.05f, Config?.IdleBuildingSpawnScaleDuration ?? 0.4f);
        var t = Math.Min(1f, (elapsed - FocusSeconds) / duration);
        visuals.Transform.LocalScale = new Vector3(SpawnScale(Config, t));
        if (t < 1f) return;
        EndSequence();
        var game = Contexts.game;
        if (_restoreSelection is { } selection) game.ReplaceIdleAreaSelected(selection.Island, selection.Area);
        _restoreSelection = null;
    }

    /// <summary>Ends the sequence where it stands: the older look goes, the new one shows whole and the camera lets go.</summary>
    private void EndSequence()
    {
        _sequenceTime = null;
        _previousVisuals?.Destroy();
        _previousVisuals = null;
        if (_visuals is { IsDestroyed: false } visuals)
        {
            visuals.SetActive(true);
            visuals.Transform.LocalScale = Vector3.One;
        }
        var game = Contexts.game;
        if (game.hasIdleCameraTargetPosition) game.RemoveIdleCameraTargetPosition();
    }

    /// <summary>The spawn curve at <paramref name="t"/>; without one the visuals grow straight to full size.</summary>
    public static float SpawnScale(IIdleConfig? config, float t) => config?.IdleBuildingSpawnScaleCurve is { Keys.Count: > 0 } curve ? curve.Evaluate(t) : t;

    private void Breathe(float dt)
    {
        if (_type != IdleStructures.BuildingType || _shownLevel <= 0 || _visuals is null || Config is not { } config) return;
        var duration = config.BuildingAnimationDuration;
        if (duration <= 0) return;
        if (_breathTime < 0) _breathTime = RandomService.HasView ? RandomService.View.Float() : 0f;
        _breathTime += dt;
        _visuals.Transform.LocalScale = BreathScale(config, _breathTime);
    }

    /// <summary>
    /// The scale of a breathing house <paramref name="seconds"/> into its loop: back and forth between the start and
    /// end scales along the two curves, one breath each <c>BuildingAnimationDuration</c>.
    /// </summary>
    public static Vector3 BreathScale(IIdleConfig config, float seconds)
    {
        var duration = config.BuildingAnimationDuration;
        var cycle = seconds / duration;
        var t = cycle % 2f;
        if (t > 1f) t = 2f - t;
        var y = config.BuildingAnimationYStartScale + (config.BuildingAnimationYEndScale - config.BuildingAnimationYStartScale) * Math.Clamp(config.BuildingAnimationYScaleCurve?.Evaluate(t) ?? t, 0f, 1f);
        var xz = config.BuildingAnimationXZStartScale + (config.BuildingAnimationXZEndScale - config.BuildingAnimationXZStartScale) * Math.Clamp(config.BuildingAnimationXZScaleCurve?.Evaluate(t) ?? t, 0f, 1f);
        return new Vector3(xz, y, xz);
    }

    protected override void OnDestroyed()
    {
        if (_sequenceTime is not null) EndSequence();
    }
}
