using System.Numerics;
using System.Runtime.InteropServices;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// What the camera passes of one target (the screen, or one texture) drew in a frame: every input of their picture
/// (each pass's camera, view and size, each draw's mesh and its version, placement, colour and lighting, the frame's
/// light and fog). A backend that keeps the picture it drew can show it again when a later frame would draw exactly
/// the same, instead of drawing every mesh anew: a lot that nobody touches costs one copy a frame.
/// </summary>
public sealed class WorldPicture
{
    private readonly List<PassKey> _passes = new();
    private readonly List<DrawKey> _draws = new();
    private WorldLight _light;
    private WorldFog _fog;
    private readonly List<int> _changedAt = new();
    private readonly List<int> _previousChangedAt = new();
    // The alignment of a frame's draws with the frame before's (see Align); kept to add nothing in a steady frame.
    private readonly List<int> _previousIndex = new();
    private readonly Dictionary<DrawKey, int> _firstOfKey = new();
    private readonly List<int> _nextOfKey = new();
    private readonly List<bool> _taken = new();
    private readonly List<int> _match = new();
    private readonly List<int> _tails = new();
    private readonly List<int> _before = new();
    private readonly List<int> _stillSince = new();
    private readonly Dictionary<(Mesh Mesh, int Occurrence), Tracked> _tracked = new();
    private readonly Dictionary<Mesh, int> _occurrences = new();
    private readonly List<(Mesh, int)> _gone = new();
    private List<RectF> _bounds = new();
    private List<RectF> _previousBounds = new();
    private readonly List<DrawKey> _previousDraws = new();
    private ScreenChanges? _changes;
    private bool _boundsKept;
    private bool _recorded;
    private int _frame;
    private int _layoutChangedAt;

    /// <summary>
    /// Whether the passes of <paramref name="frame"/> into <paramref name="target"/> (the screen's with none), drawn
    /// at <paramref name="size"/>, would draw the picture recorded last. When not, they become the recorded picture.
    /// Either way it keeps count of how long each draw has stayed the same (<see cref="StillFrames"/>). With
    /// <paramref name="changes"/> it adds where the picture differs from the last: the screen bounds of the draws
    /// that changed, came or left (before and after; see <see cref="ScreenChanges.AddDifferences{T}"/>), or the whole
    /// view when a camera, the light or the fog changed, or when the last frame was recorded without changes.
    /// </summary>
    public bool MatchOrRecord(WorldFrame frame, RenderTexture? target, Vector2 size, ScreenChanges? changes = null)
    {
        _frame++;
        var layoutSame = _recorded && frame.Light == _light && frame.Fog == _fog;
        var drawsSame = true;
        _light = frame.Light;
        _fog = frame.Fog;
        _changes = changes;
        if (changes is not null)
        {
            _previousDraws.Clear();
            _previousDraws.AddRange(_draws);
            (_previousBounds, _bounds) = (_bounds, _previousBounds);
            _bounds.Clear();
            _previousChangedAt.Clear();
            _previousChangedAt.AddRange(_changedAt);
        }
        int passIndex = 0, drawIndex = 0;
        // By index: enumerating the read-only list would box its enumerator in every frame.
        for (var p = 0; p < frame.Passes.Count; p++)
        {
            var pass = frame.Passes[p];
            if (!ReferenceEquals(pass.Target, target)) continue;
            var passSame = Put(_passes, passIndex, PassKey.Of(pass, size));
            layoutSame &= passSame;
            var view = new View(passIndex++, changes is null ? default : pass.WorldToClip(size), size, passSame && _boundsKept);
            foreach (var draw in pass.Opaque) drawsSame &= PutDraw(drawIndex++, draw, view);
            foreach (var draw in pass.Transparent) drawsSame &= PutDraw(drawIndex++, draw, view);
        }
        layoutSame &= passIndex == _passes.Count;
        drawsSame &= drawIndex == _draws.Count;
        Truncate(_passes, passIndex);
        Truncate(_draws, drawIndex);
        if (changes is not null && layoutSame && _boundsKept && !drawsSame)
            Align(changes);
        else
            KeepNumbers(drawIndex);
        if (changes is not null && (!layoutSame || !_boundsKept)) changes.AddAll();
        _boundsKept = changes is not null;
        _changes = null;
        Truncate(_changedAt, drawIndex);
        Truncate(_stillSince, drawIndex);
        _occurrences.Clear();
        if (_tracked.Count != drawIndex) ForgetGone();
        if (!layoutSame) _layoutChangedAt = _frame;
        _recorded = true;
        return layoutSame && drawsSame;
    }

    /// <summary>Whether the passes, their cameras, the light and the fog are the ones of the frame before (only draws may have changed).</summary>
    public bool LayoutStill => _layoutChangedAt < _frame;

