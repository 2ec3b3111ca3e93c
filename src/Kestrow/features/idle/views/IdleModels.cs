using System.Numerics;
using Kestrow.Features.Idle.Systems;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.Idle.Views;

/// <summary>
/// The procedural shapes of the idle world, modelled with y up: island grounds, area plots, and the look of each
/// structure at each level. A structure grows with its level: a house gains storeys and a roof trim, a garden gains
/// trees, an island upgrade (a lighthouse) grows taller. Everything is drawn on <see cref="IdleWorldView.Layer"/>.
/// </summary>
public static class IdleModels
{
    public static readonly Color Sky = Color.FromHex("#9ED8F0");
    public static readonly Material Sea = new(Color.FromHex("#3FA7D6"), "Sea");
    private static readonly Color Sand = Color.FromHex("#F1D9A0");
    private static readonly Color Grass = Color.FromHex("#7CC46A");
    private static readonly Color LockedGrass = Color.FromHex("#A9B8A4");
    private static readonly Color Soil = Color.FromHex("#A47551");
    private static readonly Color Wall = Color.FromHex("#FFF7EC");
    private static readonly Color Window = Color.FromHex("#5E8FB8");
    private static readonly Color Trunk = Color.FromHex("#8D6E63");
    private static readonly Color Leaves = Color.FromHex("#2E9D4F");
    private static readonly Color Stone = Color.FromHex("#B0B7BF");
    private static readonly Color Lamp = Color.FromHex("#FFD54F");
    private static readonly Color[] AreaTints = [Color.FromHex("#8ED081"), Color.FromHex("#9BD58C"), Color.FromHex("#86C97A")];

    /// <summary>Distance between island centres along x.</summary>
    public const float IslandSpacing = 44f;

    /// <summary>Distance between area centres along x on one island.</summary>
    public const float AreaSpacing = 8f;

    public static float IslandRadius(int areaCount) => Math.Max(1, areaCount) * AreaSpacing * 0.5f + 4f;

    public static Vector3 IslandCentre(int island) => new(island * IslandSpacing, 0, 0);

    public static Vector3 AreaCentre(int island, int area, int areaCount) =>
        IslandCentre(island) + new Vector3((area - (areaCount - 1) * 0.5f) * AreaSpacing, 0, 0);

    /// <summary>Where structure <paramref name="index"/> of a kind stands in its area, relative to the area centre.</summary>
    public static Vector3 Slot(int type, int index, int count) => type switch
    {
        IdleStructures.BuildingType => new Vector3((index - (count - 1) * 0.5f) * 2.8f, 0, 1.2f),
        IdleStructures.DecorationType => new Vector3(-2.6f + index * 5.2f, 0, -2.6f),
        _ => new Vector3(2.4f, 0, -3.2f - index * 1.5f),
    };

    public static SceneObject Island(Transform parent, int areaCount, bool unlocked)
    {
        var root = Node(parent, "Ground");
        var radius = IslandRadius(areaCount);
        var sand = Part(root, "Sand", MeshFactory.RoundedBox(new Vector3(radius * 2 + 3, 1.2f, 14), 0.6f, 3), new Material(Sand));
        sand.Transform.LocalPosition = new Vector3(0, -0.6f, 0);
        var grass = Part(root, "Grass", MeshFactory.RoundedBox(new Vector3(radius * 2, 0.5f, 11), 0.25f, 3), new Material(unlocked ? Grass : LockedGrass));
        grass.Transform.LocalPosition = new Vector3(0, -0.1f, 0);
        return root;
    }

    /// <summary>The size of an area's plot: a tap inside it is a tap on the area.</summary>
    public static readonly Vector3 PlotSize = new(AreaSpacing - 1f, 0.2f, 9.4f);

    public static SceneObject AreaPlot(Transform parent, int area, bool unlocked)
    {
        var plot = Part(parent, "Plot", MeshFactory.RoundedBox(PlotSize, 0.1f, 2),
            new Material(unlocked ? AreaTints[area % AreaTints.Length] : LockedGrass));
        plot.Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        return plot;
    }

