/*
 * Holds the factories that build the board's particle effects and flying interface icons, each
 * wrapped in a static template. A particle factory calls Root for the object that carries the view
 * and the overall duration, then Particles once for each layer, and sets the returned emitter's
 * motion, size, mesh and gradient. Effects that take on a car's colour also list their emitters in
 * the view's ParticleConfigs. Icon factories go through IconEffect instead and have no particle
 * layers. Meshes and colours are shared by the factories, so changing one changes each effect that
 * uses it.
 */
using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Ui;
using Platform.Media;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>
/// The board's effect templates: puffs, sparks, bursts and glows made of <see cref="BoardParticles"/>, each on an
/// effect view that returns it to its pool when its particles are done. Modelled in the board's frame (−z is up
/// from the board, towards the camera).
/// </summary>
public static class BoardEffects
{
    /// <summary>
    /// Static fields are initialised in textual order, so the meshes and colours stand above the
    /// templates: a factory finds them set however early it runs.
    /// </summary>
    private static readonly Mesh Cube = MeshFactory.Box(Vector3.One);
    private static readonly Mesh Puff = MeshFactory.RoundedBox(Vector3.One, 0.45f, 2);
    /// <summary>
    /// Nearly three times as long as it is thick (1 to 0.35), so its turning can be seen; every
    /// layer that uses this mesh also sets Spin.
    /// </summary>
    private static readonly Mesh Spark = MeshFactory.Box(new Vector3(1f, 0.35f, 0.35f));
    /// <summary>
    /// A rounding of 0.5 is half the unit edge, which leaves no flat face and gives a ball; the
    /// 0.45 of Puff stops just short of that.
    /// </summary>
    private static readonly Mesh Orb = MeshFactory.RoundedBox(Vector3.One, 0.5f, 3);

    private static readonly Color Dust = Color.FromHex("#ECEFF1");
    private static readonly Color DustShadow = Color.FromHex("#B0BEC5");
    private static readonly Color SparkWhite = Color.FromHex("#FFFDE7");
    private static readonly Color SparkGold = Color.FromHex("#FFD54F");
    private static readonly Color FireLight = Color.FromHex("#FFE082");
    private static readonly Color Fire = Color.FromHex("#FFA000");
    private static readonly Color FireDeep = Color.FromHex("#E65100");
    private static readonly Color Smoke = Color.FromHex("#78909C");
    /// <summary>
    /// CarTransform builds one emitter for each entry, so a colour added here also adds four
    /// particles to that effect.
    /// </summary>
    private static readonly Color[] Rainbow =
    [
        Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA"),
    ];

    /// <summary>A ring of dust where the player's car lands.</summary>
    public static readonly EffectTemplate<ParticleEffectView> CarSpawn = new("TP-CarSpawnEffect", () =>
    {
        // Root and layer share one duration, 0.05 above the particle lifetime of 0.5 set below. A
        // longer lifetime needs both durations raised, or the effect can end before its dust has
        // faded.
        var root = Root<ParticleEffectView>(0.55f);
        var dust = Particles(root, "Dust", 0.55f);
        dust.Shape = ParticleShape.Ring;
        (dust.Count, dust.Lifetime, dust.SpeedMin, dust.SpeedMax, dust.Drag, dust.Lift) = (12, 0.5f, 1.6f, 2.6f, 5f, 0.25f);
        (dust.StartSize, dust.EndSize, dust.Gravity, dust.Mesh, dust.Lit) = (0.2f, 0.04f, new Vector3(0, 0, -0.6f), Puff, true);
        dust.ColorOverLifetime = ParticleGradient.Fade(Dust, DustShadow, 0.4f);
        return root;
    });

    /// <summary>A few sparks where a stopped car meets what is in front of it.</summary>
    public static readonly EffectTemplate<ParticleEffectView> CarHit = new("TP-CarHitEffect", () =>
    {
        var root = Root<ParticleEffectView>(0.4f);
        // The gravity below has a positive z, and since −z is up from the board, the sparks fall
        // back onto it. The dust of CarSpawn has −0.6 and drifts upwards instead.
        var sparks = Particles(root, "Sparks", 0.4f);
        (sparks.Count, sparks.Lifetime, sparks.SpeedMin, sparks.SpeedMax, sparks.Drag, sparks.Lift) = (9, 0.35f, 2.2f, 3.6f, 7f, 0.6f);
        (sparks.StartSize, sparks.EndSize, sparks.Gravity, sparks.Mesh, sparks.Spin) = (0.11f, 0.02f, new Vector3(0, 0, 3f), Spark, 720);
        sparks.ColorOverLifetime = ParticleGradient.Fade(SparkWhite, SparkGold, 0.3f);
        return root;
    });

