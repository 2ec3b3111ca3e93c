using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>
/// The world of one frame as the backends draw it: a pass per active camera in ascending depth (the passes into
/// textures are drawn before the screen's), the light and the fog. <see cref="Update(SceneManager)"/> rebuilds it from the live scenes and render settings, reusing its lists,
/// so a backend that keeps one frame collects every frame without allocating. Subtrees under a <see cref="MeshBatch"/>
/// come as the batch's merged meshes once they have settled.
/// </summary>
public sealed class WorldFrame
{
    private static readonly RenderSettings DefaultSettings = new();

    private readonly List<CameraPass> _passes = new();
    private readonly List<CameraPass> _spare = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<DirectionalLight> _lights = new();
    private List<LayeredDraw> _draws = new();
    private List<LayeredDraw> _lastDraws = new();
    private readonly List<float> _depths = new();

    // What the last collection read, to tell a frame in which nothing changed: the live scenes' roots with the
    // change counts of their trees and placements, the draw stamp, whether every batch then stood merged (a batch
    // still settling must count its frames), and the cameras the passes were built for.
    private readonly List<RootState> _roots = new();
    private readonly List<RootDraws> _rootDraws = new();
    private readonly List<CameraState> _passCameras = new();
    private int _drawStamp;
    private bool _drawsReusable;

    // While batches settle in a still world: the fewest unchanged frames one of them still needs to merge, as of the
    // last collection, and the frames since then that kept its draws uncollected.
    private int _framesToMerge;
    private int _stillFrames;

    // The fewest frames a batch of the root being walked still needs to merge.
    private int _rootFramesToMerge;

    private readonly record struct RootState(SceneObject Root, int Subtree, int Placement, bool Active, bool Draws);

    /// <summary>Where a root's draws stand in the last collection, and whether a batch of it was still settling then.</summary>
    private readonly record struct RootDraws(int Start, int Count, bool Settling);

    private readonly record struct CameraState(Camera Camera, int Placement, int CullingMask, RenderTexture? Target);

    public WorldLight Light { get; private set; }

    public WorldFog Fog { get; private set; }

    public IReadOnlyList<CameraPass> Passes => _passes;

    /// <summary>The batches of the last update whose subtree was walked, and those that had not changed since their last walk and were not.</summary>
    public (int Walked, int Repeated) Batches { get; private set; }

    /// <summary>The roots of the last update whose trees were walked, and those whose draws of the collection before were kept without a walk.</summary>
    public (int Walked, int Kept) Roots { get; private set; }

    /// <summary>A new frame of <paramref name="scenes"/> with the render settings of their host's world module (the defaults without one).</summary>
    public static WorldFrame Collect(SceneManager scenes) => Collect(scenes, WorldModule.RenderSettingsOf(scenes) ?? DefaultSettings);

    public static WorldFrame Collect(SceneManager scenes, RenderSettings settings)
    {
        var frame = new WorldFrame();
        frame.Update(scenes, settings);
        return frame;
    }

    /// <summary>Makes this frame the current one of <paramref name="scenes"/>, with their world module's render settings.</summary>
    public void Update(SceneManager scenes) => Update(scenes, WorldModule.RenderSettingsOf(scenes) ?? DefaultSettings);

    public void Update(SceneManager scenes, RenderSettings settings)
    {
        _cameras.Clear();
        _lights.Clear();
        Batches = default;
        Roots = default;
        SceneWalk.Collect(scenes, SceneKind.Camera, _cameras);
        SceneWalk.Collect(scenes, SceneKind.Light, _lights);
        // A frame in which no tree, placement, mesh, material or renderer changed draws what the last one did: its
        // draws are kept as they are, and its passes too while the cameras stand. Batches still settling need not be
        // visited to count such frames: they are told how many passed at the frame the first of them merges.
        var stamp = DrawStamp.Value;
        var still = stamp == _drawStamp && RootsUnchanged(scenes);
        var drawsKept = still && (_drawsReusable || _stillFrames + 1 < _framesToMerge);
        if (drawsKept && !_drawsReusable) _stillFrames++;
        if (!drawsKept)
        {
            _framesToMerge = 0;
            // With the same draw stamp, a root whose tree and placement stand draws what it did, unless a batch of it settles.
            CollectDraws(scenes, _stillFrames, stamp == _drawStamp && SameRoots(scenes));
            _drawStamp = stamp;
            _drawsReusable = _framesToMerge == 0;
            _stillFrames = 0;
        }
        SortByDepth(_cameras);

        Light = _lights.Count > 0 ? LightOf(_lights[0], settings.AmbientLight) : WorldLight.Default with { Ambient = settings.AmbientLight };
        Fog = settings.CurrentFog;
        if (drawsKept && CamerasUnchanged())
        {
            CollectTexts(scenes);
            return;
        }
        _passCameras.Clear();
        foreach (var camera in _cameras) _passCameras.Add(StateOf(camera));
        _spare.AddRange(_passes);
        _passes.Clear();
        foreach (var camera in _cameras)
        {
            var pass = TakePass();
            pass.Reset(camera);
            foreach (var (draw, layer) in _draws)
            {
                if ((camera.CullingMask & (1 << layer)) == 0) continue;
                (draw.Color.A < 1f ? pass.Transparent : pass.Opaque).Add(draw);
            }
            pass.Opaque.Reverse();
            SortFarToNear(pass.Transparent, pass.WorldToCamera);
            _passes.Add(pass);
        }
        CollectTexts(scenes);
    }

