/*
 * Fills the active scene in one pass from Awake: world objects first, then the canvas, then the
 * count text. After that pass, the button's handler carries the behaviour: it raises the stored
 * number, saves it and rewrites the label. The preferences store holds the count, and the class
 * keeps no copy, so the text is read back from the store each time. World objects go through the
 * Add overloads into Dress, and texts go through AddLabel, which keeps placement and colouring in
 * one place.
 */
using System.Numerics;
using Platform.Core;
using Platform.Preferences;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Color = Platform.UI.Color;

namespace Kestrow.Desktop;

/// <summary>
/// A small scene that shows the engine layer working until the game's own start-up replaces it: a lit car
/// made of rounded boxes and cylinders on a parking slab, seen through the game's tilted level camera, and a
/// UI with a title, procedural icons and a button whose click count is kept in the preferences store.
/// The world follows the game's convention: the ground is the xy plane and −z points up towards the camera.
/// </summary>
public sealed class DemoScene : IGameBootstrap
{
    /// <summary>
    /// Names the stored entry, so changing this string leaves an existing count behind under the
    /// old key.
    /// </summary>
    public const string ClickCountKey = "Kestrow.Demo.ButtonClicks";

    private static readonly Color Ink = Color.FromHex("#2E3A4B");
    private static readonly Color SoftInk = Color.FromHex("#66768A");

    private readonly IPreferences _preferences;
    /// <summary>
    /// Null until BuildUi has run; ShowCount dereferences it without a check.
    /// </summary>
    private Label? _countLabel;

    public DemoScene(IPreferences preferences)
    {
        _preferences = preferences;
    }

    /// <summary>
    /// ShowCount must come last, because it writes to the label that BuildUi creates.
    /// </summary>
    public void Awake(GameHost host)
    {
        var scene = host.Scenes.ActiveScene;
        BuildWorld(scene);
        BuildUi(scene);
        ShowCount();
    }

    private static void BuildWorld(Scene scene)
    {
        var light = scene.CreateObject("Light");
        // The direction has a positive z, which in this world points down into the ground.
        light.Transform.LocalRotation = Rotations.LookRotation(new Vector3(0.45f, -0.6f, 1f));
        light.AddComponent<DirectionalLight>();

        // The level camera's rig: turned about the ground's normal, then tilted, with the camera backed off along −z.
        var rig = scene.CreateObject("CameraRig");
        // Rotations do not commute: swapping the two factors would give a different view.
        rig.Transform.LocalRotation = Rotations.Euler(0, 0, -70) * Rotations.Euler(-30, 0, 0);
        var cameraObject = new SceneObject("Camera");
        cameraObject.Transform.SetParent(rig.Transform, worldPositionStays: false);
        // Measured in the rig's turned axes, so the camera stays 24 units from the rig's origin
        // however the rig is rotated.
        cameraObject.Transform.LocalPosition = new Vector3(0, 0, -24);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 40;
        camera.BackgroundColor = Color.FromHex("#DCE9F2");

        Add(scene, "Ground", MeshFactory.Plane(60, 60), "#BCD8C3", Vector3.Zero);
        // The slab is 0.2 thick and centred at z = -0.1, so it spans 0 to -0.2: its underside lies
        // on the ground and its top is at -0.2.
        Add(scene, "Lot", MeshFactory.RoundedBox(new Vector3(6, 8, 0.2f), 0.35f), "#E6EBF0", new Vector3(0, 0, -0.1f));
        // The slab's half sizes are 3 and 4, so each post stands 0.4 in from both nearest edges.
        // With height 0.9 and centre -0.65, a post runs from -0.2, the slab's top, up to -1.1.
        foreach (var (x, y) in new[] { (-2.6f, -3.6f), (2.6f, -3.6f), (-2.6f, 3.6f), (2.6f, 3.6f) })
        {
            var post = Add(scene, "Bollard", MeshFactory.Cylinder(0.18f, 0.9f), "#F5B94A", new Vector3(x, y, -0.65f));
            // A quarter turn about x stands the cylinder's axis along z, the vertical here.
            post.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        }
        BuildCar(scene);
    }

