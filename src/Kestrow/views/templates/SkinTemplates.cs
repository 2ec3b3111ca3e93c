/*
 * Builds the skins' templates and registers them by key. Register makes three factories from each
 * CarStyles entry, one per car length, then has the trail and environment classes add theirs, with
 * Add as the gate that keeps an existing key. A style's Decorate delegate names one of the private
 * methods here, which reads the finished car's measurements from CarParts and hangs extra meshes
 * on its Root. Those methods work in the car's frame: x runs across, +y towards the tail and −z
 * up, so subtracting from BodyTop or RoofTop raises a part and adding lowers it.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;
using Kestrow.Features.Skins.Views;

namespace Kestrow.Views.Templates;

/// <summary>
/// The object templates of the skins, drawn from procedural meshes: the car models of every car skin (one per
/// footprint), the trails, and every environment's props, inner obstacles and fence piece. Templates are named
/// after their skin, as the skin catalogue refers to them.
/// </summary>
public static class SkinTemplates
{
    /// <summary>The car styles by car skin id; the default car uses the plain models of the view layer.</summary>
    public static readonly IReadOnlyDictionary<string, CarStyle> CarStyles = new Dictionary<string, CarStyle>
    {
        ["TaxiCar"] = new(BodyHeight: 0.6f, Roundness: 0.16f, CabinOffset: 0.3f, Decorate: TaxiSign),
        ["SportCar"] = new(Width: 1.84f, BodyHeight: 0.44f, Roundness: 0.2f, CabinLength: 0.78f, CabinHeight: 0.36f, CabinOffset: 0.55f, WheelRadius: 0.28f,
            GlassColor: Color.FromHex("#101820"), RimColor: Color.FromHex("#FFD54F"), Decorate: Spoiler),
        ["JeepCar"] = new(Width: 1.84f, BodyHeight: 0.72f, Roundness: 0.06f, CabinLength: 1.05f, CabinHeight: 0.56f, CabinOffset: 0.35f, WheelRadius: 0.38f,
            RimColor: Color.FromHex("#37474F"), Decorate: RoofRack),
        ["VanCar"] = new(BodyHeight: 0.7f, Roundness: 0.14f, CabinLength: 1.6f, CabinHeight: 0.66f, CabinOffset: 0.1f, GlassColor: Color.FromHex("#34495E"), Decorate: VanStripe),
        ["PoliceCar"] = new(BodyHeight: 0.6f, Roundness: 0.18f, CabinOffset: 0.3f, Decorate: LightBar),
        ["RetroCar"] = new(Width: 1.74f, BodyHeight: 0.56f, Roundness: 0.3f, CabinLength: 0.85f, CabinHeight: 0.52f, CabinOffset: 0.2f, WheelRadius: 0.3f,
            GlassColor: Color.FromHex("#5D7B8A"), RimColor: Color.FromHex("#ECEFF1"), Decorate: ChromeBumpers),
        ["PickupCar"] = new(Width: 1.82f, BodyHeight: 0.66f, Roundness: 0.08f, CabinLength: 0.62f, CabinHeight: 0.52f, CabinOffset: -0.75f, WheelRadius: 0.36f, Decorate: PickupBed),
        ["NeonCar"] = new(Width: 1.8f, BodyHeight: 0.5f, Roundness: 0.24f, CabinLength: 0.9f, CabinHeight: 0.42f, CabinOffset: 0.4f,
            GlassColor: Color.FromHex("#4A148C"), RimColor: Color.FromHex("#00E5FF"), Decorate: Underglow),
        // Chest game: the buggy, the skin the chests hold.
        ["BuggyCar"] = new(Width: 1.84f, BodyHeight: 0.42f, Roundness: 0.2f, CabinLength: 0.7f, CabinHeight: 0.34f, CabinOffset: 0.3f, WheelRadius: 0.4f,
            GlassColor: Color.FromHex("#263238"), RimColor: Color.FromHex("#FFB300"), Decorate: RollCage),
        // Challenges: the rally car, won by completing five challenge levels.
        ["RallyCar"] = new(Width: 1.82f, BodyHeight: 0.5f, Roundness: 0.16f, CabinLength: 0.82f, CabinHeight: 0.42f, CabinOffset: 0.32f, WheelRadius: 0.34f,
            GlassColor: Color.FromHex("#263238"), RimColor: Color.FromHex("#FFFFFF"), Decorate: RoofRack),
        // Christmas event: the sleigh, a reward of its track.
        ["XmasSleighCar"] = new(Width: 1.8f, BodyHeight: 0.5f, Roundness: 0.28f, CabinLength: 0.7f, CabinHeight: 0.4f, CabinOffset: 0.4f, WheelRadius: 0.26f,
            GlassColor: Color.FromHex("#1B5E20"), RimColor: Color.FromHex("#FFD54F"), Decorate: Spoiler),
        // Car-building event: the workshop car, built part by part on the event's screen.
        ["Building"] = new(Width: 1.8f, BodyHeight: 0.62f, Roundness: 0.2f, CabinLength: 1f, CabinHeight: 0.5f, CabinOffset: 0.25f, WheelRadius: 0.34f,
            RimColor: Color.FromHex("#CFD8DC"), Decorate: Spoiler),
        // Gumball machine: the skins won piece by piece (common, common, rare, epic).
        ["ToyCar"] = new(Width: 1.7f, BodyHeight: 0.62f, Roundness: 0.3f, CabinLength: 0.8f, CabinHeight: 0.5f, CabinOffset: 0.2f, WheelRadius: 0.4f,
            GlassColor: Color.FromHex("#81D4FA"), RimColor: Color.FromHex("#FF5252")),
        ["BubbleCar"] = new(Width: 1.76f, BodyHeight: 0.56f, Roundness: 0.34f, CabinLength: 1.1f, CabinHeight: 0.6f, CabinOffset: 0.1f, WheelRadius: 0.28f,
            GlassColor: Color.FromHex("#B3E5FC"), RimColor: Color.FromHex("#ECEFF1")),
        ["MuscleCar"] = new(Width: 1.86f, BodyHeight: 0.5f, Roundness: 0.1f, CabinLength: 0.8f, CabinHeight: 0.38f, CabinOffset: -0.1f, WheelRadius: 0.36f,
            GlassColor: Color.FromHex("#212121"), RimColor: Color.FromHex("#BDBDBD"), Decorate: Spoiler),
        ["HoverCar"] = new(Width: 1.8f, BodyHeight: 0.4f, Roundness: 0.26f, CabinLength: 0.9f, CabinHeight: 0.36f, CabinOffset: 0.3f, WheelRadius: 0.2f,
            GlassColor: Color.FromHex("#4A148C"), RimColor: Color.FromHex("#00E5FF"), Decorate: Underglow),
        // Weekly tasks: the racer and the limousine, the skins of the weekly top tier.
        ["FormulaCar"] = new(Width: 1.7f, BodyHeight: 0.36f, Roundness: 0.14f, CabinLength: 0.5f, CabinHeight: 0.3f, CabinOffset: 0.2f, WheelRadius: 0.36f,
            GlassColor: Color.FromHex("#111111"), RimColor: Color.FromHex("#E0E0E0"), Decorate: Spoiler),
        ["LimoCar"] = new(Width: 1.8f, BodyHeight: 0.58f, Roundness: 0.18f, CabinLength: 1.9f, CabinHeight: 0.46f, CabinOffset: 0.05f,
            GlassColor: Color.FromHex("#1B1B2F"), RimColor: Color.FromHex("#CFD8DC"), Decorate: ChromeBumpers),
    };

    /// <summary>The model template keys of car skin <paramref name="id"/>, by footprint 2×3, 2×4, 2×5.</summary>
    public static string[] CarModelKeys(string id) => [$"Car Model {id} 2x3", $"Car Model {id} 2x4", $"Car Model {id} 2x5"];

    /// <summary>
    /// Goes through Add for each key, so whatever the registry already holds under a key stays, and
    /// a second call changes nothing.
    /// </summary>
    public static void Register(TemplateRegistry templates)
    {
        foreach (var (id, style) in CarStyles)
        {
            // The order of the keys carries the length: index 0 is 2x3 and gets length 3, index 2
            // is 2x5 and gets length 5. Reordering CarModelKeys would give models the wrong size
            // for their name.
            var keys = CarModelKeys(id);
            for (var i = 0; i < keys.Length; i++)
            {
                // Copied into locals of the loop body because the factory below captures them.
                // Capturing i instead would share one variable among the three factories, which
                // would read 3 after the loop, past the end of keys.
                var (key, length) = (keys[i], 3 + i);
                Add(templates, key, () => CarModels.Create(key, length, style));
            }
        }
        TrailTemplates.Register(templates);
        EnvironmentTemplates.Register(templates);
        Add(templates, AmbientColorView.TemplateName, AmbientColorView.CreateTemplate);
    }

    /// <summary>
    /// The first registration of a key wins and later ones are dropped without an error, so a new
    /// template that reuses a key never appears. TrailTemplates registers through this too.
    /// </summary>
    internal static void Add(TemplateRegistry templates, string key, Func<SceneObject> factory)
    {
        if (!templates.Contains(key)) templates.Register(key, factory);
    }

    /// <summary>
    /// A glowing roof sign and a checkered row along both flanks.
    /// </summary>
    private static void TaxiSign(CarParts p)
    {
        // Unlit, so the sign keeps its full yellow whatever the scene's lighting.
        var sign = Part(p.Root, "TaxiSign", SharedMeshes.RoundedBox(new Vector3(0.7f, 0.3f, 0.22f), 0.05f, 2), new Material(Color.FromHex("#FFEB3B")) { Lit = false });
        // The sign is 0.22 tall and centred 0.1 above the roof, so its underside sinks 0.01 into
        // the roof and no gap shows.
        sign.Transform.LocalPosition = new Vector3(0, p.CabinY, p.RoofTop - 0.1f);
        // The count is fixed, so the row is 6 × 0.22 = 1.32 long on every footprint. Each pass
        // places one square per flank in the same colour, dark on even i.
        for (var i = 0; i < 6; i++)
        {
            var square = Part(p.Root, "Checker", SharedMeshes.Box(new Vector3(0.02f, 0.22f, 0.12f)), new Material(i % 2 == 0 ? Color.FromHex("#212121") : Color.White));
            // The step equals a square's length, so neighbours meet edge to edge. The first centre
            // lies 0.3 of the body length ahead of the middle.
            var y = -p.BodyLength * 0.3f + i * 0.22f;
            // The square is 0.02 thick and centred 0.005 outside the body, so it stands 0.015
            // proud and its face does not flicker against the paint. The other decorations for the
            // flanks use the same offset.
            square.Transform.LocalPosition = new Vector3(p.Width / 2 + 0.005f, y, p.BodyTop + 0.2f);
            var other = Part(p.Root, "Checker", SharedMeshes.Box(new Vector3(0.02f, 0.22f, 0.12f)), new Material(i % 2 == 0 ? Color.FromHex("#212121") : Color.White));
            other.Transform.LocalPosition = new Vector3(-p.Width / 2 - 0.005f, y, p.BodyTop + 0.2f);
        }
    }

    /// <summary>
    /// Two side rails above the roof, joined behind the cabin by two posts and a crossbar. The five
    /// parts share one material.
    /// </summary>
    private static void RollCage(CarParts p)
    {
        var steel = new Material(Color.FromHex("#FFB300"));
        foreach (var x in new[] { -1f, 1f })
        {
            // A rail reaches 0.15 past the cabin at each end. With a width of 1.84 the rails sit
            // at x = ±0.72.
            Part(p.Root, "CageSide", SharedMeshes.Box(new Vector3(0.09f, p.CabinLength + 0.3f, 0.09f)), steel).Transform.LocalPosition =
                new Vector3(x * (p.Width / 2 - 0.2f), p.CabinY, p.RoofTop - 0.22f);
            // Posts stand at the rear end of the rails; being 0.3 tall, each runs from 0.07 below
            // the roof line to 0.23 above it, up into the rail.
            Part(p.Root, "CagePost", SharedMeshes.Box(new Vector3(0.09f, 0.09f, 0.3f)), steel).Transform.LocalPosition =
                new Vector3(x * (p.Width / 2 - 0.2f), p.CabinY + (p.CabinLength + 0.2f) / 2, p.RoofTop - 0.08f);
        }
        // Its length, Width − 0.4, is the distance between the centres of the two rails, so its
        // ends finish inside them. Change the 0.2 inset of the rails and this must change by twice
        // as much.
        Part(p.Root, "CageBar", SharedMeshes.Box(new Vector3(p.Width - 0.4f, 0.09f, 0.09f)), steel).Transform.LocalPosition =
            new Vector3(0, p.CabinY + (p.CabinLength + 0.2f) / 2, p.RoofTop - 0.22f);
    }

    /// <summary>
    /// A rear wing on two struts, with a white stripe along the body.
    /// </summary>
    private static void Spoiler(CarParts p)
    {
        // Only the wing goes through p.Paint; the struts and stripe keep the material given here.
        var wing = p.Paint(Part(p.Root, "Spoiler", SharedMeshes.Box(new Vector3(p.Width - 0.1f, 0.3f, 0.08f)), new Material(Color.FromHex("#212121"))));
        wing.Transform.LocalPosition = new Vector3(0, p.BodyLength / 2 - 0.2f, p.BodyTop - 0.32f);
        // A strut starts at the body's top and rises 0.3, while the wing's underside is at 0.28,
        // so the two overlap by 0.02 and look joined.
        foreach (var x in new[] { -0.55f, 0.55f })
            Part(p.Root, "Strut", SharedMeshes.Box(new Vector3(0.08f, 0.1f, 0.3f)), new Material(Color.FromHex("#212121"))).Transform.LocalPosition =
                new Vector3(x, p.BodyLength / 2 - 0.2f, p.BodyTop - 0.15f);
        // Ends 0.05 short of the nose and the tail, and rises 0.015 above the body's top so the
        // two surfaces do not coincide.
        var stripe = Part(p.Root, "RaceStripe", SharedMeshes.Box(new Vector3(0.36f, p.BodyLength - 0.1f, 0.02f)), new Material(Color.White));
        stripe.Transform.LocalPosition = new Vector3(0, 0, p.BodyTop - 0.005f);
    }

    /// <summary>
    /// Two bars over the cabin, a spare wheel on the tail and a guard at the nose.
    /// </summary>
    private static void RoofRack(CarParts p)
    {
        // The factors combine to ±0.21 of the cabin length, so the bars spread with the cabin:
        // about ±0.22 for a cabin of 1.05.
        foreach (var y in new[] { -0.35f, 0.35f })
            Part(p.Root, "RackBar", SharedMeshes.Box(new Vector3(p.Width - 0.2f, 0.08f, 0.08f)), new Material(Color.FromHex("#263238"))).Transform.LocalPosition =
                new Vector3(0, p.CabinY + y * p.CabinLength * 0.6f, p.RoofTop - 0.08f);
        // A cylinder's axis runs along y, so without any rotation the wheel already faces
        // backwards. Half its 0.2 thickness is the 0.1 offset below, which puts its inner face
        // flush with the tail.
        var spare = Part(p.Root, "SpareWheel", SharedMeshes.Cylinder(0.3f, 0.2f, 16), new Material(Color.FromHex("#1B1B1B")));
        spare.Transform.LocalPosition = new Vector3(0, p.BodyLength / 2 + 0.1f, p.BodyTop + 0.3f);
        // Set ahead of the nose, at −y, so it adds 0.11 to the car's length in front, as the spare
        // wheel adds 0.2 behind.
        var guard = Part(p.Root, "BullBar", SharedMeshes.Box(new Vector3(p.Width - 0.3f, 0.1f, 0.3f)), new Material(Color.FromHex("#455A64")));
        guard.Transform.LocalPosition = new Vector3(0, -p.BodyLength / 2 - 0.06f, p.BodyTop + 0.32f);
    }

    /// <summary>
    /// A white stripe along each flank, 0.2 short of both ends, and a vent on the roof.
    /// </summary>
    private static void VanStripe(CarParts p)
    {
        foreach (var x in new[] { -1f, 1f })
            Part(p.Root, "SideStripe", SharedMeshes.Box(new Vector3(0.02f, p.BodyLength - 0.4f, 0.14f)), new Material(Color.White)).Transform.LocalPosition =
                new Vector3(x * (p.Width / 2 + 0.005f), 0, p.BodyTop + 0.22f);
        // Placed 0.3 behind the cabin's middle, with its lowest 0.01 sunk into the roof.
        Part(p.Root, "RoofVent", SharedMeshes.RoundedBox(new Vector3(0.5f, 0.5f, 0.1f), 0.04f, 2), new Material(Color.FromHex("#CFD8DC"))).Transform.LocalPosition =
            new Vector3(0, p.CabinY + 0.3f, p.RoofTop - 0.04f);
    }

    /// <summary>
    /// A red and a blue lamp on the roof and a white panel on each flank.
    /// </summary>
    private static void LightBar(CarParts p)
    {
        // Both lamps are unlit so they look switched on. Each is 0.42 wide and centred 0.23 from
        // the middle, which leaves a gap of 0.04 between them.
        var red = Part(p.Root, "LightRed", SharedMeshes.RoundedBox(new Vector3(0.42f, 0.26f, 0.16f), 0.05f, 2), new Material(Color.FromHex("#F44336")) { Lit = false });
        red.Transform.LocalPosition = new Vector3(-0.23f, p.CabinY, p.RoofTop - 0.07f);
        var blue = Part(p.Root, "LightBlue", SharedMeshes.RoundedBox(new Vector3(0.42f, 0.26f, 0.16f), 0.05f, 2), new Material(Color.FromHex("#2196F3")) { Lit = false });
        blue.Transform.LocalPosition = new Vector3(0.23f, p.CabinY, p.RoofTop - 0.07f);
        // The panel's length scales with the body, but it is centred on the cabin, so it moves
        // with CabinY.
        foreach (var x in new[] { -1f, 1f })
            Part(p.Root, "Door", SharedMeshes.Box(new Vector3(0.02f, p.BodyLength * 0.42f, 0.3f)), new Material(Color.White)).Transform.LocalPosition =
                new Vector3(x * (p.Width / 2 + 0.005f), p.CabinY, p.BodyTop + 0.22f);
    }

    /// <summary>
    /// A bumper at each end and two round lamps at the nose.
    /// </summary>
    private static void ChromeBumpers(CarParts p)
    {
        // Each bumper is 0.14 deep and centred 0.04 beyond the body, so 0.03 of it stays buried
        // and 0.11 sticks out.
        foreach (var y in new[] { -1f, 1f })
            Part(p.Root, "Bumper", SharedMeshes.RoundedBox(new Vector3(p.Width - 0.1f, 0.14f, 0.14f), 0.06f, 2), new Material(Color.FromHex("#ECEFF1"))).Transform.LocalPosition =
                new Vector3(0, y * (p.BodyLength / 2 + 0.04f), p.BodyTop + 0.42f);
        // Lamps go on the −y end alone, which marks the front. Their cylinders point along y and
        // so need no rotation.
        foreach (var x in new[] { -0.45f, 0.45f })
            Part(p.Root, "RoundLamp", SharedMeshes.Cylinder(0.14f, 0.08f, 12), new Material(Color.FromHex("#FFF59D")) { Lit = false }).Transform.LocalPosition =
                new Vector3(x, -p.BodyLength / 2 - 0.02f, p.BodyTop + 0.22f);
    }

    /// <summary>
    /// A dark bed behind the cabin with a crate standing on it.
    /// </summary>
    private static void PickupBed(CarParts p)
    {
        // The bed grows with the car. For a body length of 4 it is 1.68 long and runs from y =
        // 0.17 to 1.85, 0.15 short of the tail.
        var bedLength = p.BodyLength * 0.42f;
        var bed = Part(p.Root, "Bed", SharedMeshes.Box(new Vector3(p.Width - 0.3f, bedLength, 0.05f)), new Material(Color.FromHex("#3E2723")));
        bed.Transform.LocalPosition = new Vector3(0, p.BodyLength / 2 - bedLength / 2 - 0.15f, p.BodyTop - 0.01f);
        // At 0.4 tall and centred 0.2 above the body's top, the crate's underside is level with
        // that top.
        Part(p.Root, "Crate", SharedMeshes.Box(new Vector3(0.6f, 0.5f, 0.4f)), new Material(Color.FromHex("#A1887F"))).Transform.LocalPosition =
            new Vector3(0.2f, p.BodyLength / 2 - bedLength / 2 - 0.1f, p.BodyTop - 0.2f);
    }

    /// <summary>
    /// A translucent glow under the car and a bright line along each flank, all unlit.
    /// </summary>
    private static void Underglow(CarParts p)
    {
        // Reaches 0.25 past the body on every side; a plane of the body's own size would be hidden
        // beneath it from above.
        var glow = Part(p.Root, "Underglow", SharedMeshes.Plane(p.Width + 0.5f, p.BodyLength + 0.5f), new Material(Color.FromHex("#00E5FF").WithAlpha(0.55f)) { Lit = false });
        // Lifted slightly off z = 0 so it does not share a plane with a surface at ground height.
        glow.Transform.LocalPosition = new Vector3(0, 0, -0.01f);
        foreach (var x in new[] { -1f, 1f })
            Part(p.Root, "NeonLine", SharedMeshes.Box(new Vector3(0.03f, p.BodyLength - 0.2f, 0.05f)), new Material(Color.FromHex("#FF4081")) { Lit = false }).Transform.LocalPosition =
                new Vector3(x * (p.Width / 2 + 0.01f), 0, p.BodyTop + 0.1f);
    }
}
