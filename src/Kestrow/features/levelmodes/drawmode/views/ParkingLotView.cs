using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.UserData.Currency;
using Kestrow.Views;
using Kestrow.Views.Core;
using Kestrow.Views.Haptics;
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
    private readonly List<DrawCoin> _coins = new();
    private readonly HashSet<(int, int)> _contacts = new();
    private DrawArenaBox[] _obstacles = [];
    private CarParkingSpotView? _dragged;
    private float _accumulator;
    private float _clock;
    private (Vector2 Point, float At)? _impact;

    public IReadOnlyList<CarParkingSpotView> Elements => _pairs;

    public IReadOnlyList<DrawCoin> Coins => _coins;

    public IReadOnlyList<DrawArenaBox> Obstacles => _obstacles;

    /// <summary>Seconds of game time since the arena opened; the coins, the tutorial and the impact flash run on it.</summary>
    public float Clock => _clock;

    /// <summary>Where the last contact happened, and when.</summary>
    public (Vector2 Point, float At)? Impact => _impact;

    /// <summary>Builds the arena from <paramref name="data"/> and links a pair for each car; pair i takes colour i.</summary>
    public void Setup(Contexts contexts, DrawArenaData data)
    {
        _contexts = contexts;
        Close(destroy: false);
        _obstacles = data.Obstacles;
        for (var i = 0; i < data.Pairs.Length; i++)
        {
            var pair = new CarParkingSpotView(i, data.Pairs[i], data.ColorOf(i));
            pair.Link(contexts);
            _pairs.Add(pair);
        }
        foreach (var coin in data.Coins) _coins.Add(new DrawCoin(coin.Position));
    }

    /// <summary>Closes every pair (its entity goes) and, unless told otherwise, destroys the arena.</summary>
    public void Close(bool destroy = true)
    {
        foreach (var pair in _pairs) pair.Close();
        _pairs.Clear();
        _coins.Clear();
        _contacts.Clear();
        _dragged = null;
        _impact = null;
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
        _accumulator = Math.Min(_accumulator + time.DeltaTime, PhysicsStep * 5);
        while (_accumulator >= PhysicsStep)
        {
            _accumulator -= PhysicsStep;
            Step();
        }
    }

    /// <summary>One physics step: every car moves, then contacts and coins are looked at.</summary>
    public void Step()
    {
        if (_contexts is not { } contexts) return;
        foreach (var pair in _pairs) pair.PhysicsStep(PhysicsStep);
        var game = contexts.game;
        var touching = new HashSet<(int, int)>();
        for (var i = 0; i < _pairs.Count; i++)
        {
            var box = _pairs[i].Box;
            for (var j = i + 1; j < _pairs.Count; j++)
                if (box.Overlaps(_pairs[j].Box)) touching.Add((i, j));
            for (var k = 0; k < _obstacles.Length; k++)
                if (box.Overlaps(_obstacles[k].Box)) touching.Add((i, -1 - k));
        }
        foreach (var contact in touching)
            if (!_contacts.Contains(contact)) Contact(contexts, contact);
        _contacts.Clear();
        _contacts.UnionWith(touching);
        if (!game.isDrawModeDrive) return;
        foreach (var coin in _coins)
        {
            if (coin.Collected) continue;
            if (_pairs.Any(p => p.Box.Touches(coin.Position, CoinRadius))) Collect(contexts, coin);
        }
    }

    /// <summary>A contact that begins: ignored once the arena failed; else both sides fail and are knocked apart.</summary>
    private void Contact(Contexts contexts, (int Car, int Other) contact)
    {
        if (contexts.game.isDrawModeFail) return;
        var car = _pairs[contact.Car];
        var other = contact.Other >= 0 ? _pairs[contact.Other] : null;
        var otherCentre = other?.Position ?? _obstacles[-1 - contact.Other].Box.Center;
        car.Collided();
        contexts.app.RequestImpact(ImpactFeedback.Medium);
        var impactPoint = other?.Box.ClosestPoint(car.Position) ?? _obstacles[-1 - contact.Other].Box.ClosestPoint(car.Position);
        car.Knock(otherCentre);
        if (other is not null)
        {
            other.Collided();
            other.Knock(car.Position);
        }
        _impact = (impactPoint, _clock);
    }

    private void Collect(Contexts contexts, DrawCoin coin)
    {
        coin.Collect(_clock);
        var game = contexts.game;
        game.CreateEntity().AddStartFlyingParticles(FlyingParticleTypeCollection.Currency, ToScreen(coin.Position), 1);
        var add = contexts.config.hasDrawGameConfig ? contexts.config.drawGame.DrawGameCoinsCollect : 0;
        game.ReplaceDrawModeCoins(game.DrawModeCoinsOrDefault(0) + add);
    }
}