    private static void BuildCar(Scene scene)
    {
        var car = scene.CreateObject("Car");
        car.Transform.LocalPosition = new Vector3(0.3f, 0.4f, 0);
        // Turning the parent about z changes the car's heading on the ground; the parts below are
        // placed in its axes and turn with it.
        car.Transform.LocalRotation = Rotations.Euler(0, 0, 20);
        Add(car, "Body", MeshFactory.RoundedBox(new Vector3(1.7f, 2.8f, 0.8f), 0.3f), "#FF7A6B", new Vector3(0, 0, -0.65f));
        // The cabin's underside is at -1.2 + 0.275 = -0.925 and the body's top at -0.65 - 0.4 =
        // -1.05, so they overlap by 0.125 and no gap shows.
        Add(car, "Cabin", MeshFactory.RoundedBox(new Vector3(1.4f, 1.4f, 0.55f), 0.25f), "#FFE4DD", new Vector3(0, -0.2f, -1.2f));
        // One mesh serves all four wheels, so a change to it would alter every wheel; Dress still
        // gives each its own material.
        var wheel = MeshFactory.Cylinder(0.3f, 0.24f);
        foreach (var (x, y) in new[] { (-0.82f, -0.85f), (0.82f, -0.85f), (-0.82f, 0.9f), (0.82f, 0.9f) })
        {
            var tyre = Add(car, "Wheel", wheel, "#3D4552", new Vector3(x, y, -0.32f));
            // This turn is about z, unlike the posts', and lays the axle along the car's x, its
            // width.
            tyre.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        }
    }

    private void BuildUi(Scene scene)
    {
        var canvas = UiObjects.CreateCanvas("DemoCanvas", scene);
        canvas.ReferenceResolution = new Vector2(1080, 1920);

        var card = UiObjects.Create("Card", canvas.Transform);
        var cardRect = card.RectTransform();
        cardRect.AnchorMin = new Vector2(0, 1);
        cardRect.AnchorMax = Vector2.One;
        cardRect.Pivot = new Vector2(0.5f, 1);
        // The anchors span the parent's full width, so -120 is a difference from that width: 1080
        // - 120 = 960 units at the reference size. The height is a plain 300.
        cardRect.SizeDelta = new Vector2(-120, 300);
        cardRect.AnchoredPosition = new Vector2(0, -80);
        var cardImage = card.AddComponent<Image>();
        cardImage.Color = Color.White.WithAlpha(0.94f);
        cardImage.CornerRadius = 56;
        cardImage.OutlineWidth = 3;
        cardImage.OutlineColor = Color.FromHex("#E3EAF1");

        // The title's band starts at 0.45 and the count's ends at 0.5, so the two overlap by 5% of
        // the card's height, 15 units.
        AddLabel(card.Transform, "Title", "Kestrow", Label.BoldFont, 96, Ink, new Vector2(0, 0.45f), Vector2.One);
        _countLabel = AddLabel(card.Transform, "Count", string.Empty, Label.DefaultFont, 46, SoftInk, Vector2.Zero, new Vector2(1, 0.5f));

        BuildIconRow(canvas.Transform);
        BuildButton(canvas.Transform);
    }

