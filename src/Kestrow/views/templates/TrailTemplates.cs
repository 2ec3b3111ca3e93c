/*
 * Builds the car trails out of small meshes and registers a factory for each. Root makes the
 * trail's object with a Sway child and a TrailWiggleAnimator; Chain then adds the anchor and a row
 * of points under Sway and completes the animator's settings, so it has to run after Root. Puffs,
 * LeavesTrail and SparklesTrail hang one piece on each point, while RainbowTrail skips Chain and
 * fixes its bands straight to Sway. Placement comes from the index alone, with no random numbers,
 * so a trail looks the same each time it is built.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;

namespace Kestrow.Views.Templates;

/// <summary>The trails behind a moving car, in the car's frame (behind the car is +y, up is −z), starting at the tail.</summary>
public static class TrailTemplates
{
    /// <summary>
    /// Each of these strings serves as the registry key and as the name of the root object, and the
    /// skin catalogue refers to templates by name, so renaming one affects both.
    /// </summary>
    public const string Smoke = "Trail Smoke";
    public const string Bubbles = "Trail Bubbles";
    public const string Leaves = "Trail Leaves";
    public const string Rainbow = "Trail Rainbow";
    public const string Sparkles = "Trail Sparkles";
    public const string Hippie = "Trail Hippie";
    public const string Confetti = "Trail Confetti";
    public const string Flames = "Trail Flames";
    public const string Comet = "Trail Comet";

    public static void Register(TemplateRegistry templates)
    {
        // The last two arguments are the size and the opacity of the puff nearest the car; Puffs
        // reduces both along the trail.
        SkinTemplates.Add(templates, Smoke, () => Puffs(Smoke, [Color.FromHex("#ECEFF1"), Color.FromHex("#B0BEC5"), Color.FromHex("#90A4AE")], 0.62f, 0.75f));
        SkinTemplates.Add(templates, Bubbles, () => Puffs(Bubbles, [Color.FromHex("#81D4FA"), Color.FromHex("#B3E5FC"), Color.FromHex("#E1F5FE")], 0.4f, 0.55f));
        SkinTemplates.Add(templates, Leaves, LeavesTrail);
        SkinTemplates.Add(templates, Rainbow, RainbowTrail);
        SkinTemplates.Add(templates, Sparkles, SparklesTrail);
        // The store trail of the skin screen: flower-coloured puffs.
        SkinTemplates.Add(templates, Hippie, () => Puffs(Hippie, [Color.FromHex("#FF4081"), Color.FromHex("#FFEB3B"), Color.FromHex("#7C4DFF"), Color.FromHex("#00E676")], 0.46f, 0.85f));
        // The gumball machine's trails, won piece by piece.
        SkinTemplates.Add(templates, Confetti, () => Puffs(Confetti, [Color.FromHex("#FF5252"), Color.FromHex("#40C4FF"), Color.FromHex("#FFD740"), Color.FromHex("#69F0AE")], 0.3f, 0.95f));
        SkinTemplates.Add(templates, Flames, () => Puffs(Flames, [Color.FromHex("#FFEB3B"), Color.FromHex("#FF9800"), Color.FromHex("#F44336")], 0.5f, 0.85f));
        SkinTemplates.Add(templates, Comet, () => Puffs(Comet, [Color.White, Color.FromHex("#B388FF"), Color.FromHex("#536DFE")], 0.56f, 0.8f));
    }

    /// <summary>
    /// Sets only the animator's rotation side. Its length, anchor, spacing and segments stay at
    /// their defaults unless Chain follows.
    /// </summary>
    private static (SceneObject Root, SceneObject Sway) Root(string name, float speed, float magnitude)
    {
        var root = new SceneObject(name);
        var sway = new SceneObject("Sway");
        sway.Transform.SetParent(root.Transform, worldPositionStays: false);
        var wiggle = root.AddComponent<TrailWiggleAnimator>();
        wiggle.rotationParent = sway.Transform;
        wiggle.wiggleSpeed = speed;
        wiggle.wiggleMagnitude = magnitude;
        return (root, sway);
    }

    /// <summary>
    /// Makes the trail <paramref name="count"/> points long, starting at <paramref name="start"/> behind the car and
    /// <paramref name="spacing"/> apart; returns the holder on each point, for the trail's pieces to hang from.
    /// </summary>
    private static SceneObject[] Chain(SceneObject root, SceneObject sway, int count, Vector3 start, float spacing)
    {
        // The anchor is a sibling of Sway, not its child, so turning Sway swings the points but
        // leaves the anchor fixed to the car.
        var anchor = new SceneObject("Anchor");
        anchor.Transform.SetParent(root.Transform, worldPositionStays: false);
        anchor.Transform.LocalPosition = start;
        var wiggle = root.GetComponent<TrailWiggleAnimator>()!;
        // Must equal the number of entries in segments, set at the end; both come from count.
        wiggle.length = count;
        wiggle.positionParent = anchor.Transform;
        wiggle.targetDist = spacing;
        var points = new SceneObject[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = new SceneObject("Point");
            points[i].Transform.SetParent(sway.Transform, worldPositionStays: false);
            // The first point coincides with the anchor and the rest follow in a straight line
            // backwards. Six points from 0.35 at a spacing of 0.55 end at y = 3.1.
            points[i].Transform.LocalPosition = start + new Vector3(0, i * spacing, 0);
        }
        // Ordered from the car outwards, index 0 nearest. Pieces are children of the points, so
        // their own offsets survive when a point is moved.
        wiggle.segments = points.Select(p => p.Transform).ToArray();
        return points;
    }

    /// <summary>Round puffs that shrink and thin out away from the car, zigzagging on the lagging trail.</summary>
    private static SceneObject Puffs(string name, Color[] colors, float size, float alpha)
    {
        // Needs at least one colour, since the index below is taken modulo the length of the
        // array.
        var (root, sway) = Root(name, 6f, 8f);
        var points = Chain(root, sway, 6, new Vector3(0, 0.35f, -0.35f), 0.55f);
        for (var i = 0; i < points.Length; i++)
        {
            // The sixth puff is 0.4 of the first: 0.62 shrinks to 0.248. Opacity falls faster, to
            // 0.35 of its start, and would turn negative at a ninth point, so the chain can't grow
            // past eight without gentler steps.
            var s = size * (1f - i * 0.12f);
            // A corner radius of 0.48 of the side, just under half, makes the box nearly a ball.
            var puff = Part(points[i], "Puff", SharedMeshes.RoundedBox(new Vector3(s, s, s), s * 0.48f, 3), new Material(colors[i % colors.Length].WithAlpha(alpha * (1f - i * 0.13f))) { Lit = false });
            // Sides alternate by 0.18 and heights cycle through 0, 0.08 and 0.16, which breaks up
            // the straight line of points.
            puff.Transform.LocalPosition = new Vector3(i % 2 == 0 ? -0.18f : 0.18f, 0, -(i % 3) * 0.08f);
        }
        return root;
    }

    /// <summary>
    /// Flat leaves strewn over eight points. They keep normal lighting, so their tilt shows in the
    /// shading.
    /// </summary>
    private static SceneObject LeavesTrail()
    {
        var (root, sway) = Root(Leaves, 4f, 14f);
        Color[] colors = [Color.FromHex("#7CB342"), Color.FromHex("#F9A825"), Color.FromHex("#E65100"), Color.FromHex("#558B2F")];
        var points = Chain(root, sway, 8, new Vector3(0, 0.3f, -0.2f), 0.38f);
        for (var i = 0; i < points.Length; i++)
        {
            var leaf = Part(points[i], "Leaf", SharedMeshes.RoundedBox(new Vector3(0.34f, 0.2f, 0.04f), 0.09f, 2), new Material(colors[i % colors.Length]));
            // The remainder scatters the leaves without random numbers: i = 0 to 7 gives −3, −1,
            // 1, 3, −2, 0, 2, −3, so x stays within ±0.42.
            leaf.Transform.LocalPosition = new Vector3(((i * 37) % 7 - 3) * 0.14f, 0, -(i % 3) * 0.12f);
            // Tilts cycle through 0, 20 and 40 degrees, while the turn of 47 degrees per leaf
            // gives all eight a different heading.
            leaf.Transform.LocalEulerAngles = new Vector3(20 * (i % 3), 0, i * 47f);
        }
        return root;
    }

    /// <summary>Small gold and white sparks scattered behind the car.</summary>
    private static SceneObject SparklesTrail()
    {
        var (root, sway) = Root(Sparkles, 7f, 10f);
        var points = Chain(root, sway, 10, new Vector3(0, 0.3f, -0.3f), 0.33f);
        for (var i = 0; i < points.Length; i++)
        {
            // Shrinks from 0.22 to 0.094 at the tenth spark. The size would drop below zero from i
            // = 16, which limits how long this chain can be.
            var s = 0.22f - i * 0.014f;
            var spark = Part(points[i], "Spark", SharedMeshes.Box(new Vector3(s, s, s)), new Material(i % 3 == 0 ? Color.White : Color.FromHex("#FFD54F")) { Lit = false });
            // Works like the scatter of the leaves: the remainders less 4 run −4, 4, 3, 2 and on
            // down to −4, keeping x within ±0.48, and the height has four levels up to 0.45.
            spark.Transform.LocalPosition = new Vector3(((i * 53) % 9 - 4) * 0.12f, 0, -(i % 4) * 0.15f);
            spark.Transform.LocalEulerAngles = new Vector3(45, 0, 45);
        }
        return root;
    }

    /// <summary>
    /// Six long stripes side by side that turn with Sway as one rigid sheet, since there are no
    /// points to bend them.
    /// </summary>
    private static SceneObject RainbowTrail()
    {
        var (root, sway) = Root(Rainbow, 3f, 5f);
        Color[] colors = [Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA")];
        for (var i = 0; i < colors.Length; i++)
        {
            var band = Part(sway, "Band", SharedMeshes.Box(new Vector3(0.2f, 3.2f, 0.04f)), new Material(colors[i].WithAlpha(0.85f)) { Lit = false });
            // Centres run from −0.5 to 0.5, and at 0.2 wide the bands touch without overlapping.
            // The 2.5 is half of the last index, so it must change with the number of colours. In
            // y a band covers 0.3 to 3.5.
            band.Transform.LocalPosition = new Vector3((i - 2.5f) * 0.2f, 1.9f, -0.08f);
        }
        return root;
    }
}
