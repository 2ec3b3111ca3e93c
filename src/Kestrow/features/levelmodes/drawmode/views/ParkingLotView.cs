using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Views;
using Kestrow.Views.Core;
using Platform.Core;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

/// <summary>
/// A draw arena on the screen, seen from above: the ground, its obstacles and coins, and its car and spot pairs.
/// A drag that begins on a car's start draws that car's path (one that begins at the end of a path goes on with
/// it); a tap on a start clears its path. Cars move in fixed physics steps of 1/50 s; a car that touches another
/// car or an obstacle fails the arena, and coins touched on the final run are collected.
/// </summary>
public sealed class ParkingLotView : EngineView, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IFrameUpdatable
{
    public const string TemplateName = "DrawGameArena";
    public const float PhysicsStep = 0.02f;
    public const float CoinRadius = 0.55f;

    /// <summary>How near a press must be to a car's start, or to the end of its path, to draw that car's path.</summary>
    public const float TouchReach = 1.6f;

    /// <summary>Ground units shown around the ground's border.</summary>
    private static readonly Vector2 ViewHalfSize = DrawArenaData.GroundHalfSize + new Vector2(0.5f, 0.5f);

    private readonly List<CarParkingSpotView> _pairs = new();
    private readonly List<DrawCoinView> _coins = new();
    private readonly HashSet<(int, int)> _contacts = new();
    private DrawArenaBox[] _obstacles = [];
    private CarParkingSpotView? _dragged;
    private float _accumulator;
    private float _clock;

    public IReadOnlyList<CarParkingSpotView> Elements => _pairs;

    public IReadOnlyList<DrawCoinView> Coins => _coins;

    public IReadOnlyList<DrawArenaBox> Obstacles => _obstacles;

    /// <summary>Seconds of game time since the arena opened; the impact flash runs on it.</summary>
    public float Clock => _clock;

    /// <summary>The last contact of any car: where it happened, and when.</summary>
    public (Vector2 Point, float At)? Impact => _pairs.Select(p => p.Car.Impact).Where(i => i is not null).MaxBy(i => i!.Value.At);

    /// <summary>
    /// Builds the arena from <paramref name="data"/>: each pair that has a colour takes it and its index; then each
    /// pair links to an entity of its own.
    /// </summary>
    public void Setup(Contexts contexts, DrawArenaData data)
    {
        _contexts = contexts;
        Close(destroy: false);
        _obstacles = data.Obstacles;
        foreach (var pair in data.Pairs) _pairs.Add(new CarParkingSpotView(pair));
        for (var i = 0; i < _pairs.Count && i < data.Colors.Length; i++)
        {
            _pairs[i].SetColor(data.ColorOf(i));
            _pairs[i].SetIndex(i);
        }
        foreach (var pair in _pairs) pair.Link(contexts);
        foreach (var coin in data.Coins) _coins.Add(new DrawCoinView(coin.Position));
    }

    /// <summary>Closes every pair (its entity goes) and, unless told otherwise, destroys the arena.</summary>
    public void Close(bool destroy = true)
    {
        foreach (var pair in _pairs) pair.Close();
        _pairs.Clear();
        foreach (var coin in _coins) coin.Destroy();
        _coins.Clear();
        _contacts.Clear();
        _dragged = null;
        if (destroy && !IsDestroyed) SceneObject.Destroy();
    }

    public override void OnDestroyed(GameEntity entity)
    {
        Close(destroy: false);
        base.OnDestroyed(entity);
    }

    // ---- Input -------------------------------------------------------------------------------------------------

    /// <summary>The pair a press at <paramref name="ground"/> belongs to, and whether it was on the car's start.</summary>
    public (CarParkingSpotView Pair, bool OnStart)? PairAt(Vector2 ground)
    {
        var start = _pairs.Where(p => Vector2.Distance(p.Start, ground) < TouchReach).MinBy(p => Vector2.Distance(p.Start, ground));
        if (start is not null) return (start, true);
        var end = _pairs.Where(p => p.Points.Count > 0 && Vector2.Distance(p.Points[^1], ground) < TouchReach).MinBy(p => Vector2.Distance(p.Points[^1], ground));
        return end is null ? null : (end, false);
    }

