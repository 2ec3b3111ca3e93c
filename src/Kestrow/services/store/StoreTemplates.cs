using System.Numerics;
using Kestrow.Services.CrossPromo;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Services.Store;

/// <summary>The templates of the cross-promotion screen, the update popup and customer support.</summary>
public static class StoreTemplates
{
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateCrossPromoPopup, CrossPromoPopup.TemplateName);
        UiTemplates.Add(templates, CreateForceUpdatePopup, ForceUpdatePopupView.TemplateName);
        Services.Support.Support.RegisterTemplates(templates);
    }

    /// <summary>A full-window creative: its colour behind, its picture in the middle, arrows at the sides, download below, close above.</summary>
    private static SceneObject CreateCrossPromoPopup()
    {
        var root = UiKit.Root(CrossPromoPopup.TemplateName);
        var screen = root.AddComponent<UiScreen>();
        var view = root.AddComponent<CrossPromoPopup>();
        var background = UiKit.Root("Background", root.Transform).AddComponent<UiImage>();
        background.Image.RaycastTarget = true;
        view.Background = background;
        // A wash from light at the top left to dark at the bottom left gives the creative's colour depth and seats the buttons.
        var wash = UiKit.Root("Wash", root.Transform).AddComponent<Gradient>();
        wash.SetCorners(new Color(0, 0, 0, 0.34f), new Color(1, 1, 1, 0.22f), new Color(1, 1, 1, 0.06f), new Color(0, 0, 0, 0.16f));
        wash.RaycastTarget = false;
        var title = UiKit.Label(root.Transform, "Title", new Vector2(0.5f, 1), new Vector2(760, 140), new Vector2(0, -230), UiLabelStyle.Title, "CrossPromo.Title");
        title.Label.Color = Color.White;
        var middle = new Vector2(0.5f, 0.55f);
        UiKit.Image(root.Transform, "Disc", middle, new Vector2(620, 620), Vector2.Zero, new Color(1, 1, 1, 0.18f), 310);
        view.Foreground = UiKit.Image(root.Transform, "Foreground", middle, new Vector2(420, 420), Vector2.Zero, Color.White, icon: GameIcons.Car);
        view.PreviousButton = UiKit.IconButton(root.Transform, "PreviousButton", new Vector2(0, 0.55f), 140, new Vector2(40, 0), GameIcons.ArrowLeft);
        view.NextButton = UiKit.IconButton(root.Transform, "NextButton", new Vector2(1, 0.55f), 140, new Vector2(-40, 0), GameIcons.ArrowRight);
        view.Dots = UiKit.Node(root.Transform, "Dots", new Vector2(0.5f, 0.5f), new Vector2(600, 40), new Vector2(0, -300)).Transform;
        // Clear of the menu bar and the banner, which may stay over the screen.
        view.DownloadButton = UiKit.IconButton(root.Transform, "DownloadButton", new Vector2(0.5f, 0.5f), 200, new Vector2(0, -440), GameIcons.ArrowDown);
        screen.BackButton = UiKit.IconButton(root.Transform, "CloseButton", new Vector2(1, 1), 124, new Vector2(-78, -78), GameIcons.Cross);
        return root;
    }

    /// <summary>Title, text and Update on the themed popup panel; Skip below it when the version allows; no way back.</summary>
    private static SceneObject CreateForceUpdatePopup()
    {
        var (root, panel, popup) = UiKit.Popup(ForceUpdatePopupView.TemplateName, new Vector2(860, 980));
        var view = root.AddComponent<ForceUpdatePopupView>();
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -40), UiPalette.Accent, icon: GameIcons.ArrowUp);
        view.TitleLabel = UiKit.PopupTitle(panel.Transform, 200, 130, null, "", width: 760);
        UiKit.PopupCopy(panel.Transform, "Description", 340, 180, "ForceUpdate.Popup.Text");
        view.UpdateButton = UiKit.PopupButton(panel.Transform, "UpdateButton", 250, new Vector2(560, 160), UiButtonStyle.Button, "ForceUpdate.Popup.UpdateButton");
        view.SkipButton = UiKit.PopupButton(panel.Transform, "SkipButton", 70, new Vector2(560, 140), UiButtonStyle.Accent1, "ForceUpdate.Popup.SkipButton");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