/// <summary>Paints the arena of the <see cref="ParkingLotView"/> on its object, seen from above, and takes its pointer.</summary>
public sealed class DrawArenaGraphic : Graphic
{
    private static readonly Color Asphalt = Color.FromHex("#4A525E");
    private static readonly Color Kerb = Color.FromHex("#2F353D");
    private static readonly Color Lawn = Color.FromHex("#7CC576");
    private static readonly Color ObstacleColor = Color.FromHex("#8D6E63");
    private static readonly Color ObstacleTop = Color.FromHex("#A1887F");
    private static readonly Color CoinColor = Color.FromHex("#FFC107");
    private static readonly Color CoinRim = Color.FromHex("#FF8F00");

    public ParkingLotView? Arena;

    protected override void Draw(UiDrawContext context, RectF screenRect, float pixelsPerUnit, float groupAlpha)
    {
        if (Arena is not { } arena) return;
        var (scale, centre) = arena.Layout();
        var height = context.ScreenHeight;
        Vector2 P(Vector2 ground)
        {
            var screen = centre + ground * scale;
            return new Vector2(screen.X, height - screen.Y);
        }
        Color S(Color color) => Shade(color, groupAlpha);

        context.RoundedRect(context.ToTopLeft(screenRect), 0, S(Lawn));
        var half = DrawArenaData.GroundHalfSize * scale;
        var groundCentre = P(Vector2.Zero);
        var kerb = 0.35f * scale;
        context.RoundedRect(new RectF(groundCentre.X - half.X - kerb, groundCentre.Y - half.Y - kerb, 2 * (half.X + kerb), 2 * (half.Y + kerb)), kerb * 1.5f, S(Kerb));
        context.RoundedRect(new RectF(groundCentre.X - half.X, groundCentre.Y - half.Y, 2 * half.X, 2 * half.Y), kerb, S(Asphalt));

        foreach (var obstacle in arena.Obstacles)
        {
            var box = obstacle.Box;
            Box(context, box with { HalfExtents = box.HalfExtents + new Vector2(0.08f) }, S(Kerb), P);
            Box(context, box, S(ObstacleColor), P);
            Box(context, box with { HalfExtents = box.HalfExtents * 0.7f }, S(ObstacleTop), P);
        }

        foreach (var pair in arena.Elements)
        {
            var spot = CarParkingSpotView.CarBox(pair.Spot, pair.SpotAngle);
            var rim = pair.Parked ? pair.Color : Color.White;
            Box(context, spot with { HalfExtents = spot.HalfExtents * 1.3f }, S(rim), P);
            Box(context, spot with { HalfExtents = spot.HalfExtents * 1.3f - new Vector2(0.14f) }, S(Color.Lerp(Asphalt, pair.Color, 0.45f)), P);
            var label = P(pair.Spot);
            context.Text(label - new Vector2(scale * 0.3f, scale * 0.45f), "P", Label.BoldFont, scale * 0.9f, S(Color.White.WithAlpha(0.85f)));
            context.Circle(P(pair.Start), scale * 0.9f, S(pair.Color.WithAlpha(0.28f)));
        }

        foreach (var pair in arena.Elements) Path(context, pair.Points, scale * 0.22f, S(pair.Color), P);

        foreach (var coin in arena.Coins)
        {
            var size = coin.Size(arena.Clock);
            if (size <= 0) continue;
            var lift = coin.Lift(arena.Clock);
            var spin = MathF.Max(MathF.Abs(MathF.Cos(arena.Clock * 4 + coin.Position.X)), 0.25f);
            Ellipse(context, P(coin.Position + new Vector2(0, lift)), ParkingLotView.CoinRadius * scale * size * spin, ParkingLotView.CoinRadius * scale * size, S(CoinRim));
            Ellipse(context, P(coin.Position + new Vector2(0, lift)), ParkingLotView.CoinRadius * 0.7f * scale * size * spin, ParkingLotView.CoinRadius * 0.7f * scale * size, S(CoinColor));
        }

        foreach (var pair in arena.Elements) Car(context, pair, scale, S, P);

        if (arena.Impact is var (point, at) && arena.Clock - at < 0.6f)
        {
            var t = (arena.Clock - at) / 0.6f;
            context.Circle(P(point), scale * (0.4f + 1.6f * t), S(Color.White.WithAlpha(0.8f * (1 - t))));
        }

        foreach (var pair in arena.Elements.Where(p => p.TutorialRunning)) Tutorial(context, arena, pair, scale, S, P);
    }