    /// <summary>The number of draws recorded last (in pass order, each pass's opaque draws before its see-through ones).</summary>
    public int DrawCount => _draws.Count;

    /// <summary>
    /// How many frames before the last the draw at <paramref name="index"/> last changed (0: in the last frame). A draw
    /// is known by its mesh (the first, second … draw of one mesh), so draws that others came before or left stay
    /// the draws they were.
    /// </summary>
    public int StillFrames(int index) => _frame - Math.Max(_stillSince[index], _layoutChangedAt);

    /// <summary>
    /// The screen pixels the draw at <paramref name="index"/> can cover, as the last frame recorded with changes saw it;
    /// the whole of any view when it was recorded without.
    /// </summary>
    public RectF ScreenBounds(int index) =>
        _boundsKept && index < _bounds.Count ? _bounds[index] : new RectF(float.MinValue / 4, float.MinValue / 4, float.MaxValue / 2, float.MaxValue / 2);

    /// <summary>
    /// Where the draw at <paramref name="index"/> stood in the frame before (−1: it is new or changed, or it no longer
    /// comes in the same order among the draws that stayed). Draws that came or left before it renumber it, so a car
    /// whose batch splits into its parts leaves the other draws the same draws they were.
    /// </summary>
    public int PreviousIndex(int index) => _previousIndex[index];

    /// <summary>Whether the last frame numbered its draws otherwise than the frame before (some came, left or changed order).</summary>
    public bool Renumbered { get; private set; }

    /// <summary>Whether the last frame drew something else at <paramref name="index"/> than the frame before (another draw, or the same one changed).</summary>
    public bool ChangedAt(int index) => _changedAt[index] == _frame || _layoutChangedAt == _frame;

    private bool PutDraw(int index, in MeshDraw draw, in View view)
    {
        var key = DrawKey.Of(draw, view.Pass);
        var same = Put(_draws, index, key);
        // A draw the same as the one at its place before covers the same pixels.
        if (_changes is not null)
            _bounds.Add(same && view.BoundsKept ? _previousBounds[index] : CameraPass.ScreenBounds(draw.Mesh, draw.LocalToWorld, view.WorldToClip, view.Size));
        Set(_changedAt, index, same ? index < _changedAt.Count ? _changedAt[index] : _frame : _frame);
        var occurrence = _occurrences.GetValueOrDefault(draw.Mesh);
        _occurrences[draw.Mesh] = occurrence + 1;
        // Kept in place in the dictionary: a level of new draws adds no object per draw.
        ref var tracked = ref CollectionsMarshal.GetValueRefOrAddDefault(_tracked, (draw.Mesh, occurrence), out var known);
        if (!known || !tracked.Key.Equals(key))
        {
            tracked.Key = key;
            tracked.ChangedAt = _frame;
        }
        tracked.SeenAt = _frame;
        Set(_stillSince, index, tracked.ChangedAt);
        return same;
    }

    /// <summary>Each draw stays at its number (the same draw as before unless it changed there).</summary>
    private void KeepNumbers(int count)
    {
        Renumbered = false;
        _previousIndex.Clear();
        for (var i = 0; i < count; i++) _previousIndex.Add(i < _previousDraws.Count || _changes is null ? i : -1);
    }

    /// <summary>
    /// Matches this frame's draws with the last frame's: each with an unused earlier draw of the same key and bounds,
    /// then keeps the longest run of matches in the same order (a draw that overtook others may now cover them or be
    /// covered where it was not). Where the others lie nothing changed on the screen: what draws a pixel there is
    /// the same draws in the same order. The draws that came, left or changed are added where they were and are.
    /// </summary>
    private void Align(ScreenChanges changes)
    {
        int count = _draws.Count, previous = _previousDraws.Count;
        _firstOfKey.Clear();
        _nextOfKey.Clear();
        for (var j = previous - 1; j >= 0; j--)
        {
            ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(_firstOfKey, _previousDraws[j], out var known);
            _nextOfKey.Add(known ? first : -1);
            first = j;
        }
        // _nextOfKey was filled from the last draw down: the draw after j of the same key is at previous − 1 − j.
        _taken.Clear();
        for (var j = 0; j < previous; j++) _taken.Add(false);
        _match.Clear();
        for (var i = 0; i < count; i++)
        {
            var found = -1;
            if (_firstOfKey.TryGetValue(_draws[i], out var j))
            {
                for (; j >= 0; j = _nextOfKey[previous - 1 - j])
                {
                    if (_taken[j] || _previousBounds[j] != _bounds[i]) continue;
                    found = j;
                    _taken[j] = true;
                    break;
                }
            }
            _match.Add(found);
        }
        LongestIncreasingRun();
        Renumbered = count != previous;
        for (var j = 0; j < previous; j++) _taken[j] = false;
        for (var i = 0; i < count; i++)
        {
            var j = _previousIndex[i];
            Renumbered |= j != i;
            if (j < 0)
            {
                changes.Add(_bounds[i]);
                _changedAt[i] = _frame;
                continue;
            }
            _taken[j] = true;
            _changedAt[i] = _previousChangedAt[j];
        }
        for (var j = 0; j < previous; j++)
        {
            if (!_taken[j]) changes.Add(_previousBounds[j]);
        }
    }

