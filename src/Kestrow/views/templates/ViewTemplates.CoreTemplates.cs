/*
 * Builds the scene objects behind the camera, canvas, audio, car, wall and tutorial keys. Register
 * passes these methods to the registry as factories, directly or inside lambdas, instead of
 * calling them itself. Each call makes a fresh root, parents its children, attaches the
 * components, wires the references between them and returns the root. The root carries the
 * template's key as its name, so a method that serves several keys takes the name as a parameter.
 */
using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Audio;
using Kestrow.Views.Cameras;
using Kestrow.Views.Canvases;
using Kestrow.Views.SafeArea;
using Kestrow.Views.Ui;
using Platform.Audio;
using Platform.Scene;
using Platform.UI;
using Platform.World;

namespace Kestrow.Views.Templates;

public static partial class ViewTemplates
{
    /// <summary>
    /// Shared by the app and game cameras, so both show the same colour where nothing is drawn.
    /// </summary>
    public static readonly Color SkyColor = Color.FromHex("#8FD3E8");

    /// <summary>
    /// Unlike the game camera there is no rig: camera and CameraView sit on the same object, so
    /// moving the root moves the camera itself.
    /// </summary>
    private static SceneObject CreateAppCamera()
    {
        var obj = new SceneObject(AppCamera);
        obj.Transform.LocalPosition = new Vector3(0, 0, -20);
        var camera = obj.AddComponent<Camera>();
        camera.BackgroundColor = SkyColor;
        camera.Depth = -1;
        obj.AddComponent<CameraView>();
        return obj;
    }

    /// <summary>The level camera on its rig: the rig (the template's root, with the view) turns and moves, the camera sits back along the rig's −z.</summary>
    private static SceneObject CreateGameCamera()
    {
        var rig = new SceneObject(GameCamera);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, worldPositionStays: false);
        // Set after parenting, so the offset is relative to the rig: turning the rig swings the
        // camera around the rig's origin at a distance of 20.
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -20);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 38;
        camera.NearClip = 0.5f;
        // Measured from the camera, not the rig: with the camera 20 back, the view reaches 380
        // past the rig's origin.
        camera.FarClip = 400;
        camera.BackgroundColor = SkyColor;
        rig.AddComponent<CameraView>();
        return rig;
    }

    /// <summary>
    /// Register passes sort order 10 for the app canvas and 0 for the game canvas, which keeps the
    /// two apart by order.
    /// </summary>
    private static SceneObject CreateCanvas(string name, int sortOrder)
    {
        var canvas = UiKit.Canvas(name, null, sortOrder);
        var root = canvas.SceneObject;
        var view = root.AddComponent<SafeCanvasView>();
        view.UnsafeBackground = Layer("UnsafeBackground", root);
        view.Content = Layer("Content", root);
        view.UnsafeForeground = Layer("UnsafeForeground", root);
        root.AddComponent<SafeAreaCanvas>();
        return root;
    }

    /// <summary>
    /// Creates a layer under the parent and stretches it, so it follows the parent's size instead
    /// of keeping its own.
    /// </summary>
    private static CanvasLayerView Layer(string name, SceneObject parent)
    {
        var layer = UiObjects.Create(name, parent.Transform);
        layer.RectTransform().Stretch();
        return layer.AddComponent<CanvasLayerView>();
    }

    private static SceneObject CreateAudioSource(string name)
    {
        var obj = new SceneObject(name);
        // AudioBackend is read on each call, so the source takes the audio of the host current at
        // that moment, or a new silent backend when there is none.
        obj.AddComponent(new AudioSource(AudioBackend));
        return obj;
    }

    private static SceneObject CreateCarAudioSource()
    {
        var obj = new SceneObject(CarAudioSource);
        // Clip and Loop are set in the initialiser, before the source is attached; the clip is
        // loaded each time this factory runs.
        obj.AddComponent(new AudioSource(AudioBackend) { Clip = Assets.LoadAudioClip(new AssetReference(GameSounds.CarEngine)), Loop = true });
        obj.AddComponent<Puzzle.Views.CarAudioSource>();
        return obj;
    }

    /// <summary>
    /// The plain car; the ambulance and golden car call the generic overload with their own view
    /// type.
    /// </summary>
    private static SceneObject CreateCarView(string name) => CreateCarView<Puzzle.Views.CarView>(name);

    /// <summary>A car view of kind <typeparamref name="TView"/>: the rescue level's target car has one of its own.</summary>
    private static SceneObject CreateCarView<TView>(string name) where TView : Puzzle.Views.CarView, new()
    {
        var root = new SceneObject(name);
        var visual = new SceneObject("CarVisual");
        visual.Transform.SetParent(root.Transform, worldPositionStays: false);
        var view = root.AddComponent<TView>();
        // Assigned only after the view is attached, so code that runs during attaching cannot rely
        // on CarVisual.
        view.CarVisual = visual.AddComponent<CarVisual>();
        return root;
    }

    private static SceneObject CreateWallView()
    {
        var root = new SceneObject(WallView);
        root.AddComponent<Puzzle.Views.WallView>();
        // The walls and obstacles of a lot, merged while none of them rocks.
        root.AddComponent<MeshBatch>();
        return root;
    }

    /// <summary>
    /// The view gets the child's transform as VisualParent, so what hangs there can move without
    /// shifting the root.
    /// </summary>
    private static SceneObject CreateWallElement()
    {
        var root = new SceneObject(WallElement);
        var visual = new SceneObject("Visual");
        visual.Transform.SetParent(root.Transform, worldPositionStays: false);
        root.AddComponent<WallElementView>().VisualParent = visual.Transform;
        return root;
    }

    private static SceneObject CreateTutorialHand()
    {
        var root = new SceneObject(Tutorial);
        var hand = new SceneObject("Hand");
        hand.Transform.SetParent(root.Transform, worldPositionStays: false);
        // A quarter turn about x brings the hand's y axis onto the root's z axis line.
        hand.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        var renderer = hand.AddComponent(new MeshRenderer(SharedMeshes.Cylinder(0.45f, 0.08f, 28), new Material(Color.White.WithAlpha(0.01f)) { Lit = false }));
        var view = root.AddComponent<TutorialView>();
        view._hand = renderer;
        return root;
    }
}
