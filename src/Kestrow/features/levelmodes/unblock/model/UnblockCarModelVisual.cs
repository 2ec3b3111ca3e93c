using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Listeners;
using Kestrow.Views.Templates;
using Platform.Core;
using Platform.Scene;
using Platform.Tweens;
using Platform.UI;
using Platform.World;

namespace Kestrow.Features.LevelModes.Unblock.Model;

/// <summary>
/// The rescue car's model: a man stands in the open roof hatch and yells at the player (his bubble hangs from
/// <see cref="BubbleAnchor"/>) until the first move of the level; then he ducks into the car, the hatch closes
/// and he is gone for the rest of the level.
/// </summary>
public sealed class UnblockCarModelVisual : CarModelVisual, IAnyChallengeFirstMoveListener, IFrameUpdatable
{
    /// <summary>From the duck to the hatch starting to close, and the closing itself, in seconds.</summary>
    public const float HideDelay = 0.5f;
    public const float RoofDuration = 0.5f;

    public Transform? yellingManTransform;
    public Transform? roofTransform;
    public YellingManAnimator? yellingManAnimator;
    public Transform? bubbleAnchor;

    private GameEntity? _listener;
    private Sequence? _hideSequence;
    private bool _started;
    private bool _yellingManHidden;

    public Transform? BubbleAnchor => bubbleAnchor;

    public bool YellingManHidden => _yellingManHidden;

    /// <summary>The first frame the model is in the lot: the man turns to the camera and starts yelling.</summary>
    public void FrameUpdate(FrameTime time)
    {
        if (_started) return;
        _started = true;
        Begin(Contexts.sharedInstance);
    }

    public void Begin(Contexts contexts)
    {
        _started = true;
        _listener ??= contexts.game.CreateListenerEntity(this);
        _listener.AddAnyChallengeFirstMoveListener(this);
        if (yellingManTransform is null || _yellingManHidden) return;
        // A model built after the first move (the lot rebuilt mid-level) has nobody left on the roof.
        if (contexts.game.isChallengeFirstMove)
        {
            _yellingManHidden = true;
            if (roofTransform is not null) roofTransform.LocalPosition = Vector3.Zero;
            return;
        }
        var camera = contexts.game.hasCamera ? contexts.game.camera.Value.Transform.Position : yellingManTransform.Position + new Vector3(0, 10, 0);
        FaceToward(new Vector3(camera.X, camera.Y, 0));
        yellingManTransform.SceneObject.SetActive(true);
    }

    /// <summary>Turns the man about the car's up axis to face <paramref name="worldPoint"/>, standing upright whatever the car's heading.</summary>
    public void FaceToward(Vector3 worldPoint)
    {
        if (yellingManTransform is not { Parent: { } parent } man) return;
        var world = worldPoint - man.Position;
        var local = Vector3.Transform(world, Quaternion.Inverse(parent.Rotation));
        local.Z = 0;
        if (local.LengthSquared() < 1e-6f) return;
        man.LocalRotation = Rotations.LookRotation(local, -Vector3.UnitZ);
    }

    /// <summary>The first move only: he ducks, the hatch closes after a moment and he is taken away.</summary>
    public void OnAnyChallengeFirstMove(GameEntity entity)
    {
        if (_yellingManHidden) return;
        _yellingManHidden = true;
        yellingManAnimator?.SetTrigger(YellingManAnimator.Hide);
        _hideSequence?.Kill();
        _hideSequence = TweenManager.Default.Sequence();
        _hideSequence.AppendInterval(HideDelay);
        if (roofTransform is not null) _hideSequence.Append(roofTransform.DOLocalMove(Vector3.Zero, RoofDuration));
        _hideSequence.AppendCallback(() =>
        {
            if (yellingManTransform is { SceneObject.IsDestroyed: false } man) man.SceneObject.SetActive(false);
        });
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        _listener?.DestroyListenerEntity(this);
        _listener = null;
        _hideSequence?.Kill();
        _hideSequence = null;
    }
}

/// <summary>
/// The yelling man's two clips: while idle he shakes his raised fists; on <see cref="Hide"/> he sinks into the car.
/// The figure's own frame has its up along +y and faces +z.
/// </summary>
public sealed class YellingManAnimator : SceneComponent, IFrameUpdatable
{
    public const string Hide = "Hide";
    public const float HideDuration = 0.4f;
    public const float SinkDepth = 1.1f;

    public Transform? Body;
    public Transform? LeftArm;
    public Transform? RightArm;

    private float _time;
    private float _hiddenFor = -1;

    public bool Hiding => _hiddenFor >= 0;

    public void SetTrigger(string trigger)
    {
        if (trigger == Hide && _hiddenFor < 0) _hiddenFor = 0;
    }