    /// <summary>Keeps in <see cref="_previousIndex"/> the longest run of <see cref="_match"/> that rises (the rest −1).</summary>
    private void LongestIncreasingRun()
    {
        var count = _match.Count;
        // _tails[k]: the index in _match ending the best rising run of length k + 1 found so far.
        _tails.Clear();
        _before.Clear();
        for (var i = 0; i < count; i++)
        {
            _before.Add(-1);
            var value = _match[i];
            if (value < 0) continue;
            int low = 0, high = _tails.Count;
            while (low < high)
            {
                var middle = (low + high) / 2;
                if (_match[_tails[middle]] < value) low = middle + 1;
                else high = middle;
            }
            if (low > 0) _before[i] = _tails[low - 1];
            if (low == _tails.Count) _tails.Add(i);
            else _tails[low] = i;
        }
        _previousIndex.Clear();
        for (var i = 0; i < count; i++) _previousIndex.Add(-1);
        for (var i = _tails.Count > 0 ? _tails[^1] : -1; i >= 0; i = _before[i]) _previousIndex[i] = _match[i];
    }

    /// <summary>The pass a draw belongs to, how it projects onto the view, and whether the bounds kept of its draws still hold.</summary>
    private readonly record struct View(int Pass, Matrix4x4 WorldToClip, Vector2 Size, bool BoundsKept);

    private static void Set(List<int> values, int index, int value)
    {
        if (index == values.Count) values.Add(value);
        else values[index] = value;
    }

    /// <summary>Drops what is kept of draws the last frame did not have.</summary>
    private void ForgetGone()
    {
        _gone.Clear();
        foreach (var (identity, tracked) in _tracked)
        {
            if (tracked.SeenAt != _frame) _gone.Add(identity);
        }
        foreach (var identity in _gone) _tracked.Remove(identity);
    }

    private struct Tracked
    {
        public DrawKey Key;
        public int ChangedAt;
        public int SeenAt;
    }

    /// <summary>Forgets the recorded picture (its copy was lost, or drawn without recording): the next frame draws.</summary>
    public void Forget()
    {
        _recorded = false;
        _boundsKept = false;
    }

    /// <summary>Writes <paramref name="key"/> at <paramref name="index"/>; whether the one there was the same.</summary>
    private static bool Put<T>(List<T> keys, int index, T key) where T : struct, IEquatable<T>
    {
        if (index == keys.Count)
        {
            keys.Add(key);
            return false;
        }
        if (keys[index].Equals(key)) return true;
        keys[index] = key;
        return false;
    }

    private static void Truncate<T>(List<T> keys, int count)
    {
        if (keys.Count > count) keys.RemoveRange(count, keys.Count - count);
    }

    private readonly record struct PassKey(
        Matrix4x4 WorldToCamera, Vector3 Position, Vector2 Size, Color Background,
        bool Orthographic, float OrthographicSize, float FieldOfView, float Near, float Far)
    {
        public static PassKey Of(CameraPass pass, Vector2 size)
        {
            var camera = pass.Camera;
            return new PassKey(pass.WorldToCamera, pass.Position, size, camera.BackgroundColor,
                camera.IsOrthographic, camera.OrthographicSize, camera.FieldOfView, camera.NearClip, camera.FarClip);
        }
    }

    /// <summary>
    /// A draw by its mesh's identity and version (a mesh changed in place draws another picture) and its pass (the
    /// same draw through another camera lands elsewhere).
    /// </summary>
    private readonly struct DrawKey(MeshDraw draw, int version, int pass) : IEquatable<DrawKey>
    {
        private readonly MeshDraw _draw = draw;
        private readonly int _version = version;
        private readonly int _pass = pass;

        public static DrawKey Of(in MeshDraw draw, int pass) => new(draw, draw.Mesh.Version, pass);

        public bool Equals(DrawKey other) =>
            ReferenceEquals(_draw.Mesh, other._draw.Mesh) && _version == other._version && _pass == other._pass && _draw.LocalToWorld == other._draw.LocalToWorld
            && _draw.Color == other._draw.Color && _draw.Lit == other._draw.Lit;

        public override bool Equals(object? obj) => obj is DrawKey other && Equals(other);

        public override int GetHashCode() => HashCode.Combine(_draw.Mesh, _version);
    }
}
