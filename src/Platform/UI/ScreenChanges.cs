using System.Numerics;

namespace Platform.UI;

/// <summary>
/// Where a frame's picture differs from the frame before: a few rectangles of whole pixels (origin top-left) that
/// do not overlap, or the whole screen. A backend that keeps its last picture draws only these again. Each added
/// rectangle is grown by <see cref="Margin"/> pixels and cut to the screen; overlapping ones are joined, and past
/// <see cref="MaxRects"/> (or the number given) the two whose join adds the least area are joined.
/// </summary>
public sealed class ScreenChanges(int maxRects = ScreenChanges.MaxRects)
{
    /// <summary>Rectangles kept apart before two are joined.</summary>
    public const int MaxRects = 4;

    /// <summary>Pixels added around every rectangle: a shape's edge pixels reach a little past its exact outline.</summary>
    public const int Margin = 2;

    private readonly List<RectF> _rects = new();
    private Vector2 _screen;

    /// <summary>Whether the whole screen is to be drawn again.</summary>
    public bool Everything { get; private set; }

    /// <summary>The changed rectangles (the whole screen's one when <see cref="Everything"/>).</summary>
    public IReadOnlyList<RectF> Rects => _rects;

    /// <summary>The changed pixels, as a fraction of the screen's (1 when <see cref="Everything"/>).</summary>
    public float Fraction
    {
        get
        {
            if (Everything) return 1;
            var screen = _screen.X * _screen.Y;
            if (screen <= 0) return 0;
            var area = 0f;
            for (var i = 0; i < _rects.Count; i++) area += _rects[i].Width * _rects[i].Height;
            return area / screen;
        }
    }

    public bool IsEmpty => !Everything && _rects.Count == 0;

    /// <summary>Nothing changed yet, on a screen of <paramref name="screen"/> pixels.</summary>
    public void Reset(Vector2 screen)
    {
        _screen = screen;
        _rects.Clear();
        Everything = false;
    }

    /// <summary>The whole screen changed.</summary>
    public void AddAll()
    {
        if (Everything) return;
        Everything = true;
        _rects.Clear();
        _rects.Add(new RectF(0, 0, _screen.X, _screen.Y));
    }

    /// <summary>The pixels <paramref name="other"/> holds changed too (its rectangles as they are, not grown again).</summary>
    public void Add(ScreenChanges other)
    {
        if (other.Everything)
        {
            AddAll();
            return;
        }
        for (var i = 0; i < other._rects.Count && !Everything; i++) Insert(other._rects[i]);
    }

    /// <summary>The pixels within <paramref name="area"/> (screen pixels, origin top-left) changed.</summary>
    public void Add(RectF area)
    {
        if (Everything || !(area.Width > 0 && area.Height > 0)) return;
        var left = MathF.Max(0, MathF.Floor(area.X) - Margin);
        var top = MathF.Max(0, MathF.Floor(area.Y) - Margin);
        var right = MathF.Min(_screen.X, MathF.Ceiling(area.XMax) + Margin);
        var bottom = MathF.Min(_screen.Y, MathF.Ceiling(area.YMax) + Margin);
        // NaN fails every comparison: a shape placed at NaN may be drawn anywhere.
        if (float.IsNaN(left + top + right + bottom))
        {
            AddAll();
            return;
        }
        if (right <= left || bottom <= top) return;
        Insert(new RectF(left, top, right - left, bottom - top));
    }

    private void Insert(RectF rect)
    {
        // A join can reach others, so joining goes on until the new rectangle meets none.
        for (var i = _rects.Count - 1; i >= 0; i--)
        {
            if (!_rects[i].Overlaps(rect)) continue;
            rect = _rects[i].Union(rect);
            _rects.RemoveAt(i);
            i = _rects.Count;
        }
        _rects.Add(rect);
        if (_rects.Count > maxRects) JoinCheapestPair();
    }

    /// <summary>
    /// Adds where two frames' sequences of shapes differ, each shape known by a key and the pixels it can cover. Past
    /// the shapes both frames start with and the ones both end with, each shape after is matched, in order, with the
    /// first like one before (the same key and pixels) within <see cref="LookAhead"/> of the last matched: the matched
    /// shapes cover the same pixels in the same order, so where no other shape lies the picture is the same, and only
    /// the places of the shapes left unmatched, before and after, are added (a shape shown or hidden and another
    /// changed far from it add their own places, not those of the shapes between them).
    /// </summary>
    public void AddDifferences<T>(List<T> before, List<RectF> beforeBounds, List<T> after, List<RectF> afterBounds) where T : IEquatable<T>
    {
        int count = after.Count, previous = before.Count;
        var start = 0;
        while (start < count && start < previous && Same(start, start)) start++;
        var end = 0;
        while (end < count - start && end < previous - start && Same(count - 1 - end, previous - 1 - end)) end++;
        var next = start;
        for (var i = start; i < count - end; i++)
        {
            var found = -1;
            for (var j = next; j < Math.Min(previous - end, next + LookAhead) && found < 0; j++)
            {
                if (Same(i, j)) found = j;
            }
            if (found < 0)
            {
                Add(afterBounds[i]);
                continue;
            }
            for (var j = next; j < found; j++) Add(beforeBounds[j]);
            next = found + 1;
        }
        for (var j = next; j < previous - end; j++) Add(beforeBounds[j]);

        // The same shape covering the same pixels (one cut by another clip may show another part of itself).
        bool Same(int index, int previousIndex) =>
            afterBounds[index] == beforeBounds[previousIndex] && after[index].Equals(before[previousIndex]);
    }

    /// <summary>How far past the last matched shape <see cref="AddDifferences{T}"/> looks for a shape's like one before.</summary>
    public const int LookAhead = 64;

    private void JoinCheapestPair()
    {
        var (bestA, bestB, _) = CheapestJoin(_rects);
        var joined = _rects[bestA].Union(_rects[bestB]);
        _rects.RemoveAt(bestB);
        _rects.RemoveAt(bestA);
        // The joined rectangle may now overlap others: inserted again, it takes them in.
        Insert(joined);
    }

    /// <summary>
    /// The two of <paramref name="rects"/> (at least two) whose join adds the fewest pixels to theirs, and how many it
    /// adds.
    /// </summary>
    public static (int A, int B, float Added) CheapestJoin(List<RectF> rects)
    {
        int bestA = 0, bestB = 1;
        var bestCost = float.MaxValue;
        for (var a = 0; a < rects.Count; a++)
        {
            for (var b = a + 1; b < rects.Count; b++)
            {
                var cost = Area(rects[a].Union(rects[b])) - Area(rects[a]) - Area(rects[b]);
                if (cost >= bestCost) continue;
                bestCost = cost;
                bestA = a;
                bestB = b;
            }
        }
        return (bestA, bestB, bestCost);
    }

    private static float Area(RectF r) => r.Width * r.Height;
}
