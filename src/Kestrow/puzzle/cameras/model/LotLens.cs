using System.Numerics;
using Platform.UI;

namespace Kestrow.Puzzle.Cameras.Model;

/// <summary>
/// The lot's four corners in the camera's frame (from the lot's centre) seen through the level camera: where they
/// fall on the screen for a distance and a centre (the point, from −1 to 1 on each axis, the lot's centre lands on),
/// and the nearest distance at which they fit the band and the lot with its cars (the corners raised by
/// <c>roof</c>, in the camera's frame) lies clear of the HUD's parts. As the camera moves back
/// each corner slides towards the centre, so a fit found at one distance holds at every greater one, and the
/// nearest distance clear of the parts is found by halving.
/// </summary>
internal readonly struct LotLens(LotCorners corners, Vector3 roof, float tan, float aspect, Vector2 screen, float minZoom, (float Low, float High) band)
{
    private const float SidePenalty = 1.8f;

    public float Tan => tan;

    public float Aspect => aspect;

    /// <summary>
    /// The nearest framing: at the band's middle when that needs nothing else, else the centre (lower, aside) where the
    /// lot shows largest. A centre is searched for clearance only while it can still beat the best so far: its cost is
    /// at least its fit's, and at least the nearest distance its halving has ruled out, so dropping it then changes
    /// nothing. <paramref name="exhaustive"/> searches every centre to the end, to check that.
    /// </summary>
    public (float Distance, Vector2 Centre) Fit(IReadOnlyList<RectF> clearOf, bool exhaustive = false)
    {
        var middle = new Vector2(0, (band.Low + band.High) / 2);
        var fits = Fits(middle);
        var best = (Distance: Clear(middle, fits, clearOf, 1, float.PositiveInfinity), Centre: middle);
        if (best.Distance == fits || clearOf.Count == 0) return float.IsFinite(best.Distance) ? best : (fits, middle);

        // The parts in the band's way: the lot's centre tried lower in the band (below each part, and along it) and
        // between the parts at each side.
        // Held on the stack for a HUD of ordinary size: a level start frames the lot, and its frame allocates nothing here.
        var capacity = 9 + clearOf.Count;
        var rows = capacity <= 64 ? stackalloc float[capacity] : new float[capacity];
        var count = 0;
        for (var k = 0; k <= 8; k++) rows[count++] = band.Low + (band.High - band.Low) * (0.2f + 0.6f * k / 8);
        var left = -1f;
        var right = 1f;
        for (var i = 0; i < clearOf.Count; i++)
        {
            var part = clearOf[i];
            var low = part.Y / screen.Y * 2 - 1;
            if (low > band.Low && low < band.High) rows[count++] = (band.Low + low) / 2;
            if (part.Y >= screen.Y * (band.High + 1) / 2 || part.YMax <= screen.Y * (band.Low + 1) / 2) continue;
            if (part.Center.X < screen.X / 2) left = MathF.Max(left, part.XMax / screen.X * 2 - 1);
            else right = MathF.Min(right, part.X / screen.X * 2 - 1);
        }
        Span<float> across = [0, -0.1f, 0.1f, -0.2f, 0.2f, -0.3f, 0.3f, (left + right) / 2, (left + 1) / 2, (right - 1) / 2];
        var score = best.Distance;
        foreach (var row in rows[..count])
        foreach (var x in across)
        {
            var centre = new Vector2(x, row);
            // A lot off to one side looks lopsided under the centred HUD: a shift aside must buy a much larger lot
            // (1.8 times its share of the screen in size; at less a wide window's rescue and time-trial lots stood at
            // its edge), and any other framing must win by more than a hair, so the lot does not wander.
            var weight = 1 + SidePenalty * MathF.Abs(x);
            var beat = score * 0.995f;
            var from = Fits(centre);
            if (!exhaustive && from > 0 && !(from * weight < beat)) continue;
            var distance = Clear(centre, from, clearOf, weight, exhaustive ? float.PositiveInfinity : beat);
            var costs = distance * weight;
            if (costs < beat) (best, score) = ((distance, centre), costs);
        }
        return float.IsFinite(best.Distance) ? best : (fits, middle);
    }

    /// <summary>The nearest distance at which every corner lies inside the screen's width and the band, for the lot's centre at <paramref name="centre"/>.</summary>
    private float Fits(Vector2 centre)
    {
        if (centre.X <= -1 || centre.X >= 1 || centre.Y <= band.Low || centre.Y >= band.High) return float.PositiveInfinity;
        var distance = minZoom;
        foreach (var p in corners)
        {
            // At distance w the corner lies p.Z + w in front of the camera and its offset from the centre on the
            // screen is (p.X − c.X·p.Z·tan·aspect) / ((p.Z + w)·tan·aspect) across, (p.Y − c.Y·p.Z·tan) / ((p.Z + w)·tan) up.
            var across = p.X - centre.X * p.Z * tan * aspect;
            var up = p.Y - centre.Y * p.Z * tan;
            var forWidth = (across > 0 ? across / (1 - centre.X) : -across / (centre.X + 1)) / (tan * aspect) - p.Z;
            var forHeight = (up > 0 ? up / (band.High - centre.Y) : -up / (centre.Y - band.Low)) / tan - p.Z;
            distance = MathF.Max(distance, MathF.Max(forWidth, forHeight));
        }
        return distance;
    }

    /// <summary>
    /// The nearest distance from <paramref name="from"/> on at which the lot lies clear of every part; infinite when it
    /// never does within reason, or once the halving shows that the distance, times <paramref name="weight"/>, cannot
    /// come under <paramref name="beat"/> (the distance found is never nearer than the halving's near end).
    /// </summary>
    private float Clear(Vector2 centre, float from, IReadOnlyList<RectF> clearOf, float weight, float beat)
    {
        if (!float.IsFinite(from)) return from;
        if (IsClear(centre, from, clearOf)) return from;
        var far = from;
        for (var i = 0; ; i++)
        {
            if (i == 12) return float.PositiveInfinity;
            far *= 1.25f;
            if (IsClear(centre, far, clearOf)) break;
        }
        var near = from;
        for (var i = 0; i < 24; i++)
        {
            var mid = (near + far) / 2;
            if (IsClear(centre, mid, clearOf)) far = mid;
            else
            {
                near = mid;
                if (near > 0 && !(near * 1.002f * weight < beat)) return float.PositiveInfinity;
            }
        }
        // A hair farther, so the camera's own rounding cannot bring the lot's edge back onto a part's.
        return far * 1.002f;
    }

    private bool IsClear(Vector2 centre, float distance, IReadOnlyList<RectF> clearOf)
    {
        Span<Vector2> points = stackalloc Vector2[LotCorners.Count * 2];
        for (var i = 0; i < LotCorners.Count; i++)
        {
            points[i] = OnScreen(corners[i], centre, distance);
            points[LotCorners.Count + i] = OnScreen(corners[i] + roof, centre, distance);
        }
        // The outline's box is the points' box: a part off the box is clear without the outline being built.
        var box = ScreenHull.Box(points);
        Span<Vector2> outline = stackalloc Vector2[2 * points.Length + 1];
        var hull = -1;
        // Indexed: the framing search asks this thousands of times, and a list seen as IReadOnlyList boxes its enumerator.
        for (var i = 0; i < clearOf.Count; i++)
        {
            var part = clearOf[i];
            if (ScreenHull.Apart(box, part)) continue;
            if (hull < 0) hull = ScreenHull.Of(points, outline);
            if (ScreenHull.Overlaps(outline[..hull], part)) return false;
        }
        return true;
    }

    /// <summary>Where a corner falls on the screen in pixels (origin bottom-left).</summary>
    public Vector2 OnScreen(Vector3 p, Vector2 centre, float distance)
    {
        var depth = p.Z + distance;
        var x = (p.X + centre.X * distance * tan * aspect) / (depth * tan * aspect);
        var y = (p.Y + centre.Y * distance * tan) / (depth * tan);
        return new Vector2((x + 1) / 2 * screen.X, (y + 1) / 2 * screen.Y);
    }
}
