using System.Numerics;
using Kestrow.Puzzle.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Kestrow.Views.GameUi;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using static Kestrow.Views.Templates.CarModels;
using Kestrow.Features.LevelModes.Unblock.Views;
using Kestrow.Puzzle.Obstacles.Views;

namespace Kestrow.Views.Templates;

/// <summary>
/// The granny of the lot, her view and the UFO of the remove-granny power-up, in the lot's model space: up is −z,
/// the origin on the ground, and a granny faces +x.
/// </summary>
public static class GrannyTemplates
{
    private static readonly Color Dress = Color.FromHex("#8E44AD");
    private static readonly Color Skin = Color.FromHex("#F5C6A5");
    private static readonly Color Hair = Color.FromHex("#ECEFF1");
    private static readonly Color Metal = Color.FromHex("#B0BEC5");

    public static SceneObject View()
    {
        var root = new SceneObject(ViewTemplates.MovingObstacleView);
        var view = root.AddComponent<MovingObstacleView>();
        var skinParent = new SceneObject("SkinParent");
        skinParent.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.SkinParent = skinParent.Transform;

        var emoji = new SceneObject("Emoji");
        emoji.Transform.SetParent(root.Transform, worldPositionStays: false);
        emoji.Transform.LocalPosition = new Vector3(0, 0, -2.1f);
        var face = Part(emoji, "Face", SharedMeshes.Cylinder(0.36f, 0.06f, 24), new Material(Color.FromHex("#E53935")) { Lit = false });
        face.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        foreach (var x in new[] { -0.13f, 0.13f })
        {
            var eye = Part(emoji, "Eye", SharedMeshes.Box(new Vector3(0.1f, 0.04f, 0.06f)), new Material(Color.FromHex("#212121")) { Lit = false });
            eye.Transform.LocalPosition = new Vector3(x, -0.04f, -0.06f);
            eye.Transform.LocalEulerAngles = new Vector3(0, 0, x > 0 ? 20 : -20);
        }
        emoji.SetActive(false);
        view.EmojiObject = emoji.Transform;
        return root;
    }

    public static SceneObject Granny()
    {
        var root = new SceneObject(ViewTemplates.Granny);
        var granny = root.AddComponent<GrandmaView>();
        granny.Mover = root.Transform;
        // She is modelled standing on her y axis, as her view's rotation fix expects; each part group is turned
        // back so the lot's own frame (up is negative z) holds inside it, and she stands turned by the fix.
        root.Transform.LocalRotation = granny.RotationFix;
        var ground = Unfixed(root.Transform, "Ground", granny);

        var shadow = Part(ground, "Shadow", SharedMeshes.Cylinder(0.42f, 0.01f, 20), new Material(new Color(0, 0, 0, 0.28f)) { Lit = false });
        shadow.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        shadow.Transform.LocalPosition = new Vector3(0, 0, -0.006f);

        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        granny.Body = body.Transform;
        var figure = Unfixed(body.Transform, "Figure", granny);
        Upright(Part(figure, "Dress", SharedMeshes.Cylinder(0.3f, 0.8f, 18), new Material(Dress)), -0.4f);
        Upright(Part(figure, "Shoulders", SharedMeshes.Cylinder(0.22f, 0.25f, 18), new Material(Dress)), -0.9f);
        Part(figure, "Head", SharedMeshes.RoundedBox(new Vector3(0.36f, 0.36f, 0.38f), 0.17f, 4), new Material(Skin)).Transform.LocalPosition = new Vector3(0, 0, -1.2f);
        Part(figure, "Hair", SharedMeshes.RoundedBox(new Vector3(0.34f, 0.38f, 0.2f), 0.09f, 3), new Material(Hair)).Transform.LocalPosition = new Vector3(-0.05f, 0, -1.36f);
        Part(figure, "Bun", SharedMeshes.RoundedBox(new Vector3(0.2f, 0.2f, 0.2f), 0.09f, 3), new Material(Hair)).Transform.LocalPosition = new Vector3(-0.16f, 0, -1.46f);
        foreach (var y in new[] { -0.2f, 0.2f })
        {
            var arm = Part(figure, "Arm", SharedMeshes.Box(new Vector3(0.4f, 0.09f, 0.09f)), new Material(Dress));
            arm.Transform.LocalPosition = new Vector3(0.2f, y, -0.85f);
        }

        // The walking frame ahead of her: four legs joined by a handle bar at hand height.
        var frame = new SceneObject("Frame");
        frame.Transform.SetParent(root.Transform, worldPositionStays: false);
        granny.Frame = frame.Transform;
        var walker = Unfixed(frame.Transform, "Walker", granny);
        foreach (var (x, y) in new[] { (0.3f, -0.25f), (0.3f, 0.25f), (0.55f, -0.25f), (0.55f, 0.25f) })
            Part(walker, "Leg", SharedMeshes.Box(new Vector3(0.05f, 0.05f, 0.85f)), new Material(Metal)).Transform.LocalPosition = new Vector3(x, y, -0.42f);
        foreach (var y in new[] { -0.25f, 0.25f })
            Part(walker, "Rail", SharedMeshes.Box(new Vector3(0.3f, 0.05f, 0.05f)), new Material(Metal)).Transform.LocalPosition = new Vector3(0.42f, y, -0.85f);
        Part(walker, "Bar", SharedMeshes.Box(new Vector3(0.05f, 0.55f, 0.05f)), new Material(Metal)).Transform.LocalPosition = new Vector3(0.3f, 0, -0.85f);
        return root;
    }

