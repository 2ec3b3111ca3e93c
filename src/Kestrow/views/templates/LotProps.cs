using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Lighting;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;

namespace Kestrow.Views.Templates;

/// <summary>
/// The procedural pieces of the lot. Wall pieces are modelled with y up (their element turns them onto the ground,
/// whose up is −z); the road and level templates are in world space. The road and its props are drawn as a mesh
/// batch, with the barrier's arm and the confetti as batches of their own (they move).
/// </summary>
public static class LotProps
{
    private static readonly Color Grass = Color.FromHex("#7CC46A");
    private static readonly Color Asphalt = Color.FromHex("#4B5563");
    private static readonly Color ParkingFloor = Color.FromHex("#9AA4AE");
    private static readonly Color Concrete = Color.FromHex("#D7DCE0");
    private static readonly Color Paint = Color.FromHex("#FFFFFF");

    /// <summary>The pad under a wall cell's piece: a darker square over the whole cell, so a small piece (a ball, a cone) still shows the cell it blocks.</summary>
    private static readonly Color CellPadColor = Color.FromHex("#5F6B78");

    /// <summary>
    /// <paramref name="piece"/> (a fence piece or an obstacle, modelled with y up) standing on the pad of its cell:
    /// the piece alone left the cell's edges to guess, a ball or a castle covering only its middle.
    /// </summary>
    public static SceneObject OnCell(SceneObject piece)
    {
        var pad = Part(piece, "CellPad", SharedMeshes.Box(new Vector3(0.94f, 0.03f, 0.94f)), new Material(CellPadColor));
        pad.Transform.LocalPosition = new Vector3(0, 0.015f, 0);
        return piece;
    }

    public static SceneObject Fence()
    {
        var root = new SceneObject(ViewTemplates.WallFence);
        Part(root, "Block", SharedMeshes.RoundedBox(new Vector3(1.0f, 0.55f, 0.7f), 0.08f, 2), new Material(Concrete)).Transform.LocalPosition = new Vector3(0, 0.275f, 0);
        Part(root, "Stripe", SharedMeshes.Box(new Vector3(1.01f, 0.12f, 0.72f)), new Material(Color.FromHex("#F9A825"))).Transform.LocalPosition = new Vector3(0, 0.42f, 0);
        return root;
    }

    public static SceneObject Planter()
    {
        var root = new SceneObject(ViewTemplates.ObstaclePlanter);
        Part(root, "Box", SharedMeshes.RoundedBox(new Vector3(0.92f, 0.42f, 0.92f), 0.06f, 2), new Material(Color.FromHex("#8D6E63"))).Transform.LocalPosition = new Vector3(0, 0.21f, 0);
        Part(root, "Bush", SharedMeshes.RoundedBox(new Vector3(0.8f, 0.6f, 0.8f), 0.28f, 4), new Material(Color.FromHex("#43A047"))).Transform.LocalPosition = new Vector3(0, 0.68f, 0);
        return root;
    }

    public static SceneObject Barrels()
    {
        var root = new SceneObject(ViewTemplates.ObstacleBarrels);
        foreach (var (x, z) in new[] { (-0.2f, -0.18f), (0.22f, 0.2f) })
        {
            var barrel = Part(root, "Barrel", SharedMeshes.Cylinder(0.24f, 0.7f, 16), new Material(Color.FromHex("#EF6C00")));
            barrel.Transform.LocalPosition = new Vector3(x, 0.35f, z);
            Part(barrel, "Band", SharedMeshes.Cylinder(0.25f, 0.12f, 16), new Material(Paint)).Transform.LocalPosition = new Vector3(0, 0.12f, 0);
        }
        return root;
    }

    public static SceneObject Cones()
    {
        var root = new SceneObject(ViewTemplates.ObstacleCones);
        foreach (var (x, z) in new[] { (-0.25f, 0.2f), (0.25f, 0.2f), (0f, -0.25f) })
        {
            var cone = new SceneObject("Cone");
            cone.Transform.SetParent(root.Transform, worldPositionStays: false);
            cone.Transform.LocalPosition = new Vector3(x, 0, z);
            Part(cone, "Base", SharedMeshes.Box(new Vector3(0.36f, 0.06f, 0.36f)), new Material(Color.FromHex("#FF7043"))).Transform.LocalPosition = new Vector3(0, 0.03f, 0);
            Part(cone, "Low", SharedMeshes.Cylinder(0.13f, 0.22f, 12), new Material(Color.FromHex("#FF7043"))).Transform.LocalPosition = new Vector3(0, 0.17f, 0);
            Part(cone, "Band", SharedMeshes.Cylinder(0.1f, 0.1f, 12), new Material(Paint)).Transform.LocalPosition = new Vector3(0, 0.33f, 0);
            Part(cone, "Tip", SharedMeshes.Cylinder(0.06f, 0.14f, 12), new Material(Color.FromHex("#FF7043"))).Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        }
        return root;
    }