    public void FrameUpdate(FrameTime time)
    {
        _time += time.DeltaTime;
        var wave = MathF.Sin(_time * 14f) * 18f;
        if (LeftArm is not null) LeftArm.LocalEulerAngles = new Vector3(0, 0, 28 + wave);
        if (RightArm is not null) RightArm.LocalEulerAngles = new Vector3(0, 0, -28 - wave);
        if (_hiddenFor < 0 || Body is null) return;
        _hiddenFor += time.DeltaTime;
        var t = Math.Clamp(_hiddenFor / HideDuration, 0, 1);
        Body.LocalPosition = new Vector3(0, -SinkDepth * t * t, 0);
    }
}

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
        var style = CarStyle.Classic with { Decorate = Decorate };
        return CarModels.Create<UnblockCarModelVisual>(name, length, style);
    }

    private static void Decorate(CarParts parts)
    {
        var model = parts.Root.GetComponent<UnblockCarModelVisual>()!;
        var hatchSize = new Vector3(0.9f, Math.Min(0.9f, parts.CabinLength - 0.4f), 0.08f);

        // The hatch pivot sits on the roof; the hatch itself stands open above it until it is lowered to rest.
        var pivot = new SceneObject("RoofHatchPivot");
        pivot.Transform.SetParent(parts.Root.Transform, worldPositionStays: false);
        pivot.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop - 0.04f);
        var hatch = new SceneObject("RoofHatch");
        hatch.Transform.SetParent(pivot.Transform, worldPositionStays: false);
        hatch.AddComponent<MeshBatch>();
        hatch.Transform.LocalPosition = new Vector3(0, 0, -HatchOpen);
        parts.Paint(CarModels.Part(hatch, "Lid", MeshFactory.RoundedBox(hatchSize, 0.03f, 1), new Material(Color.White)));
        model.roofTransform = hatch.Transform;
        var hole = CarModels.Part(parts.Root, "HatchOpening", MeshFactory.Box(new Vector3(hatchSize.X - 0.1f, hatchSize.Y - 0.1f, 0.02f)), new Material(CarModels.Glass) { Lit = false });
        hole.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop - 0.01f);

        var man = new SceneObject("YellingMan");
        man.Transform.SetParent(parts.Root.Transform, worldPositionStays: false);
        man.Transform.LocalPosition = new Vector3(0, parts.CabinY, parts.RoofTop);
        man.Transform.LocalRotation = Rotations.LookRotation(-Vector3.UnitY, -Vector3.UnitZ);
        // Larger than life, so he reads as a man from the lot camera's height.
        man.Transform.LocalScale = new Vector3(1.5f);
        man.AddComponent<MeshBatch>();
        var animator = man.AddComponent<YellingManAnimator>();
        var body = new SceneObject("Body");
        body.Transform.SetParent(man.Transform, worldPositionStays: false);
        animator.Body = body.Transform;

        Place(body, "Torso", MeshFactory.RoundedBox(new Vector3(0.5f, 0.55f, 0.3f), 0.08f, 1), Shirt, new Vector3(0, 0.25f, 0));
        Place(body, "Head", MeshFactory.RoundedBox(new Vector3(0.36f, 0.38f, 0.34f), 0.12f, 2), Skin, new Vector3(0, 0.76f, 0));
        Place(body, "Hair", MeshFactory.RoundedBox(new Vector3(0.38f, 0.1f, 0.36f), 0.04f, 1), Hair, new Vector3(0, 0.97f, 0));
        Place(body, "Mouth", MeshFactory.RoundedBox(new Vector3(0.16f, 0.12f, 0.04f), 0.03f, 1), Mouth, new Vector3(0, 0.67f, 0.17f));
        foreach (var x in new[] { -0.08f, 0.08f }) Place(body, "Eye", MeshFactory.Box(new Vector3(0.05f, 0.05f, 0.03f)), Mouth, new Vector3(x, 0.82f, 0.17f));
        animator.LeftArm = Arm(body, "LeftArm", -0.27f);
        animator.RightArm = Arm(body, "RightArm", 0.27f);

        var anchor = new SceneObject("BubbleAnchor");
        anchor.Transform.SetParent(man.Transform, worldPositionStays: false);
        anchor.Transform.LocalPosition = new Vector3(0, 1.2f, 0);
        model.bubbleAnchor = anchor.Transform;
        model.yellingManTransform = man.Transform;
        model.yellingManAnimator = animator;
        man.SetActive(false);
    }

    /// <summary>A raised arm with its fist, pivoting at the shoulder.</summary>
    private static Transform Arm(SceneObject body, string name, float x)
    {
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