    private static void Car(UiDrawContext context, CarParkingSpotView pair, float scale, Func<Color, Color> shade, Func<Vector2, Vector2> toScreen)
    {
        var box = pair.Box;
        Box(context, box with { Center = box.Center + new Vector2(0.12f, -0.12f), HalfExtents = box.HalfExtents + new Vector2(0.05f) }, shade(Color.Black.WithAlpha(0.35f)), toScreen);
        Box(context, box, shade(pair.Color), toScreen);
        var forward = box.AxisX;
        var cabin = box with { Center = box.Center - forward * 0.15f, HalfExtents = new Vector2(box.HalfExtents.X * 0.5f, box.HalfExtents.Y * 0.78f) };
        Box(context, cabin, shade(Color.Lerp(pair.Color, Color.Black, 0.25f)), toScreen);
        var glass = box with { Center = box.Center + forward * (box.HalfExtents.X * 0.42f), HalfExtents = new Vector2(box.HalfExtents.X * 0.12f, box.HalfExtents.Y * 0.72f) };
        Box(context, glass, shade(Color.FromHex("#CFE8FF")), toScreen);
        if (pair.AtPathEnd && !pair.Parked && !pair.Crashed) context.Circle(toScreen(pair.Position), scale * 0.25f, shade(Color.White));
    }

    /// <summary>The drawing tutorial: a hand moves along the pair's tutorial path over 2 s, drawing the line behind it, and again.</summary>
    private static void Tutorial(UiDrawContext context, ParkingLotView arena, CarParkingSpotView pair, float scale, Func<Color, Color> shade, Func<Vector2, Vector2> toScreen)
    {
        const float fade = 0.2f, move = 2f, cycle = fade + 0.2f + move + 0.2f + fade;
        var t = arena.Clock % cycle;
        var along = Math.Clamp((t - fade - 0.2f) / move, 0, 1);
        var alpha = t < fade ? t / fade : t > cycle - fade ? (cycle - t) / fade : 1;
        var path = pair.TutorialPath;
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector2.Distance(path[i - 1], path[i]);
        // Walk the path to the hand, drawing each leg behind it.
        var left = along * length;
        var hand = path[0];
        var line = shade(pair.Color.WithAlpha(0.6f * alpha));
        for (var i = 1; i < path.Count && left > 0; i++)
        {
            var leg = Vector2.Distance(path[i - 1], path[i]);
            var end = leg <= left ? path[i] : Vector2.Lerp(path[i - 1], path[i], left / leg);
            context.Line(toScreen(path[i - 1]), toScreen(end), scale * 0.22f, line);
            left -= leg;
            hand = end;
        }
        var pressed = along > 0 && along < 1;
        var at = toScreen(hand) + new Vector2(scale * 0.25f, scale * 0.25f);
        context.Circle(at, scale * (pressed ? 0.55f : 0.65f), shade(Color.Black.WithAlpha(0.25f * alpha)));
        context.Circle(at, scale * (pressed ? 0.45f : 0.55f), shade(Color.White.WithAlpha(alpha)));
    }

    private static void Box(UiDrawContext context, DrawBox box, Color color, Func<Vector2, Vector2> toScreen)
    {
        var corners = box.Corners();
        Span<Vector2> points = [toScreen(corners[0]), toScreen(corners[3]), toScreen(corners[2]), toScreen(corners[1])];
        context.Polygon(points, color);
    }

    private static void Path(UiDrawContext context, IReadOnlyList<Vector2> points, float thickness, Color color, Func<Vector2, Vector2> toScreen)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var at = toScreen(points[i]);
            context.Circle(at, thickness / 2, color);
            if (i > 0) context.Line(toScreen(points[i - 1]), at, thickness, color);
        }
    }

    private static void Ellipse(UiDrawContext context, Vector2 centre, float rx, float ry, Color color)
    {
        Span<Vector2> points = stackalloc Vector2[20];
        for (var i = 0; i < points.Length; i++)
        {
            var a = -2 * MathF.PI * i / points.Length;
            points[i] = centre + new Vector2(MathF.Cos(a) * rx, MathF.Sin(a) * ry);
        }
        context.Polygon(points, color);
    }
}

/// <summary>A coin of a draw arena: it bobs on its spot and, once collected, shrinks away in half a second.</summary>
public sealed class DrawCoin(Vector2 position)
{
    public const float Amplitude = 0.15f;
    public const float CollectDuration = 0.5f;

    private float _collectedAt;

    public Vector2 Position { get; } = position;

    public bool Collected { get; private set; }

    /// <summary>Collects the coin once; a later call does nothing.</summary>
    public bool Collect(float now)
    {
        if (Collected) return false;
        Collected = true;
        _collectedAt = now;
        return true;
    }

    /// <summary>1 while the coin lies there, shrinking to 0 once it is collected.</summary>
    public float Size(float now) => !Collected ? 1 : Math.Clamp(1 - (now - _collectedAt) / CollectDuration, 0, 1);

    public float Lift(float now) => Amplitude * MathF.Sin(now * 2);
}
