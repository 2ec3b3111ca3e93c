/*
 * Builds the looks of tiles, obstacle, helipad and cars out of simple meshes, each wrapped in a
 * named EffectTemplate whose factory makes one fresh object tree. A factory creates a root with
 * its visual component, hangs coloured parts below it through BoardModels.Part, and stores in the
 * component the transforms and renderers that it will need later. BoardViews takes views from the
 * pools of such templates. Height above the board is negative z, so a part with a smaller z lies
 * in front of one with a larger z.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The templates of the board pieces' pooled looks (tiles by type, the obstacle, the helipad, cars by type) and the
/// tile plates' corner meshes, made once from boxes and cylinders. Modelled in the board's frame (−z up from the board).
/// </summary>
public static class BoardVisuals
{
    /// <summary>
    /// The corner meshes are built once, when the class initialises. A new tile's plate starts with
    /// this one, and the tile keeps its plate's renderer for later access.
    /// </summary>
    public static readonly Mesh TileNoCorner = TileCorners.BuildMesh(TileCorner.None);
    public static readonly Mesh TileSingleCorner = TileCorners.BuildMesh(TileCorner.Single);
    public static readonly Mesh TileDoubleCorner = TileCorners.BuildMesh(TileCorner.Double);
    public static readonly Mesh TileDoubleOpposingCorner = TileCorners.BuildMesh(TileCorner.DoubleOpposing);
    public static readonly Mesh TileTripleCorner = TileCorners.BuildMesh(TileCorner.Triple);
    public static readonly Mesh TileQuadrupleCorner = TileCorners.BuildMesh(TileCorner.Quadruple);

    /// <summary>The light of a spawn tile under the pointer.</summary>
    public static readonly Color HighlightColor = Color.FromHex("#8E9AA6");

    public static readonly EffectTemplate<TileVisual> DefaultTile = new("TP-TileVisualDefault", () => Tile<TileVisual>(BoardModels.Road).SceneObject);

    /// <summary>
    /// The template is typed by the base TileVisual although it builds a TileSpawnVisual, so that
    /// default and spawn tiles can be chosen through the same type.
    /// </summary>
    public static readonly EffectTemplate<TileVisual> SpawnTile = new("TP-TileVisualSpawn", () =>
    {
        var visual = Tile<TileSpawnVisual>(BoardModels.Spawn);
        var light = new SceneObject("Highlight");
        light.Transform.SetParent(visual.Transform, worldPositionStays: false);
        // Lies between the board plane and the arrow's front: the arrow parts are 0.02 thick
        // around z −0.01, so they reach −0.02 and stay visible over the light.
        light.Transform.LocalPosition = new Vector3(0, 0, -0.005f);
        visual.Highlight = light.AddComponent(new SpriteRenderer { Size = new Vector2(0.88f, 0.88f), Color = HighlightColor, Layer = LevelElementView.Layer });
        var arrow = new SceneObject("SpawnArrow");
        arrow.Transform.SetParent(visual.Transform, worldPositionStays: false);
        BoardModels.Part(arrow.Transform, "Stem", MeshFactory.Box(new Vector3(0.34f, 0.1f, 0.02f)), BoardModels.Arrow, new Vector3(-0.08f, 0, -0.01f));
        var left = BoardModels.Part(arrow.Transform, "HeadA", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, 0.07f, -0.01f));
        // The two head bars turn by opposite 45° angles and cross near x 0.19, so the arrow points
        // along +x.
        left.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 4);
        var right = BoardModels.Part(arrow.Transform, "HeadB", MeshFactory.Box(new Vector3(0.26f, 0.09f, 0.02f)), BoardModels.Arrow, new Vector3(0.12f, -0.07f, -0.01f));
        right.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        visual.SpawnArrow = arrow.Transform;
        visual.Remember();
        return visual.SceneObject;
    });

    public static readonly EffectTemplate<ObstacleVisual> Obstacle = new("TP-ObstacleVisualDefault", () =>
    {
        var root = new SceneObject("TP-ObstacleVisualDefault");
        root.AddComponent<ObstacleVisual>();
        // The box is 0.08 deep and centred at −0.04, so its back rests on the board plane and its
        // front is at −0.08, where the cone begins.
        BoardModels.Part(root.Transform, "Base", MeshFactory.Box(new Vector3(0.6f, 0.6f, 0.08f)), BoardModels.Cone, new Vector3(0, 0, -0.04f));
        var cone = BoardModels.Part(root.Transform, "Cone", MeshFactory.Cylinder(0.2f, 0.5f, 16), BoardModels.Cone, new Vector3(0, 0, -0.33f));
        // A quarter turn around X brings the cylinder's long axis from y to z, so it stands up
        // from the board. With a height of 0.5 around −0.33 it spans −0.08 to −0.58.
        cone.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        // Slightly wider than the cone, 0.215 against 0.2, so that the stripe shows outside its
        // surface instead of being buried in it.
        var stripe = BoardModels.Part(root.Transform, "Stripe", MeshFactory.Cylinder(0.215f, 0.1f, 16), BoardModels.ConeStripe, new Vector3(0, 0, -0.36f));
        stripe.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        return root;
    });

    /// <summary>The pad stands in the middle of its 2 × 2 cells, one cell up and right of the view's corner.</summary>
    public static readonly EffectTemplate<HelipadVisual> Helipad = new("TP-HelipadVisual", () =>
    {
        var root = new SceneObject("TP-HelipadVisual");
        var visual = root.AddComponent<HelipadVisual>();
        var pad = new SceneObject("Pad");
        pad.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The plate, the marking and the helicopter hang below this object, so their positions
        // count from the middle of the pad and not from the view's corner.
        pad.Transform.LocalPosition = new Vector3(1, 1, 0);
        visual.HelipadTransform = pad.Transform;
        BoardModels.Part(pad.Transform, "Plate", MeshFactory.Cylinder(0.9f, 0.04f, 32), BoardModels.Pad, new Vector3(0, 0, -0.01f)).Transform.LocalRotation =
            Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        BoardModels.Part(pad.Transform, "H1", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(-0.22f, 0, -0.04f));
        BoardModels.Part(pad.Transform, "H2", MeshFactory.Box(new Vector3(0.1f, 0.7f, 0.02f)), BoardModels.PadMark, new Vector3(0.22f, 0, -0.04f));
        // The crossbar is 0.44 wide and so runs from −0.22 to 0.22, exactly between the centre
        // lines of the two uprights.
        BoardModels.Part(pad.Transform, "H3", MeshFactory.Box(new Vector3(0.44f, 0.1f, 0.02f)), BoardModels.PadMark, new Vector3(0, 0, -0.04f));
        var helicopter = new SceneObject("Helicopter");
        helicopter.Transform.SetParent(pad.Transform, worldPositionStays: false);
        visual.HelicopterTransform = helicopter.Transform;
        // Helicopter and pivot are nested, so the visual can move the one and turn the other
        // independently; the body parts, the rotor and its blur hang from the pivot and follow
        // both.
        var pivot = new SceneObject("Pivot");
        pivot.Transform.SetParent(helicopter.Transform, worldPositionStays: false);
        visual.HelicopterPivot = pivot.Transform;
        BoardModels.Part(pivot.Transform, "Cabin", MeshFactory.RoundedBox(new Vector3(0.9f, 0.6f, 0.5f), 0.2f, 3), BoardModels.Heli, new Vector3(0, 0, -0.3f));
        BoardModels.Part(pivot.Transform, "Tail", MeshFactory.Box(new Vector3(0.7f, 0.12f, 0.12f)), BoardModels.Heli, new Vector3(-0.7f, 0, -0.4f));
        BoardModels.Part(pivot.Transform, "Glass", MeshFactory.Box(new Vector3(0.2f, 0.5f, 0.2f)), BoardModels.Glass, new Vector3(0.38f, 0, -0.38f));
        visual.HelicopterRotor = BoardModels.Part(pivot.Transform, "Rotor", MeshFactory.Box(new Vector3(1.6f, 0.08f, 0.03f)), BoardModels.Tyre, new Vector3(0, 0, -0.6f)).Transform;
        // The spinning blades' blur: a see-through disc whose alpha rises while the rotor is fast.
        var trail = BoardModels.Part(pivot.Transform, "RotorTrail", MeshFactory.Cylinder(0.8f, 0.01f, 32), Color.White, new Vector3(0, 0, -0.62f));
        trail.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);
        visual.HelicopterRotorTrail = trail.GetComponent<MeshRenderer>();
        // Part gave this disc a material of its own, so making it unlit and changing its alpha
        // does not affect the other parts.
        visual.HelicopterRotorTrail!.Material.Lit = false;
        // Needs the trail renderer assigned above; the blur starts fully transparent.
        visual.SetTrailAlpha(0);
        // A new pad shows no helicopter: the inactive object hides the pivot and everything below
        // it until it is activated.
        helicopter.SetActive(false);
        return root;
    });

    /// <summary>The car looks by <see cref="CarType"/>: the colour cars share the painted one (and its pool).</summary>
    public static readonly EffectTemplate<CarVisual>[] CarVisuals = BuildCarVisuals();

    /// <summary>
    /// Makes one template per distinct look, then lays them out by car type, so types with the same
    /// TemplateOf result share one template object. TemplateOf must stay below TemplateCount: an
    /// index out of range would throw during static initialisation and make the whole class
    /// unusable.
    /// </summary>
    private static EffectTemplate<CarVisual>[] BuildCarVisuals()
    {
        // The namespace prefix is needed because the plain name CarVisuals means this class's own
        // array here.
        var looks = new EffectTemplate<CarVisual>[TrafficPuzzle.CarVisuals.TemplateCount];
        for (var i = 0; i < looks.Length; i++)
        {
            // The factory runs after the loop has moved on, so it needs its own copy; capturing i
            // would give each factory the final value, looks.Length.
            var template = i;
            looks[i] = new EffectTemplate<CarVisual>("TP-CarVisual" + i, () => TrafficPuzzle.CarVisuals.Build(template, LevelElementView.Layer).SceneObject);
        }
        // GetValues lists the types in ascending order of value, so a position equals a type's
        // number only while CarType counts up from 0 without gaps.
        return Enum.GetValues<CarType>().Select(type => looks[TrafficPuzzle.CarVisuals.TemplateOf(type)]).ToArray();
    }

    /// <summary>
    /// Shared base of both tile looks: the type parameter decides which component sits on the root.
    /// MeshFilter receives the plate's MeshRenderer, despite its name.
    /// </summary>
    private static T Tile<T>(Color color) where T : TileVisual, new()
    {
        var root = new SceneObject(typeof(T).Name);
        var visual = root.AddComponent<T>();
        var plate = BoardModels.Part(root.Transform, "Plate", TileNoCorner, color, Vector3.Zero);
        visual.MeshTransform = plate.Transform;
        visual.MeshFilter = plate.GetComponent<MeshRenderer>();
        return visual;
    }
}
