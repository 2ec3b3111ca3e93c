using System.Numerics;
using Kestrow;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using ScavengerHunt.Model;
using ScavengerHunt.Systems;

namespace ScavengerHunt.Views
{
    /// <summary>
    /// Where the hunt's picture lies in the world. The hunt's positions (saved and shipped) are points of its ground: x
    /// to the east, y to the north, z 0. The picture is modelled with y up under a root that turns it onto the game's
    /// ground (whose up is −z) and moves it far beside the lot, so the lot's colliders never catch a hunt tap.
    /// </summary>
    public static class HuntFrame
    {
        public static readonly Vector3 Origin = new(5000, 0, 0);

        public static Quaternion Rotation => Quaternion.CreateFromAxisAngle(Vector3.UnitX, -MathF.PI / 2);

        /// <summary>A ground point of the hunt in the root's own (y up) frame.</summary>
        public static Vector3 ToLocal(Vector3 ground) => new(ground.X, -ground.Z, ground.Y);

        /// <summary>A ground point of the hunt in world space.</summary>
        public static Vector3 ToWorld(Vector3 ground) => Origin + Vector3.Transform(ToLocal(ground), Rotation);

        /// <summary>The ground point under a world point (the inverse of <see cref="ToWorld"/>).</summary>
        public static Vector3 ToGround(Vector3 world)
        {
            var local = Vector3.Transform(world - Origin, Quaternion.Inverse(Rotation));
            return new Vector3(local.X, local.Z, -local.Y);
        }
    }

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
                holder.AddComponent(new CollectableGroup { GroupSprite = HuntIcons.Sprite(group.Key) });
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

    /// <summary>The group icons of the hunt, drawn as procedural icons.</summary>
    public static class HuntIcons
    {
        public const string Prefix = "hunt-";

        private static readonly Dictionary<string, Action<IconPen>> Shapes = new(StringComparer.OrdinalIgnoreCase)
        {
            ["Hydrant"] = p =>
            {
                p.RoundedRect(0.32f, 0.22f, 0.36f, 0.66f, 0.08f);
                p.RoundedRect(0.22f, 0.42f, 0.56f, 0.14f, 0.05f, 0.8f);
                p.Circle(0.5f, 0.2f, 0.16f, 0.9f);
                p.RoundedRect(0.26f, 0.84f, 0.48f, 0.1f, 0.03f, 0.8f);
            },
            ["Cone"] = p =>
            {
                p.Triangle(0.5f, 0.1f, 0.22f, 0.82f, 0.78f, 0.82f);
                p.RoundedRect(0.14f, 0.8f, 0.72f, 0.1f, 0.03f, 0.8f);
                p.Line(0.34f, 0.5f, 0.66f, 0.5f, 0.08f, true, 0.6f);
            },
            ["Bench"] = p =>
            {
                p.RoundedRect(0.1f, 0.3f, 0.8f, 0.16f, 0.04f);
                p.RoundedRect(0.1f, 0.52f, 0.8f, 0.12f, 0.04f, 0.85f);
                p.Line(0.2f, 0.64f, 0.2f, 0.88f, 0.08f, true, 0.7f);
                p.Line(0.8f, 0.64f, 0.8f, 0.88f, 0.08f, true, 0.7f);
            },
            ["Mailbox"] = p =>
            {
                p.RoundedRect(0.2f, 0.16f, 0.6f, 0.4f, 0.14f);
                p.Line(0.5f, 0.56f, 0.5f, 0.92f, 0.1f, true, 0.7f);
                p.RoundedRect(0.62f, 0.06f, 0.08f, 0.2f, 0.02f, 0.6f);
            },
            ["Lamp"] = p =>
            {
                p.Line(0.5f, 0.3f, 0.5f, 0.94f, 0.08f, true, 0.7f);
                p.RoundedRect(0.34f, 0.06f, 0.32f, 0.28f, 0.08f);
                p.RoundedRect(0.3f, 0.88f, 0.4f, 0.08f, 0.03f, 0.7f);
            },
            ["Tyre"] = p =>
            {
                p.Ring(0.5f, 0.5f, 0.2f, 0.42f, 0, 360);
                p.Circle(0.5f, 0.5f, 0.1f, 0.7f);
            },
            ["Crate"] = p =>
            {
                p.RoundedRect(0.14f, 0.14f, 0.72f, 0.72f, 0.05f);
                p.Line(0.2f, 0.2f, 0.8f, 0.8f, 0.08f, false, 0.7f);
                p.Line(0.8f, 0.2f, 0.2f, 0.8f, 0.08f, false, 0.7f);
            },
            ["Sign"] = p =>
            {
                p.Line(0.5f, 0.4f, 0.5f, 0.94f, 0.08f, true, 0.7f);
                p.RoundedRect(0.16f, 0.08f, 0.68f, 0.36f, 0.06f);
            },
        };

        /// <summary>Scattered confetti pieces, the complete popup's particles.</summary>
        public const string Confetti = Prefix + "confetti";

        public static readonly Dictionary<string, Color> Colors = new(StringComparer.OrdinalIgnoreCase)
        {
            ["Hydrant"] = Color.FromHex("#E53935"),
            ["Cone"] = Color.FromHex("#FB8C00"),
            ["Bench"] = Color.FromHex("#8D6E63"),
            ["Mailbox"] = Color.FromHex("#1E88E5"),
            ["Lamp"] = Color.FromHex("#F9A825"),
            ["Tyre"] = Color.FromHex("#37474F"),
            ["Crate"] = Color.FromHex("#A1887F"),
            ["Sign"] = Color.FromHex("#43A047"),
        };

        public static void Register()
        {
            foreach (var (name, shape) in Shapes)
            {
                if (!IconRegistry.Exists(Prefix + name.ToLowerInvariant())) IconRegistry.Register(Prefix + name.ToLowerInvariant(), shape);
            }
            if (!IconRegistry.Exists(Confetti))
            {
                IconRegistry.Register(Confetti, p =>
                {
                    p.RoundedRect(0.12f, 0.2f, 0.14f, 0.08f, 0.02f);
                    p.RoundedRect(0.58f, 0.1f, 0.08f, 0.16f, 0.02f, 0.8f);
                    p.Circle(0.42f, 0.38f, 0.05f, 0.9f);
                    p.RoundedRect(0.74f, 0.44f, 0.14f, 0.07f, 0.02f, 0.7f);
                    p.Triangle(0.2f, 0.56f, 0.32f, 0.62f, 0.22f, 0.7f);
                    p.Circle(0.6f, 0.7f, 0.045f);
                    p.RoundedRect(0.4f, 0.84f, 0.07f, 0.13f, 0.02f, 0.75f);
                    p.Circle(0.86f, 0.86f, 0.04f, 0.9f);
                });
            }
        }

        /// <summary>The icon of a group; a group without a drawing of its own shows a star.</summary>
        public static Sprite Sprite(string group) =>
            new(group) { Icon = Shapes.ContainsKey(group) ? Prefix + group.ToLowerInvariant() : GameIcons.Star };

        public static Color ColorOf(string group) => Colors.TryGetValue(group, out var color) ? color : UiPalette.Accent;
    }
}
