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

/// <summary>The procedural shapes and colours of the board, modelled in the board's frame (x right, y up, −z towards the camera).</summary>
public static class BoardModels
{
    public static readonly Color Background = Color.FromHex("#2E5E4E");
    public static readonly Color Road = Color.FromHex("#59636E");
    public static readonly Color RoadLight = Color.FromHex("#66717D");
    public static readonly Color Spawn = Color.FromHex("#7E8A96");
    public static readonly Color Arrow = Color.FromHex("#F5F5F0");
    public static readonly Color Outline = Color.FromHex("#F3E6B5");
    public static readonly Color Cone = Color.FromHex("#F57C00");
    public static readonly Color ConeStripe = Color.FromHex("#FFFFFF");
    public static readonly Color Pad = Color.FromHex("#3D4752");
    public static readonly Color PadMark = Color.FromHex("#FFD54F");
    public static readonly Color Heli = Color.FromHex("#E53935");
    public static readonly Color Glass = Color.FromHex("#BFE3F2");
    public static readonly Color Tyre = Color.FromHex("#263238");

    public static Color CarColor(CarType type) => type switch
    {
        CarType.Red => Color.FromHex("#E53935"),
        CarType.Blue => Color.FromHex("#1E88E5"),
        CarType.Yellow => Color.FromHex("#FDD835"),
        CarType.Green => Color.FromHex("#43A047"),
        CarType.Ambulance => Color.FromHex("#FAFAFA"),
        CarType.RainbowVan => Color.FromHex("#AB47BC"),
        CarType.PoliceCar => Color.FromHex("#283593"),
        CarType.Rocket => Color.FromHex("#FF7043"),
        CarType.DiscoTruck => Color.FromHex("#EC407A"),
        _ => Color.FromHex("#9E9E9E"),
    };

    public static SceneObject Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer(mesh, new Material(color, name)) { Layer = BoardPieceView.Layer });
        return obj;
    }
}

/// <summary>
/// A tile: its plate rounds the corners it shows to the board's edge (chosen from its neighbours when the board is
/// built), a spawn tile carries its heading's arrow and lights up under the pointer, and a refused placement flashes
/// its light red.
/// </summary>
public sealed class TileView : BoardPieceView, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler, ITrafficPuzzleBlockedCarPlacementListener
{
    public const float HighlightFade = 0.25f, BlockedFlash = 0.2f;
    public static readonly Color HighlightColor = new(1f, 0.93f, 0.62f, 0.55f);
    public static readonly Color TileBlockedColor = new(0.94f, 0.27f, 0.24f, 0.75f);

    private SceneObject? _plate;
    private SceneObject? _arrow;
    private SpriteRenderer? _highlight;
    private Sequence? _highlightTween;
    private Sequence? _blockedTween;
    private readonly Mesh?[] _meshes = new Mesh?[6];
    private static readonly Vexmoor.Utils.Tweening.Configuration.NoValueTweenConfiguration HighlightTiming = new(HighlightFade);

    /// <summary>The plate's pattern and turn, as chosen at the last link.</summary>
    public (TileCorner Corner, float Angle) Corner { get; private set; }

    /// <summary>The spawn tile's light, lit while the pointer is over it.</summary>
    public SpriteRenderer? Highlight => _highlight;