    private static readonly Color LighthouseRed = Color.FromHex("#E0604F");

    /// <summary>The template of building look <paramref name="look"/>: an empty plot at 0, then a house of that many storeys.</summary>
    public static SceneObject BuildingLook(int look)
    {
        var root = new SceneObject("Building");
        Building(root, look, root.AddComponent<IdleBuildingAssetView>());
        return root;
    }

    /// <summary>The template of a decoration's or island upgrade's look at <paramref name="level"/> (from 1).</summary>
    public static SceneObject DecorationLook(int level)
    {
        var root = new SceneObject("Decoration");
        Decoration(root, level);
        return root;
    }

    public static SceneObject IslandUpgradeLook(int level)
    {
        var root = new SceneObject("IslandUpgrade");
        IslandUpgrade(root, level, LighthouseRed);
        return root;
    }

    /// <summary>
    /// A building's look: an empty plot at 0, then a house of <paramref name="look"/> storeys whose roof takes the
    /// building's tint and material, with a sign swinging from a post beside its door.
    /// </summary>
    public static void Building(SceneObject root, int look, IdleBuildingAssetView asset)
    {
        if (look <= 0)
        {
            Part(root, "Foundation", MeshFactory.Box(new Vector3(2.2f, 0.12f, 2.2f)), new Material(Soil)).Transform.LocalPosition = new Vector3(0, 0.36f, 0);
            foreach (var (x, z) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
                Part(root, "Post", MeshFactory.Box(new Vector3(0.12f, 0.5f, 0.12f)), new Material(Wall)).Transform.LocalPosition = new Vector3(x, 0.6f, z);
            return;
        }
        var storey = 0.9f;
        var height = storey * look;
        var body = Part(root, "Body", MeshFactory.RoundedBox(new Vector3(2f, height, 2f), 0.08f, 2), new Material(Wall));
        body.Transform.LocalPosition = new Vector3(0, 0.3f + height * 0.5f, 0);
        for (var s = 0; s < look; s++)
        {
            foreach (var x in new[] { -0.5f, 0.5f })
                Part(root, "Window", MeshFactory.Box(new Vector3(0.42f, 0.42f, 0.05f)), new Material(Window)).Transform.LocalPosition = new Vector3(x, 0.3f + storey * (s + 0.55f), -1.02f);
        }
        Part(root, "Door", MeshFactory.Box(new Vector3(0.5f, 0.7f, 0.05f)), new Material(Trunk)).Transform.LocalPosition = new Vector3(0, 0.65f, -1.03f);
        var roof = Part(root, "Roof", MeshFactory.RoundedBox(new Vector3(2.4f, 0.55f, 2.4f), 0.2f, 3), new Material(Color.FromHex("#EF6C57")));
        roof.Transform.LocalPosition = new Vector3(0, 0.3f + height + 0.27f, 0);
        asset.RendererToColor = roof.GetComponent<MeshRenderer>();
        // The sign hangs from the arm of a post at the house's front corner and swings about the arm.
        Part(root, "SignPost", MeshFactory.Box(new Vector3(0.1f, 1.6f, 0.1f)), new Material(Trunk)).Transform.LocalPosition = new Vector3(1.35f, 1.1f, -1.3f);
        Part(root, "SignArm", MeshFactory.Box(new Vector3(0.6f, 0.08f, 0.08f)), new Material(Trunk)).Transform.LocalPosition = new Vector3(1.6f, 1.86f, -1.3f);
        var sign = Node(root.Transform, "Sign");
        sign.Transform.LocalPosition = new Vector3(1.75f, 1.82f, -1.3f);
        Part(sign, "Board", MeshFactory.Box(new Vector3(0.5f, 0.36f, 0.06f)), new Material(Lamp)).Transform.LocalPosition = new Vector3(0, -0.26f, 0);
        asset.SignParent = sign.Transform;
    }

    /// <summary>A garden: a sprout at level 0, then one more tree per level.</summary>
    public static void Decoration(SceneObject root, int level)
    {
        if (level <= 0)
        {
            Part(root, "Sprout", MeshFactory.RoundedBox(new Vector3(0.5f, 0.4f, 0.5f), 0.2f, 3), new Material(Leaves.WithAlpha(1f))).Transform.LocalPosition = new Vector3(0, 0.5f, 0);
            return;
        }
        for (var i = 0; i < level; i++)
        {
            var x = (i - (level - 1) * 0.5f) * 1.1f;
            var z = i % 2 == 0 ? 0 : 0.5f;
            var h = 1.1f + 0.25f * i;
            Part(root, "Trunk", MeshFactory.Cylinder(0.14f, h, 10), new Material(Trunk)).Transform.LocalPosition = new Vector3(x, 0.3f + h * 0.5f, z);
            Part(root, "Canopy", MeshFactory.RoundedBox(new Vector3(1f, 0.9f, 1f), 0.42f, 4), new Material(Leaves)).Transform.LocalPosition = new Vector3(x, 0.3f + h + 0.3f, z);
        }
    }

    /// <summary>A lighthouse: a stone base at level 0, then a striped tower that grows with each level.</summary>
    public static void IslandUpgrade(SceneObject root, int level, Color tint)
    {
        Part(root, "Base", MeshFactory.Cylinder(0.8f, 0.3f, 16), new Material(Stone)).Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        if (level <= 0) return;
        var segment = 1.1f;
        for (var i = 0; i < level + 1; i++)
        {
            var color = i % 2 == 0 ? Wall : tint;
            Part(root, "Tower", MeshFactory.Cylinder(0.5f - 0.05f * i, segment, 14), new Material(color)).Transform.LocalPosition = new Vector3(0, 0.6f + segment * (i + 0.5f), 0);
        }
        var top = 0.6f + segment * (level + 1);
        Part(root, "Lamp", MeshFactory.Cylinder(0.32f, 0.45f, 12), new Material(Lamp) { Lit = false }).Transform.LocalPosition = new Vector3(0, top + 0.22f, 0);
        Part(root, "Cap", MeshFactory.Cylinder(0.42f, 0.18f, 12), new Material(tint)).Transform.LocalPosition = new Vector3(0, top + 0.54f, 0);
        // The beam sweeps round, a quarter turn a second.
        var beam = Node(root.Transform, "Beam");
        beam.Transform.LocalPosition = new Vector3(0, top + 0.22f, 0);
        Part(beam, "Ray", MeshFactory.Box(new Vector3(3.2f, 0.12f, 0.3f)), new Material(Lamp.WithAlpha(0.75f)) { Lit = false }).Transform.LocalPosition = new Vector3(1.7f, 0, 0);
        beam.AddComponent(new AutoRotateView { _rotation = new Vector3(0, 90, 0) });
    }

    /// <summary>A small sailing boat: a hull, a mast and a white sail.</summary>
    public static SceneObject Boat(Transform parent)
    {
        var boat = Node(parent, "Boat");
        Part(boat, "Hull", MeshFactory.RoundedBox(new Vector3(3.2f, 0.7f, 1.2f), 0.3f, 3), new Material(Soil)).Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        Part(boat, "Mast", MeshFactory.Cylinder(0.07f, 2.6f, 8), new Material(Wall)).Transform.LocalPosition = new Vector3(0, 2f, 0);
        Part(boat, "Sail", MeshFactory.Box(new Vector3(1.3f, 1.8f, 0.06f)), new Material(Wall)).Transform.LocalPosition = new Vector3(0.7f, 2.1f, 0);
        return boat;
    }

    public static SceneObject Node(Transform parent, string name)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent, worldPositionStays: false);
        return obj;
    }

    public static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material) => Part(parent.Transform, name, mesh, material);

    public static SceneObject Part(Transform parent, string name, Mesh mesh, Material material)
    {
        var obj = Node(parent, name);
        obj.AddComponent(new MeshRenderer(mesh, material) { Layer = IdleWorldView.Layer });
        return obj;
    }

    /// <summary>Removes every child of <paramref name="root"/> (the previous look).</summary>
    public static void Clear(SceneObject root)
    {
        foreach (var child in root.Transform.Children.ToArray()) child.SceneObject.Destroy();
    }
}
