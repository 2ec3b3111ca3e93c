using System.Numerics;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Platform.World;
using Varnix.CodeGeneration;
using static Kestrow.Views.Templates.CarModels;

namespace Kestrow.Features.MiniGames.GiftBox.Views;

/// <summary>The gift box's templates: the wrapped box in the lot's model space (up is −z) and its popup.</summary>
public static class GiftBoxTemplates
{
    private static readonly Color Paper = Color.FromHex("#E53950");
    private static readonly Color Ribbon = Color.FromHex("#FFD54F");
    private static readonly Color Inside = Color.FromHex("#6B1422");

    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreatePopup, GiftBoxPopUpView.TemplateName);
    }

    /// <summary>A red box with a gold ribbon and a lid with a bow; the box sits on its origin.</summary>
    public static SceneObject View()
    {
        var root = new SceneObject(GiftBoxService.ViewAsset);
        var view = root.AddComponent<GiftBoxView>();
        // What a tap on the box in the lot hits.
        var collider = root.AddComponent<BoxCollider>();
        collider.Size = new Vector3(0.9f, 0.9f, 0.9f);
        collider.Center = new Vector3(0, 0, -0.45f);
        view.Collider = collider;
        var model = root.AddComponent<SkinnedMeshRenderer>();
        model.LidHideProperty = GiftBoxView.HideLid;
        view.Renderer = model;
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, worldPositionStays: false);
        view.GiftRoot = body.Transform;
        Part(body, "Box", MeshFactory.RoundedBox(new Vector3(0.8f, 0.8f, 0.6f), 0.05f, 2), new Material(Paper)).Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        Part(body, "RibbonX", MeshFactory.Box(new Vector3(0.84f, 0.16f, 0.62f)), new Material(Ribbon)).Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        Part(body, "RibbonY", MeshFactory.Box(new Vector3(0.16f, 0.84f, 0.62f)), new Material(Ribbon)).Transform.LocalPosition = new Vector3(0, 0, -0.3f);
        // The open box's dark inside, over the ribbons' top: shown once the lid is off.
        var inside = Part(body, "Inside", MeshFactory.Box(new Vector3(0.68f, 0.68f, 0.04f)), new Material(Inside));
        inside.Transform.LocalPosition = new Vector3(0, 0, -0.61f);
        inside.SetActive(false);
        view.Inside = inside;
        view.Open += view.ThrowLid;

        var lid = new SceneObject("Lid");
        lid.Transform.SetParent(root.Transform, worldPositionStays: false);
        lid.Transform.LocalPosition = new Vector3(0, 0, -0.65f);
        view.OptionalGiftTop = lid.Transform;
        Part(lid, "Top", MeshFactory.RoundedBox(new Vector3(0.9f, 0.9f, 0.16f), 0.04f, 2), new Material(Paper));
        Part(lid, "BandX", MeshFactory.Box(new Vector3(0.94f, 0.16f, 0.18f)), new Material(Ribbon));
        Part(lid, "BandY", MeshFactory.Box(new Vector3(0.16f, 0.94f, 0.18f)), new Material(Ribbon));
        foreach (var side in new[] { -1f, 1f })
        {
            var loop = Part(lid, "Bow", MeshFactory.RoundedBox(new Vector3(0.26f, 0.12f, 0.22f), 0.05f, 2), new Material(Ribbon));
            loop.Transform.LocalPosition = new Vector3(0.13f * side, 0, -0.18f);
            loop.Transform.LocalEulerAngles = new Vector3(0, 25 * side, 0);
        }
        // The lid's parts wear the lid material, which "_HideLid" hides.
        model.LidParts.AddRange(lid.GetComponentsInChildren<MeshRenderer>(includeInactive: true));
        return root;
    }

    private static SceneObject CreatePopup()
    {
        var root = UiKit.Root(GiftBoxPopUpView.TemplateName);
        var popup = root.AddComponent<UiPopup>();
        var view = root.AddComponent<GiftBoxPopUpView>();
        var center = new Vector2(0.5f, 0.5f);

        var box = UiKit.Image(root.Transform, "BoxButton", center, new Vector2(700, 700), new Vector2(0, 80), Color.Clear);
        box.Image.RaycastTarget = true;
        // The box area only takes the pointer: as the button's image it took the theme's button colour whenever
        // the button changed state and covered the opened box with a white square.
        var boxButton = box.SceneObject.AddComponent<UiImageButton>();
        boxButton.HitArea = box;
        view.BoxButton = boxButton;

        var hint = UiKit.Node(root.Transform, "TapToOpen", center, new Vector2(600, 110), new Vector2(0, -360));
        view.Openable = hint.AddComponent<CanvasGroup>();
        UiKit.Image(hint.Transform, "Back", center, new Vector2(600, 110), Vector2.Zero, UiPalette.Card, 55);
        UiKit.FixedLabel(hint.Transform, "Text", center, new Vector2(560, 90), Vector2.Zero, Localization.KeyGiftBoxTapToOpen, null, Label.BoldFont, 52, UiPalette.Ink);

        var reward = UiKit.Node(root.Transform, "Reward", center, new Vector2(700, 420), new Vector2(0, 80));
        view.RewardGroup = reward.AddComponent<CanvasGroup>();
        view.Flare = UiKit.Image(reward.Transform, "Flare", center, new Vector2(460, 460), new Vector2(0, 40), UiPalette.Gold.WithAlpha(0.35f), 230).SceneObject;
        // A skin's icon stands on a round plate that clips it; a coin shows bare (the plate is then clear).
        var mask = UiKit.Image(reward.Transform, "Mask", center, new Vector2(300, 300), new Vector2(0, 60), UiPalette.Card.WithAlpha(0), 150);
        view.Mask = mask.SceneObject.AddComponent<RectMask>();
        view.Icon = UiKit.Image(mask.Transform, "Icon", center, new Vector2(240, 240), Vector2.Zero, UiPalette.Gold, icon: GameIcons.Coin);
        // Ink on a card of its own: the popup leaves the lot undimmed, and ink on the lot or the flare could not be read.
        var plate = UiKit.Image(reward.Transform, "TextBack", new Vector2(0.5f, 0), new Vector2(700, 120), new Vector2(0, 10), UiPalette.Card, 60);
        view.RewardText = UiKit.FixedLabel(plate.Transform, "Text", center, new Vector2(660, 100), Vector2.Zero, null, "+100", Label.BoldFont, 72, UiPalette.Ink);

        // After the reward: a continue button, so the player is not left to guess that one more tap on the box closes.
        var done = UiKit.Node(root.Transform, "Continue", center, new Vector2(640, 170), new Vector2(0, -380));
        view.ShowOnComplete = done.AddComponent<CanvasGroup>();
        view.ContinueButton = UiKit.Button(done.Transform, "ContinueButton", center, new Vector2(640, 170), Vector2.Zero, UiButtonStyle.Button, Localization.KeyLevelCompleteContinue, GameIcons.ArrowRight);

        view.GetGiftButton = UiKit.Button(root.Transform, "GetGiftButton", new Vector2(0.5f, 0), new Vector2(640, 170), new Vector2(0, 640), UiButtonStyle.Reward, Localization.KeyGiftBoxGetGift, GameIcons.Video);
        view.LoseGiftButton = UiKit.Button(root.Transform, "LoseGiftButton", new Vector2(0.5f, 0), new Vector2(420, 120), new Vector2(0, 480), UiButtonStyle.Decline, Localization.KeyGiftBoxLoseGift);
        popup.BackButton = view.LoseGiftButton;
        PrimaryAction.Mark(view.LoseGiftButton);
        return root;
    }
}