    public static SceneObject Road()
    {
        var root = new SceneObject(ViewTemplates.RoadView);
        var view = root.AddComponent<RoadView>();
        root.AddComponent<MeshBatch>();
        var ground = Part(root, "Ground", SharedMeshes.Plane(400, 400), new Material(Grass));
        ground.Transform.LocalPosition = new Vector3(0, 0, 0.05f);
        view.Ground = ground.GetComponent<MeshRenderer>();
        view.ParkingMeshRenderer3 = Part(root, "Parking", SharedMeshes.Plane(1, 1), new Material(ParkingFloor)).GetComponent<MeshRenderer>();
        view.ParkingMeshRenderer1 = Part(root, "ParkingStrip1", SharedMeshes.Plane(1, 1), new Material(Paint) { Lit = false }).GetComponent<MeshRenderer>();
        view.ParkingMeshRenderer2 = Part(root, "ParkingStrip2", SharedMeshes.Plane(1, 1), new Material(Paint) { Lit = false }).GetComponent<MeshRenderer>();

        var roadMaterial = new Material(Asphalt);
        var renderers = new List<MeshRenderer>();
        Transform RoadPiece(string name, float width = 1, float height = 1)
        {
            var piece = Part(root, name, SharedMeshes.Plane(width, height), roadMaterial);
            piece.Transform.LocalPosition = new Vector3(0, 0, -0.002f);
            renderers.Add(piece.GetComponent<MeshRenderer>()!);
            return piece.Transform;
        }
        view.RightRoad = RoadPiece("RightRoad");
        view.BottomRoad = RoadPiece("BottomRoad");
        view.TopRoad = RoadPiece("TopRoad");
        view.InRoad = RoadPiece("InRoad");
        view.OutRoad = RoadPiece("OutRoad");
        view.BottomRightTurn = RoadPiece("BottomRightTurn", 3, 3);
        view.TopRightTurn = RoadPiece("TopRightTurn", 3, 3);
        view.BottomLeftTurn = RoadPiece("BottomLeftTurn", 3, 3);
        view.InTurn = RoadPiece("InTurn", 3, 3);
        view.RoadRenderers = renderers.ToArray();

        // The environment skin puts its props under these two anchors.
        var exit = new SceneObject("Exit");
        exit.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.Exit = exit.Transform;
        Barrier(exit);

        var lower = new SceneObject("LowerProps");
        lower.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.LowerProps = lower.Transform;

        var confetti = new SceneObject("Confetti");
        confetti.Transform.SetParent(root.Transform, worldPositionStays: false);
        confetti.AddComponent<MeshBatch>();
        view.Confetti = ParticleBurst.AddTo(confetti, [Color.FromHex("#E53935"), Color.FromHex("#FDD835"), Color.FromHex("#1E88E5"), Color.FromHex("#43A047"), Color.FromHex("#8E24AA")], 5f, 1.1f, 0.22f);
        return root;
    }

    public static SceneObject Level()
    {
        var root = new SceneObject(ViewTemplates.LevelView);
        root.AddComponent<LevelView>();
        return root;
    }

    /// <summary>The sun over the lot, shining down (+z) from the upper left; the lighting configuration places it.</summary>
    public static SceneObject DirectionalLight()
    {
        var root = new SceneObject(ViewTemplates.DirectionalLight);
        root.AddComponent<DirectionalLightView>();
        var light = new SceneObject("Sun");
        light.Transform.SetParent(root.Transform, worldPositionStays: false);
        light.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(-0.45f, 0.35f, 1f)), Vector3.UnitY);
        var sun = light.AddComponent<Platform.World.DirectionalLight>();
        sun.Color = Color.FromHex("#FFF4E0");
        sun.Intensity = 0.62f;
        return root;
    }

    /// <summary>The barrier across the road out (its arm hangs from the far kerb, swinging up about x).</summary>
    private static void Barrier(SceneObject exit)
    {
        var pivot = new SceneObject("Barrier");
        pivot.Transform.SetParent(exit.Transform, worldPositionStays: false);
        pivot.Transform.LocalPosition = new Vector3(0, 1.5f, -0.7f);
        Part(exit, "Post", SharedMeshes.Box(new Vector3(0.3f, 0.3f, 0.8f)), new Material(Color.FromHex("#37474F"))).Transform.LocalPosition = new Vector3(0, 1.6f, -0.4f);
        for (var i = 0; i < 6; i++)
        {
            var segment = Part(pivot, "Arm", SharedMeshes.Box(new Vector3(0.16f, 0.5f, 0.14f)), new Material(i % 2 == 0 ? Color.FromHex("#E53935") : Paint));
            segment.Transform.LocalPosition = new Vector3(0, -0.25f - i * 0.5f, 0);
        }
        pivot.AddComponent<BarrierView>();
        pivot.AddComponent<MeshBatch>();
    }

    /// <summary>A tree, in <paramref name="tree"/>'s place and scale.</summary>
    internal static void Tree(SceneObject tree, float scale)
    {
        var shadow = Part(tree, "Shadow", SharedMeshes.Cylinder(0.9f, 0.01f, 20), new Material(new Color(0, 0, 0, 0.22f)) { Lit = false });
        shadow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        shadow.Transform.LocalPosition = new Vector3(0.3f, 0.3f, -0.01f);
        var trunk = Part(tree, "Trunk", SharedMeshes.Cylinder(0.15f, 1f, 10), new Material(Color.FromHex("#6D4C41")));
        trunk.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        trunk.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        Part(tree, "Crown", SharedMeshes.RoundedBox(new Vector3(1.5f, 1.5f, 1.5f), 0.6f, 4), new Material(Color.FromHex("#2E7D32"))).Transform.LocalPosition = new Vector3(0, 0, -1.5f);
    }
}
