/*
 * Builds the rescue car by passing a decorating callback to the shared car builder, which supplies
 * the finished body's measurements and root. The callback adds a hatch, a dark opening and a man
 * made of simple meshes, then stores their transforms in the root's UnblockCarModelVisual. That
 * component later turns the man, shows him and closes the hatch, so the positions set here are the
 * start state of its animation.
 */
using System.Numerics;
using Kestrow.Views.Templates;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>The rescue car's models: the classic car with an open roof hatch and the yelling man standing in it.</summary>
public static class UnblockCarModels
{
    public const string Model3 = "Unblock Car Model 2x3";
    public const string Model4 = "Unblock Car Model 2x4";
    public const string Model5 = "Unblock Car Model 2x5";

    public static readonly string[] Models = [Model3, Model4, Model5];

    /// <summary>How far the open hatch stands above the roof, in model units (up is −z).</summary>
    public const float HatchOpen = 0.32f;

    private static readonly Color Skin = Color.FromHex("#FFCC80");
    private static readonly Color Shirt = Color.FromHex("#E53935");
    private static readonly Color Hair = Color.FromHex("#5D4037");
    private static readonly Color Mouth = Color.FromHex("#3E2723");

    public static SceneObject Create(string name, int length)
    {
        // The with expression makes a changed copy, so CarStyle.Classic itself keeps its own
        // decoration for other cars.
        var style = CarStyle.Classic with { Decorate = Decorate };
        return CarModels.Create<UnblockCarModelVisual>(name, length, style);
    }

    private static void Decorate(CarParts parts)
    {
        var model = parts.Root.GetComponent<UnblockCarModelVisual>()!;
        // The lid leaves at least 0.4 of the cabin's length uncovered: a cabin 1.1 long gets a 0.7
        // lid, and from 1.3 on it stays 0.9. A cabin of 0.4 or less would leave no length for it.
        var hatchSize = new Vector3(0.9f, Math.Min(0.9f, parts.CabinLength - 0.4f), 0.08f);

        // The hatch pivot sits on the roof; the hatch itself stands open above it until it is lowered to rest.
        var pivot = new SceneObject("RoofHatchPivot");
        pivot.Transform.SetParent(parts.Root.Transform, worldPositionStays: false);
        // The offset is half the lid's 0.08 thickness, so with the hatch at local z 0 the lid's
        // underside meets the roof.
        pivot.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop - 0.04f);
        var hatch = new SceneObject("RoofHatch");
        hatch.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        hatch.AddComponent<MeshBatch>();
        hatch.Transform.LocalPosition = new Vector3(0, 0, -HatchOpen);
        parts.Paint(CarModels.Part(hatch, "Lid", MeshFactory.RoundedBox(hatchSize, 0.03f, 1), new Material(Color.White)));
        // This must be the hatch and not its pivot: the visual closes it by moving local z from
        // -0.32 to 0, which is rest only relative to the pivot.
        model.roofTransform = hatch.Transform;
        // It is 0.1 smaller than the lid both ways, so the closed lid overlaps it by 0.05 on each
        // side.
        var hole = CarModels.Part(parts.Root, "HatchOpening", MeshFactory.Box(new Vector3(hatchSize.X - 0.1f, hatchSize.Y - 0.1f, 0.02f)), new Material(CarModels.Glass) { Lit = false });
        hole.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop - 0.01f);

        var man = new SceneObject("YellingMan");
        man.Transform.SetParent(parts.Root.Transform, worldPositionStays: false);
        man.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop);
        // Stands him up: his local y points along the car's up (-z) and his face, on local +z,
        // looks along the car's -y. FaceToward uses the same up axis when it turns him.
        man.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
        // Larger than life, so he reads as a man from the lot camera's height.
        man.Transform.LocalScale = new Vector3(1.5f);
        man.AddComponent<MeshBatch>();
        var animator = man.AddComponent<YellingManAnimator>();
        // The visible pieces hang under Body, leaving the man's own transform for heading, scale
        // and switching on and off.
        var body = new SceneObject("Body");
        body.Transform.SetParent(man.Transform, worldPositionStays: false);
        animator.Body = body.Transform;

        Place(body, "Torso", MeshFactory.RoundedBox(new Vector3(0.5f, 0.55f, 0.3f), 0.08f, 1), Shirt, new Vector3(0, 0.25f, 0));
        Place(body, "Head", MeshFactory.RoundedBox(new Vector3(0.36f, 0.38f, 0.34f), 0.12f, 2), Skin, new Vector3(0, 0.76f, 0));
        Place(body, "Hair", MeshFactory.RoundedBox(new Vector3(0.38f, 0.1f, 0.36f), 0.04f, 1), Hair, new Vector3(0, 0.97f, 0));
        // The head is 0.34 deep, so z 0.17 is its front face and half of the mouth's 0.04 depth
        // sticks out.
        Place(body, "Mouth", MeshFactory.RoundedBox(new Vector3(0.16f, 0.12f, 0.04f), 0.03f, 1), Mouth, new Vector3(0, 0.67f, 0.17f));
        foreach (var x in new[] { -0.08f, 0.08f }) Place(body, "Eye", MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.03f)), Mouth, new Vector3(x, 0.82f, 0.17f));
        animator.LeftArm = Arm(body, "LeftArm", -0.27f);
        animator.RightArm = Arm(body, "RightArm", 0.27f);

        var anchor = new SceneObject("BubbleAnchor");
        anchor.Transform.SetParent(man.Transform, worldPositionStays: false);
        // Clears the hair, which ends at 1.02. The man's scale applies here too, so the anchor is
        // 1.2 × 1.5 = 1.8 units above the roof.
        anchor.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        model.bubbleAnchor = anchor.Transform;
        model.yellingManTransform = man.Transform;
        model.yellingManAnimator = animator;
        // He stays off until the visual's Begin has turned him to the camera; after the first move
        // Begin leaves him off.
        man.SetActive(false);
    }

    /// <summary>A raised arm with its fist, pivoting at the shoulder.</summary>
    private static Transform Arm(SceneObject body, string name, float x)
    {
        // The shoulder is the pivot: the sleeve's centre is half its 0.42 length up, so turning
        // this object swings the arm from its lower end.
        var shoulder = new SceneObject(name);
        shoulder.Transform.SetParent(body.Transform, worldPositionStays: false);
        shoulder.Transform.LocalPosition = new Vector3(x, 0.45f, 0);
        Place(shoulder, "Sleeve", MeshFactory.Box(new Vector3(0.12f, 0.42f, 0.12f)), Skin, new Vector3(0, 0.21f, 0));
        Place(shoulder, "Fist", MeshFactory.RoundedBox(new Vector3(0.16f, 0.16f, 0.16f), 0.05f, 1), Skin, new Vector3(0, 0.46f, 0));
        return shoulder.Transform;
    }

    private static void Place(SceneObject parent, string name, Mesh mesh, Color color, Vector3 position) =>
        CarModels.Part(parent, name, mesh, new Material(color)).Transform.LocalPosition = position;
}