    /// <summary>Matched cars burst into pieces of their colour, with bright sparkles over them.</summary>
    public static readonly EffectTemplate<ParticleColorEffectView> CarMatch = new("TP-CarMatchEffect", () =>
    {
        var root = Root<ParticleColorEffectView>(0.85f);
        // Never null, because Root has just added this very view type; the type argument here has
        // to stay the same as the one given to Root.
        var view = root.GetComponent<ParticleColorEffectView>()!;
        var pieces = Particles(root, "Pieces", 0.85f);
        (pieces.Count, pieces.Lifetime, pieces.SpeedMin, pieces.SpeedMax, pieces.Drag, pieces.Lift) = (16, 0.8f, 2.5f, 4.5f, 2.5f, 1.1f);
        (pieces.StartSize, pieces.EndSize, pieces.Gravity, pieces.Mesh, pieces.Lit) = (0.16f, 0.05f, new Vector3(0, 0, 7f), Cube, true);
        // White at both ends: the gradient brings only the fade, and the hue is left to the car's
        // colour, applied through the ParticleConfigs below.
        pieces.ColorOverLifetime = ParticleGradient.Fade(Color.White, Color.White, 0.6f);
        // This layer runs for 0.6 against the root's 0.85, so the sparkles are gone first and the
        // pieces finish the burst. The root takes the longer of the two durations.
        var sparkles = Particles(root, "Sparkles", 0.6f);
        sparkles.Shape = ParticleShape.Ring;
        (sparkles.Count, sparkles.Lifetime, sparkles.SpeedMin, sparkles.SpeedMax, sparkles.Drag, sparkles.Lift) = (10, 0.55f, 1.5f, 2.8f, 4f, 0.8f);
        (sparkles.StartSize, sparkles.EndSize, sparkles.Gravity, sparkles.Mesh, sparkles.Spin) = (0.1f, 0f, new Vector3(0, 0, -0.5f), Spark, 540);
        sparkles.ColorOverLifetime = ParticleGradient.Fade(Color.White, Color.White, 0.3f);
        // Each entry ties one emitter to its own colour treatment, which is why the layers are
        // separate: the pieces start in the normal colour with a dark variant, while the sparkles
        // have no start colour and only a bright variant.
        view.ParticleConfigs =
        [
            new ParticleConfig { ParticleSystem = pieces, StartColor = ColorMode.Normal, ColorIndices = [0], DarkColorIndices = [1] },
            new ParticleConfig { ParticleSystem = sparkles, StartColor = ColorMode.None, BrightIndices = [1] },
        ];
        return root;
    });

    /// <summary>A puff of the car's colour as it leaves the board.</summary>
    public static readonly EffectTemplate<ParticleColorEffectView> CarCollect = new("TP-CarCollectEffect", () =>
    {
        var root = Root<ParticleColorEffectView>(0.7f);
        var view = root.GetComponent<ParticleColorEffectView>()!;
        var puff = Particles(root, "Puff", 0.7f);
        (puff.Count, puff.Lifetime, puff.SpeedMin, puff.SpeedMax, puff.Drag, puff.Lift) = (10, 0.65f, 1.2f, 2.2f, 4f, 0.9f);
        (puff.StartSize, puff.EndSize, puff.Gravity, puff.Mesh, puff.Lit) = (0.22f, 0.05f, new Vector3(0, 0, -1f), Puff, true);
        puff.ColorOverLifetime = ParticleGradient.Fade(Color.White, Color.White, 0.35f);
        // With a single layer, one entry is enough; it starts bright, over a gradient that is
        // again white at both ends.
        view.ParticleConfigs = [new ParticleConfig { ParticleSystem = puff, StartColor = ColorMode.Bright, ColorIndices = [1] }];
        return root;
    });

    /// <summary>A swirl of every colour as the rainbow van repaints a car.</summary>
    public static readonly EffectTemplate<ParticleEffectView> CarTransform = new("TP-CarTransformEffect", () =>
    {
        var root = Root<ParticleEffectView>(0.75f);
        // An emitter has a single ColorOverLifetime, so a swirl of several colours needs one
        // emitter for each. The six colours with four particles apiece give 24 particles, each
        // turning from its own colour to white.
        for (var i = 0; i < Rainbow.Length; i++)
        {
            var stars = Particles(root, "Stars" + i, 0.75f);
            (stars.Count, stars.Lifetime, stars.SpeedMin, stars.SpeedMax, stars.Drag, stars.Lift) = (4, 0.7f, 1.6f, 3f, 3f, 1.2f);
            (stars.StartSize, stars.EndSize, stars.Gravity, stars.Mesh, stars.Spin) = (0.17f, 0.03f, new Vector3(0, 0, 2.5f), Spark, 720);
            stars.ColorOverLifetime = ParticleGradient.Fade(Rainbow[i], Color.White, 0.5f);
        }
        return root;
    });

