/*
 * Runs each flight as one tween sequence over a pooled copy of the template. OnActivated creates
 * the pool, and until then PlayParticle does nothing. PlayParticle takes a copy, picks the random
 * scatter and burst, and registers the sequence in the active set; on completion the copy returns
 * to the pool and the sequence leaves the set. That set drives ActiveCount and
 * AwaitUntilAllDespawned, and OnDestroyed uses it to kill whatever still runs.
 */
using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Vexmoor.Utils.Di.Random;
using Vexmoor.Utils.Extensions;
using Vexmoor.Utils.Pools;
using Vexmoor.Utils.Tweening.Extensions;
using Vexmoor.Utils.Types;

namespace Vexmoor.Utils.Features.StartEndPositionParticleSystems;

/// <summary>
/// Flies pooled copies of a template from a start point to an end point, as coins burst from a reward and fly to a
/// counter: each first bursts away from its (scattered) target, then flies to it, scaling on the way. Positions are
/// world (x, y); z stays.
/// </summary>
public sealed class StartEndPositionParticleSystem : SceneComponent
{
    public SceneTemplate? Template;
    public bool ScaleByScreenSize = true;
    public float SpawnDelay;
    /// <summary>
    /// Degrees relative to the direction of the target: 180 points straight away from it, so the
    /// defaults burst backwards within 30 degrees to either side.
    /// </summary>
    public float SpawnMovementMinAngle = 150, SpawnMovementMaxAngle = 210;
    public float SpawnMovementMinDistance = 3, SpawnMovementMaxDistance = 5;
    public float SpawnMovementDuration = 0.5f;
    public EasingCurve SpawnMovementEasing = AnimationCurveExtensions.DefaultEaseInOut;
    public float MovementDuration = 1;
    public EasingCurve MovementEasing = AnimationCurveExtensions.DefaultEaseInOut;
    public float FinalPositionMinRadius, FinalPositionMaxRadius = 5;
    public float InitialScale, FinalScale = 1;
    public EasingCurve ScaleEasing = AnimationCurveExtensions.DefaultEaseInOut;

    /// <summary>
    /// Holds a flight from the PlayParticle call to its completion, so flights still waiting out
    /// their delay count as active.
    /// </summary>
    private readonly HashSet<Sequence> _activeTweens = new();
    private ActionObjectPool<Transform>? _pool;

    /// <summary>The source of the scatter: the engine's global random generator unless set.</summary>
    public IRandomGenerator Random { get; set; } = EngineRandomGenerator.Instance;

    /// <summary>
    /// The events follow a copy's life: spawned when it's taken from the pool and still hidden,
    /// started once the delay is over and it's active, despawned just before it goes back.
    /// </summary>
    public event StartEndParticleSystemDelegate? OnObjectSpawned;
    public event StartEndParticleSystemDelegate? OnObjectStarted;
    public event StartEndParticleSystemDelegate? OnObjectDespawned;

    public int ActiveCount => _activeTweens.Count;

    /// <summary>
    /// The pool is made once and survives later activations. Copies are deactivated on get as well
    /// as on release, because a newly instantiated one may be active and must stay hidden until its
    /// delay ends.
    /// </summary>
    protected override void OnActivated() => _pool ??= new ActionObjectPool<Transform>(
        create: () => Template!.Instantiate(Transform).Transform,
        actionOnGet: t => t.SceneObject.SetActive(false),
        actionOnRelease: t => t.SceneObject.SetActive(false),
        actionOnDestroy: t => t.SceneObject.Destroy());

    public void PlayParticle(Vector2 startPosition, Vector2 targetPosition) => PlayParticle(startPosition, targetPosition, 0, Nothing.Instance);

    public void PlayParticle(Vector2 startPosition, Vector2 targetPosition, float delay) => PlayParticle(startPosition, targetPosition, delay, Nothing.Instance);