    /// <summary>Gives each pass onto the screen the active world texts its camera shows the layer of, every frame (a text's own changes move no stamp).</summary>
    private void CollectTexts(SceneManager scenes)
    {
        var texts = scenes.Index.Active(SceneKind.WorldText);
        foreach (var pass in _passes)
        {
            pass.Texts.Clear();
            if (pass.Target is not null) continue;
            foreach (var component in texts)
            {
                var text = (WorldText)component;
                if ((pass.Camera.CullingMask & (1 << text.Layer)) != 0) pass.Texts.Add(text);
            }
        }
    }

    private bool RootsUnchanged(SceneManager scenes)
    {
        var i = 0;
        foreach (var scene in scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (i >= _roots.Count || _roots[i] != StateOf(root)) return false;
                i++;
            }
        }
        return i == _roots.Count;
    }

    /// <summary>Whether the live scenes hold the roots of the last collection, in its order.</summary>
    private bool SameRoots(SceneManager scenes)
    {
        var i = 0;
        foreach (var scene in scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                if (i >= _roots.Count || _roots[i].Root != root) return false;
                i++;
            }
        }
        return i == _roots.Count;
    }

    /// <summary>
    /// What of a root the draws depend on: a tree with no mesh renderer in it draws nothing whatever moves in it (a
    /// canvas's animations), so only its activity and that it draws nothing count.
    /// </summary>
    private static RootState StateOf(SceneObject root)
    {
        // What changes in an inactive tree draws nothing until it is active again, which changes its state.
        var active = root.ActiveSelf && !root.IsDestroyed;
        return active && root.HasInSubtree(SceneKind.Drawable)
            ? new RootState(root, root.SubtreeVersion, root.Transform.Version, active, true)
            : new RootState(root, 0, 0, active, false);
    }

    private bool CamerasUnchanged()
    {
        if (_cameras.Count != _passCameras.Count) return false;
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (_passCameras[i] != StateOf(_cameras[i])) return false;
        }
        return true;
    }

    private static CameraState StateOf(Camera camera) => new(camera, camera.Transform.Version, camera.CullingMask, camera.TargetTexture);

    private CameraPass TakePass()
    {
        if (_spare.Count == 0) return new CameraPass();
        var pass = _spare[^1];
        _spare.RemoveAt(_spare.Count - 1);
        return pass;
    }

    /// <summary>
    /// Every draw of the live scenes in scene and tree order, batches' subtrees through their batch, and what each root
    /// was collected as. Outside a batch, a subtree without a mesh renderer draws nothing and is left out; a batch sees
    /// its whole subtree, whose placements it compares frame to frame, unless nothing in it changed since its last walk.
    /// With <paramref name="keepStill"/> (the roots of the last collection, no mesh, material or renderer changed since),
    /// a root whose state stands and whose batches all stood merged is not walked: its draws of the last collection are
    /// copied, as a walk would add them again.
    /// </summary>
    private void CollectDraws(SceneManager scenes, int stillFrames, bool keepStill)
    {
        (_draws, _lastDraws) = (_lastDraws, _draws);
        _draws.Clear();
        if (!keepStill)
        {
            _roots.Clear();
            _rootDraws.Clear();
        }
        var i = 0;
        foreach (var scene in scenes.LiveScenes)
        {
            foreach (var root in scene.RootObjects)
            {
                var start = _draws.Count;
                var state = StateOf(root);
                if (keepStill && _roots[i] == state && !_rootDraws[i].Settling)
                {
                    var kept = _rootDraws[i];
                    for (var d = 0; d < kept.Count; d++) _draws.Add(_lastDraws[kept.Start + d]);
                    _rootDraws[i] = kept with { Start = start };
                    Roots = (Roots.Walked, Roots.Kept + 1);
                    i++;
                    continue;
                }
                _rootFramesToMerge = 0;
                Walk(root, null, stillFrames);
                Roots = (Roots.Walked + 1, Roots.Kept);
                var walked = new RootDraws(start, _draws.Count - start, _rootFramesToMerge > 0);
                if (keepStill) (_roots[i], _rootDraws[i]) = (StateOf(root), walked);
                else
                {
                    _roots.Add(StateOf(root));
                    _rootDraws.Add(walked);
                }
                i++;
            }
        }
        _lastDraws.Clear();
    }

    /// <summary>Keeps the fewest frames a batch of this collection, and of the root being walked, still needs to merge.</summary>
    private void NoteSettling(int framesToMerge)
    {
        if (framesToMerge <= 0) return;
        if (_framesToMerge == 0 || framesToMerge < _framesToMerge) _framesToMerge = framesToMerge;
        if (_rootFramesToMerge == 0 || framesToMerge < _rootFramesToMerge) _rootFramesToMerge = framesToMerge;
    }

    private void Walk(SceneObject obj, MeshBatch? batch, int stillFrames)
    {
        if (!obj.ActiveSelf || obj.IsDestroyed || (batch is null && !obj.HasInSubtree(SceneKind.Drawable))) return;
        var own = BatchOf(obj);
        if (own is not null)
        {
            batch?.Nest(own);
            if (own.TryRepeat(_draws, stillFrames) is > 0 and var repeated)
            {
                Batches = (Batches.Walked, Batches.Repeated + repeated);
                NoteSettling(own.FramesToMergeWithNested);
                return;
            }
            Batches = (Batches.Walked + 1, Batches.Repeated);
            own.Begin();
        }
        else batch?.Visit(obj.Transform);
        var current = own ?? batch;
        foreach (var component in obj.Components)
        {
            if (component is not MeshRenderer { IsDestroyed: false } renderer) continue;
            if (current is not null) current.Visit(renderer);
            else if (LayeredDraw.Of(renderer) is { } draw) _draws.Add(draw);
        }
        foreach (var child in obj.Transform.Children) Walk(child.SceneObject, current, stillFrames);
        if (own is null) return;
        own.End(_draws, stillFrames);
        NoteSettling(own.FramesToMerge);
    }

    private static MeshBatch? BatchOf(SceneObject obj)
    {
        foreach (var component in obj.Components)
        {
            if (component is MeshBatch { IsDestroyed: false } batch) return batch;
        }
        return null;
    }

    /// <summary>Stable insertion sort by camera depth (few cameras; no allocation).</summary>
    internal static void SortByDepth(List<Camera> cameras)
    {
        for (var i = 1; i < cameras.Count; i++)
        {
            var camera = cameras[i];
            var j = i - 1;
            for (; j >= 0 && cameras[j].Depth > camera.Depth; j--) cameras[j + 1] = cameras[j];
            cameras[j + 1] = camera;
        }
    }

    private static WorldLight LightOf(DirectionalLight light, Color ambient)
    {
        var c = light.Color;
        var i = light.Intensity;
        return new WorldLight(light.Transform.Forward, new Color(c.R * i, c.G * i, c.B * i), ambient);
    }

    /// <summary>
    /// Stable insertion sort by the camera depth of each draw's origin, farthest first. List.Sort with a comparer
    /// allocates a delegate per call; see-through draws are few.
    /// </summary>
    private void SortFarToNear(List<MeshDraw> draws, Matrix4x4 view)
    {
        _depths.Clear();
        foreach (var draw in draws) _depths.Add(Vector3.Transform(draw.LocalToWorld.Translation, view).Z);
        for (var i = 1; i < draws.Count; i++)
        {
            var draw = draws[i];
            var depth = _depths[i];
            var j = i - 1;
            for (; j >= 0 && _depths[j] < depth; j--)
            {
                draws[j + 1] = draws[j];
                _depths[j + 1] = _depths[j];
            }
            draws[j + 1] = draw;
            _depths[j + 1] = depth;
        }
    }
}
