using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>The templates of the general-purpose popups.</summary>
public static class PopupTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGenericPopup, ViewTemplates.GenericPopup);
        UiTemplates.Add(templates, CreateNoInternetPopup, NoInternetPopupView.TemplateName);
    }

    /// <summary>Title, description and one button on the themed popup panel, with a close button for the back key.</summary>
    private static SceneObject CreateGenericPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ViewTemplates.GenericPopup, new Vector2(860, 660));
        var view = root.AddComponent<GenericPopupView>();
        var top = new Vector2(0.5f, 1);
        view._titleText = UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 140), new Vector2(0, -60), UiLabelStyle.PopupTitle, null, "");
        view._descriptionText = UiKit.Label(panel.Transform, "Description", top, new Vector2(760, 180), new Vector2(0, -220), UiLabelStyle.PopupCopy, null, "");
        view._confirmButton = UiKit.Button(panel.Transform, "ConfirmButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 70), UiButtonStyle.Button, null);
        view._confirmButtonText = view._confirmButton.Label;
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), GameIcons.Cross);
        return root;
    }

    /// <summary>The message that the game's assets could not be loaded, and the OK that tries again; the back key does nothing.</summary>
    private static SceneObject CreateNoInternetPopup()
    {
        var (root, panel, popup) = UiKit.Popup(NoInternetPopupView.TemplateName, new Vector2(860, 700));
        var view = root.AddComponent<NoInternetPopupView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#F26B6B"), icon: GameIcons.Cross);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, "NoInternet.Title");
        UiKit.Label(panel.Transform, "Description", top, new Vector2(760, 150), new Vector2(0, -320), UiLabelStyle.PopupCopy, "NoInternet.Description");
        view.OkButton = UiKit.Button(panel.Transform, "OkButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, "NoInternet.OkButton");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
