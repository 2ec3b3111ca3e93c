using System.Numerics;
using Kestrow.Puzzle.Views;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Templates;

/// <summary>
/// The procedural car models, one per length (3, 4 or 5 cells, 2 wide): a rounded painted body, a cabin with dark
/// glass and a painted roof, four wheels, lights at both ends, a soft shadow, the hit sparks, the driver's arm and
/// the emoji. Model space: the car's axis is y with the front at −y, up is −z, the origin on the ground. The car
/// is drawn as a mesh batch; the parts that move on their own (the wheels, which the car visual moves away, the
/// sparks, the arm and the emoji) are batches of their own, so they leave the body merged.
/// </summary>
public static class CarModels
{
    internal static readonly Color Glass = Color.FromHex("#22313F");
    private static readonly Color Tyre = Color.FromHex("#1B1B1B");
    internal static readonly Color Rim = Color.FromHex("#B0BEC5");
    private static readonly Color HeadLight = Color.FromHex("#FFF59D");
    private static readonly Color TailLight = Color.FromHex("#E53935");

    public static SceneObject Create(string name, int length) => Create(name, length, CarStyle.Classic);

    /// <summary>The model of <paramref name="length"/> cells drawn in <paramref name="style"/>: its proportions, glass, wheels and roof piece.</summary>
    public static SceneObject Create(string name, int length, CarStyle style) => Create<CarModelVisual>(name, length, style);

    /// <summary>The model of <paramref name="length"/> cells whose model component is a <typeparamref name="TModel"/>.</summary>
    public static SceneObject Create<TModel>(string name, int length, CarStyle style) where TModel : CarModelVisual, new()
    {
        var root = new SceneObject(name);
        var model = root.AddComponent<TModel>();
        root.AddComponent<MeshBatch>();
        var bodyLength = length - 0.25f;
        var width = style.Width;

        var shadow = Part(root, "Shadow", SharedMeshes.Plane(width + 0.35f, bodyLength + 0.35f), new Material(new Color(0, 0, 0, 0.28f)) { Lit = false });
        shadow.Transform.LocalPosition = new Vector3(0.12f, 0.12f, -0.005f);

        var bodyHeight = style.BodyHeight;
        var body = Part(root, "Body", SharedMeshes.RoundedBox(new Vector3(width, bodyLength, bodyHeight), style.Roundness, 2), new Material(Color.White));
        body.Transform.LocalPosition = new Vector3(0, 0, -0.19f - bodyHeight / 2);
        model._meshRenderer = body.GetComponent<MeshRenderer>();
        var top = -0.19f - bodyHeight;

        var cabinLength = Math.Min(bodyLength - 0.3f, (length switch { 3 => 1.35f, 4 => 1.9f, _ => 2.5f }) * style.CabinLength);
        var cabinY = style.CabinOffset * (bodyLength - cabinLength) / 2;
        var cabinHeight = style.CabinHeight;
        var cabin = Part(root, "Cabin", SharedMeshes.RoundedBox(new Vector3(width - 0.22f, cabinLength, cabinHeight), Math.Min(0.16f, cabinHeight / 3), 2), new Material(style.Glass));
        cabin.Transform.LocalPosition = new Vector3(0, cabinY, top - cabinHeight / 2 + 0.04f);
        var roof = Part(root, "Roof", SharedMeshes.RoundedBox(new Vector3(width - 0.36f, cabinLength - 0.3f, 0.12f), 0.05f, 1), new Material(Color.White));
        var roofZ = top - cabinHeight + 0.02f;
        roof.Transform.LocalPosition = new Vector3(0, cabinY, roofZ);
        model.CustomSkinVisual = root.AddComponent<CustomSkinVisual>();
        model.CustomSkinVisual._skinMeshRenderer.Add(roof.GetComponent<MeshRenderer>()!);
        style.Decorate?.Invoke(new CarParts(root, width, bodyLength, top, roofZ - 0.06f, cabinY, cabinLength));

        var wheels = new SceneObject("Wheels");
        wheels.Transform.SetParent(root.Transform, worldPositionStays: false);
        wheels.AddComponent<MeshBatch>();
        var axle = bodyLength / 2 - 0.62f;
        foreach (var (x, y) in new[] { (-1f, -1f), (1f, -1f), (-1f, 1f), (1f, 1f) })
        {
            var wheel = Part(wheels, "Wheel", SharedMeshes.Cylinder(style.WheelRadius, 0.26f, 12), new Material(Tyre));
            wheel.Transform.LocalPosition = new Vector3(x * (width / 2 - 0.05f), y * axle, -style.WheelRadius);
            wheel.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
            var rim = Part(wheel, "Rim", SharedMeshes.Cylinder(style.WheelRadius * 0.5f, 0.28f, 8), new Material(style.Rim));
            rim.Transform.LocalPosition = Vector3.Zero;
        }
        model.WheelsTransform = wheels.Transform;

        foreach (var x in new[] { -0.55f, 0.55f })
        {
            var head = Part(root, "HeadLight", SharedMeshes.Box(new Vector3(0.38f, 0.08f, 0.16f)), new Material(HeadLight) { Lit = false });
            head.Transform.LocalPosition = new Vector3(x, -bodyLength / 2 - 0.01f, -0.19f - bodyHeight * 0.63f);
            var tail = Part(root, "TailLight", SharedMeshes.Box(new Vector3(0.34f, 0.08f, 0.14f)), new Material(TailLight) { Lit = false });
            tail.Transform.LocalPosition = new Vector3(x, bodyLength / 2 + 0.01f, -0.19f - bodyHeight * 0.66f);
        }

        var collider = root.AddComponent<BoxCollider>();
        model._boxCollider = collider;

        var sparks = new SceneObject("HitParticles");
        sparks.Transform.SetParent(root.Transform, worldPositionStays: false);
        sparks.AddComponent<MeshBatch>();
        model.HitParticleSystem = ParticleBurst.AddTo(sparks, [Color.FromHex("#FFFFFF"), Color.FromHex("#FFD54F"), Color.FromHex("#B0BEC5")], 2.2f, 0.45f);

        var smoke = new SceneObject("SmokeContainer");
        smoke.Transform.SetParent(root.Transform, worldPositionStays: false);
        smoke.Transform.LocalPosition = new Vector3(0, -bodyLength / 2, -1f);
        model._smokeContainer = smoke.Transform;

        var arm = Part(root, "Arm", SharedMeshes.Box(new Vector3(0.14f, 0.5f, 0.14f)), new Material(Color.FromHex("#FFCC80")));
        arm.Transform.LocalPosition = new Vector3(width / 2 + 0.05f, 0.1f, -1.1f);
        arm.AddComponent<MeshBatch>();
        arm.SetActive(false);
        model.Arm = arm.Transform;

        model.ChestGameKeySprite = ChestGameKey(root);

        var emoji = new SceneObject("Emoji");
        emoji.Transform.SetParent(root.Transform, worldPositionStays: false);
        emoji.AddComponent<MeshBatch>();
        emoji.Transform.LocalPosition = new Vector3(0, 0, -2.4f);
        var face = Part(emoji, "Face", SharedMeshes.Cylinder(0.42f, 0.06f, 24), new Material(Color.FromHex("#FFCA28")) { Lit = false });
        face.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        emoji.SetActive(false);
        model.Emoji = emoji.Transform;
        model.SpriteRenderer = face.GetComponent<MeshRenderer>();
        model.WinEmojis = [Color.FromHex("#FFCA28"), Color.FromHex("#66BB6A"), Color.FromHex("#29B6F6")];
        model.FailEmojis = [Color.FromHex("#FF7043"), Color.FromHex("#AB47BC")];
        return root;
    }