    protected override void Build()
    {
        _plate = BoardModels.Part(Transform, "Plate", Mesh(TileCorner.None), BoardModels.Road, Vector3.Zero);
        _arrow = new SceneObject("Arrow");
        _arrow.Transform.SetParent(Transform, worldPositionStays: false);
        BoardModels.Part(_arrow.Transform, "Stem", MeshFactory.Box(new Vector3(0.34f, 0.1f, 0.02f)), BoardModels.Arrow, new Vector3(-0.08f, 0, -0.01f));
        var left = BoardModels.Part(_arrow.Transform, "HeadA", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, 0.07f, -0.01f));
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        var right = BoardModels.Part(_arrow.Transform, "HeadB", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, -0.07f, -0.01f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        var light = new SceneObject("Highlight");
        light.Transform.SetParent(Transform, worldPositionStays: false);
        light.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        _highlight = light.AddComponent(new SpriteRenderer { Size = new Vector2(0.88f, 0.88f), Color = HighlightColor with { A = 0 }, Layer = Layer, Enabled = false });
        SceneObject.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 0.2f) });
    }

    private Mesh Mesh(TileCorner corner) => _meshes[(int)corner] ??= TileCorners.BuildMesh(corner);

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        var spawn = entity.trafficPuzzleTileType.Value == TileType.Spawn;
        var cell = entity.trafficPuzzlePosition.Value;
        var renderer = _plate!.GetComponent<MeshRenderer>()!;
        renderer.Material.Color = spawn ? BoardModels.Spawn : (cell.x + cell.y) % 2 == 0 ? BoardModels.Road : BoardModels.RoadLight;
        UpdateTileCorner();
        // The tiles of a level link one by one: a tile arriving changes its neighbours' plates too.
        if (Contexts is { } contexts)
        {
            for (var dx = -1; dx <= 1; dx++)
            for (var dy = -1; dy <= 1; dy++)
            {
                if ((dx != 0 || dy != 0) && contexts.trafficPuzzle.GetTileWithPosition(cell + new Vector2Int(dx, dy)) is { hasTrafficPuzzleView: true } next
                    && next.trafficPuzzleView.Value is TileView neighbour && neighbour != this)
                    neighbour.UpdateTileCorner();
            }
        }
        _arrow!.SetActive(spawn);
        _arrow.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, entity.trafficPuzzleDirection.Value.GetAngle() * MathF.PI / 180f);
        ResetHighlight();
        entity.AddTrafficPuzzleBlockedCarPlacementListener(this);
    }

    /// <summary>The plate from the tiles around the tile now.</summary>
    private void UpdateTileCorner()
    {
        if (Contexts is not { } contexts || Entity is not { hasTrafficPuzzlePosition: true } entity) return;
        var board = contexts.trafficPuzzle;
        Corner = TileCorners.Classify(c => board.GetTileWithPosition(c) is not null, entity.trafficPuzzlePosition.Value);
        _plate!.GetComponent<MeshRenderer>()!.Mesh = Mesh(Corner.Corner);
        _plate!.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, Corner.Angle * MathF.PI / 180f);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleBlockedCarPlacementListener) entity.RemoveTrafficPuzzleBlockedCarPlacementListener(this);
        ResetHighlight();
    }

    private bool IsSpawn => Entity is { isEnabled: true, hasTrafficPuzzleTileType: true } tile && tile.trafficPuzzleTileType.Value == TileType.Spawn;

    /// <summary>The pointer came over the tile: a spawn tile's light fades in.</summary>
    public void OnPointerEnter(PointerEventData data)
    {
        if (!IsSpawn || _highlight is not { } light) return;
        UiTweens.KillAndClear(ref _highlightTween);
        light.Enabled = true;
        _highlightTween = light.DOFade(HighlightColor.A, HighlightTiming).SetTarget(this);
    }

    /// <summary>The pointer left (or was lifted): the light fades out and is switched off.</summary>
    public void OnPointerExit(PointerEventData data)
    {
        if (_highlight is not { Enabled: true } light) return;
        UiTweens.KillAndClear(ref _highlightTween);
        _highlightTween = light.DOFade(0f, HighlightTiming).SetTarget(this);
        _highlightTween.OnComplete(() => light.Enabled = false);
    }

    private void ResetHighlight()
    {
        UiTweens.KillAndClear(ref _highlightTween);
        UiTweens.KillAndClear(ref _blockedTween);
        if (_highlight is null) return;
        _highlight.Color = HighlightColor with { A = 0 };
        _highlight.Enabled = false;
    }

    /// <summary>A tap on a spawn tile asks to place the offered car there.</summary>
    public void OnPointerClick(PointerEventData data)
    {
        if (Entity is not { isEnabled: true } tile || Contexts is not { } contexts) return;
        TryPlace(contexts, tile);
    }

    /// <summary>Creates the place command, only while a car is offered, cars remain and the tile is a spawn tile.</summary>
    public static bool TryPlace(Contexts contexts, TrafficPuzzleEntity tile)
    {
        var meta = contexts.trafficPuzzleMeta;
        if (!meta.hasTrafficPuzzleNextCarType || !meta.hasTrafficPuzzleRemainingCars || meta.trafficPuzzleRemainingCars.Value <= 0) return false;
        if (tile.trafficPuzzleTileType.Value != TileType.Spawn) return false;
        contexts.input.CreateEntity().AddTrafficPuzzlePlaceCar(meta.trafficPuzzleNextCarType.Value, tile.trafficPuzzlePosition.Value);
        return true;
    }

    /// <summary>A refused placement: the tile dips and its light flashes red and back.</summary>
    public void OnTrafficPuzzleBlockedCarPlacement(TrafficPuzzleEntity entity)
    {
        var home = Transform.LocalPosition;
        Play(0, 0.25f, t => Transform.LocalPosition = home + new Vector3(0, 0, 0.08f * MathF.Sin(t * MathF.PI)), () => Transform.LocalPosition = home, blockBoard: false);
        if (_highlight is not { } light) return;
        UiTweens.KillAndClear(ref _blockedTween);
        var rest = light.Color;
        var flash = new Vexmoor.Utils.Tweening.Configuration.ColorTweenConfiguration(TileBlockedColor with { A = MathF.Max(rest.A, TileBlockedColor.A) }, BlockedFlash);
        var back = new Vexmoor.Utils.Tweening.Configuration.ColorTweenConfiguration(rest, BlockedFlash);
        var wasOn = light.Enabled;
        light.Enabled = true;
        _blockedTween = UiTweens.Sequence().SetTarget(this).Append(light.DOColor(flash)).Append(light.DOColor(back))
            .AppendCallback(() =>
            {
                // Switched on only for the flash: off again unless the pointer lit it meanwhile.
                if (!wasOn && _highlightTween is not { IsActive: true }) light.Enabled = false;
            });
    }
}

