/*
 * Checks how WorldFrame.Collect turns a scene into passes: one per camera in rising depth, each
 * with its opaque and transparent draws. The helpers give each object its own z, which the
 * assertions read back from the draw's matrix to tell which object it is.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Platform.Tests.World;

public class WorldFrameTests
{
    [Fact]
    public void Cameras_draw_in_depth_order_with_their_layers_and_glass_from_far_to_near()
    {
        var scenes = new SceneManager();
        var scene = scenes.ActiveScene;
        // The mask ~0 admits all layers, so Marker on layer 3 appears in both passes.
        var main = AddCamera(scene, "Main", depth: 0, mask: ~0);
        var overlay = AddCamera(scene, "Overlay", depth: -1, mask: 1 << 3);
        var box = MeshFactory.Box(Vector3.One);
        AddRenderer(scene, "Wall", box, new Color(1, 1, 1), z: 5, layer: 0);
        AddRenderer(scene, "NearGlass", box, new Color(1, 1, 1, 0.5f), z: 2, layer: 0);
        AddRenderer(scene, "FarGlass", box, new Color(1, 1, 1, 0.5f), z: 8, layer: 0);
        AddRenderer(scene, "Marker", box, new Color(1, 0, 0), z: 3, layer: 3);
        // Shares z = 3 with Marker, so if inactive objects were drawn a second 3 would show up in
        // the main pass.
        AddRenderer(scene, "Hidden", box, new Color(0, 0, 1), z: 3, layer: 0).SceneObject.SetActive(false);

        var frame = WorldFrame.Collect(scenes);

        Assert.Equal(new[] { overlay, main }, frame.Passes.Select(p => p.Camera));
        Assert.Equal(new[] { 3f }, frame.Passes[0].Opaque.Select(d => d.LocalToWorld.Translation.Z));
        // Opaque draws come in reverse scene order (for a strict depth test).
        Assert.Equal(new[] { 3f, 5f }, frame.Passes[1].Opaque.Select(d => d.LocalToWorld.Translation.Z));
        // An alpha of 0.5 puts the glass in this list; blending needs the farther pane drawn
        // first.
        Assert.Equal(new[] { 8f, 2f }, frame.Passes[1].Transparent.Select(d => d.LocalToWorld.Translation.Z));
        Assert.Equal(WorldLight.Default, frame.Light);
    }

    /// <summary>
    /// Scene is written in full because inside this namespace the bare name means the namespace
    /// Platform.Scene.
    /// </summary>
    private static Camera AddCamera(Platform.Scene.Scene scene, string name, float depth, int mask)
    {
        var camera = scene.CreateObject(name).AddComponent<Camera>();
        camera.Depth = depth;
        camera.CullingMask = mask;
        return camera;
    }

    private static MeshRenderer AddRenderer(Platform.Scene.Scene scene, string name, Mesh mesh, Color color, float z, int layer)
    {
        var obj = scene.CreateObject(name);
        obj.Transform.LocalPosition = new Vector3(0, 0, z);
        return obj.AddComponent(new MeshRenderer(mesh, new Material(color)) { Layer = layer });
    }
}
