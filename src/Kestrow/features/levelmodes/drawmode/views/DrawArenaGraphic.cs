/*
 * Draws a top-down picture of one draw arena from the current state of its obstacles, car pairs
 * and coins. Draw asks the arena for a scale and centre, then builds two local functions from them
 * and the group alpha: one maps ground points to screen points, the other shades a colour. The
 * static helpers receive both, so they hold no state and work in ground units. Nothing is
 * depth-sorted: what is painted later covers what came before, from lawn and spots through trails,
 * lines, coins and cars to the effects and the tutorial hand.
 */
using System.Numerics;
using Kestrow.Features.LevelModes.DrawMode.Model;
using Kestrow.Puzzle.Road.Model;
using Platform.UI;

namespace Kestrow.Features.LevelModes.DrawMode.Views;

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
            // Ground y grows up the screen while the draw context counts y from the top, hence the
            // flip. With height 1000, centre (500, 400) and scale 50, ground (2, 3) becomes (600,
            // 550) and then (600, 450).
            return new Vector2(screen.X, height - screen.Y);
        }
        Color S(Color color) => Shade(color, groupAlpha);

        context.RoundedRect(context.ToTopLeft(screenRect), 0, S(Lawn));
        var half = DrawArenaData.GroundHalfSize * scale;
        var groundCentre = P(Vector2.Zero);
        var kerb = 0.35f * scale;
        // The kerb reaches 0.35 ground units past the asphalt on each side and must be painted
        // first, so that only its rim stays visible.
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
            Box(context, spot with { HalfExtents = spot.HalfExtents * 1.3f }, S(pair.ParkingSpot.Outer), P);
            // The 0.14 taken off each half extent leaves a rim of the outer colour: 1.2 by 0.65
            // grows to 1.56 by 0.845, and the inner box covers 1.42 by 0.705 of it.
            Box(context, spot with { HalfExtents = spot.HalfExtents * 1.3f - new Vector2(0.14f) }, S(Color.Lerp(Asphalt, pair.ParkingSpot.Inner, 0.45f)), P);
            var label = P(pair.Spot);
            context.Text(label - new Vector2(scale * 0.3f, scale * 0.45f), "P", Label.BoldFont, scale * 0.9f, S(Color.White.WithAlpha(0.85f)));
            context.Circle(P(pair.StartingSpot), scale * 0.9f, S(pair.Color.WithAlpha(0.28f)));
        }

        foreach (var pair in arena.Elements.Where(p => p.TrailShown)) Trail(context, pair, scale, S, P);

        // Lines of later pairs lie higher, so they are drawn over those of earlier ones.
        foreach (var pair in arena.Elements.OrderBy(p => p.LineHeight)) Path(context, pair.Line, scale * 0.22f, S(pair.Color), P);

        foreach (var coin in arena.Coins)
        {
            var size = coin.Scale;
            // The collect shrinks a coin to 0 before it starts to lift it, so a coin in its rising
            // half is already skipped here.
            if (size <= 0) continue;
            // Seen from above and a little from the front: height shows as a shift up the screen.
            var coinAt = P(coin.Position + new Vector2(0, 0.4f * (coin.LocalPosition.Y + coin.Rise)));
            // The turn narrows the coin to the cosine of its angle, 0.5 at 60°. At 90° that would
            // be 0, so the floor of 0.25 keeps an edge-on coin visible.
            var spin = MathF.Max(MathF.Abs(MathF.Cos(coin.Turn * MathF.PI / 180)), 0.25f);
            Ellipse(context, coinAt, ParkingLotView.CoinRadius * scale * size * spin, ParkingLotView.CoinRadius * scale * size, S(CoinRim));
            Ellipse(context, coinAt, ParkingLotView.CoinRadius * 0.7f * scale * size * spin, ParkingLotView.CoinRadius * 0.7f * scale * size, S(CoinColor));
        }

        foreach (var pair in arena.Elements) Car(context, pair, scale, S, P);

        // The park effect: a ring in the pair colour swells from the spot.
        foreach (var pair in arena.Elements)
        {
            // ParkedAt survives a reset, so the ring's age ends the effect, not the Parked flag.
            // The age runs on the pair's physics time, and parking again restarts the ring.
            if (pair.ParkedAt is not { } parked || pair.Time - parked >= 0.6f) continue;
            var t = (pair.Time - parked) / 0.6f;
            context.Circle(P(pair.Spot), scale * (0.6f + 2.2f * t), S(pair.Color.WithAlpha(0.6f * (1 - t))));
        }

        // A null Impact does not match this pattern, so no ring is drawn without a contact. The
        // age is measured on the arena's clock, not on a pair's time.
        if (arena.Impact is var (point, at) && arena.Clock - at < 0.6f)
        {
            var t = (arena.Clock - at) / 0.6f;
            context.Circle(P(point), scale * (0.4f + 1.6f * t), S(Color.White.WithAlpha(0.8f * (1 - t))));
        }

        foreach (var pair in arena.Elements.Where(p => p.TutorialRunning)) Hand(context, pair, scale, S, P);
    }

    private static void Car(UiDrawContext context, CarParkingSpotView pair, float scale, Func<Color, Color> shade, Func<Vector2, Vector2> toScreen)
    {
        var box = pair.Box;
        // The shadow's offset is in ground axes, not the car's, so it falls to the lower right
        // whatever the heading.
        Box(context, box with { Center = box.Center + new Vector2(0.12f, -0.12f), HalfExtents = box.HalfExtents + new Vector2(0.05f) }, shade(Color.Black.WithAlpha(0.35f)), toScreen);
        Box(context, box, shade(pair.Car.Color), toScreen);
        var forward = box.AxisX;
        var cabin = box with { Center = box.Center - forward * 0.15f, HalfExtents = new Vector2(box.HalfExtents.X * 0.5f, box.HalfExtents.Y * 0.78f) };
        Box(context, cabin, shade(Color.Lerp(pair.Car.Color, Color.Black, 0.25f)), toScreen);
        // With a half length of 1.2 the glass spans 0.36 to 0.648 ahead of the centre and overlaps
        // the cabin, which ends at 0.45, so it has to be painted after it.
        var glass = box with { Center = box.Center + forward * (box.HalfExtents.X * 0.42f), HalfExtents = new Vector2(box.HalfExtents.X * 0.12f, box.HalfExtents.Y * 0.72f) };
        Box(context, glass, shade(Color.FromHex("#CFE8FF")), toScreen);
        // The white dot marks a car that ran out of path away from its spot.
        if (pair.AtPathEnd && !pair.Parked && !pair.Crashed) context.Circle(toScreen(pair.Position), scale * 0.25f, shade(Color.White));
    }

    /// <summary>The trail behind a replaying car: the last 3 units it drove along its path, fading away from the car.</summary>
    private static void Trail(UiDrawContext context, CarParkingSpotView pair, float scale, Func<Color, Color> shade, Func<Vector2, Vector2> toScreen)
    {
        if (pair.Points.Count < 2 || pair.DrivenDistance <= 0) return;
        var table = new InterpolationTable(pair.Points);
        // A path whose points all coincide has length 0, which the shares below would divide by.
        if (table.Length <= 0) return;
        const int pieces = 8;
        const float tail = 3;
        // The last physics step can carry the driven distance past the path's end, so it is capped
        // to keep the share at 1 or less.
        var end = Math.Min(pair.DrivenDistance, table.Length);
        var from = table.Evaluate(Math.Max(end - tail, 0) / table.Length).Point;
        for (var i = 1; i <= pieces; i++)
        {
            // Early in a drive the tail would begin before the path does. At 2 units driven,
            // pieces 1 and 2 clamp to the path's start and have no length; piece 3 ends at 0.125.
            var to = table.Evaluate(Math.Max(end - tail + tail * i / pieces, 0) / table.Length).Point;
            context.Line(toScreen(from), toScreen(to), scale * 0.5f * i / pieces, shade(Color.White.WithAlpha(0.35f * i / pieces)));
            from = to;
        }
    }

    /// <summary>The tutorial hand over the line it draws: a fingertip, smaller while pressed.</summary>
    private static void Hand(UiDrawContext context, CarParkingSpotView pair, float scale, Func<Color, Color> shade, Func<Vector2, Vector2> toScreen)
    {
        var alpha = pair.HandAlpha;
        if (alpha <= 0) return;
        // Added after the mapping, this shift is always right and down on the screen, leaving the
        // line's newest point near the fingertip's edge.
        var at = toScreen(pair.HandPosition) + new Vector2(scale * 0.25f, scale * 0.25f);
        context.Circle(at, scale * (pair.HandPressed ? 0.55f : 0.65f), shade(Color.Black.WithAlpha(0.25f * alpha)));
        context.Circle(at, scale * (pair.HandPressed ? 0.45f : 0.55f), shade(Color.White.WithAlpha(alpha)));
    }

    private static void Box(UiDrawContext context, DrawBox box, Color color, Func<Vector2, Vector2> toScreen)
    {
        var corners = box.Corners();
        // Taking the corners as 0, 3, 2, 1 keeps the outline but reverses its winding. Ellipse
        // also runs its angles backwards, so check which winding Polygon expects before changing
        // either.
        Span<Vector2> points = [toScreen(corners[0]), toScreen(corners[3]), toScreen(corners[2]), toScreen(corners[1])];
        context.Polygon(points, color);
    }

    private static void Path(UiDrawContext context, IReadOnlyList<Vector2> points, float thickness, Color color, Func<Vector2, Vector2> toScreen)
    {
        for (var i = 0; i < points.Count; i++)
        {
            var at = toScreen(points[i]);
            // A circle at each vertex rounds the joints and ends, and lets a path of a single
            // point show as a dot.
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