    /// <summary>
    /// An int passed as the third argument binds to the float overload and becomes a delay, so int
    /// user data needs the four-argument overload.
    /// </summary>
    public void PlayParticle(Vector2 startPosition, Vector2 targetPosition, object userData) => PlayParticle(startPosition, targetPosition, 0, userData);

    public void PlayParticle(Vector2 startPosition, Vector2 targetPosition, float delay, object userData)
    {
        if (_pool is null || Template is null) return;
        var item = _pool.Get();
        OnObjectSpawned?.Invoke(item, userData);
        var m = ConfiguredTweens.Manager;
        var flight = m.Sequence();
        _activeTweens.Add(flight);
        // Scales distances with the screen: a height of 1080 gives 1.08, so a radius of 5 becomes
        // 5.4. Without a current host it's 0, and both scatter and burst vanish.
        var k = ScaleByScreenSize ? (GameHost.Current?.ScreenHeight ?? 0) * 0.001f : 1f;
        var r = Random.NewFloat(FinalPositionMinRadius, FinalPositionMaxRadius);
        var a = Random.NewFloat(0, 360);
        // Each flight ends at its own random point in a ring around the requested target.
        var target = targetPosition + k * r * Direction(a);
        var toTarget = target - startPosition;
        var baseAngle = MathF.Atan2(toTarget.Y, toTarget.X) * 180f / MathF.PI;
        var s = Random.NewFloat(SpawnMovementMinAngle, SpawnMovementMaxAngle);
        var d = Random.NewFloat(SpawnMovementMinDistance, SpawnMovementMaxDistance);
        // For a target directly to the right the base angle is 0; with s = 180, d = 3 and k = 1
        // the copy first moves 3 units left.
        var spawn = startPosition + k * d * Direction(baseAngle + s);
        var z = item.Position.Z;
        var movement = m.Sequence()
            .Append(m.To(() => item.Position, p => item.Position = p, new Vector3(spawn, z), SpawnMovementDuration).SetEase(SpawnMovementEasing.Evaluate))
            .Append(m.To(() => item.Position, p => item.Position = p, new Vector3(target, z), MovementDuration).SetEase(MovementEasing.Evaluate));
        // Scaling spans both movement legs, 1.5 s with the default durations, so it ends as the
        // copy arrives. The callback resets the scale because a reused copy still has the one its
        // last flight ended with.
        var scale = m.Sequence()
            .AppendCallback(() => item.LocalScale = new Vector3(InitialScale))
            .Append(m.To(() => item.LocalScale, v => item.LocalScale = v, new Vector3(FinalScale), movement.Duration).SetEase(ScaleEasing.Evaluate));
        flight.AppendInterval(SpawnDelay + delay)
            .AppendCallback(() =>
            {
                item.SceneObject.SetActive(true);
                OnObjectStarted?.Invoke(item, userData);
                // A reused copy still sits where its last flight ended, so it's moved to the start
                // before the movement begins.
                item.Position = new Vector3(startPosition, item.Position.Z);
            })
            .Append(movement)
            .Join(scale)
            .OnComplete(() =>
            {
                // Listeners run before the release, while the copy still belongs to this flight
                // and can't be handed to another.
                OnObjectDespawned?.Invoke(item, userData);
                _pool.Release(item);
                _activeTweens.Remove(flight);
            });
        flight.Play();
    }

    public Task AwaitUntilAllDespawned(CancellationToken cancellationToken) => Vexmoor.Utils.Extensions.TaskExtensions.AwaitUntil(() => _activeTweens.Count == 0, cancellationToken);

    protected override void OnDestroyed()
    {
        // Iterates over a snapshot, so the set may change while tweens are killed. Killing comes
        // before clearing the pool, so that no tween goes on driving copies that are being
        // destroyed.
        foreach (var tween in _activeTweens.ToArray()) tween.Kill();
        _pool?.Clear();
        _activeTweens.Clear();
    }

    private static Vector2 Direction(float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        return new Vector2(MathF.Cos(radians), MathF.Sin(radians));
    }
}
