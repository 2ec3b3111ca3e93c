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
        if (changes is not null)
        {
            if (!layoutSame || !_boundsKept) changes.AddAll();
            else changes.AddDifferences(_previousDraws, _previousBounds, _draws, _bounds);
        }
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
