/*
 * Builds the models of the cars and answers which colours they take. TemplateOf turns a car type
 * into a template number, and Build assembles the node tree for that number from shared meshes,
 * with the wheels under the root and the rest under a tilt node. CarVisualPool calls the two in
 * that order, keeps one built visual per template, and calls SetCarType on every take, so one
 * built visual can serve several types. Colour lookups prefer the configuration's list and fall
 * back to the shipped colours when the configuration is missing or its list is empty.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The looks per car type and their colours: each look is built from boxes and cylinders by its template in
/// <see cref="VisualsConfig.CarVisuals"/>, whose pool keeps the made ones between uses.
/// </summary>
public static class CarVisuals
{
    public static readonly Color VanWhite = Color.FromHex("#F4F1EA");
    /// <summary>
    /// Build lays one stripe per entry, in this order from the rear towards the front, so the
    /// array's length also sets how far the rainbow reaches along the roof.
    /// </summary>
    private static readonly Color[] Rainbow = [Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA")];
    private static readonly Color Siren = Color.FromHex("#E53935");
    private static readonly Color SirenBlue = Color.FromHex("#2979FF");
    private static readonly Color Flame = Color.FromHex("#FFB300");
    private static readonly Color Smoke = Color.FromHex("#CFD8DC");
    private static readonly Color Chrome = Color.FromHex("#B0BEC5");

    public static Color CarColor(CarType type) => BoardModels.CarColor(type);

    /// <summary>The paint of <paramref name="type"/> in <paramref name="visualsConfig"/> (clamped into its list), the shipped one without it.</summary>
    public static Color CarColor(CarType type, VisualsConfig? visualsConfig) =>
        visualsConfig is { CarColors.Length: > 0 } config ? config.CarColor(type) : CarColor(type);

    /// <summary>The window glass of <paramref name="type"/> in <paramref name="visualsConfig"/> (clamped into its list), the shipped one without it.</summary>
    public static Color WindowColor(CarType type, VisualsConfig? visualsConfig) =>
        visualsConfig is { CarWindowColors.Length: > 0 } config ? VisualsConfig.Clamped(config.CarWindowColors, (int)type) : WindowColor(type);

    /// <summary>Windows are glass, tinted darker on the police car.</summary>
    public static Color WindowColor(CarType type) => type == CarType.PoliceCar ? Color.FromHex("#90A4AE") : BoardModels.Glass;

    /// <summary>Which look a car type takes: every colour car (and the police car and ambulance) share the painted one.</summary>
    public static int TemplateOf(CarType type) => type switch
    {
        CarType.Ambulance => 1,
        CarType.PoliceCar => 2,
        CarType.RainbowVan => 3,
        CarType.Rocket => 4,
        CarType.DiscoTruck => 5,
        _ => 0,
    };

    /// <summary>
    /// Must stay above the highest number TemplateOf returns, because CarVisualPool sizes its array
    /// by it and indexes that array with the result. A new look numbered 6 needs 7 here, or taking
    /// it throws an index error.
    /// </summary>
    public const int TemplateCount = 6;

    /// <summary>A fresh visual of <paramref name="template"/> on <paramref name="layer"/>.</summary>
    public static CarVisual Build(int template, int layer)
    {
        var root = new SceneObject("CarVisual" + template);
        // The wheels hang from the root rather than from the tilt node, so they stay level on the
        // board when the body leans.
        var wheels = Node(root.Transform, "Wheels");
        var tilt = Node(root.Transform, "Tilt");
        var body = Node(tilt, "Body");
        // Four corners, at x ±0.26 and y ±0.31. Taking boxes as centred on their position, a wheel
        // 0.06 thick spans 0.28 to 0.34 sideways and so shows 0.04 beyond a shell 0.6 wide; 0.2
        // high at z −0.1, it just touches the board at z 0.
        foreach (var (x, y) in new[] { (0.26f, 0.31f), (-0.26f, 0.31f), (0.26f, -0.31f), (-0.26f, -0.31f) })
            Part(wheels, "Wheel", Meshes.Wheel, BoardModels.Tyre, new Vector3(x, y, -0.1f), layer);
        // Typed as the common base so that the assignments after the switch serve every look; each
        // case must set it before breaking.
        DefaultCarVisual visual;
        switch (template)
        {
            case 3:
            {
                var van = root.AddComponent<RainbowVanCarVisual>();
                var shell = Part(body, "Shell", Meshes.VanShell, VanWhite, new Vector3(0, 0, -0.27f), layer);
                // Replaces the plain white material that Part has just given the shell with the
                // van's own.
                shell.Material = van.RainbowMaterial;
                // The order of the two adds matters: the shell goes in first and the windshield
                // second, matching the indices 0 and 1 set below them.
                van.Renderer.Add(shell);
                van.Renderer.Add(Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(0.33f, 0, -0.4f), layer));
                (van.MaterialSwapIndex, van.WindowMaterialIndex) = (0, 1);
                var stripes = Node(body, "Rainbow");
                // The step of 0.1 equals the length of the stripe mesh, so neighbours meet without
                // a gap: six stripes are centred from x −0.3 to 0.2 and cover −0.35 to 0.25.
                // Change step and mesh together.
                for (var i = 0; i < Rainbow.Length; i++)
                    Part(stripes, "Stripe", Meshes.Stripe, Rainbow[i], new Vector3(-0.3f + i * 0.1f, 0, -0.535f), layer);
                van.RainbowStripes = stripes.SceneObject;
                visual = van;
                break;
            }
            case 4:
            {
                var rocket = root.AddComponent<RocketCarVisual>();
                Part(body, "Shell", Meshes.RocketShell, CarColor(CarType.Rocket), new Vector3(0.02f, 0, -0.22f), layer);
                Part(body, "Nose", Meshes.Nose, Chrome, new Vector3(0.38f, 0, -0.22f), layer);
                Part(body, "FinLeft", Meshes.Fin, Chrome, new Vector3(-0.28f, 0.26f, -0.3f), layer);
                Part(body, "FinRight", Meshes.Fin, Chrome, new Vector3(-0.28f, -0.26f, -0.3f), layer);
                Part(body, "Windshield", Meshes.Bubble, BoardModels.Glass, new Vector3(0.08f, 0, -0.4f), layer);
                var smoke = Node(body, "Exhaust");
                Part(smoke, "Puff", Meshes.Puff, Smoke, new Vector3(-0.5f, 0, -0.22f), layer);
                var fire = Node(body, "Fire");
                Part(fire, "Flame", Meshes.Flame, Flame, new Vector3(-0.62f, 0, -0.22f), layer);
                rocket.DefaultDriveParticles = smoke.SceneObject;
                rocket.RocketFireParticles = fire.SceneObject;
                // The fire starts hidden while the exhaust puff stays shown. The renderer
                // collection at the end of Build therefore has to include inactive objects, or the
                // flame would be missed.
                fire.SceneObject.SetActive(false);
                visual = rocket;
                break;
            }
            case 5:
            {
                var truck = root.AddComponent<DiscoTruckCarVisual>();
                Part(body, "Cab", Meshes.Cab, CarColor(CarType.DiscoTruck), new Vector3(0.26f, 0, -0.24f), layer);
                Part(body, "Bed", Meshes.Bed, Color.FromHex("#AD1457"), new Vector3(-0.14f, 0, -0.16f), layer);
                Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(0.4f, 0, -0.36f), layer);
                // The ball rests at the origin of its mount over the truck's bed, and rises from there.
                var mount = Node(body, "DiscoBallMount");
                // The bed's top lies at −0.16 − 0.11 = −0.27 and the ball, 0.13 in radius, reaches
                // down to −0.42 + 0.13 = −0.29, so it hovers 0.02 above the bed.
                mount.LocalPosition = new Vector3(-0.14f, 0, -0.42f);
                var ball = Node(mount, "DiscoBall");
                truck.DiscoBallRenderer.Add(Part(ball, "Ball", Meshes.Ball, Color.White, Vector3.Zero, layer));
                truck.DiscoBallRenderer.Add(Part(ball, "Band", Meshes.BallBand, Color.White, Vector3.Zero, layer));
                // Uses the same mesh at the same place as the band, but is kept in a separate list
                // so the lights can be coloured apart from the ball.
                truck.DiscoLightsRenderer.Add(Part(ball, "Lights", Meshes.BallBand, DiscoTruckCarVisual.FromColor, Vector3.Zero, layer));
                truck.DiscoBall = ball;
                // Runs once the ball and both renderer lists are filled; the body, wheels and tilt
                // nodes are not assigned until after the switch.
                truck.Remember();
                visual = truck;
                break;
            }
            // Serves templates 0, 1 and 2, and any unknown number, which gets the plain car.
            default:
            {
                var car = root.AddComponent<ColoringCarVisual>();
                // Red is only the paint it is built with. Shell and roof go into the Renderer
                // list, whereas the cross, door and lights below are left out of it and of
                // WindowRenderer.
                car.Renderer.Add(Part(body, "Shell", template == 1 ? Meshes.VanShell : Meshes.Shell, CarColor(CarType.Red), new Vector3(0, 0, template == 1 ? -0.27f : -0.2f), layer));
                // The ambulance's taller van shell takes the place of a separate roof.
                if (template != 1) car.Renderer.Add(Part(body, "Roof", Meshes.Roof, CarColor(CarType.Red), new Vector3(-0.06f, 0, -0.42f), layer));
                car.WindowRenderer.Add(Part(body, "Windshield", Meshes.Windshield, BoardModels.Glass, new Vector3(template == 1 ? 0.33f : 0.17f, 0, template == 1 ? -0.4f : -0.42f), layer));
                if (template == 1)
                {
                    // Two bars, 0.3 by 0.09 and 0.09 by 0.3, share one centre and so form a cross.
                    Part(body, "CrossA", Meshes.CrossBar, Siren, new Vector3(-0.08f, 0, -0.54f), layer);
                    Part(body, "CrossB", Meshes.CrossBarSide, Siren, new Vector3(-0.08f, 0, -0.54f), layer);
                    Part(body, "Light", Meshes.Light, Siren, new Vector3(0.22f, 0, -0.56f), layer);
                }
                if (template == 2)
                {
                    // At 0.62 the door is wider than the shell's 0.6, so one box shows 0.01 on
                    // both sides as a pair of white doors.
                    Part(body, "Door", Meshes.Door, Color.White, new Vector3(0, 0, -0.2f), layer);
                    Part(body, "SirenRed", Meshes.Light, Siren, new Vector3(-0.06f, 0.1f, -0.55f), layer);
                    Part(body, "SirenBlue", Meshes.Light, SirenBlue, new Vector3(-0.06f, -0.1f, -0.55f), layer);
                }
                visual = car;
                break;
            }
        }
        visual.CarBody = body;
        visual.CarWheels = wheels;
        visual.TiltNode = tilt;
        // Must come after the switch, when all body parts exist. Wheels are not under the tilt
        // node and so are not collected; true brings in inactive parts.
        visual.TiltRenderer.AddRange(tilt.SceneObject.GetComponentsInChildren<MeshRenderer>(true));
        // The same for every look, and equal to the length and width of the plain shell.
        visual.CarSize = new Vector2(0.82f, 0.6f);
        return visual;
    }

    /// <summary>
    /// Keeping the local pose instead of the world one puts the new node at its parent's origin.
    /// </summary>
    private static Transform Node(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj.Transform;
    }

    /// <summary>
    /// Returns the renderer so that Build can list the parts a look changes later; fixed parts
    /// simply ignore the result.
    /// </summary>
    private static MeshRenderer Part(Transform parent, string name, Mesh mesh, Color color, Vector3 position, int layer)
    {
        var part = BoardModels.Part(parent, name, mesh, color, position);
        var renderer = part.GetComponent<MeshRenderer>()!;
        renderer.Layer = layer;
        return renderer;
    }

    /// <summary>The shapes, made once and shared by every visual.</summary>
    private static class Meshes
    {
        public static readonly Mesh Wheel = MeshFactory.Box(new Vector3(0.2f, 0.06f, 0.2f));
        public static readonly Mesh Shell = MeshFactory.RoundedBox(new Vector3(0.82f, 0.6f, 0.28f), 0.1f, 3);
        public static readonly Mesh Roof = MeshFactory.RoundedBox(new Vector3(0.42f, 0.5f, 0.2f), 0.08f, 2);
        public static readonly Mesh VanShell = MeshFactory.RoundedBox(new Vector3(0.84f, 0.6f, 0.46f), 0.1f, 3);
        public static readonly Mesh Windshield = MeshFactory.Box(new Vector3(0.06f, 0.46f, 0.16f));
        public static readonly Mesh Stripe = MeshFactory.Box(new Vector3(0.1f, 0.58f, 0.02f));
        public static readonly Mesh CrossBar = MeshFactory.Box(new Vector3(0.3f, 0.09f, 0.03f));
        public static readonly Mesh CrossBarSide = MeshFactory.Box(new Vector3(0.09f, 0.3f, 0.03f));
        public static readonly Mesh Light = MeshFactory.Box(new Vector3(0.1f, 0.14f, 0.08f));
        public static readonly Mesh Door = MeshFactory.Box(new Vector3(0.34f, 0.62f, 0.12f));
        public static readonly Mesh RocketShell = MeshFactory.RoundedBox(new Vector3(0.66f, 0.44f, 0.3f), 0.14f, 3);
        public static readonly Mesh Nose = MeshFactory.RoundedBox(new Vector3(0.14f, 0.36f, 0.24f), 0.1f, 2);
        public static readonly Mesh Fin = MeshFactory.Box(new Vector3(0.22f, 0.08f, 0.3f));
        public static readonly Mesh Bubble = MeshFactory.RoundedBox(new Vector3(0.26f, 0.28f, 0.16f), 0.08f, 2);
        public static readonly Mesh Puff = MeshFactory.RoundedBox(new Vector3(0.14f, 0.14f, 0.14f), 0.07f, 2);
        public static readonly Mesh Flame = MeshFactory.RoundedBox(new Vector3(0.34f, 0.2f, 0.2f), 0.1f, 2);
        public static readonly Mesh Cab = MeshFactory.RoundedBox(new Vector3(0.3f, 0.6f, 0.4f), 0.08f, 2);
        public static readonly Mesh Bed = MeshFactory.RoundedBox(new Vector3(0.52f, 0.6f, 0.22f), 0.06f, 2);
        /// <summary>
        /// A radius of half the side rounds the box into a ball; resize both together.
        /// </summary>
        public static readonly Mesh Ball = MeshFactory.RoundedBox(new Vector3(0.26f, 0.26f, 0.26f), 0.13f, 4);
        /// <summary>
        /// Slightly longer than the ball's 0.26, so its ends stand out 0.01 on either side.
        /// </summary>
        public static readonly Mesh BallBand = MeshFactory.Box(new Vector3(0.28f, 0.04f, 0.04f));
    }
}