    /// <summary>A node under <paramref name="parent"/> that undoes the granny's rotation fix for the parts put in it.</summary>
    private static SceneObject Unfixed(Transform parent, string name, GrandmaView granny)
    {
        var node = new SceneObject(name);
        node.Transform.SetParent(parent, worldPositionStays: false);
        node.Transform.LocalRotation = System.Numerics.Quaternion.Inverse(granny.RotationFix);
        return node;
    }

    public static SceneObject Ufo()
    {
        var root = new SceneObject(ViewTemplates.Ufo);
        Upright(Part(root, "Saucer", SharedMeshes.Cylinder(1.1f, 0.25f, 28), new Material(Color.FromHex("#90A4AE"))), -3.2f);
        Upright(Part(root, "Rim", SharedMeshes.Cylinder(0.8f, 0.18f, 28), new Material(Color.FromHex("#FFEB3B")) { Lit = false }), -3.05f);
        Part(root, "Dome", SharedMeshes.RoundedBox(new Vector3(0.9f, 0.9f, 0.6f), 0.4f, 4), new Material(Color.FromHex("#80DEEA"))).Transform.LocalPosition = new Vector3(0, 0, -3.5f);
        var beam = new SceneObject("Beam");
        beam.Transform.SetParent(root.Transform, worldPositionStays: false);
        beam.Transform.LocalPosition = new Vector3(0, 0, -0.5f);
        ParticleBurst.AddTo(beam, [Color.FromHex("#FFF59D"), Color.FromHex("#B2EBF2")], 2f, 1f, 0.12f, new Vector3(0, 0, -3f));
        return root;
    }

    /// <summary>
    /// The HUD's remove-granny button at <paramref name="position"/>: the currency's icon on a disc with the stock in a
    /// badge; it shows only on a lot with grannies.
    /// </summary>
    public static void PowerupButton(Transform parent, Vector2 anchor, Vector2 position)
    {
        var holder = UiKit.Node(parent, "RemoveGrannyPowerup", anchor, new Vector2(124, 124), position);
        var content = HudReach.Mark(UiKit.Node(holder.Transform, "Content", new Vector2(0.5f, 0.5f), new Vector2(124, 124)));
        var button = UiKit.IconButton(content.Transform, "Button", new Vector2(0.5f, 0.5f), 124, Vector2.Zero, GameIcons.Heart);
        // The badge hangs under the disc's corner, its count clear of the icon.
        var badge = UiKit.Badge(content.Transform, "Badge", new Vector2(1, 0), new Vector2(64, 48), new Vector2(0, -14), UiPalette.Coral);
        var amount = UiKit.FixedLabel(badge.Transform, "Amount", new Vector2(0.5f, 0.5f), new Vector2(60, 44), Vector2.Zero, null, "+", Label.BoldFont, 34, UiPalette.TextOn(UiPalette.Coral));
        var powerup = holder.AddComponent<RemoveGrannyPowerupButton>();
        powerup.Button = button;
        powerup.AmountText = amount;
        powerup.Content = content;
        content.SetActive(false);
    }

