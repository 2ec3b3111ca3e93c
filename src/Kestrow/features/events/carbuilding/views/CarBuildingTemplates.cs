/*
 * Builds the car-building event's object trees in code and fills the public fields of their views,
 * so the views need not search for their children. Register ties three of the builders to template
 * names, while EntryButton is called directly with the parent it should sit under. CreateModel
 * walks the Parts table and calls BuildPart twice for each entry, once for the solid form and once
 * for the outline, then adds the element to CarBuildingView.CarElements. That view later treats an
 * element's index as its install order. Model meshes also go through Layered, because the model's
 * camera draws one layer only.
 */
using System.Numerics;
using Kestrow.Features.Events.CarBuilding.Systems;
using Kestrow.Features.Events.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Varnix.CodeGeneration;

namespace Kestrow.Features.Events.CarBuilding.Views;

/// <summary>The car-building event's object templates, built in code: the level screen's button, the first-part popup, the event screen and the car model.</summary>
public static class CarBuildingTemplates
{
    public static readonly Color Workshop = Color.FromHex("#37474F");
    public static readonly Color Paint = Color.FromHex("#FF7043");

    /// <summary>
    /// Anchors are fractions of the parent with y running upward, so offsets from Top are negative
    /// to move down and offsets from Bottom are positive to move up.
    /// </summary>
    private static readonly Vector2 Center = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>Far from the lot, past the game camera's reach, so only the model's own camera sees it.</summary>
    public static readonly Vector3 ModelPosition = new(5000, 0, 0);