    public void BeginDragAt(Vector2 pressed, Vector2 ground)
    {
        _dragged = null;
        if (PairAt(pressed) is not var (pair, onStart)) return;
        _dragged = pair;
        pair.BeginDrag(ground, onStart);
    }

    public void DragAt(Vector2 ground) => _dragged?.Drag(ground);

    public void EndDragAt(Vector2 ground)
    {
        _dragged?.EndDrag(ground);
        _dragged = null;
    }

    public void TapAt(Vector2 ground)
    {
        if (PairAt(ground) is ({ } pair, true)) pair.TapStart();
    }

    public void OnBeginDrag(PointerEventData eventData) => BeginDragAt(ToGround(eventData.PressPosition), ToGround(eventData.Position));

    public void OnDrag(PointerEventData eventData) => DragAt(ToGround(eventData.Position));

    public void OnEndDrag(PointerEventData eventData) => EndDragAt(ToGround(eventData.Position));

    public void OnPointerClick(PointerEventData eventData) => TapAt(ToGround(eventData.Position));

    // ---- Layout ------------------------------------------------------------------------------------------------

    /// <summary>Screen pixels per ground unit and the screen point of the ground's centre (origin bottom-left).</summary>
    public (float Scale, Vector2 Centre) Layout()
    {
        var rect = SceneObject.RectTransform().ScreenRect;
        // The arena bar takes the top of the screen, the banner the bottom.
        var top = rect.Height * 0.13f;
        var bottom = rect.Height * 0.09f;
        var height = Math.Max(rect.Height - top - bottom, 1);
        var scale = Math.Max(Math.Min(rect.Width / (2 * ViewHalfSize.X), height / (2 * ViewHalfSize.Y)), 1e-3f);
        return (scale, new Vector2(rect.X + rect.Width / 2, rect.Y + bottom + height / 2));
    }

    public Vector2 ToGround(Vector2 screen)
    {
        var (scale, centre) = Layout();
        return (screen - centre) / scale;
    }

    /// <summary>The screen point (origin bottom-left) of a ground point.</summary>
    public Vector2 ToScreen(Vector2 ground)
    {
        var (scale, centre) = Layout();
        return centre + ground * scale;
    }

    // ---- Physics -----------------------------------------------------------------------------------------------

    public void FrameUpdate(FrameTime time)
    {
        _clock += time.DeltaTime;
        foreach (var coin in _coins) coin.Update(time.DeltaTime, time.Time);
        _accumulator = Math.Min(_accumulator + time.DeltaTime, PhysicsStep * 5);
        while (_accumulator >= PhysicsStep)
        {
            _accumulator -= PhysicsStep;
            Step();
        }
    }

    /// <summary>
    /// One physics step: every car moves, then each contact that begins goes to its car: a car or an obstacle
    /// touched, or a coin not yet collected.
    /// </summary>
    public void Step()
    {
        if (_contexts is not { } contexts) return;
        foreach (var pair in _pairs) pair.PhysicsStep(PhysicsStep);
        var touching = new HashSet<(int, int)>();
        for (var i = 0; i < _pairs.Count; i++)
        {
            var box = _pairs[i].Box;
            for (var j = i + 1; j < _pairs.Count; j++)
                if (box.Overlaps(_pairs[j].Box)) touching.Add((i, j));
            for (var k = 0; k < _obstacles.Length; k++)
                if (box.Overlaps(_obstacles[k].Box)) touching.Add((i, -1 - k));
        }
        foreach (var (car, other) in touching)
        {
            if (_contacts.Contains((car, other))) continue;
            var otherCar = other >= 0 ? _pairs[other].Car : null;
            _pairs[car].Car.OnColliderContact(contexts, otherCar?.Box ?? _obstacles[-1 - other].Box, otherCar, _clock);
        }
        _contacts.Clear();
        _contacts.UnionWith(touching);
        foreach (var coin in _coins)
        {
            if (coin.Collected) continue;
            if (_pairs.FirstOrDefault(p => p.Box.Touches(coin.Position, CoinRadius)) is { } pair) pair.Car.OnCoinContact(contexts, coin, ToScreen(coin.Position));
        }
    }
}
