using System.Numerics;
using Kestrow;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views;

/// <summary>
/// Builds the hunt scene "town square": a paved square round a fountain, lawns, trees, stalls, houses along the
/// north and parked cars on the street, with one group object per object kind of the shipped layout holding a
/// hidden object per index. Decoration keeps clear of every hiding place.
/// </summary>
public static class HuntSceneBuilder
{
    /// <summary>The renderer layer of the hunt: its camera shows nothing else.</summary>
    public const int Layer = 11;

    public static readonly Color Sky = Color.FromHex("#BFE3F2");

    /// <summary>The area the camera may show, in ground units around the square's centre.</summary>
    public static readonly Platform.Mathematics.Bounds PanBounds = new(Vector3.Zero, new Vector3(32, 42, 0));

    public static void Build(Scene scene)
    {
        var config = Contexts.sharedInstance.config.hasScavengerHuntConfig ? Contexts.sharedInstance.config.scavengerHunt : null;
        var layout = config is null ? [] : HuntObjects.Shipped(config);
        var root = scene.Add(new SceneObject("ScavengerHunt"));
        root.Transform.LocalPosition = HuntFrame.Origin;
        root.Transform.LocalRotation = HuntFrame.Rotation;
        var places = layout.Select(o => (o.Position ?? new StoredPosition()).ToVector()).ToList();
        HuntModels.Square(root.Transform, places);

        var sun = scene.Add(new SceneObject("HuntSun"));
        sun.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.3f, 0.5f, 1f)), Vector3.UnitY);
        var light = sun.AddComponent<DirectionalLight>();
        light.Color = Color.FromHex("#FFF4E0");
        light.Intensity = 0.7f;

        // One group object per kind, a child per index: the group binds them to the objects' entities.
        foreach (var group in layout.GroupBy(o => o.Group).OrderBy(g => g.Key, StringComparer.Ordinal))
        {
            var holder = HuntModels.Node(root.Transform, group.Key);
            holder.AddComponent(new CollectableGroup { GroupSprite = HuntIcons.Sprite(group.Key), ObjectNamePrefix = group.Key });
            var count = group.Max(o => o.Index) + 1;
            for (var index = 0; index < count; index++)
            {
                var obj = HuntModels.Node(holder.Transform, group.Key + index);
                var size = HuntModels.Collectable(obj, group.Key, index);
                var collider = obj.AddComponent<BoxCollider>();
                // A little larger than the object, so a tap near its edge still finds it.
                collider.Size = size * 1.35f + new Vector3(0.2f);
                collider.Center = new Vector3(0, size.Y / 2, 0);
                obj.AddComponent(new CollectableView { Collider = collider, Size = size });
                obj.SetActive(false);
            }
        }

        // The clouds that close over the square when the hunt is complete.
        var clouds = HuntModels.Node(root.Transform, "Clouds");
        var particles = clouds.AddComponent<CloudParticles>();
        clouds.AddComponent(new CloudsView { CloudParticles = particles });

        var cameraObject = HuntModels.Node(root.Transform, "HuntCamera");
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsOrthographic = true;
        camera.NearClip = 0.1f;
        camera.FarClip = 300;
        camera.BackgroundColor = Sky;
        camera.CullingMask = 1 << Layer;
        camera.Depth = 10;
        var controller = root.AddComponent(new CameraController
        {
            Camera = camera,
            PanBounds = PanBounds,
            PanBoundsSafeOffset = 2f,
            PanRubberSmoothTime = 0.15f,
            ZoomMin = 4f,
            ZoomSafeOffset = 1f,
            ZoomRubberSmoothTime = 0.15f,
        });
        root.AddComponent(new CameraView { Controller = controller });
    }
}