    private static void BuildIconRow(Transform parent)
    {
        var icons = new[]
        {
            (Icons.Coin, "#F5B93E"), (Icons.Heart, "#FF6B81"), (Icons.Star, "#FFC53D"),
            (Icons.Gear, "#7C8BA1"), (Icons.Lock, "#7C8BA1"), (Icons.Check, "#3DBE8B"),
        };
        const float size = 120, gap = 36;
        // Centre of the first badge, with the row centred on x = 0: six badges and five gaps take
        // 720 + 180 = 900, so start is -450 + 60 = -390, and the last centre lands on +390.
        var start = -(icons.Length * size + (icons.Length - 1) * gap) / 2 + size / 2;
        for (var i = 0; i < icons.Length; i++)
        {
            var (icon, color) = icons[i];
            var badge = UiObjects.Create(icon, parent);
            badge.RectTransform().Place(new Vector2(0.5f, 1), new Vector2(size, size), new Vector2(start + i * (size + gap), -480));
            // With a central pivot, the position given above is the badge's centre, which the row
            // arithmetic relies on.
            badge.RectTransform().Pivot = new Vector2(0.5f, 0.5f);
            var background = badge.AddComponent<Image>();
            background.Color = Color.White.WithAlpha(0.9f);
            background.CornerRadius = size / 2;
            var glyph = UiObjects.Create("Icon", badge.Transform);
            // Insets of 24 on each side leave the glyph 120 - 48 = 72 units square.
            glyph.RectTransform().Stretch().OffsetMin = new Vector2(24, 24);
            glyph.RectTransform().OffsetMax = new Vector2(-24, -24);
            var image = glyph.AddComponent<Image>();
            image.Icon = icon;
            image.Color = Color.FromHex(color);
        }
    }

    private void BuildButton(Transform parent)
    {
        var obj = UiObjects.Create("CountButton", parent);
        obj.RectTransform().Place(new Vector2(0.5f, 0), new Vector2(680, 170), new Vector2(0, 140));
        obj.RectTransform().Pivot = new Vector2(0.5f, 0);
        var background = obj.AddComponent<Image>();
        background.Color = Color.FromHex("#4F8EF7");
        // Half the button's height of 170, which rounds the ends fully; change the two together.
        background.CornerRadius = 85;
        var button = obj.AddComponent<Button>();
        button.Clicked += _ => CountClick();
        AddLabel(obj.Transform, "Label", "Tap to count", Label.BoldFont, 58, Color.White, Vector2.Zero, Vector2.One);
    }

    private void CountClick()
    {
        _preferences.SetInt(ClickCountKey, _preferences.GetInt(ClickCountKey) + 1);
        // Saved on each click, so the count does not depend on a later save at shutdown.
        _preferences.Save();
        ShowCount();
    }

    private void ShowCount()
    {
        var count = _preferences.GetInt(ClickCountKey);
        // Only exactly 1 takes the singular; 0 reads "0 times".
        _countLabel!.Text = count == 1 ? "The button was clicked once" : $"The button was clicked {count} times";
    }

    private static Label AddLabel(Transform parent, string name, string text, string font, float size, Color color, Vector2 anchorMin, Vector2 anchorMax)
    {
        var obj = UiObjects.Create(name, parent);
        var rect = obj.RectTransform().Stretch();
        // Set after Stretch so that these fractions of the parent decide the label's area.
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        var label = obj.AddComponent<Label>();
        label.Text = text;
        label.Font = font;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    private static SceneObject Add(Scene scene, string name, Mesh mesh, string color, Vector3 position)
    {
        var obj = scene.CreateObject(name);
        return Dress(obj, mesh, color, position);
    }

    /// <summary>
    /// For a part of a larger object: the position is relative to the parent, where the scene
    /// overload places a top-level object.
    /// </summary>
    private static SceneObject Add(SceneObject parent, string name, Mesh mesh, string color, Vector3 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return Dress(obj, mesh, color, position);
    }

    /// <summary>
    /// Shared last step of both Add overloads. It sets position but not rotation, so callers turn
    /// the returned object themselves.
    /// </summary>
    private static SceneObject Dress(SceneObject obj, Mesh mesh, string color, Vector3 position)
    {
        obj.Transform.LocalPosition = position;
        obj.AddComponent(new MeshRenderer(mesh, new Material(Color.FromHex(color))));
        return obj;
    }
}