    /// <summary>The chest-game key floating over the roof, lying along the car: a ring bow, its shaft and two teeth; hidden until the car carries the key.</summary>
    private static SceneObject ChestGameKey(SceneObject root)
    {
        var key = new SceneObject("ChestGameKey");
        key.Transform.SetParent(root.Transform, worldPositionStays: false);
        key.Transform.LocalPosition = new Vector3(0, 0, -1.75f);
        var gold = new Material(Color.FromHex("#FFC933")) { Lit = false };
        var edge = new Material(Color.FromHex("#C98B00")) { Lit = false };
        var bow = Part(key, "Bow", SharedMeshes.Cylinder(0.3f, 0.1f, 24), gold);
        bow.Transform.LocalPosition = new Vector3(0, -0.4f, 0);
        bow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var hole = Part(key, "Hole", SharedMeshes.Cylinder(0.13f, 0.12f, 16), edge);
        hole.Transform.LocalPosition = new Vector3(0, -0.4f, -0.01f);
        hole.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        Part(key, "Shaft", SharedMeshes.Box(new Vector3(0.14f, 0.8f, 0.1f)), gold).Transform.LocalPosition = new Vector3(0, 0.2f, 0);
        Part(key, "Tooth", SharedMeshes.Box(new Vector3(0.2f, 0.1f, 0.1f)), gold).Transform.LocalPosition = new Vector3(0.14f, 0.42f, 0);
        Part(key, "Tooth", SharedMeshes.Box(new Vector3(0.2f, 0.1f, 0.1f)), gold).Transform.LocalPosition = new Vector3(0.14f, 0.56f, 0);
        // Batched once its parts stand, so the batch makes room for them as it is attached: the key is first walked at
        // whichever later start shows it, and that frame then grows nothing.
        key.AddComponent<MeshBatch>();
        key.SetActive(false);
        return key;
    }

    internal static SceneObject Part(SceneObject parent, string name, Mesh mesh, Material material)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.AddComponent(new MeshRenderer(mesh, material));
        return obj;
    }
}