    /// <summary>A blast of fire and smoke on a cell next to the police car.</summary>
    public static readonly EffectTemplate<ParticleEffectView> CarNeighbourExplosion = new("TP-CarNeighbourExplosionEffect", () =>
    {
        // The root lasts as long as the smoke, the longer layer; with the fire's 0.5 it would end
        // while smoke is still in the air.
        var root = Root<ParticleEffectView>(0.9f);
        var fire = Particles(root, "Fire", 0.5f);
        (fire.Count, fire.Lifetime, fire.SpeedMin, fire.SpeedMax, fire.Drag, fire.Lift) = (14, 0.45f, 2f, 3.4f, 6f, 0.8f);
        (fire.StartSize, fire.EndSize, fire.Gravity, fire.Mesh) = (0.26f, 0.06f, new Vector3(0, 0, -1f), Puff);
        // The with expression replaces only the colour keys and keeps the fade that Fade made. Two
        // colours cannot express the third step: light at 0, orange by 0.2, deep at 1.
        fire.ColorOverLifetime = ParticleGradient.Fade(Fire, FireDeep, 0.5f) with { ColorKeys = [new(FireLight, 0), new(Fire, 0.2f), new(FireDeep, 1)] };
        // The only layer whose EndSize is above its StartSize (0.18 to 0.34): smoke spreads as it
        // thins, where the other layers shrink away.
        var smoke = Particles(root, "Smoke", 0.9f);
        (smoke.Count, smoke.Lifetime, smoke.SpeedMin, smoke.SpeedMax, smoke.Drag, smoke.Lift) = (8, 0.85f, 0.8f, 1.6f, 3f, 1.4f);
        (smoke.StartSize, smoke.EndSize, smoke.Gravity, smoke.Mesh, smoke.Lit) = (0.18f, 0.34f, new Vector3(0, 0, -1.2f), Puff, true);
        smoke.ColorOverLifetime = ParticleGradient.Fade(Smoke, DustShadow, 0.4f);
        return root;
    });

    /// <summary>
    /// The disco truck's colour bomb: a glowing ball of the colour it clears, circled by sparkles, for as long as it
    /// flies; its flight returns it to the pool.
    /// </summary>
    public static readonly EffectTemplate<ParticleColorEffectView> CarColorBomb = new("TP-CarColorBombEffect", () =>
    {
        // The length of the flight is not known here, so the root and both layers all loop; the 1
        // is just the length of a cycle. A layer without loop would run out during a longer
        // flight.
        var root = Root<ParticleColorEffectView>(1f, loop: true);
        var view = root.GetComponent<ParticleColorEffectView>()!;
        var core = Particles(root, "Core", 1f, loop: true);
        // Three large particles on a radius of only 0.02 overlap almost completely, so they read
        // as one ball.
        core.Shape = ParticleShape.Orbit;
        (core.Count, core.Lifetime, core.LifetimeSpread, core.Radius, core.Spin) = (3, 0.3f, 0f, 0.02f, 180);
        (core.StartSize, core.EndSize, core.Gravity, core.Mesh) = (0.34f, 0.26f, Vector3.Zero, Orb);
        // Alpha stays at 1 throughout, unlike the fading layers: core particles live only 0.3 and
        // are replaced during the flight, and a fade would make the ball flicker.
        core.ColorOverLifetime = new ParticleGradient([new(Color.White, 0), new(Color.White, 1)], [new(1, 0), new(1, 1)]);
        // The sparkles' radius of 0.3 keeps them outside the ball, whose half width is at most
        // 0.34 / 2 = 0.17.
        var trail = Particles(root, "Sparkles", 1f, loop: true);
        trail.Shape = ParticleShape.Orbit;
        (trail.Count, trail.Lifetime, trail.Radius, trail.Spin) = (10, 0.4f, 0.3f, 900);
        (trail.StartSize, trail.EndSize, trail.Gravity, trail.Mesh) = (0.09f, 0f, Vector3.Zero, Spark);
        trail.ColorOverLifetime = ParticleGradient.Fade(Color.White, Color.White, 0.2f);
        view.ParticleConfigs =
        [
            new ParticleConfig { ParticleSystem = core, StartColor = ColorMode.Bright },
            new ParticleConfig { ParticleSystem = trail, StartColor = ColorMode.None, BrightIndices = [0], ColorIndices = [1] },
        ];
        return root;
    });

