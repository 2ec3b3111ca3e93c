using System.Numerics;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static CarModels;

/// <summary>
/// Sways a trail behind its car: the rotation parent turns about the car's up axis by <see cref="wiggleMagnitude"/>
/// degrees times the sine of the game time times <see cref="wiggleSpeed"/>.
/// </summary>
public sealed class TrailWiggleAnimator : SceneComponent, IFrameUpdatable
{
    public Transform? rotationParent;
    public float wiggleSpeed = 1f;
    public float wiggleMagnitude = 1f;

    public void FrameUpdate(FrameTime time)
    {
        if (rotationParent is null) return;
        rotationParent.LocalEulerAngles = new Vector3(0, 0, wiggleMagnitude * MathF.Sin((float)time.Time * wiggleSpeed));
    }
}

/// <summary>The trails behind a moving car, in the car's frame (behind the car is +y, up is −z), starting at the tail.</summary>
public static class TrailTemplates
{
    public const string Smoke = "Trail Smoke";
    public const string Bubbles = "Trail Bubbles";
    public const string Leaves = "Trail Leaves";
    public const string Rainbow = "Trail Rainbow";
    public const string Sparkles = "Trail Sparkles";

    public static void Register(TemplateRegistry templates)
    {
        SkinTemplates.Add(templates, Smoke, () => Puffs(Smoke, [Color.FromHex("#ECEFF1"), Color.FromHex("#B0BEC5"), Color.FromHex("#90A4AE")], 0.62f, 0.75f));
        SkinTemplates.Add(templates, Bubbles, () => Puffs(Bubbles, [Color.FromHex("#81D4FA"), Color.FromHex("#B3E5FC"), Color.FromHex("#E1F5FE")], 0.4f, 0.55f));
        SkinTemplates.Add(templates, Leaves, LeavesTrail);
        SkinTemplates.Add(templates, Rainbow, RainbowTrail);
        SkinTemplates.Add(templates, Sparkles, SparklesTrail);
    }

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

    /// <summary>Round puffs that shrink and thin out away from the car.</summary>
    private static SceneObject Puffs(string name, Color[] colors, float size, float alpha)
    {
        var (root, sway) = Root(name, 6f, 8f);
        for (var i = 0; i < 6; i++)
        {
            var s = size * (1f - i * 0.12f);
            var puff = Part(sway, "Puff", MeshFactory.RoundedBox(new Vector3(s, s, s), s * 0.48f, 3), new Material(colors[i % colors.Length].WithAlpha(alpha * (1f - i * 0.13f))) { Lit = false });
            puff.Transform.LocalPosition = new Vector3((i % 2 == 0 ? -0.18f : 0.18f), 0.35f + i * 0.55f, -0.35f - (i % 3) * 0.08f);
        }
        return root;
    }

    private static SceneObject LeavesTrail()
    {
        var (root, sway) = Root(Leaves, 4f, 14f);
        Color[] colors = [Color.FromHex("#7CB342"), Color.FromHex("#F9A825"), Color.FromHex("#E65100"), Color.FromHex("#558B2F")];
        for (var i = 0; i < 8; i++)
        {
            var leaf = Part(sway, "Leaf", MeshFactory.RoundedBox(new Vector3(0.34f, 0.2f, 0.04f), 0.09f, 2), new Material(colors[i % colors.Length]));
            leaf.Transform.LocalPosition = new Vector3(((i * 37) % 7 - 3) * 0.14f, 0.3f + i * 0.38f, -0.2f - (i % 3) * 0.12f);
            leaf.Transform.LocalEulerAngles = new Vector3(20 * (i % 3), 0, i * 47f);
        }
        return root;
    }

    /// <summary>Small gold and white sparks scattered behind the car.</summary>
    private static SceneObject SparklesTrail()
    {
        var (root, sway) = Root(Sparkles, 7f, 10f);
        for (var i = 0; i < 10; i++)
        {
            var s = 0.22f - i * 0.014f;
            var spark = Part(sway, "Spark", MeshFactory.Box(new Vector3(s, s, s)), new Material(i % 3 == 0 ? Color.White : Color.FromHex("#FFD54F")) { Lit = false });
            spark.Transform.LocalPosition = new Vector3(((i * 53) % 9 - 4) * 0.12f, 0.3f + i * 0.33f, -0.3f - (i % 4) * 0.15f);
            spark.Transform.LocalEulerAngles = new Vector3(45, 0, 45);
        }
        return root;
    }

    private static SceneObject RainbowTrail()
    {
        var (root, sway) = Root(Rainbow, 3f, 5f);
        Color[] colors = [Color.FromHex("#E53935"), Color.FromHex("#FB8C00"), Color.FromHex("#FDD835"), Color.FromHex("#43A047"), Color.FromHex("#1E88E5"), Color.FromHex("#8E24AA")];
        for (var i = 0; i < colors.Length; i++)
        {
            var band = Part(sway, "Band", MeshFactory.Box(new Vector3(0.2f, 3.2f, 0.04f)), new Material(colors[i].WithAlpha(0.85f)) { Lit = false });
            band.Transform.LocalPosition = new Vector3((i - 2.5f) * 0.2f, 1.9f, -0.08f);
        }
        return root;
    }
}
