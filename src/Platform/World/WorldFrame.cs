using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Platform.World;

/// <summary>One mesh to draw: world placement (row-vector matrix), final colour and whether light shades it.</summary>
public readonly record struct MeshDraw(Mesh Mesh, Matrix4x4 LocalToWorld, Color Color, bool Lit);

/// <summary>The light of a frame: the direction it travels (normalised), its colour times intensity, and the ambient colour of the render settings.</summary>
public readonly record struct WorldLight(Vector3 Direction, Color Color, Color Ambient)
{
    /// <summary>From above and slightly behind a camera that looks at the xy ground from −z.</summary>
    public static WorldLight Default { get; } = new(Vector3.Normalize(new Vector3(0.35f, -0.55f, 1f)), new Color(0.6f, 0.6f, 0.6f), RenderSettings.DefaultAmbientLight);
}

/// <summary>What one camera draws: opaque meshes in scene order, then see-through ones from far to near.</summary>
public sealed class CameraPass
{
    internal CameraPass(Camera camera)
    {
        Camera = camera;
        WorldToCamera = camera.WorldToCameraMatrix;
        Position = camera.Transform.Position;
    }

    public Camera Camera { get; }

    public Matrix4x4 WorldToCamera { get; }

    public Vector3 Position { get; }

    public List<MeshDraw> Opaque { get; } = new();

    public List<MeshDraw> Transparent { get; } = new();
}

/// <summary>
/// The world of one frame as the backends draw it: a pass per active camera in ascending depth, the light and the
/// fog. Built fresh each frame from the live scenes and render settings, so it always matches them.
/// </summary>
public sealed class WorldFrame
{
    private WorldFrame(WorldLight light, WorldFog fog)
    {
        Light = light;
        Fog = fog;
    }

    public WorldLight Light { get; }

    public WorldFog Fog { get; }

    /// <summary>The frame of <paramref name="scenes"/> with the render settings of their host's world module (the defaults without one).</summary>
    public static WorldFrame Collect(SceneManager scenes) => Collect(scenes, WorldModule.RenderSettingsOf(scenes) ?? new RenderSettings());

    public List<CameraPass> Passes { get; } = new();

    public static WorldFrame Collect(SceneManager scenes, RenderSettings settings)
    {
        var cameras = new List<Camera>();
        var renderers = new List<MeshRenderer>();
        var lights = new List<DirectionalLight>();
        SceneWalk.Collect(scenes, cameras);
        SceneWalk.Collect(scenes, renderers);
        SceneWalk.Collect(scenes, lights);

        var light = lights.Count > 0 ? LightOf(lights[0], settings.AmbientLight) : WorldLight.Default with { Ambient = settings.AmbientLight };
        var frame = new WorldFrame(light, settings.CurrentFog);
        foreach (var camera in cameras.OrderBy(c => c.Depth))
        {
            var pass = new CameraPass(camera);
            foreach (var renderer in renderers)
            {
                if (renderer.Mesh is not { TriangleCount: > 0 } mesh || (camera.CullingMask & (1 << renderer.Layer)) == 0) continue;
                var material = renderer.Material;
                var draw = new MeshDraw(mesh, renderer.Transform.LocalToWorldMatrix, material.Color, material.Lit);
                (material.Color.A < 1f ? pass.Transparent : pass.Opaque).Add(draw);
            }
            var view = pass.WorldToCamera;
            pass.Transparent.Sort((a, b) => DepthOf(b, view).CompareTo(DepthOf(a, view)));
            frame.Passes.Add(pass);
        }
        return frame;
    }

    private static float DepthOf(MeshDraw draw, Matrix4x4 view) => Vector3.Transform(draw.LocalToWorld.Translation, view).Z;

    private static WorldLight LightOf(DirectionalLight light, Color ambient)
    {
        var c = light.Color;
        var i = light.Intensity;
        return new WorldLight(light.Transform.Forward, new Color(c.R * i, c.G * i, c.B * i), ambient);
    }
}