/// <summary>
/// A car: its look is the visual of its type (<see cref="CarVisuals"/>); it appears, is placed, drives (leaning
/// back as it starts, bumping what stops it), matches, leaves the board and plays its booster's move, each with its
/// own animation, holding the rules back while it does.
/// </summary>
public sealed class CarView : BoardPieceView, ITrafficPuzzleMoveListener, ITrafficPuzzleMatchListener, ITrafficPuzzleCollectCarListener,
    ITrafficPuzzleCarTypeListener, ITrafficPuzzleDirectionListener, ITrafficPuzzleBlockedCarPlacementListener, ITrafficPuzzleGoalHighlightListener,
    ITrafficPuzzleApplyBoosterListener
{
    /// <summary>Seconds a stopped car stays in its move after bumping what is in front.</summary>
    public const float CollisionPause = 0.2f;

    /// <summary>Seconds a placed car waits for the next-car slot's flight before it shows, without a configuration.</summary>
    public const float DefaultFlyDuration = 0.3f;

    private CarVisualPool? _pool;
    private CarVisual? _visual;
    private ViewAnimation? _spawnAnimation;
    private bool _waitingToShow;
    private Vector3 _position;

    private ITrafficPuzzleConfig? Config => Contexts is { config.hasTrafficPuzzleConfig: true } c ? c.config.trafficPuzzle : null;

    /// <summary>The visual shown now; none before the car has a type.</summary>
    public CarVisual? Visual => _visual;

    /// <summary>The footprint of the car in front of a stopped car: its visual's, (1, 1) without one.</summary>
    public Vector2 Size => _visual?.Size ?? Vector2.One;

    /// <summary>The car's origin sits 0.2 below its cell's centre.</summary>
    public static Vector3 ToViewPosition(Vector2Int cell) => new(cell.x, cell.y - 0.2f, 0);

    protected override void Build() => _pool = new CarVisualPool(Layer);

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        _position = ToViewPosition(entity.trafficPuzzlePosition.Value);
        Transform.LocalPosition = _position;
        _waitingToShow = false;
        SetCarType(entity.trafficPuzzleCarType.Value);
        Face(entity.trafficPuzzleDirection.Value);
        entity.AddTrafficPuzzleMoveListener(this);
        entity.AddTrafficPuzzleMatchListener(this);
        entity.AddTrafficPuzzleCollectCarListener(this);
        entity.AddTrafficPuzzleCarTypeListener(this);
        entity.AddTrafficPuzzleDirectionListener(this);
        entity.AddTrafficPuzzleBlockedCarPlacementListener(this);
        entity.AddTrafficPuzzleGoalHighlightListener(this);
        entity.AddTrafficPuzzleApplyBoosterListener(this);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleMoveListener) entity.RemoveTrafficPuzzleMoveListener(this);
        if (entity.hasTrafficPuzzleMatchListener) entity.RemoveTrafficPuzzleMatchListener(this);
        if (entity.hasTrafficPuzzleCollectCarListener) entity.RemoveTrafficPuzzleCollectCarListener(this);
        if (entity.hasTrafficPuzzleCarTypeListener) entity.RemoveTrafficPuzzleCarTypeListener(this);
        if (entity.hasTrafficPuzzleDirectionListener) entity.RemoveTrafficPuzzleDirectionListener(this);
        if (entity.hasTrafficPuzzleBlockedCarPlacementListener) entity.RemoveTrafficPuzzleBlockedCarPlacementListener(this);
        if (entity.hasTrafficPuzzleGoalHighlightListener) entity.RemoveTrafficPuzzleGoalHighlightListener(this);
        if (entity.hasTrafficPuzzleApplyBoosterListener) entity.RemoveTrafficPuzzleApplyBoosterListener(this);
    }

    private void SetCarType(CarType type)
    {
        CarVisualPool.Return(_visual);
        _visual = _pool!.Take(type, Transform);
        // A car still waiting to come into view stays hidden in its new look too.
        if (_waitingToShow) _visual.SceneObject.SetActive(false);
    }

    /// <summary>The car turns to its heading, then tilts by the configured offset about the board's x axis.</summary>
    private void Face(CardinalDirection direction)
    {
        var heading = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, direction.GetAngle() * MathF.PI / 180f);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (Config?.CarRotationOffset ?? 0f) * MathF.PI / 180f);
        Transform.LocalRotation = Quaternion.Concatenate(heading, tilt);
    }

    private VisualsConfig? Visuals => Contexts is { trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig: true } c ? c.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value : null;

    /// <summary>Where the car's effects start: in front of the board at the car's place.</summary>
    private Vector3 EffectPosition => Transform.LocalPosition;

    /// <summary>
    /// The appear animation of a car of a new board: hidden until its rank's turn, then it hops in with a pop
    /// whose pitch rises through the level's cars.
    /// </summary>
    public void Appear(int rank)
    {
        if (Contexts is not { } contexts || _visual is null) return;
        _spawnAnimation?.Finish(snap: false);
        _visual.SceneObject.SetActive(false);
        _waitingToShow = true;
        var cars = contexts.trafficPuzzleMeta.hasTrafficPuzzleLevel ? contexts.trafficPuzzleMeta.trafficPuzzleLevel.Data.Cars?.Length ?? 0 : 0;
        var pitch = Lerp(0.85f, 1.15f, cars > 0 ? (float)rank / cars : 0);
        _spawnAnimation = PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), rank * (Config?.CarInitialAppearDelay ?? 0.04f), 0.2f, t =>
        {
            if (!_waitingToShow || _visual is not { } visual) return;
            _waitingToShow = false;
            visual.SceneObject.SetActive(true);
            visual.Spawn();
            BoardFeedback.PooledSound(contexts, Visuals?.CarSpawnSfx, pitch);
        });
    }

    /// <summary>The player's new car shows once the slot's particle has flown to its cell, landing in a ring of dust.</summary>
    private void Place()
    {
        if (Contexts is not { } contexts || _visual is null) return;
        _spawnAnimation?.Finish(snap: false);
        _visual.SceneObject.SetActive(false);
        _waitingToShow = true;
        _spawnAnimation = PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), NextCarUiView.FlyDuration, 0.0001f, _ =>
        {
            if (!_waitingToShow || _visual is not { } visual) return;
            _waitingToShow = false;
            visual.SceneObject.SetActive(true);
            BoardViews.TakeEffectAt(contexts, Visuals?.CarSpawnEffect, EffectPosition);
            BoardFeedback.Sound(contexts, Visuals?.CarPlaceSfx);
        });
    }

    /// <summary>lerp(a, b, t) with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);

    public void OnTrafficPuzzleMove(TrafficPuzzleEntity entity, int value)
    {
        if (Contexts is not { } contexts) return;
        var from = _position;
        var cell = entity.trafficPuzzlePosition.Value;
        var to = ToViewPosition(cell);
        _position = to;
        var speed = entity.TrafficPuzzleMoveSpeedOrDefault(0.08f);
        var duration = value * speed;
        var stops = !entity.isTrafficPuzzleCollectableCar;
        var token = new object();
        entity.AddCollectCarBlocker(token);
        _visual?.StartDriving();
        var direction = entity.trafficPuzzleDirection.Value;
        var bumped = false;
        Play(0, duration + (stops ? CollisionPause : 0), t =>
        {
            var elapsed = t * (duration + (stops ? CollisionPause : 0));
            Transform.LocalPosition = Vector3.Lerp(from, to, MoveProgress(elapsed, speed, duration));
            if (!stops || bumped || elapsed < duration) return;
            bumped = true;
            Bump(contexts, cell, direction);
        }, () =>
        {
            Transform.LocalPosition = to;
            if (entity.isEnabled) entity.RemoveCollectCarBlocker(token);
        });
    }

    /// <summary>
    /// The travel's ease: from rest the car accelerates through its first cell's time, reaching twice its constant
    /// speed, then goes on at one cell per <paramref name="speed"/> seconds; the two parts meet without a jump.
    /// </summary>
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
        var view = front is { hasTrafficPuzzleView: true } ? front.trafficPuzzleView.Value as CarView : null;
        BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
        BoardFeedback.Sound(contexts, Visuals?.CarCollisionSfx);
        _visual?.HitObstacle(view?.Size ?? Vector2.One, contexts);
        view?._visual?.Hit(direction);
    }

    public void OnTrafficPuzzleMatch(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        var duration = Config?.CarMatchAnimationDuration ?? 0.3f;
        var delay = entity.hasTrafficPuzzleAnimationDelay ? Math.Max(0, entity.trafficPuzzleAnimationDelay.Value) : 0;
        var total = duration + 0.2f;
        var color = BoardModels.CarColor(entity.trafficPuzzleCarType.Value);
        var burst = false;
        PlayHolding(PhaseSet.Match(contexts.trafficPuzzleMeta), delay, total, t =>
        {
            if (!burst)
            {
                burst = true;
                Burst(contexts, color);
            }
            Transform.LocalScale = new Vector3(Math.Max(0.001f, 1 - Easing.Evaluate(Ease.InBack, Math.Min(1, t * total / duration))));
        });
    }

    /// <summary>The moment a matched car goes: a chime at a varied pitch, a burst of its colour, a firm tap and a pop.</summary>
    private void Burst(Contexts contexts, Color color)
    {
        BoardFeedback.PooledSound(contexts, Visuals?.CarMatchingSfx, RandomService.View.Float(0.9f, 1.05f));
        BoardViews.TakeEffectAt(contexts, Visuals?.CarMatchEffect, EffectPosition)?.SetColor(color);
        BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        BoardFeedback.Sound(contexts, Visuals?.CarMatchedSfx);
    }

    /// <summary>Seconds a collected car's view stays after it has shrunk away.</summary>
    public const float CollectLinger = 1f;

    /// <summary>A collected car drives on off the board in a puff of its colour and shrinks away.</summary>
    public void OnTrafficPuzzleCollectCar(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        BoardViews.TakeEffectAt(contexts, Visuals?.CarCollectEffect, EffectPosition)?.SetColor(BoardModels.CarColor(entity.trafficPuzzleCarType.Value));
        BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
        BoardFeedback.Sound(contexts, Visuals?.CarCollectSfx);
        var from = Transform.LocalPosition;
        var step = entity.trafficPuzzleDirection.Value.ToVector2Int();
        var to = from + new Vector3(step.x, step.y, 0) * 2.5f;
        var duration = Config?.CarCollectAnimationDuration ?? 0.35f;
        var total = duration + CollectLinger;
        Play(0, total, t =>
        {
            var shrink = Math.Min(1, t * total / duration);
            Transform.LocalPosition = Vector3.Lerp(from, to, shrink * shrink);
            Transform.LocalScale = new Vector3(Math.Max(0.001f, 1 - Easing.Evaluate(Ease.InBack, shrink)));
        }, blockBoard: false);
    }

    public void OnTrafficPuzzleCarType(TrafficPuzzleEntity entity, CarType value)
    {
        // A booster that changes the car's colour changes its look itself, at the right moment of its move.
        if (entity.isTrafficPuzzleKeepVisuals) return;
        SetCarType(value);
        // The player's new car: its first type arrives in the frame it was placed.
        if (entity.isTrafficPuzzlePlaced) Place();
    }

    public void OnTrafficPuzzleDirection(TrafficPuzzleEntity entity, CardinalDirection value) => Face(value);

    public void OnTrafficPuzzleBlockedCarPlacement(TrafficPuzzleEntity entity)
    {
        var duration = Config?.CarMovementBlockedAnimationDuration ?? 0.25f;
        if (Contexts is { } contexts)
        {
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, Visuals?.CarPlacementBlockedSfx);
        }
        Play(0, duration, t => Transform.LocalScale = Vector3.One + new Vector3(0.1f) * Punch.Offset(t, 10, 1), () => Transform.LocalScale = Vector3.One, blockBoard: false);
    }

    public void OnTrafficPuzzleGoalHighlight(TrafficPuzzleEntity entity)
    {
        var rank = entity.TrafficPuzzleAnimationIndexOrDefault(0);
        var contexts = Contexts;
        var chime = contexts is not null && entity.trafficPuzzleCarType.Value == CarType.Ambulance;
        var ambulances = chime ? contexts!.trafficPuzzle.GetCarsWithType(CarType.Ambulance).Count : 0;
        var pitch = Lerp(0.85f, 1.1f, ambulances > 0 ? (float)rank / ambulances : 0);
        Play(rank * 0.3f + 0.4f, 0.7f, t =>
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

    private ViewAnimation? _boosterAnimation;

    /// <summary>
    /// The booster's own move: the rainbow van jumps and spins and repaints itself at 0.4 s in a swirl of colours;
    /// the police car's four neighbouring cells blow up at 0.3 s; the rocket stretches and fires at once; the disco
    /// truck's ball rises and spins, then throws a colour bomb at every car of the colour it clears, one after another.
    /// </summary>
    public void OnTrafficPuzzleApplyBooster(TrafficPuzzleEntity entity, BoosterType value)
    {
        if (_visual is not { } visual || Contexts is not { } contexts) return;
        _boosterAnimation?.Finish(snap: false);
        _boosterAnimation = null;
        var type = entity.trafficPuzzleCarType.Value;
        var visuals = Visuals;
        switch (value)
        {
            case BoosterType.RainbowVan:
                visual.ActivateBooster(contexts);
                _boosterAnimation = PlayTimeline(0.7f, (0.4f, () =>
                {
                    visual.SetCarType(type);
                    BoardFeedback.PooledSound(contexts, visuals?.CarTransformSfx, 1f);
                    BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
                    BoardViews.TakeEffectAt(contexts, visuals?.CarTransformEffect, EffectPosition);
                }));
                break;
            case BoosterType.PoliceCar:
                _boosterAnimation = PlayTimeline(0.3f, (0.3f, () =>
                {
                    BoardFeedback.PooledSound(contexts, visuals?.CarNeighbourExplosionSfx, 1f);
                    BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
                    foreach (var offset in NeighboursOffsets) BoardViews.TakeEffectAt(contexts, visuals?.CarNeighbourExplosionEffect, EffectPosition + offset);
                }));
                break;
            case BoosterType.Rocket:
                visual.ActivateBooster(contexts);
                break;
            case BoosterType.DiscoTruck:
                _boosterAnimation = ThrowColorBombs(contexts, visual, type, visuals);
                break;
        }
    }

    /// <summary>
    /// The disco truck's sequence: its music and ball at once, a tap at 0.7 s, then one bomb per car of the new
    /// colour (itself included), launched 0.3 ÷ n s apart and flying for 0.5 s each, and a last burst when all have landed.
    /// </summary>
    private ViewAnimation ThrowColorBombs(Contexts contexts, CarVisual visual, CarType type, VisualsConfig? visuals)
    {
        BoardFeedback.PooledSound(contexts, visuals?.CarDiscoSfx, 1f);
        visual.SetCarType(type);
        visual.ActivateBooster(contexts);
        var targets = ColorBombTargets(contexts, type);
        var n = targets.Count;
        var color = BoardModels.CarColor(type);
        var start = EffectPosition + new Vector3(0, 0, -0.5f);
        var events = new List<(float, Action)> { (ColorBombLaunch, () => BoardFeedback.Haptic(contexts, ImpactFeedback.Light)) };
        for (var k = 0; k < n; k++)
        {
            var target = targets[k];
            var pitch = ColorBombPitch(k, n);
            events.Add((ColorBombLaunchTime(k, n), () =>
            {
                BoardFeedback.PooledSound(contexts, visuals?.CarColorBombStartSfx, pitch, 0.5f);
                if (visuals?.CarColorBombEffect is not { } template || BoardViews.TakeEffect(contexts, template) is not { } bomb) return;
                bomb.SetColor(color);
                FlyColorBomb(bomb, start, target);
            }));
        }
        var total = (n > 0 ? ColorBombLaunchTime(n - 1, n) : ColorBombLaunch) + ColorBombFlight;
        events.Add((total, () =>
        {
            BoardFeedback.PooledSound(contexts, visuals?.CarColorBombSfx, 1f);
            BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        }));
        return PlayTimeline(total, events.ToArray());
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
    private ViewAnimation PlayTimeline(float duration, params (float At, Action Action)[] events)
    {
        var next = 0;
        events = events.OrderBy(e => e.At).ToArray();
        return Play(0, duration, t =>
        {
            var elapsed = t * duration;
            while (next < events.Length && events[next].At <= elapsed + 1e-5f) events[next++].Action();
        });
    }
}

/// <summary>An obstacle: a traffic cone.</summary>
public sealed class ObstacleView : BoardPieceView
{
    protected override void Build()
    {
        BoardModels.Part(Transform, "Base", MeshFactory.Box(new Vector3(0.6f, 0.6f, 0.08f)), BoardModels.Cone, new Vector3(0, 0, -0.04f));
        var cone = BoardModels.Part(Transform, "Cone", MeshFactory.Cylinder(0.2f, 0.5f, 16), BoardModels.Cone, new Vector3(0, 0, -0.33f));
        cone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        var stripe = BoardModels.Part(Transform, "Stripe", MeshFactory.Cylinder(0.215f, 0.1f, 16), BoardModels.ConeStripe, new Vector3(0, 0, -0.36f));
        stripe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
    }
}

/// <summary>
/// A 2 × 2 landing pad; when it completes, a helicopter flies in from the upper left with its rotor spinning up,
/// tilts, settles and lands with a small bounce, holding back moving for the whole landing.
/// </summary>
public sealed class HelipadView : BoardPieceView, ITrafficPuzzleCompleteHelipadListener, ITrafficPuzzleGoalHighlightListener
{
    /// <summary>The landing's length: the approach, the touch-down and the bounce.</summary>
    public const float LandingSeconds = 1.6f;

    private SceneObject? _pad;
    private SceneObject? _helicopter;
    private Transform? _pivot;
    private Transform? _rotor;
    private MeshRenderer? _trail;

    /// <summary>Where the helicopter is at a moment of its landing (seconds from its start).</summary>
    public readonly record struct Pose(Vector3 Position, float Scale, float Tilt, float Rotor, float TrailAlpha, Vector3 Punch);

    public static Pose Landing(float s)
    {
        var start = new Vector3(-5, 5, -1);
        var hover = new Vector3(0, 0, -0.5f);
        var position = s < 1f ? Vector3.Lerp(start, hover, OutQuad(s / 1f)) : Vector3.Lerp(hover, Vector3.Zero, OutQuad(Math.Clamp((s - 1f) / 0.3f, 0, 1)));
        var scale = s < 0.2f ? EaseOutBack(s / 0.2f) : 1f;
        var tilt = s < 0.2f ? 10f * s / 0.2f : s < 0.8f ? 10f : s < 1f ? 10f * (1 - EaseOutBack((s - 0.8f) / 0.2f)) : 0f;
        var rotor = 2880f * OutQuad(Math.Clamp(s / 1.3f, 0, 1));
        var trail = s < 0.2f ? s / 0.2f : s < 1f ? 1f : Math.Max(0, 1 - (s - 1f) / 0.3f);
        var punch = s >= 1.3f && s < 1.6f ? new Vector3(0.03f, 0.03f, -0.03f) * Punch.Offset((s - 1.3f) / 0.3f, 10, 1) : Vector3.Zero;
        return new Pose(position, scale, tilt, rotor, trail, punch);
    }

    private static float OutQuad(float t) => 1 - (1 - t) * (1 - t);

    protected override void Build()
    {
        _pad = new SceneObject("Pad");
        _pad.Transform.SetParent(Transform, worldPositionStays: false);
        _pad.Transform.LocalPosition = new Vector3(0.5f, 0.5f, 0);
        BoardModels.Part(_pad.Transform, "Plate", MeshFactory.Cylinder(0.9f, 0.04f, 32), BoardModels.Pad, new Vector3(0, 0, -0.01f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        BoardModels.Part(_pad.Transform, "H1", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(-0.22f, 0, -0.04f));
        BoardModels.Part(_pad.Transform, "H2", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(0.22f, 0, -0.04f));
        BoardModels.Part(_pad.Transform, "H3", MeshFactory.Box(new Vector3(0.44f, 0.1f, 0.02f)), BoardModels.PadMark, new Vector3(0, 0, -0.04f));
        _helicopter = new SceneObject("Helicopter");
        _helicopter.Transform.SetParent(_pad.Transform, worldPositionStays: false);
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(_helicopter.Transform, worldPositionStays: false);
        _pivot = pivot.Transform;
        BoardModels.Part(_pivot, "Cabin", MeshFactory.RoundedBox(new Vector3(0.9f, 0.6f, 0.5f), 0.2f, 3), BoardModels.Heli, new Vector3(0, 0, -0.3f));
        BoardModels.Part(_pivot, "Tail", MeshFactory.Box(new Vector3(0.7f, 0.12f, 0.12f)), BoardModels.Heli, new Vector3(-0.7f, 0, -0.4f));
        BoardModels.Part(_pivot, "Glass", MeshFactory.Box(new Vector3(0.2f, 0.5f, 0.2f)), BoardModels.Glass, new Vector3(0.38f, 0, -0.38f));
        _rotor = BoardModels.Part(_pivot, "Rotor", MeshFactory.Box(new Vector3(1.6f, 0.08f, 0.03f)), BoardModels.Tyre, new Vector3(0, 0, -0.6f)).Transform;
        // The spinning blades' blur: a see-through disc whose alpha rises while the rotor is fast.
        var trail = BoardModels.Part(_pivot, "RotorTrail", MeshFactory.Cylinder(0.8f, 0.01f, 32), Color.White, new Vector3(0, 0, -0.62f));
        trail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        _trail = trail.GetComponent<MeshRenderer>();
        _trail!.Material.Lit = false;
        SetTrailAlpha(0);
    }

    /// <summary>The rotor blur's alpha, through the material's base colour property.</summary>
    public void SetTrailAlpha(float alpha) => _trail?.Material.SetColor(Material.BaseColorProperty, new Color(1, 1, 1, alpha * 0.45f));

    protected override void OnLink(TrafficPuzzleEntity entity)
    {
        _helicopter!.SetActive(entity.isTrafficPuzzleLevelElement);
        Place(Landing(LandingSeconds));
        entity.AddTrafficPuzzleCompleteHelipadListener(this);
        entity.AddTrafficPuzzleGoalHighlightListener(this);
    }

    protected override void OnUnlink(TrafficPuzzleEntity entity)
    {
        if (entity.hasTrafficPuzzleCompleteHelipadListener) entity.RemoveTrafficPuzzleCompleteHelipadListener(this);
        if (entity.hasTrafficPuzzleGoalHighlightListener) entity.RemoveTrafficPuzzleGoalHighlightListener(this);
    }

    private void Place(Pose pose)
    {
        _helicopter!.Transform.LocalPosition = pose.Position;
        _helicopter.Transform.LocalScale = new Vector3(pose.Scale);
        _pivot!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pose.Tilt * MathF.PI / 180f);
        _pivot.LocalScale = Vector3.One + pose.Punch;
        _rotor!.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, pose.Rotor * MathF.PI / 180f);
        SetTrailAlpha(pose.TrailAlpha);
    }

    public void OnTrafficPuzzleCompleteHelipad(TrafficPuzzleEntity entity)
    {
        if (Contexts is not { } contexts) return;
        _helicopter!.SetActive(true);
        var visuals = contexts.trafficPuzzleMeta.TrafficPuzzleVisualsConfigOrDefault(null);
        BoardFeedback.Sound(contexts, visuals?.HelicopterFlySfx);
        BoardFeedback.Haptic(contexts, ImpactFeedback.Medium);
        Place(Landing(0));
        var landed = false;
        PlayHolding(PhaseSet.Move(contexts.trafficPuzzleMeta), 0, LandingSeconds, t =>
        {
            var seconds = t * LandingSeconds;
            Place(Landing(seconds));
            if (landed || seconds < 1.3f) return;
            landed = true;
            BoardFeedback.Haptic(contexts, ImpactFeedback.Light);
            BoardFeedback.Sound(contexts, visuals?.HelicopterLandSfx);
        });
    }

    public void OnTrafficPuzzleGoalHighlight(TrafficPuzzleEntity entity)
    {
        var rank = entity.TrafficPuzzleAnimationIndexOrDefault(0);
        var contexts = Contexts;
        var chime = contexts is not null;
        var pads = chime ? contexts!.trafficPuzzle.GetGroup(TrafficPuzzleMatcher.TrafficPuzzleHelipad).count : 0;
        var pitch = CarView.Lerp(0.85f, 1.1f, pads > 0 ? (float)rank / pads : 0);
        Play(rank * 0.3f + 0.4f, 0.7f, t =>
        {
            if (chime)
            {
                chime = false;
                BoardFeedback.Haptic(contexts!, ImpactFeedback.Light);
                if (contexts!.trafficPuzzleMeta.hasTrafficPuzzleVisualsConfig)
                    BoardFeedback.PooledSound(contexts, contexts.trafficPuzzleMeta.trafficPuzzleVisualsConfig.Value.GoalHighlightSfx, pitch);
            }
            _pad!.Transform.LocalScale = Vector3.One + new Vector3(0.15f) * Punch.Offset(t, 10, 1);
        }, () => _pad!.Transform.LocalScale = Vector3.One, blockBoard: false);
    }
}