    /// <summary>Glints of light thrown around by the disco truck's ball while it spins.</summary>
    public static readonly EffectTemplate<ParticleEffectView> BoosterDiscoTruck = new("TP-BoosterDiscoTruckEffect", () =>
    {
        var root = Root<ParticleEffectView>(1.3f);
        var glints = Particles(root, "Glints", 1.3f);
        glints.Shape = ParticleShape.Ring;
        (glints.Count, glints.Lifetime, glints.SpeedMin, glints.SpeedMax, glints.Drag, glints.Lift) = (18, 0.9f, 1.2f, 2.4f, 1.5f, 0.4f);
        (glints.StartSize, glints.EndSize, glints.Gravity, glints.Mesh, glints.Spin) = (0.07f, 0.01f, Vector3.Zero, Spark, 900);
        // Colour and alpha keys run on separate times. Alpha rises to 1 by 0.15, holds until 0.6
        // and falls to 0 at the end, so a glint living 0.9 fades in over about 0.135 and out over
        // the last 0.36.
        glints.ColorOverLifetime = new ParticleGradient([new(SparkWhite, 0), new(Color.FromHex("#F48FB1"), 0.5f), new(Color.FromHex("#80DEEA"), 1)],
            [new(0, 0), new(1, 0.15f), new(1, 0.6f), new(0, 1)]);
        return root;
    });

    /// <summary>An icon flying in the interface: the garage's yielded booster.</summary>
    public static readonly EffectTemplate<IconEffectView> Icon = new("TP-IconEffect", () => IconEffect(90, 45).OverlapsSiblings("flies out of the garage meter over its bar"));

    /// <summary>A collected goal piece's icon flying from the board into its panel.</summary>
    public static readonly EffectTemplate<IconEffectView> GoalIcon = new("TP-GoalCollectionIcon", () => IconEffect(66, 0));

    /// <summary>A placed car's dot of colour flying from the next-car slot to the cell where the car appears.</summary>
    public static readonly EffectTemplate<IconEffectView> CarPlaceUi = new("TP-CarPlaceUiEffect", () =>
    {
        // The corner radius of 35 is half the size of 70, which turns the square image into a
        // circle; change the two together.
        var root = IconEffect(70, 35);
        var image = root.GetComponent<IconEffectView>()!.Image!;
        // IconEffect starts every image with the car icon; clearing it leaves the plain shape as
        // the dot.
        image.Image.Icon = null;
        // The dot crosses the interface in flight and must not catch touches meant for the
        // controls beneath it.
        image.Image.RaycastTarget = false;
        return root;
    });

    /// <summary>A collected car's dot of colour flying from its cell into the garage meter.</summary>
    public static readonly EffectTemplate<IconEffectView> GarageChargeCollectUi = new("TP-GarageChargeCollectUiEffect", () =>
    {
        // A circle again: 23 is half of 46.
        var root = IconEffect(46, 23);
        var image = root.GetComponent<IconEffectView>()!.Image!;
        image.Image.Icon = null;
        image.Image.RaycastTarget = false;
        return root.OverlapsSiblings("flies into the garage meter over its bar");
    });

    /// <summary>The burst of gold stars on the garage meter when the garage yields a booster.</summary>
    public static readonly EffectTemplate<UiBurstEffectView> GarageChargeCompleteUi = new("TP-GarageChargeCompleteUiEffect",
        () => UiBurstEffectView.Create("GarageChargeCompleteUiEffect", 8, 44, Color.FromHex("#FFB300")).OverlapsSiblings("bursts over the garage meter"));

    /// <summary>
    /// Root and image get the same size and are both centred, so moving the root moves the picture
    /// by its middle. A cornerRadius of 0 keeps the square corners.
    /// </summary>
    private static SceneObject IconEffect(float size, float cornerRadius)
    {
        var root = UiObjects.Create("IconEffect", null);
        root.RectTransform().Place(new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero);
        var view = root.AddComponent<IconEffectView>();
        // Setting Image here is what lets the dot factories above dereference it without a null
        // check.
        view.Image = UiKit.Image(root.Transform, "Image", new Vector2(0.5f, 0.5f), new Vector2(size, size), Vector2.Zero, Color.White, cornerRadius, GameIcons.Car);
        return root;
    }

    /// <summary>
    /// The root has a ParticleSystem but no BoardParticles: it holds the timing of the whole
    /// effect, and the layers hang below it as children. Pass a duration no shorter than that of
    /// the longest layer.
    /// </summary>
    private static SceneObject Root<T>(float duration, bool loop = false) where T : BoardEffectView, new()
    {
        var root = new SceneObject("Effect");
        root.AddComponent(new ParticleSystem { Duration = duration, Loop = loop, PlayOnAwake = true });
        root.AddComponent<T>();
        return root;
    }

    private static BoardParticles Particles(SceneObject root, string name, float duration, bool loop = false)
    {
        var obj = new SceneObject(name);
        // With worldPositionStays false the layer keeps its local position, so it sits at the
        // root's origin and follows wherever the effect is placed.
        obj.Transform.SetParent(root.Transform, worldPositionStays: false);
        obj.AddComponent(new ParticleSystem { Duration = duration, Loop = loop, PlayOnAwake = true });
        return obj.AddComponent<BoardParticles>();
    }
}
