using System.Numerics;
using Kestrow;
using Kestrow.App.Randomness;
using Kestrow.Puzzle.Views;
using Kestrow.TrafficPuzzle;
using Kestrow.Views;
using Kestrow.Views.Ui;
using Platform.Mathematics;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;
using Vexmoor.Utils.Tweening.Extensions;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// A car: its look is the pooled visual of its type (<see cref="VisualsConfig.CarVisuals"/>); it appears, is placed,
/// drives (leaning back as it starts, bumping what stops it), matches, leaves the board and plays its booster's
/// move, each with its own animation, holding the rules back while it does.
/// </summary>
public sealed class CarView : LevelElementView, IViewSize, IHittableView, ITrafficPuzzleCarTypeListener, ITrafficPuzzleMoveListener,
    ITrafficPuzzleMatchListener, ITrafficPuzzleCollectCarListener, ITrafficPuzzleBlockedCarPlacementListener, ITrafficPuzzleGoalHighlightListener,
    ITrafficPuzzleApplyBoosterListener
{
    /// <summary>Seconds a stopped car stays in its move after bumping what is in front.</summary>
    public const float CollisionPause = 0.2f;

    /// <summary>Seconds a placed car waits for the next-car slot's flight before it shows, without a configuration.</summary>
    public const float DefaultFlyDuration = 0.3f;

    /// <summary>Seconds the Match set still holds a car of a new board after it has shown.</summary>
    public const float AppearHold = 0.2f;

    /// <summary>Seconds a collected car's view stays after it has shrunk away.</summary>
    public const float CollectLinger = 1f;

    private CarVisual? _carVisual;
    private ViewAnimation? _moveTween;
    private ViewAnimation? _matchTween;
    private ViewAnimation? _collectTween;
    private ViewAnimation? _blockedCarPlacementTween;
    private ViewAnimation? _spawnTween;
    private ViewAnimation? _goalHighlightTween;
    private ViewAnimation? _boosterTween;

    /// <summary>The visual shown now; none before the car has a type.</summary>
    public CarVisual? Visual => _carVisual;

    /// <summary>The footprint of the car: its visual's, (1, 1) without one.</summary>
    public Vector2 Size => _carVisual?.Size ?? Vector2.One;

    /// <summary>Another car drove into this one, heading <paramref name="direction"/>.</summary>
    public void Hit(CardinalDirection direction) => _carVisual?.Hit(direction);

    /// <summary>The car's origin sits 0.2 below its cell's centre.</summary>
    public static new Vector3 ToViewPosition(Vector2Int cell) => new(cell.x, cell.y - 0.2f, 0);

    protected override void Build()
    {
    }

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        entity.AddTrafficPuzzleCarTypeListener(this);
        entity.AddTrafficPuzzleMoveListener(this);
        entity.AddTrafficPuzzleCollectCarListener(this);
        entity.AddTrafficPuzzleMatchListener(this);
        entity.AddTrafficPuzzleBlockedCarPlacementListener(this);
        entity.AddTrafficPuzzleGoalHighlightListener(this);
        entity.AddTrafficPuzzleApplyBoosterListener(this);
        UpdatePosition();
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleCarTypeListener) entity.RemoveTrafficPuzzleCarTypeListener(this);
        if (entity.hasTrafficPuzzleMoveListener) entity.RemoveTrafficPuzzleMoveListener(this);
        if (entity.hasTrafficPuzzleCollectCarListener) entity.RemoveTrafficPuzzleCollectCarListener(this);
        if (entity.hasTrafficPuzzleMatchListener) entity.RemoveTrafficPuzzleMatchListener(this);
        if (entity.hasTrafficPuzzleBlockedCarPlacementListener) entity.RemoveTrafficPuzzleBlockedCarPlacementListener(this);
        if (entity.hasTrafficPuzzleGoalHighlightListener) entity.RemoveTrafficPuzzleGoalHighlightListener(this);
        if (entity.hasTrafficPuzzleApplyBoosterListener) entity.RemoveTrafficPuzzleApplyBoosterListener(this);
    }

    public override void CleanUp()
    {
        ClearVisual();
        base.CleanUp();
    }

    /// <summary>Stands the car on its entity's cell.</summary>
    public void UpdatePosition()
    {
        if (Entity is { hasTrafficPuzzlePosition: true } entity) SetPosition(entity.trafficPuzzlePosition.Value);
    }

    public override void SetPosition(Vector2Int cell) => Transform.LocalPosition = ToViewPosition(cell);

    /// <summary>A moving car is placed by its travel instead.</summary>
    public override void OnTrafficPuzzlePosition(TrafficPuzzleEntity entity, Vector2Int value)
    {
        if (!entity.hasTrafficPuzzleMove) SetPosition(value);
    }

    /// <summary>The car turns to its heading, then tilts by the configured offset about the board's x axis.</summary>
    public override void SetDirection(CardinalDirection direction)
    {
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (Config?.CarRotationOffset ?? 0f) * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Concatenate(direction.ToRotationZ(), tilt);
    }

    /// <summary>Swaps the look for the visual of <paramref name="type"/> (clamped into the configuration's list).</summary>
    public void SetCarType(CarType type, VisualsConfig visualsConfig)
    {
        var template = VisualsConfig.Clamped(visualsConfig.CarVisuals, (int)type)!;
        TakeVisual(ref _carVisual, template).SetCarType(type, visualsConfig);
    }

    private void ClearVisual() => ReturnVisual(ref _carVisual);

    private VisualsConfig? Visuals => Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : null;

    private Color CarColor(CarType type) => Visuals is { CarColors.Length: > 0 } visuals ? visuals.CarColor(type) : BoardModels.CarColor(type);

    /// <summary>Where the car's effects start: in front of the board at the car's place.</summary>
    private Vector3 EffectPosition => Transform.LocalPosition;

    public void OnTrafficPuzzleCarType(TrafficPuzzleEntity entity, CarType value)
    {
        // A booster that changes the car's colour changes its look itself, at the right moment of its move.
        if (entity.isTrafficPuzzleKeepVisuals || Visuals is not { } visuals || Contexts is not { } contexts) return;
        SetCarType(value, visuals);
        var visual = _carVisual!;
        if (entity.isTrafficPuzzlePlaced)
        {
            // The player's new car shows once the slot's particle has flown to its cell, landing in a ring of dust.
            visual.SceneObject.SetActive(false);
            _spawnTween?.Finish(snap: false);
            _spawnTween = PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), NextCarUiView.FlyDuration(contexts), 0, _ =>
            {
                if (visual.SceneObject.ActiveSelf) return;
                visual.SceneObject.SetActive(true);
                BoardViews.TakeEffectAt(contexts, visuals.CarSpawnEffect, EffectPosition);
                BoardFeedback.Sound(contexts, visuals.CarPlaceSfx);
            }, hook: true);
        }
        else if (entity.hasTrafficPuzzleAnimationIndex)
        {
            // A car of a new board: hidden until its rank's turn, then it hops in with a pop whose pitch rises through the level's cars.
            var rank = entity.trafficPuzzleAnimationIndex.Value;
            var cars = contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel ? contexts.trafficPuzzleMeta.trafficPuzzleLevel.Data.Cars?.Length ?? 0 : 0;
            var pitch = Lerp(0.85f, 1.15f, cars > 0 ? (float)rank / cars : 0);
            visual.SceneObject.SetActive(false);
            _spawnTween?.Finish(snap: false);
            _spawnTween = PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), (Config?.CarInitialAppearDelay ?? 0.04f) * rank, AppearHold, _ =>
            {
                if (visual.SceneObject.ActiveSelf) return;
                visual.SceneObject.SetActive(true);
                visual.Spawn();
                BoardFeedback.PooledSound(contexts, visuals.CarSpawnSfx, pitch);
            }, hook: true);
        }
    }

    /// <summary>lerp(a, b, t) with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    public void OnTrafficPuzzleMove(TrafficPuzzleEntity entity, int value)
    {
        if (Contexts is not { } contexts) return;
        entity.AddCollectCarBlocker(this);
        var from = Transform.LocalPosition;
        var cell = entity.trafficPuzzlePosition.Value;
        var to = ToViewPosition(cell);
        var speed = entity.TrafficPuzzleMoveSpeedOrDefault(0.08f);
        var duration = value * speed;
        var stops = !entity.isTrafficPuzzleCollectableCar;
        var total = duration + (stops ? CollisionPause : 0);
        var ease = GetMoveEaseFunction(speed);
        var direction = entity.trafficPuzzleDirection.Value;
        var bumped = false;
        _moveTween?.Finish(snap: false);
        _carVisual?.StartDriving();
        _moveTween = Play(0, total, t =>
        {
            var elapsed = t * total;
            Transform.LocalPosition = Vector3.Lerp(from, to, ease(Math.Min(elapsed, duration), duration));
            if (!stops || bumped || elapsed < duration) return;
            bumped = true;
            Bump(contexts, cell, direction);
        }, () =>
        {
            Transform.LocalPosition = to;
            if (entity.isEnabled) entity.RemoveCollectCarBlocker(this);
        });
    }

    /// <summary>
    /// The travel's ease, as progress for the elapsed time of a travel of the given duration: from rest the car
    /// accelerates through its first cell's time, reaching twice its constant speed, then goes on at one cell per
    /// <paramref name="speed"/> seconds; the two parts meet without a jump.
    /// </summary>
    public static Func<float, float, float> GetMoveEaseFunction(float speed) => (elapsed, duration) => MoveProgress(elapsed, speed, duration);

    /// <summary>The travel's ease at the configured seconds per cell.</summary>
    public static Func<float, float, float> GetMoveEaseFunction(ITrafficPuzzleConfig config) => GetMoveEaseFunction(config.CarMoveAnimationDurationPerUnit);

    public static float MoveProgress(float elapsed, float speed, float duration)
    {
        if (duration <= 0) return 1;
        var t = Math.Clamp(elapsed, 0, duration);
        return t < speed ? t * t / speed / duration : t / duration;
    }

    /// <summary>A stopped car bumps what is in front: it squashes against it with a spark and a thud, and a car there wobbles.</summary>
    private void Bump(Contexts contexts, Vector2Int cell, CardinalDirection direction)
    {
        var front = contexts.trafficPuzzle.GetLevelElementWithPosition(cell + direction.ToVector2Int());
        var view = front is { hasTrafficPuzzleView: true } ? front.trafficPuzzleView.Value : null;
        BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
        BoardFeedback.Sound(contexts, Visuals?.CarCollisionSfx);
        if (Visuals is { } visuals) _carVisual?.HitObstacle(view is IViewSize sized ? sized.Size : Vector2.One, visuals);
        (view as IHittableView)?.Hit(direction);
    }

    public void OnTrafficPuzzleMatch(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        var duration = Config?.CarMatchAnimationDuration ?? 0.3f;
        var delay = entity.hasTrafficPuzzleAnimationDelay ? Math.Max(0, entity.trafficPuzzleAnimationDelay.Value) : 0;
        var total = duration + 0.2f;
        var color = CarColor(entity.trafficPuzzleCarType.Value);
        var burst = false;
        _matchTween?.Finish(snap: false);
        _matchTween = PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), delay, total, t =>
        {
            if (!burst)
            {
                burst = true;
                Burst(contexts, color);
            }
            Transform.LocalScale = new Vector3(Math.Max(0.001f, 1 - Easing.Evaluate(Ease.InBack, Math.Min(1, t * total / duration))));
        }, hook: true);
    }

    /// <summary>The moment a matched car goes: a chime at a varied pitch, a burst of its colour, a firm tap and a pop.</summary>
    private void Burst(Contexts contexts, Color color)
    {
        BoardFeedback.PooledSound(contexts, Visuals?.CarMatchingSfx, RandomService.View.Float(0.9f, 1.05f));
        BoardViews.TakeEffectAt(contexts, Visuals?.CarMatchEffect, EffectPosition)?.SetColor(color);
        BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        BoardFeedback.Sound(contexts, Visuals?.CarMatchedSfx);
    }

    /// <summary>A collected car leaves in a puff of its colour and shrinks away; its release waits for it.</summary>
    public void OnTrafficPuzzleCollectCar(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        BoardViews.TakeEffectAt(contexts, Visuals?.CarCollectEffect, EffectPosition)?.SetColor(CarColor(entity.trafficPuzzleCarType.Value));
        BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
        BoardFeedback.Sound(contexts, Visuals?.CarCollectSfx);
        var duration = Config?.CarCollectAnimationDuration ?? 0.35f;
        var total = duration + CollectLinger;
        _collectTween?.Finish(snap: false);
        _collectTween = Play(0, total, t =>
            Transform.LocalScale = new Vector3(Math.Max(0.001f, 1 - Easing.Evaluate(Ease.InBack, Math.Min(1, t * total / duration)))));
    }

    public void OnTrafficPuzzleBlockedCarPlacement(TrafficPuzzleEntity entity)
    {
        var duration = Config?.CarMovementBlockedAnimationDuration ?? 0.25f;
        if (Contexts is { } contexts)
        {
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, Visuals?.CarPlacementBlockedSfx);
        }
        _blockedCarPlacementTween?.Finish(snap: false);
        _blockedCarPlacementTween = Play(0, duration, t => Transform.LocalScale = Vector3.One + new Vector3(0.1f) * Punch.Offset(t, 10, 1),
            () => Transform.LocalScale = Vector3.One, blockBoard: false);
    }

    public void OnTrafficPuzzleGoalHighlight(TrafficPuzzleEntity entity)
    {
        var rank = entity.trafficPuzzleAnimationIndex.Value;
        var contexts = Contexts;
        var chime = contexts is not null && entity.trafficPuzzleCarType.Value == CarType.Ambulance;
        var ambulances = chime ? contexts!.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count : 0;
        var pitch = Lerp(0.85f, 1.1f, ambulances > 0 ? (float)rank / ambulances : 0);
        _goalHighlightTween?.Finish(snap: false);
        _goalHighlightTween = Play(rank * 0.3f + 0.4f, 0.7f, t =>
        {
            if (chime)
            {
                chime = false;
                BoardFeedback.Haptic(contexts!, ImpactFeedback.Light);
                BoardFeedback.PooledSound(contexts!, Visuals?.GoalHighlightSfx, pitch);
            }
            Transform.LocalScale = Vector3.One + new Vector3(0.15f) * Punch.Offset(t, 10, 1);
        }, () => Transform.LocalScale = Vector3.One);
    }

    /// <summary>The four cells around a car, as board offsets.</summary>
    public static readonly Vector3[] NeighboursOffsets = [new(1, 0, 0), new(0, 1, 0), new(-1, 0, 0), new(0, -1, 0)];

    /// <summary>Seconds from the disco truck's start to the launch of its first colour bomb.</summary>
    public const float ColorBombLaunch = 0.7f;

    /// <summary>Seconds a colour bomb flies to its car.</summary>
    public const float ColorBombFlight = 0.5f;

    /// <summary>
    /// The booster's own move: the rainbow van jumps and spins and repaints itself at 0.4 s in a swirl of colours;
    /// the police car's four neighbouring cells blow up at 0.3 s; the rocket stretches and fires at once; the disco
    /// truck's ball rises and spins, then throws a colour bomb at every car of the colour it clears, one after another.
    /// </summary>
    public void OnTrafficPuzzleApplyBooster(TrafficPuzzleEntity entity, BoosterType value)
    {
        if (_carVisual is not { } visual || Contexts is not { } contexts || Visuals is not { } visuals) return;
        _boosterTween?.Finish(snap: false);
        _boosterTween = null;
        var type = entity.trafficPuzzleCarType.Value;
        switch (value)
        {
            case BoosterType.RainbowVan:
                visual.ActivateBooster(visuals);
                _boosterTween = PlayTimeline(0.7f, (0.4f, () =>
                {
                    visual.SetCarType(type, visuals);
                    BoardFeedback.PooledSound(contexts, visuals.CarTransformSfx, 1f);
                    BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
                    BoardViews.TakeEffectAt(contexts, visuals.CarTransformEffect, EffectPosition);
                }));
                break;
            case BoosterType.PoliceCar:
                _boosterTween = PlayTimeline(0.3f, (0.3f, () =>
                {
                    BoardFeedback.PooledSound(contexts, visuals.CarNeighbourExplosionSfx, 1f);
                    BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
                    foreach (var offset in NeighboursOffsets) BoardViews.TakeEffectAt(contexts, visuals.CarNeighbourExplosionEffect, EffectPosition + offset);
                }));
                break;
            case BoosterType.Rocket:
                visual.ActivateBooster(visuals);
                break;
            case BoosterType.DiscoTruck:
                _boosterTween = ThrowColorBombs(contexts, visual, type, visuals);
                break;
        }
    }

    /// <summary>
    /// The disco truck's sequence: its music and ball at once, a tap at 0.7 s, then one bomb per car of the new
    /// colour (itself included), each waiting hidden at the truck from the start, launched 0.3 ÷ n s apart and
    /// flying for 0.5 s, and a last burst when all have landed.
    /// </summary>
    private ViewAnimation ThrowColorBombs(Contexts contexts, CarVisual visual, CarType type, VisualsConfig visuals)
    {
        BoardFeedback.PooledSound(contexts, visuals.CarDiscoSfx, 1f);
        visual.SetCarType(type, visuals);
        visual.ActivateBooster(visuals);
        var targets = ColorBombTargets(contexts, type);
        var n = targets.Count;
        var color = CarColor(type);
        var start = EffectPosition + new Vector3(0, 0, -0.5f);
        var events = new List<(float, Action)> { (ColorBombLaunch, () => BoardFeedback.Haptic(contexts, ImpactFeedback.Light)) };
        var waiting = new List<(ParticleColorEffectView Bomb, int Use)>();
        for (var k = 0; k < n; k++)
        {
            var target = targets[k];
            var pitch = ColorBombPitch(k, n);
            var bomb = visuals.CarColorBombEffect is { } template ? BoardViews.TakeEffect(contexts, template) : null;
            if (bomb is not null)
            {
                bomb.Transform.LocalPosition = start;
                bomb.SetColor(color);
                bomb.SceneObject.SetActive(false);
                waiting.Add((bomb, bomb.Use));
            }
            events.Add((ColorBombLaunchTime(k, n), () =>
            {
                BoardFeedback.PooledSound(contexts, visuals.CarColorBombStartSfx, pitch, 0.5f);
                if (bomb is null) return;
                waiting.RemoveAll(w => w.Bomb == bomb);
                bomb.SceneObject.SetActive(true);
                FlyColorBomb(bomb, start, target);
            }));
        }
        var total = (n > 0 ? ColorBombLaunchTime(n - 1, n) : ColorBombLaunch) + ColorBombFlight;
        events.Add((total, () =>
        {
            BoardFeedback.PooledSound(contexts, visuals.CarColorBombSfx, 1f);
            BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        }));
        // A bomb still waiting when the sequence is cut short goes back to its pool rather than stay hidden for good.
        return PlayTimeline(total, events.ToArray(), () =>
        {
            foreach (var (bomb, use) in waiting) bomb.ReturnToPool(use);
            waiting.Clear();
        });
    }

    /// <summary>The launch sound's pitch of the k-th of n colour bombs: rising from 0.9 by a fifth over the bombs.</summary>
    public static float ColorBombPitch(int k, int n) => 0.9f + 0.2f * k / Math.Max(1, n);

    /// <summary>When the k-th of n colour bombs leaves the truck.</summary>
    public static float ColorBombLaunchTime(int k, int n) => ColorBombLaunch + 0.3f / Math.Max(1, n) * k;

    /// <summary>Where the colour bombs land: above every car of <paramref name="type"/>, the truck's own cell included.</summary>
    public static List<Vector3> ColorBombTargets(Contexts contexts, CarType type) =>
        contexts.trafficPuzzle.GetCarsWithType(type).Where(c => c.hasTrafficPuzzlePosition)
            .Select(c => c.trafficPuzzlePosition.Value)
            .OrderBy(cell => cell.y).ThenBy(cell => cell.x)
            .Select(cell => new Vector3(cell.x, cell.y - 0.2f, -0.5f)).ToList();

    /// <summary>The bomb's arc: through a point above the middle of its way, as high as half the way is long; it goes back to its pool when it lands.</summary>
    private static void FlyColorBomb(ParticleColorEffectView bomb, Vector3 start, Vector3 target)
    {
        var control = start + (target - start) * 0.5f + new Vector3(0, 0, -0.5f * Vector3.Distance(start, target));
        bomb.Transform.LocalPosition = start;
        var use = bomb.Use;
        Platform.Tweens.TweenManager.Current.Virtual(0, 1, ColorBombFlight, t =>
            {
                if (bomb.IsDestroyed || bomb.Use != use) return;
                var u = 1 - t;
                bomb.Transform.LocalPosition = u * u * start + 2 * u * t * control + t * t * target;
            })
            .OnComplete(() => bomb.ReturnToPool(use))
            .OnKill(() => bomb.ReturnToPool(use));
    }

    /// <summary>An animation of <paramref name="duration"/> seconds that runs each action once when its time comes (none once killed).</summary>
    private ViewAnimation PlayTimeline(float duration, params (float At, Action Action)[] events) => PlayTimeline(duration, events, null);

    private ViewAnimation PlayTimeline(float duration, (float At, Action Action)[] events, Action? end)
    {
        var next = 0;
        events = events.OrderBy(e => e.At).ToArray();
        return Play(0, duration, t =>
        {
            var elapsed = t * duration;
            while (next < events.Length && events[next].At <= elapsed + 1e-5f) events[next++].Action();
        }, end);
    }
}