    /// <summary>
    /// The model is registered under the same constant that CreateModel gives its root object, so
    /// the two stay in step when the constant changes.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateFirstPopup, CarBuildingFirstPopupView.TemplateName);
        UiTemplates.Add(templates, CreateScreen, CarBuildingScreenView.TemplateName);
        UiTemplates.Add(templates, CreateModel, CarBuildingLoadCarVisualsSystem.Asset);
    }

    /// <summary>The button on the level's screen: a wrench disc with the time left, the badge, and where the parts fly.</summary>
    public static CarBuildingButton EntryButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var parts = EventButtonTemplates.Create(parent, "CarBuildingButton", anchor, position, new Vector2(230, 240), 180, GameIcons.Car, Workshop);
        // The view sits on the holder, while the content it is given on the next line is a
        // separate reference.
        var view = parts.Holder.AddComponent<CarBuildingButton>();
        (view.Content, view.Button, view.Timer, view.Notification) = (parts.Content, parts.Button, parts.Countdown, parts.Badge);
        // The gear at the disc's top-left rim, clear of its icon, the countdown under it and the badge at the top-right.
        UiKit.Image(parts.Button.SceneObject.Transform, "Gear", new Vector2(0, 1), new Vector2(52, 52), new Vector2(-16, 0), Paint, icon: GameIcons.Gear)
            .SceneObject.AddComponent<CarPartFlyingParticleTargetView>();
        // Runs after the references above are assigned, so the view already has its content,
        // button, timer and badge.
        view.UpdateVisibility();
        return view;
    }

    private static SceneObject CreateFirstPopup()
    {
        var (root, panelObject, popup, view, _) = UiKit.Popup<CarBuildingFirstPopupView>(CarBuildingFirstPopupView.TemplateName, new Vector2(860, 900), Paint);
        var panel = panelObject.Transform;
        UiKit.PopupTitle(panel, 60, 120, Localization.KeyCarBuildingScreenTitle);
        // 110 is half of the 220 side, which rounds the square into a disc.
        var disc = UiKit.Image(panel, "Disc", Top, new Vector2(220, 220), new Vector2(0, -320), Workshop, 110);
        UiKit.Image(disc.Transform, "Icon", Center, new Vector2(140, 140), Vector2.Zero, Color.White, icon: GameIcons.Gear);
        UiKit.PopupCopy(panel, "Text", 560, 100, Localization.KeyCarBuildingPopupText);
        view.Timer = UiKit.FixedLabel(panel, "Timer", Top, new Vector2(400, 60), new Vector2(0, -660), null, "", Label.BoldFont, 40, UiPalette.Coral);
        // The two buttons are 360 wide and centred at -200 and 200, which leaves a gap of 40
        // between them.
        view.ShowMeButton = UiKit.Button(panel, "ShowMeButton", Bottom, new Vector2(360, 130), new Vector2(-200, 60), UiButtonStyle.Button, Localization.KeyCarBuildingPopupShowMe);
        // One button serves as both the keep-playing choice and the popup's back button, so going
        // back takes the same path as declining.
        var keep = PrimaryAction.Mark(UiKit.Button(panel, "KeepPlayingButton", Bottom, new Vector2(360, 130), new Vector2(200, 60), UiButtonStyle.Decline, Localization.KeyCarBuildingPopupKeepPlaying));
        view.KeepPlayingButton = keep;
        popup.BackButton = keep;
        return root;
    }

    private static SceneObject CreateScreen()
    {
        var root = UiKit.Root(CarBuildingScreenView.TemplateName);
        var screen = root.AddComponent<UiScreen>();
        var view = root.AddComponent<CarBuildingScreenView>();
        // The middle stays open: the car model shows there, and a drag on it turns the car.
        var surface = UiKit.Image(root.Transform, "DragSurface", Center, Vector2.One, Vector2.Zero, new Color(0, 0, 0, 0));
        // Stretching replaces the one-unit size given above, so the surface covers the whole root.
        // It is created before the two panels and therefore lies beneath them.
        surface.SceneObject.RectTransform().Stretch();
        // The image is fully transparent, so it shows nothing and exists only to receive the drag.
        surface.Image.RaycastTarget = true;
        surface.SceneObject.AddComponent<CarBuildingImageView>();

        var top = UiKit.Image(root.Transform, "Top", Top, new Vector2(1000, 430), new Vector2(0, -40), Color.White.WithAlpha(0.94f), 50);
        // The panel takes touches itself, so a drag that starts on it does not reach the surface
        // behind and turn the car.
        top.Image.RaycastTarget = true;
        var t = top.Transform;
        UiKit.Label(t, "Title", Top, new Vector2(760, 100), new Vector2(0, -30), UiLabelStyle.PopupTitle, Localization.KeyCarBuildingScreenTitle);
        screen.BackButton = UiKit.IconButton(t, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        UiKit.PopupCopy(t, "Text", 130, 60, Localization.KeyCarBuildingScreenText);
        view.Timer = UiKit.FixedLabel(t, "Timer", Top, new Vector2(500, 56), new Vector2(0, -200), null, "", Label.BoldFont, 38, UiPalette.Coral);
        UiKit.Image(t, "ProgressBack", Top, new Vector2(820, 40), new Vector2(0, -280), UiPalette.MutedLight, 20);
        // Back, fake and fill share one place and size, so creation order decides what covers
        // what: the pale fake bar lies over the back and under the real fill.
        var fake = UiKit.Image(t, "ProgressFake", Top, new Vector2(820, 40), new Vector2(0, -280), Paint.WithAlpha(0.35f), 20);
        fake.Image.FillMethod = FillMethod.Horizontal;
        view.ProgressFake = fake;
        var fill = UiKit.Image(t, "ProgressFill", Top, new Vector2(820, 40), new Vector2(0, -280), Paint, 20);
        fill.Image.FillMethod = FillMethod.Horizontal;
        // Starts empty; CarBuildingView.UpdateModel later sets it to old parts over part count,
        // for example 3 / 8 = 0.375, and animates it upward from there.
        fill.Image.FillAmount = 0;
        view.ProgressFill = fill;
        view.ProgressText = UiKit.FixedLabel(t, "ProgressText", Top, new Vector2(300, 56), new Vector2(0, -340), null, "", Label.BoldFont, 40, UiPalette.Ink);

        var bottom = UiKit.Image(root.Transform, "Bottom", Bottom, new Vector2(1000, 380), new Vector2(0, 400), Color.White.WithAlpha(0.94f), 50);
        bottom.Image.RaycastTarget = true;
        var b = bottom.Transform;
        view.InstallCount = UiKit.FixedLabel(b, "InstallCount", Top, new Vector2(800, 56), new Vector2(0, -40), null, "", Label.BoldFont, 38, UiPalette.Ink);
        view.InstallTimer = UiKit.FixedLabel(b, "InstallTimer", Top, new Vector2(800, 56), new Vector2(0, -100), null, "", Label.BoldFont, 34, UiPalette.Muted);
        // The six buttons below share this offset and the same size, so they cover one another
        // unless just one is shown. Adding a zero vector to it changes nothing.
        var buttons = new Vector2(0, 60);
        view.PlayButton = PrimaryAction.Mark(UiKit.Button(b, "PlayButton", Bottom, new Vector2(560, 150), buttons, UiButtonStyle.Button, Localization.KeyCarBuildingScreenPlay, GameIcons.Play));
        view.InstallButton = UiKit.Button(b, "InstallButton", Bottom, new Vector2(560, 150), buttons, UiButtonStyle.Accent1, Localization.KeyCarBuildingScreenInstall, GameIcons.Gear);
        view.InstallRvButton = UiKit.Button(b, "InstallRvButton", Bottom, new Vector2(560, 150), buttons + new Vector2(0, 0), UiButtonStyle.Reward, Localization.KeyCarBuildingScreenInstallNow, GameIcons.Video);
        view.FinishInstallButton = UiKit.Button(b, "FinishInstallButton", Bottom, new Vector2(560, 150), buttons + new Vector2(0, 0), UiButtonStyle.Reward, Localization.KeyCarBuildingScreenFinishInstall, GameIcons.Video);
        view.OvertimeButton = UiKit.Button(b, "OvertimeButton", Bottom, new Vector2(560, 150), buttons, UiButtonStyle.Reward, Localization.KeyCarBuildingScreenOvertime, GameIcons.Video);
        view.SkinButton = UiKit.Button(b, "SkinButton", Bottom, new Vector2(560, 150), buttons, UiButtonStyle.Reward, Localization.KeyCarBuildingScreenSkin, GameIcons.Star);
        view.Glint = UiKit.Image(b, "Glint", Bottom, new Vector2(620, 190), buttons, UiPalette.Gold.WithAlpha(0.35f), 90).SceneObject;
        // The glint is created last and would cover the buttons, so it is moved behind them. Being
        // 60 wider and 40 taller, it still shows around their edge.
        view.Glint.Transform.SetAsFirstSibling();
        return root;
    }

    /// <summary>The parts of the model in build order, with the yaw each is shown from.</summary>
    private static readonly (string Name, int Spot, bool SkipRotation)[] Parts =
    [
        ("Chassis", 0, true), ("FrontWheels", 60, false), ("RearWheels", 240, false), ("Body", 0, false),
        ("Cabin", 30, false), ("Roof", 330, true), ("Lights", 150, false), ("Spoiler", 210, false),
    ];

    /// <summary>
    /// The model: a turntable under the car's parts, a wall behind, a light and its own camera, all on the model's
    /// layer and far from the lot. Each part has its solid form and a see-through outline.
    /// </summary>
    private static SceneObject CreateModel()
    {
        var root = new SceneObject(CarBuildingLoadCarVisualsSystem.Asset);
        root.Transform.LocalPosition = ModelPosition;
        var view = root.AddComponent<CarBuildingView>();
        var stage = new Material(Color.FromHex("#455A64"));
        // The cylinder's axis is y, so a 90 degree turn about x stands it along z and lays the
        // disc flat. It hangs on the root rather than on CarParent, so it stays still while the
        // car turns.
        Layered(CarModelsPart(root, "Turntable", MeshFactory.Cylinder(3.4f, 0.3f, 40), stage, Vector3.Zero, new Vector3(90, 0, 0)));
        // Up is -z: the floor spans z 0.2 to 0.4, just below the turntable's underside at 0.15.
        Layered(CarModelsPart(root, "Floor", MeshFactory.Box(new Vector3(60, 60, 0.2f)), new Material(Color.FromHex("#263238")), new Vector3(0, 0, 0.3f), Vector3.Zero));
        Layered(CarModelsPart(root, "Wall", MeshFactory.Box(new Vector3(60, 0.4f, 40)), new Material(Color.FromHex("#90A4AE")) { Lit = false }, new Vector3(0, 14, -10), Vector3.Zero));

        var car = new SceneObject("CarParent");
        // Local values are kept when parenting. Keeping the world position instead would leave the
        // car at the world origin, 5000 units from its root.
        car.Transform.SetParent(root.Transform, worldPositionStays: false);
        // The turntable is 0.3 thick and centred on zero, so its top is at z -0.15, which is where
        // the car stands.
        car.Transform.LocalPosition = new Vector3(0, 0, -0.15f);
        view.CarParent = car.Transform;
        // One material is shared by the outlines of all parts, so a change to it shows on each of
        // them.
        var ghost = new Material(new Color(0.75f, 0.9f, 1f, 0.35f)) { Lit = false };
        // Table order is install order: CarBuildingView shows element i once progress exceeds i.
        // The name must match a case in BuildPart, or the part stays empty, and it is also the
        // name sent to tracking.
        foreach (var (name, spot, skip) in Parts)
        {
            var element = new SceneObject(name);
            element.Transform.SetParent(car.Transform, worldPositionStays: false);
            var elementView = element.AddComponent<CarElementView>();
            // CarElementView subtracts the camera parent's yaw and 90 from this, then turns the
            // car only if the result is more than 45 degrees away. With that yaw at 0, Body gives
            // -90 and Cabin -60, so Cabin following Body in one run needs no turn.
            elementView.RotationSpot = spot;
            elementView.SkipRotation = skip;
            var opaque = new SceneObject("Opaque");
            opaque.Transform.SetParent(element.Transform, worldPositionStays: false);
            var transparent = new SceneObject("Transparent");
            transparent.Transform.SetParent(element.Transform, worldPositionStays: false);
            BuildPart(name, opaque, null);
            BuildPart(name, transparent, ghost);
            elementView.OpaquePart = opaque;
            elementView.TransparentPart = transparent;
            // Matches the element's initial inactive state: outline shown, solid part hidden.
            // Setting Active to true swaps the two.
            opaque.SetActive(false);
            view.CarElements.Add(elementView);
        }

        // The camera hangs on the root, not on the car, so the spin changes which side of the car
        // it sees.
        var cameraParent = new SceneObject("CameraParent");
        cameraParent.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.CameraParent = cameraParent.Transform;
        var cameraObject = new SceneObject("CarBuildingCamera");
        cameraObject.Transform.SetParent(cameraParent.Transform, worldPositionStays: false);
        // The front of the car faces -y and up is -z, so the eye is 15 units ahead of the car and
        // 6.8 above the root.
        var eye = new Vector3(0, -15f, -6.8f);
        cameraObject.Transform.LocalPosition = eye;
        // The look direction is (0, 15, 7) before normalising, about 25 degrees downward. Up is
        // passed as -z to keep the picture upright.
        cameraObject.Transform.LocalRotation = Rotations.LookRotation(Vector3.Normalize(new Vector3(0, 0, 0.2f) - eye), -Vector3.UnitZ);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 30;
        // The cameras share one depth buffer: a near clip far from the eye keeps the model's depths below the lot's,
        // so the model and its wall cover the lot drawn before them.
        camera.NearClip = 5;
        // The wall stands at y 14, 29 units from the eye along y, so it lies well inside this
        // range.
        camera.FarClip = 60;
        camera.Depth = 20;
        // 1 << 12 selects the model's layer alone. A mesh added without Layered would not be drawn
        // by this camera.
        camera.CullingMask = 1 << CarBuildingView.Layer;
        camera.BackgroundColor = Color.FromHex("#263238");
        // Left inactive here; CarBuildingView.Link and its screen listeners switch it on while the
        // event screen is open.
        root.SetActive(false);
        return root;
    }

    /// <summary>
    /// Leaves the renderer's layer untouched, so callers wrap the result in Layered.
    /// </summary>
    private static SceneObject CarModelsPart(SceneObject parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 euler)
    {
        var part = new SceneObject(name);
        part.Transform.SetParent(parent.Transform, worldPositionStays: false);
        part.AddComponent(new MeshRenderer(mesh, material));
        part.Transform.LocalPosition = position;
        part.Transform.LocalEulerAngles = euler;
        return part;
    }

    private static void Layered(SceneObject part)
    {
        foreach (var renderer in part.GetComponentsInChildren<MeshRenderer>()) renderer.Layer = CarBuildingView.Layer;
    }

    /// <summary>The meshes of part <paramref name="name"/> (a 4-cell car: axis y, front at −y, up −z), in <paramref name="material"/> or their own colours.</summary>
    private static void BuildPart(string name, SceneObject parent, Material? material)
    {
        // A given material overrides the hex colour, which is how the outline reuses these meshes.
        // With null, each call makes a new material.
        Material M(string hex) => material ?? new Material(Color.FromHex(hex));
        void Add(string part, Mesh mesh, Material m, Vector3 position, Vector3 euler = default) => Layered(CarModelsPart(parent, part, mesh, m, position, euler));
        // Overall size of the car. Some sizes and offsets below derive from these two, but others,
        // such as the cabin's 1.9 length, are fixed and must be adjusted by hand.
        const float length = 3.75f;
        const float width = 1.8f;
        switch (name)
        {
            case "Chassis":
                Add("Frame", MeshFactory.Box(new Vector3(width - 0.3f, length - 0.2f, 0.16f)), M("#424242"), new Vector3(0, 0, -0.3f));
                break;
            case "FrontWheels":
            case "RearWheels":
                // Front is -y, so the axles lie at y -1.255 and 1.255, from 1.875 - 0.62.
                var y = name == "FrontWheels" ? -(length / 2 - 0.62f) : length / 2 - 0.62f;
                foreach (var x in new[] { -1f, 1f })
                {
                    // The quarter turn about z lays the axle along x. The centre is one radius,
                    // 0.34, above the car's base, so the tyre just touches the turntable.
                    Add("Wheel", MeshFactory.Cylinder(0.34f, 0.26f, 16), M("#1B1B1B"), new Vector3(x * (width / 2 - 0.05f), y, -0.34f), new Vector3(0, 0, 90));
                    // The rim is 0.02 wider than the tyre, so it stands out by 0.01 on each side
                    // instead of sharing its face.
                    Add("Rim", MeshFactory.Cylinder(0.17f, 0.28f, 10), M("#CFD8DC"), new Vector3(x * (width / 2 - 0.05f), y, -0.34f), new Vector3(0, 0, 90));
                }
                break;
            case "Body":
                // 0.31 is half the height, so the body spans z -0.19 up to -0.81.
                Add("Body", MeshFactory.RoundedBox(new Vector3(width, length, 0.62f), 0.2f, 2), M("#FF7043"), new Vector3(0, 0, -0.19f - 0.31f));
                break;
            case "Cabin":
                // Half the height is 0.25 but only 0.21 is added, so the cabin sinks 0.04 into the
                // body's top at -0.81 and ends at -1.27.
                Add("Cabin", MeshFactory.RoundedBox(new Vector3(width - 0.22f, 1.9f, 0.5f), 0.14f, 2), M("#22313F"), new Vector3(0, 0.25f, -0.81f - 0.21f));
                break;
            case "Roof":
                // Spans z -1.23 to -1.35, overlapping the cabin's top by 0.04.
                Add("Roof", MeshFactory.RoundedBox(new Vector3(width - 0.36f, 1.6f, 0.12f), 0.05f, 1), M("#FFFFFF"), new Vector3(0, 0.25f, -1.29f));
                break;
            case "Lights":
                foreach (var x in new[] { -0.55f, 0.55f })
                {
                    // Lamps skip M because their own materials are unlit. At y -1.885 and 0.08
                    // deep, they stand 0.05 proud of the body's end at -1.875.
                    Add("HeadLight", MeshFactory.Box(new Vector3(0.38f, 0.08f, 0.16f)), material ?? new Material(Color.FromHex("#FFF59D")) { Lit = false }, new Vector3(x, -length / 2 - 0.01f, -0.58f));
                    Add("TailLight", MeshFactory.Box(new Vector3(0.34f, 0.08f, 0.14f)), material ?? new Material(Color.FromHex("#E53935")) { Lit = false }, new Vector3(x, length / 2 + 0.01f, -0.6f));
                }
                break;
            case "Spoiler":
                Add("Wing", MeshFactory.Box(new Vector3(width - 0.1f, 0.3f, 0.08f)), M("#212121"), new Vector3(0, length / 2 - 0.2f, -1.15f));
                // The struts reach up to z -1.12, slightly into the wing, whose underside is at
                // -1.11.
                foreach (var x in new[] { -0.55f, 0.55f })
                    Add("Strut", MeshFactory.Box(new Vector3(0.08f, 0.1f, 0.3f)), M("#212121"), new Vector3(x, length / 2 - 0.2f, -0.97f));
                break;
        }
    }
}