    /// <summary>The remove-granny picker: a dimmed screen that cancels when pressed, the description, a cancel button and the granny buttons.</summary>
    public static SceneObject Picker()
    {
        var root = UiKit.Root(RemoveGrannyService.UiView);
        root.RectTransform().Stretch();
        var group = root.AddComponent<CanvasGroup>();
        var view = root.AddComponent<RemoveGrannyPowerupUiView>();
        view.CanvasGroup = group;
        var panel = UiKit.Image(root.Transform, "CancelPanel", Vector2.Zero, Vector2.Zero, Vector2.Zero, new Color(0.05f, 0.08f, 0.2f, 0.35f));
        panel.SceneObject.RectTransform().Stretch();
        panel.Image.RaycastTarget = true;
        var panelButton = panel.SceneObject.AddComponent<UiImageButton>();
        panelButton.Image = panel;
        panel.Element().IsThemeable = false;
        view.CancelPanel = panelButton;
        var card = UiKit.Image(root.Transform, "DescriptionCard", new Vector2(0.5f, 1), new Vector2(900, 120), new Vector2(0, -330), Color.White.WithAlpha(0.94f), 40);
        view.Description = UiKit.FixedLabel(card.Transform, "Description", new Vector2(0.5f, 0.5f), new Vector2(860, 100), Vector2.Zero,
            "RemoveGrannyBooster.UseUi.Description.PickGranny", null, Label.BoldFont, 44, Color.FromHex("#2D3A5A"));
        view._timer = UnblockTemplateBuilders.TimerView(root.Transform);
        // Above the level's hint and skip buttons, which stay on screen under the dimmed lot: a press on Cancel is never one on Hint.
        view.CancelButton = UiKit.Button(root.Transform, "CancelButton", new Vector2(0.5f, 0), new Vector2(420, 130),
            new Vector2(0, Levels.Flow.Views.LevelFlowTemplates.BottomButtonsTop + 40), UiButtonStyle.Light, "RemoveGrannyBooster.UseUi.Cancel");
        // The granny buttons over everything else: a granny walking behind Cancel or the description is picked when pressed.
        var holder = UiKit.Node(root.Transform, "Buttons", new Vector2(0.5f, 0.5f), Vector2.Zero);
        holder.RectTransform().Stretch();
        view.ButtonHolder = holder.RectTransform();
        view.CreateButton = GrannyButton;
        return root;
    }

    /// <summary>A granny's button in the picker: an arrow pointing down at her on a bright disc.</summary>
    private static RemoveGrannyButton GrannyButton(Transform parent)
    {
        var button = UiKit.IconButton(parent, "GrannyButton", new Vector2(0.5f, 0.5f), 120, Vector2.Zero, GameIcons.ArrowDown);
        var granny = button.SceneObject.AddComponent<RemoveGrannyButton>();
        granny.Button = button;
        granny.Image = button.Transform;
        // The granny herself takes the press too: players tap the walking granny, not only the arrow above her.
        var area = UiKit.Image(button.Transform, "GrannyArea", new Vector2(0.5f, 0.5f), new Vector2(170, 170), Vector2.Zero, Color.Clear);
        area.Image.RaycastTarget = true;
        granny.GrannyArea = area.SceneObject.RectTransform();
        return granny;
    }

    /// <summary>The factory's cylinders stand along y; this stands one on the ground with its centre at height <paramref name="z"/>.</summary>
    private static void Upright(SceneObject part, float z)
    {
        part.Transform.LocalEulerAngles = new Vector3(90, 0, 0);
        part.Transform.LocalPosition = new Vector3(0, 0, z);
    }
}
