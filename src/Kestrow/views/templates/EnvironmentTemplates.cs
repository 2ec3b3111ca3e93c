/*
 * Builds low-poly scenery out of primitive meshes and hands it to the template registry as
 * factories under string keys. Register is the entry point. The corner sets go through Scatter,
 * which calls a prop builder once per spot, the exit sets go through Booth, and the obstacles and
 * fence pieces are wrapped by LotProps.OnCell. The builders end in Part, which parents a new mesh
 * object to the given one, so child positions are relative to the parent's centre. The class holds
 * no mutable state, and each factory call makes new scene objects and materials.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;

namespace Kestrow.Views.Templates;

/// <summary>
/// The pieces of the environment skins: the props at the lot's lower corner and at the exit (world space, up is −z),
/// the inner obstacles and the fence pieces (modelled with y up, as the wall element turns them onto the ground).
/// </summary>
public static class EnvironmentTemplates
{
    /// <summary>
    /// These constants serve both as registry keys and as the names of the root objects, because
    /// Register passes the same constant to the builder.
    /// </summary>
    public const string LowerPropsDefault = "Lower Props Default";
    public const string LowerPropsFlat = "Lower Props Flat";
    public const string LowerPropsBeach = "Lower Props Beach";
    public const string LowerPropsSnow = "Lower Props Snow";
    public const string LowerPropsDesert = "Lower Props Desert";
    public const string LowerPropsNight = "Lower Props Night";
    public const string ExitPropsDefault = "Exit Props Default";
    public const string ExitPropsBeach = "Exit Props Beach";
    public const string ExitPropsSnow = "Exit Props Snow";
    public const string ExitPropsDesert = "Exit Props Desert";
    public const string ExitPropsNight = "Exit Props Night";

    /// <summary>
    /// The lambdas capture only constants and colours, so a template can be built repeatedly
    /// without one copy affecting another. Where a corner set mixes two props, the size that
    /// Scatter passes in decides which one stands at a spot.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        SkinTemplates.Add(templates, LowerPropsDefault, () => Scatter(LowerPropsDefault, (p, s) => LotProps.Tree(p, s)));
        SkinTemplates.Add(templates, LowerPropsFlat, () => Scatter(LowerPropsFlat, Bush));
        // Of the sizes 1.1, 0.8, 1.3, 0.9 and 1, only 1.1 and 1.3 exceed 1.05, so two spots get
        // umbrellas and three get palms. The desert and night sets split the same way; changing a
        // size in Scatter can therefore swap a prop as well as resize it.
        SkinTemplates.Add(templates, LowerPropsBeach, () => Scatter(LowerPropsBeach, (p, s) => { if (s > 1.05f) Umbrella(p); else Palm(p, s); }));
        // Only the 0.8 spot is below 0.85, which gives one snowman among four pines. Snowman gets
        // 1 rather than s because Scatter's holder is already scaled: passing 0.8 would shrink it
        // twice, to 0.64.
        SkinTemplates.Add(templates, LowerPropsSnow, () => Scatter(LowerPropsSnow, (p, s) => { if (s < 0.85f) Snowman(p, 1f); else Pine(p, s); }));
        SkinTemplates.Add(templates, LowerPropsDesert, () => Scatter(LowerPropsDesert, (p, s) => { if (s > 1.05f) Rock(p, s); else Cactus(p, s); }));
        SkinTemplates.Add(templates, LowerPropsNight, () => Scatter(LowerPropsNight, (p, s) => { if (s > 1.05f) Building(p, s); else Lamp(p); }));
        SkinTemplates.Add(templates, ExitPropsDefault, () => Booth(ExitPropsDefault, Color.FromHex("#ECEFF1"), Color.FromHex("#1E88E5")));
        SkinTemplates.Add(templates, ExitPropsBeach, () => Booth(ExitPropsBeach, Color.FromHex("#FFF8E1"), Color.FromHex("#26A69A")));
        SkinTemplates.Add(templates, ExitPropsSnow, () => Booth(ExitPropsSnow, Color.FromHex("#8D6E63"), Color.FromHex("#FAFAFA")));
        SkinTemplates.Add(templates, ExitPropsDesert, () => Booth(ExitPropsDesert, Color.FromHex("#D7A86E"), Color.FromHex("#A1592A")));
        SkinTemplates.Add(templates, ExitPropsNight, () => Booth(ExitPropsNight, Color.FromHex("#37474F"), Color.FromHex("#E040FB"), glow: true));

        // The inner obstacles and fence pieces, each on the pad of its cell.
        void OnCell(string key, Func<SceneObject> piece) => SkinTemplates.Add(templates, key, () => LotProps.OnCell(piece()));
        // These literals are written again as root names inside the builders, so a renamed key
        // needs the same edit there to keep the two equal.
        OnCell("Obstacle Sandcastle", Sandcastle);
        OnCell("Obstacle BeachBall", BeachBall);
        OnCell("Obstacle Surfboards", Surfboards);
        OnCell("Obstacle Snowman", () => Upright("Obstacle Snowman", p => Snowman(p, 0.8f)));
        OnCell("Obstacle IceBlocks", IceBlocks);
        OnCell("Obstacle Presents", Presents);
        OnCell("Obstacle Cactus", () => Upright("Obstacle Cactus", p => Cactus(p, 0.75f)));
        OnCell("Obstacle Rocks", () => Upright("Obstacle Rocks", p => Rock(p, 0.7f)));
        OnCell("Obstacle Bins", Bins);
        OnCell("Obstacle NeonCones", NeonCones);

        OnCell("Wall Picket", () => FencePiece("Wall Picket", Color.FromHex("#FFF3E0"), Color.FromHex("#8D6E63"), picket: true));
        OnCell("Wall SnowBank", SnowBank);
        OnCell("Wall Sandstone", () => FencePiece("Wall Sandstone", Color.FromHex("#D7A86E"), Color.FromHex("#B07A45"), picket: false));
        OnCell("Wall Jersey", () => FencePiece("Wall Jersey", Color.FromHex("#90A4AE"), Color.FromHex("#FFEB3B"), picket: false, glow: true));
    }

    /// <summary>Five props spread over the lower corner, in the places and sizes of the default trees.</summary>
    private static SceneObject Scatter(string name, Action<SceneObject, float> prop)
    {
        var root = new SceneObject(name);
        // Each entry is x, y and size. The sizes also drive the choices between props in Register,
        // so keep them on the intended side of 0.85 and 1.05.
        foreach (var (x, y, s) in new[] { (-3.5f, -2.5f, 1.1f), (-2.6f, -5.2f, 0.8f), (-6f, -3.8f, 1.3f), (-5f, 1.5f, 0.9f), (0.5f, -4.6f, 1f) })
        {
            var at = new SceneObject("Prop");
            at.Transform.SetParent(root.Transform, worldPositionStays: false);
            at.Transform.LocalPosition = new Vector3(x, y, 0);
            // The holder's scale resizes everything the prop adds, including its offsets and
            // shadow. A builder called from here can thus use fixed dimensions and still come out
            // at size s.
            at.Transform.LocalScale = new Vector3(s);
            prop(at, s);
        }
        return root;
    }

    private static void Shadow(SceneObject parent, float radius)
    {
        // The shadow is a disc 0.01 thick. A cylinder's axis is y, so the quarter turn about x
        // lays it flat, and the centre at −0.01 puts it from −0.005 to −0.015, just clear of the
        // plane z = 0 so that the two surfaces do not coincide.
        var shadow = Part(parent, "Shadow", SharedMeshes.Cylinder(radius, 0.01f, 20), new Material(new Color(0, 0, 0, 0.22f)) { Lit = false });
        shadow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        shadow.Transform.LocalPosition = new Vector3(0.3f, 0.3f, -0.01f);
    }

    /// <summary>
    /// Stands a y-axis mesh along z. The z argument is where its foot goes and height must match
    /// the mesh's own: as up is −z, the centre lies half a height below z in value. The canopy with
    /// foot −1.6 and height 0.18 is centred at −1.69.
    /// </summary>
    private static SceneObject Upright(SceneObject parent, string name, Mesh mesh, Color color, float height, float z)
    {
        var part = Part(parent, name, mesh, new Material(color));
        part.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        part.Transform.LocalPosition = new Vector3(0, 0, z - height / 2);
        return part;
    }

    private static void Bush(SceneObject p, float s)
    {
        Shadow(p, 0.8f);
        Part(p, "Bush", SharedMeshes.RoundedBox(new Vector3(1.4f, 1.4f, 0.8f), 0.38f, 3), new Material(Color.FromHex("#558B2F"))).Transform.LocalPosition = new Vector3(0, 0, -0.4f);
    }

    private static void Palm(SceneObject p, float s)
    {
        Shadow(p, 0.9f);
        Upright(p, "Trunk", SharedMeshes.Cylinder(0.13f, 2.2f, 10), Color.FromHex("#A1887F"), 2.2f, 0);
        for (var i = 0; i < 5; i++)
        {
            // The fronds are 72° apart. The offset uses the same angle as the turn about z, so
            // each frond is pushed 0.6 outwards along its own length; being 1.5 long, it runs from
            // about 0.15 behind the trunk's axis to 1.35 beyond it.
            var frond = Part(p, "Frond", SharedMeshes.RoundedBox(new Vector3(1.5f, 0.38f, 0.08f), 0.12f, 2), new Material(Color.FromHex("#43A047")));
            frond.Transform.LocalEulerAngles = new Vector3(0, 18, i * 72f);
            frond.Transform.LocalPosition = new Vector3(0.6f * MathF.Cos(i * 72f * MathF.PI / 180), 0.6f * MathF.Sin(i * 72f * MathF.PI / 180), -2.15f);
        }
    }

    private static void Umbrella(SceneObject p)
    {
        Shadow(p, 1.1f);
        Upright(p, "Pole", SharedMeshes.Cylinder(0.05f, 1.7f, 8), Color.White, 1.7f, 0);
        // The canopy spans −1.6 to −1.78 and the pole ends at −1.7, so the pole's tip is hidden
        // inside it.
        var canopy = Upright(p, "Canopy", SharedMeshes.Cylinder(1.0f, 0.18f, 12), Color.FromHex("#EF5350"), 0.18f, -1.6f);
        // As a child of the canopy the stripe inherits its turn and centre. It is 0.2 thick
        // against 0.18, so it stands out 0.01 above and below; at equal thickness the faces would
        // coincide.
        Part(canopy, "Stripe", SharedMeshes.Cylinder(0.55f, 0.2f, 12), new Material(Color.White));
        Part(p, "Towel", SharedMeshes.Box(new Vector3(0.7f, 1.5f, 0.02f)), new Material(Color.FromHex("#29B6F6"))).Transform.LocalPosition = new Vector3(0.9f, 0.2f, -0.01f);
    }

    private static void Pine(SceneObject p, float s)
    {
        Shadow(p, 0.8f);
        Upright(p, "Trunk", SharedMeshes.Cylinder(0.12f, 0.6f, 8), Color.FromHex("#5D4037"), 0.6f, 0);
        for (var i = 0; i < 3; i++)
        {
            // The widths run 1.3, 0.95, 0.6. Tiers are 0.55 tall but only 0.5 apart, so each sinks
            // 0.05 into the one below and no gap shows.
            var w = 1.3f - i * 0.35f;
            Part(p, "Tier", SharedMeshes.RoundedBox(new Vector3(w, w, 0.55f), 0.12f, 2), new Material(Color.FromHex("#2E7D32"))).Transform.LocalPosition = new Vector3(0, 0, -0.75f - i * 0.5f);
            // The snow is centred just above its tier's top (−1.04 against −1.025 for the first),
            // where the next tier also begins. It shows as a rim only because it is wider than
            // that tier: 1.04 against 0.95, then 0.76 against 0.6.
            Part(p, "Snow", SharedMeshes.RoundedBox(new Vector3(w * 0.8f, w * 0.8f, 0.1f), 0.04f, 2), new Material(Color.White)).Transform.LocalPosition = new Vector3(0, 0, -1.04f - i * 0.5f);
        }
    }

    /// <summary>
    /// Here s multiplies the dimensions and heights themselves, so the figure keeps its proportions
    /// without a scaled parent. The corner radii are just under half the box sizes (0.44 of 0.9),
    /// which turns the boxes into near balls.
    /// </summary>
    private static void Snowman(SceneObject p, float s)
    {
        Shadow(p, 0.6f * s);
        Part(p, "Base", SharedMeshes.RoundedBox(new Vector3(0.9f, 0.9f, 0.9f) * s, 0.44f * s, 4), new Material(Color.White)).Transform.LocalPosition = new Vector3(0, 0, -0.45f * s);
        Part(p, "Head", SharedMeshes.RoundedBox(new Vector3(0.6f, 0.6f, 0.6f) * s, 0.29f * s, 4), new Material(Color.White)).Transform.LocalPosition = new Vector3(0, 0, -1.1f * s);
        Part(p, "Nose", SharedMeshes.Box(new Vector3(0.08f, 0.25f, 0.08f) * s), new Material(Color.FromHex("#FF7043"))).Transform.LocalPosition = new Vector3(0, -0.35f * s, -1.1f * s);
        Part(p, "Hat", SharedMeshes.Box(new Vector3(0.4f, 0.4f, 0.3f) * s), new Material(Color.FromHex("#212121"))).Transform.LocalPosition = new Vector3(0, 0, -1.5f * s);
    }

    private static void Cactus(SceneObject p, float s)
    {
        Shadow(p, 0.5f);
        var green = Color.FromHex("#689F38");
        Part(p, "Stem", SharedMeshes.RoundedBox(new Vector3(0.45f, 0.45f, 1.8f), 0.2f, 3), new Material(green)).Transform.LocalPosition = new Vector3(0, 0, -0.9f);
        // The left arm is an elbow: this piece reaches from inside the stem out to x = −0.7, and
        // the next one rises from its outer end. Moving one without the other breaks the joint.
        Part(p, "ArmL", SharedMeshes.RoundedBox(new Vector3(0.6f, 0.3f, 0.3f), 0.14f, 2), new Material(green)).Transform.LocalPosition = new Vector3(-0.4f, 0, -0.9f);
        Part(p, "ArmLUp", SharedMeshes.RoundedBox(new Vector3(0.3f, 0.3f, 0.6f), 0.14f, 2), new Material(green)).Transform.LocalPosition = new Vector3(-0.6f, 0, -1.2f);
        Part(p, "ArmR", SharedMeshes.RoundedBox(new Vector3(0.3f, 0.3f, 0.5f), 0.14f, 2), new Material(green)).Transform.LocalPosition = new Vector3(0.35f, 0, -1.3f);
        Part(p, "Flower", SharedMeshes.RoundedBox(new Vector3(0.2f, 0.2f, 0.12f), 0.05f, 2), new Material(Color.FromHex("#EC407A"))).Transform.LocalPosition = new Vector3(0, 0, -1.85f);
    }

    private static void Rock(SceneObject p, float s)
    {
        Shadow(p, 0.8f);
        Part(p, "Rock", SharedMeshes.RoundedBox(new Vector3(1.2f, 0.9f, 0.7f), 0.3f, 2), new Material(Color.FromHex("#A1887F"))).Transform.LocalPosition = new Vector3(0, 0, -0.35f);
        Part(p, "Pebble", SharedMeshes.RoundedBox(new Vector3(0.5f, 0.4f, 0.35f), 0.15f, 2), new Material(Color.FromHex("#8D6E63"))).Transform.LocalPosition = new Vector3(0.7f, 0.4f, -0.17f);
    }

    private static void Lamp(SceneObject p)
    {
        Upright(p, "Pole", SharedMeshes.Cylinder(0.08f, 2.4f, 8), Color.FromHex("#263238"), 2.4f, 0);
        Part(p, "Light", SharedMeshes.RoundedBox(new Vector3(0.45f, 0.45f, 0.25f), 0.1f, 2), new Material(Color.FromHex("#FFF59D")) { Lit = false }).Transform.LocalPosition = new Vector3(0, 0, -2.45f);
        // The pool of light is a flat translucent disc, not a light source. At −0.02 it lies just
        // above the plane z = 0, and being unlit it keeps its colour whatever the lighting.
        var glow = Part(p, "Glow", SharedMeshes.Cylinder(1.1f, 0.01f, 20), new Material(Color.FromHex("#FFF59D").WithAlpha(0.25f)) { Lit = false });
        glow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        glow.Transform.LocalPosition = new Vector3(0, 0, -0.02f);
    }

    private static void Building(SceneObject p, float s)
    {
        Part(p, "Block", SharedMeshes.Box(new Vector3(1.8f, 1.6f, 3f)), new Material(Color.FromHex("#455A64"))).Transform.LocalPosition = new Vector3(0, 0, -1.5f);
        // The block's front face is at y = −0.8, and windows 0.02 thick centred at −0.81 sit
        // exactly on it. The parity of row + col makes a checkerboard: three windows yellow and
        // three dull, with rows at heights 0.7, 1.55 and 2.4.
        for (var row = 0; row < 3; row++)
            for (var col = 0; col < 2; col++)
                Part(p, "Window", SharedMeshes.Box(new Vector3(0.4f, 0.02f, 0.4f)), new Material((row + col) % 2 == 0 ? Color.FromHex("#FFEE58") : Color.FromHex("#546E7A")) { Lit = false })
                    .Transform.LocalPosition = new Vector3(-0.4f + col * 0.8f, -0.81f, -0.7f - row * 0.85f);
    }

    /// <summary>The booth beside the exit in its wall and roof colours.</summary>
    private static SceneObject Booth(string name, Color walls, Color roof, bool glow = false)
    {
        var root = new SceneObject(name);
        var booth = Part(root, "Booth", SharedMeshes.RoundedBox(new Vector3(1.4f, 1.2f, 1.6f), 0.1f, 2), new Material(walls));
        // Half the booth's height of 1.6 lifts it onto the ground. The roof, window and door below
        // are placed from this centre, so local z = 0.8 is the ground and −0.8 the top of the
        // walls.
        booth.Transform.LocalPosition = new Vector3(0.6f, 2.6f, -0.8f);
        Part(booth, "Roof", SharedMeshes.Box(new Vector3(1.7f, 1.5f, 0.15f)), new Material(roof) { Lit = !glow }).Transform.LocalPosition = new Vector3(0, 0, -0.85f);
        // The box is 1.42 wide in a booth of 1.4, so it runs right through and shows as a pane
        // standing 0.01 out on both x sides. With glow, the window and roof become unlit while the
        // walls and door stay lit.
        Part(booth, "Window", SharedMeshes.Box(new Vector3(1.42f, 0.7f, 0.5f)), new Material(glow ? Color.FromHex("#80DEEA") : Color.FromHex("#22313F")) { Lit = !glow }).Transform.LocalPosition = new Vector3(0, -0.05f, -0.25f);
        Door(booth, roof);
        return root;
    }

    /// <summary>
    /// The attendant's door on the booth's side towards the road, hung from its left edge: it swings open as a car
    /// leaves (<see cref="Features.LevelModes.Unblock.Views.DoorView"/>), so it is a batch of its own.
    /// </summary>
    private static void Door(SceneObject booth, Color color)
    {
        // The hinge object's origin is the door's pivot. The panel is shifted by 0.25, half its
        // width, so its edge lies on that origin and turning the hinge swings the door; a panel
        // centred here would spin about its middle. The panel's foot is at local z = 0.75, 0.05
        // clear of the ground.
        var hinge = new SceneObject("Door");
        hinge.Transform.SetParent(booth.Transform, worldPositionStays: false);
        hinge.Transform.LocalPosition = new Vector3(-0.55f, -0.62f, 0.25f);
        Part(hinge, "Panel", SharedMeshes.Box(new Vector3(0.5f, 0.05f, 1.0f)), new Material(color)).Transform.LocalPosition = new Vector3(0.25f, 0, 0);
        Part(hinge, "Handle", SharedMeshes.Box(new Vector3(0.06f, 0.08f, 0.06f)), new Material(Color.FromHex("#FFD54F"))).Transform.LocalPosition = new Vector3(0.42f, -0.05f, 0);
        // C# evaluates the left side first, so the DoorView is already attached to the hinge when
        // AddAnimator runs on it.
        hinge.AddComponent<Features.LevelModes.Unblock.Views.DoorView>().DoorAnimator = Features.LevelModes.Unblock.Views.DoorView.AddAnimator(hinge);
        hinge.AddComponent<MeshBatch>();
    }

    /// <summary>
    /// Wraps a whole prop, unlike the overload that stands up one mesh.
    /// </summary>
    private static SceneObject Upright(string name, Action<SceneObject> prop)
    {
        // Obstacles are modelled with y up: the props above are made with −z up, so they are turned upright here.
        var root = new SceneObject(name);
        var turn = new SceneObject("Turn");
        turn.Transform.SetParent(root.Transform, worldPositionStays: false);
        // A quarter turn about x sends local −z to +y and local −y to −z, so the snowman stands up
        // with its nose towards −z and its flat shadow stays on the ground. The turn sits on an
        // inner object, which leaves the root unrotated.
        turn.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        prop(turn);
        return root;
    }

    private static SceneObject Sandcastle()
    {
        var root = new SceneObject("Obstacle Sandcastle");
        var sand = Color.FromHex("#E6C07B");
        // With y up, a part rests on the ground when its centre is at half its height. The base
        // ends at y = 0.35, exactly where the towers, 0.4 tall and centred at 0.55, begin; a new
        // base height means moving them too.
        Part(root, "Base", SharedMeshes.Box(new Vector3(0.85f, 0.35f, 0.85f)), new Material(sand)).Transform.LocalPosition = new Vector3(0, 0.175f, 0);
        foreach (var (x, z) in new[] { (-0.3f, -0.3f), (0.3f, -0.3f), (-0.3f, 0.3f), (0.3f, 0.3f) })
            Part(root, "Tower", SharedMeshes.Cylinder(0.13f, 0.4f, 10), new Material(sand)).Transform.LocalPosition = new Vector3(x, 0.55f, z);
        Part(root, "Flag", SharedMeshes.Box(new Vector3(0.2f, 0.14f, 0.02f)), new Material(Color.FromHex("#E53935"))).Transform.LocalPosition = new Vector3(0.38f, 0.9f, 0.3f);
        return root;
    }

    private static SceneObject BeachBall()
    {
        var root = new SceneObject("Obstacle BeachBall");
        // A radius of 0.34 on a 0.7 cube leaves almost no flat face, which makes the ball. The two
        // crossing bands are 0.72 across, so they stand 0.01 out of its surface instead of sharing
        // it.
        Part(root, "Ball", SharedMeshes.RoundedBox(new Vector3(0.7f, 0.7f, 0.7f), 0.34f, 4), new Material(Color.White)).Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        Part(root, "Red", SharedMeshes.RoundedBox(new Vector3(0.72f, 0.72f, 0.24f), 0.12f, 4), new Material(Color.FromHex("#E53935"))).Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        Part(root, "Blue", SharedMeshes.RoundedBox(new Vector3(0.24f, 0.72f, 0.72f), 0.12f, 4), new Material(Color.FromHex("#1E88E5"))).Transform.LocalPosition = new Vector3(0, 0.35f, 0);
        return root;
    }

    private static SceneObject Surfboards()
    {
        var root = new SceneObject("Obstacle Surfboards");
        Color[] colors = [Color.FromHex("#FFCA28"), Color.FromHex("#26C6DA"), Color.FromHex("#FF7043")];
        for (var i = 0; i < 3; i++)
        {
            var board = Part(root, "Board", SharedMeshes.RoundedBox(new Vector3(0.28f, 0.9f, 0.06f), 0.12f, 2), new Material(colors[i]));
            // The factor i − 1 gives −1, 0 and 1: the middle board stands straight and the outer
            // two tilt 8° in opposite directions. The z step of 0.1 exceeds the thickness of 0.06,
            // so tilted boards can cross without cutting into each other.
            board.Transform.LocalPosition = new Vector3((i - 1) * 0.3f, 0.45f, (i - 1) * 0.1f);
            board.Transform.LocalEulerAngles = new Vector3(0, 0, (i - 1) * 8f);
        }
        return root;
    }

    private static SceneObject IceBlocks()
    {
        var root = new SceneObject("Obstacle IceBlocks");
        var ice = Color.FromHex("#B3E5FC").WithAlpha(0.9f);
        Part(root, "Block", SharedMeshes.RoundedBox(new Vector3(0.5f, 0.45f, 0.5f), 0.05f, 2), new Material(ice)).Transform.LocalPosition = new Vector3(-0.2f, 0.225f, -0.15f);
        Part(root, "Block", SharedMeshes.RoundedBox(new Vector3(0.45f, 0.4f, 0.45f), 0.05f, 2), new Material(ice)).Transform.LocalPosition = new Vector3(0.22f, 0.2f, 0.2f);
        // Its underside is at 0.445, a hair below the first block's top of 0.45, so it rests on
        // that block without a visible gap.
        Part(root, "Top", SharedMeshes.RoundedBox(new Vector3(0.4f, 0.35f, 0.4f), 0.05f, 2), new Material(ice)).Transform.LocalPosition = new Vector3(-0.1f, 0.62f, 0);
        return root;
    }

    private static SceneObject Presents()
    {
        var root = new SceneObject("Obstacle Presents");
        foreach (var (x, z, s, color) in new[] { (-0.2f, -0.15f, 0.5f, "#E53935"), (0.22f, 0.2f, 0.42f, "#43A047"), (0.05f, -0.05f, 0.3f, "#1E88E5") })
        {
            // The blue box is picked out by its colour string and stacked: centred at 0.65 with
            // size 0.3, its underside is at 0.5, the top of the red box. Changing that colour in
            // the list alone would drop the box to the ground among the others.
            var y = color == "#1E88E5" ? 0.65f : s / 2;
            var box = Part(root, "Box", SharedMeshes.Box(new Vector3(s, s, s)), new Material(Color.FromHex(color)));
            box.Transform.LocalPosition = new Vector3(x, y, z);
            // The ribbon is centred in its box and 0.01 larger in x and y, so it shows as a band
            // on four sides, 0.005 out of the surface.
            Part(box, "Ribbon", SharedMeshes.Box(new Vector3(s + 0.01f, s + 0.01f, s * 0.2f)), new Material(Color.FromHex("#FFD54F")));
        }
        return root;
    }

    private static SceneObject Bins()
    {
        var root = new SceneObject("Obstacle Bins");
        foreach (var (x, color) in new[] { (-0.22f, "#2E7D32"), (0.24f, "#1565C0") })
        {
            var bin = Part(root, "Bin", SharedMeshes.RoundedBox(new Vector3(0.4f, 0.7f, 0.45f), 0.05f, 2), new Material(Color.FromHex(color)));
            bin.Transform.LocalPosition = new Vector3(x, 0.35f, 0);
            // The lid's y is measured from the bin's centre, whose top is at 0.35. The lid spans
            // 0.34 to 0.40, so it sinks in slightly and overhangs the sides.
            Part(bin, "Lid", SharedMeshes.Box(new Vector3(0.44f, 0.06f, 0.5f)), new Material(Color.FromHex("#263238"))).Transform.LocalPosition = new Vector3(0, 0.37f, 0);
        }
        return root;
    }

    private static SceneObject NeonCones()
    {
        var root = new SceneObject("Obstacle NeonCones");
        foreach (var (x, z) in new[] { (-0.25f, 0.2f), (0.25f, 0.2f), (0f, -0.25f) })
        {
            var cone = Part(root, "Cone", SharedMeshes.Cylinder(0.12f, 0.5f, 12), new Material(Color.FromHex("#EEFF41")) { Lit = false });
            cone.Transform.LocalPosition = new Vector3(x, 0.25f, z);
            // With no position of its own the band circles the cone at mid-height, and its radius
            // of 0.125 against 0.12 keeps it outside the surface.
            Part(cone, "Band", SharedMeshes.Cylinder(0.125f, 0.1f, 12), new Material(Color.FromHex("#FF4081")) { Lit = false });
        }
        return root;
    }

    private static SceneObject FencePiece(string name, Color main, Color trim, bool picket, bool glow = false)
    {
        var root = new SceneObject(name);
        if (picket)
        {
            Part(root, "Rail", SharedMeshes.Box(new Vector3(1.0f, 0.1f, 0.12f)), new Material(trim)).Transform.LocalPosition = new Vector3(0, 0.3f, 0);
            // The pickets stand at −0.375, −0.125, 0.125 and 0.375. The outer ones are half a step
            // from the ends of the 1.0 rail, so the 0.25 spacing carries on unbroken into a
            // neighbouring piece one unit away.
            for (var i = 0; i < 4; i++)
                Part(root, "Picket", SharedMeshes.Box(new Vector3(0.14f, 0.65f, 0.1f)), new Material(main)).Transform.LocalPosition = new Vector3(-0.375f + i * 0.25f, 0.325f, 0.05f);
            return root;
        }
        Part(root, "Block", SharedMeshes.RoundedBox(new Vector3(1.0f, 0.55f, 0.7f), 0.06f, 2), new Material(main)).Transform.LocalPosition = new Vector3(0, 0.275f, 0);
        // The trim is slightly wider and deeper than the block, so it shows as a stripe around it
        // from y = 0.4 to 0.5. Only this branch reads glow, which makes the stripe unlit.
        Part(root, "Trim", SharedMeshes.Box(new Vector3(1.01f, 0.1f, 0.72f)), new Material(trim) { Lit = !glow }).Transform.LocalPosition = new Vector3(0, 0.45f, 0);
        return root;
    }

    private static SceneObject SnowBank()
    {
        var root = new SceneObject("Wall SnowBank");
        // At 1.05 wide the bank reaches a little past a one-unit cell, so banks in a row overlap
        // by 0.05 at their rounded ends.
        Part(root, "Bank", SharedMeshes.RoundedBox(new Vector3(1.05f, 0.55f, 0.8f), 0.25f, 3), new Material(Color.FromHex("#FAFAFA"))).Transform.LocalPosition = new Vector3(0, 0.27f, 0);
        Part(root, "Ice", SharedMeshes.RoundedBox(new Vector3(0.4f, 0.2f, 0.4f), 0.08f, 2), new Material(Color.FromHex("#B3E5FC"))).Transform.LocalPosition = new Vector3(0.25f, 0.55f, 0.1f);
        return root;
    }
}
