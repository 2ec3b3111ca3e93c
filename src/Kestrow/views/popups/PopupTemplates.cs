using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>The templates of the general-purpose popups.</summary>
public static class PopupTemplates
{
    private static readonly Vector2 NoticeButtonSize = new(520, 160);

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGenericPopup, ViewTemplates.GenericPopup);
        UiTemplates.Add(templates, CreateNoInternetPopup, NoInternetPopupView.TemplateName);
        UiTemplates.Add(templates, CreateReachabilityPopup, ReachabilityPopupView.TemplateName);
    }

    /// <summary>Title, description and one button on the themed popup panel, with a close button for the back key.</summary>
    private static SceneObject CreateGenericPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ViewTemplates.GenericPopup, new Vector2(860, 660));
        var view = root.AddComponent<GenericPopupView>();
        view._titleText = UiKit.PopupTitle(panel.Transform, 60, 140, null, "", width: 760);
        view._descriptionText = UiKit.PopupCopy(panel.Transform, "Description", 220, 180, null, "");
        view._confirmButton = UiKit.PopupButton(panel.Transform, "ConfirmButton", 70, NoticeButtonSize, UiButtonStyle.Button, null);
        view._confirmButtonText = view._confirmButton.Label;
        popup.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>The message that the game's assets could not be loaded, and the OK that tries again; the back key does nothing.</summary>
    private static SceneObject CreateNoInternetPopup()
    {
        var (root, panel, popup) = UiKit.Popup(NoInternetPopupView.TemplateName, new Vector2(860, 700));
        var view = root.AddComponent<NoInternetPopupView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), UiPalette.Coral, icon: GameIcons.Cross);
        UiKit.PopupTitle(panel.Transform, 200, 120, "NoInternet.Title", width: 760);
        UiKit.PopupCopy(panel.Transform, "Description", 320, 150, "NoInternet.Description");
        view.OkButton = UiKit.PopupButton(panel.Transform, "OkButton", 60, NoticeButtonSize, UiButtonStyle.Button, "NoInternet.OkButton");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }

    /// <summary>The offline notice over the paused game; it closes itself when the connection is back, so the back key does nothing.</summary>
    private static SceneObject CreateReachabilityPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ReachabilityPopupView.TemplateName, new Vector2(860, 700));
        var view = root.AddComponent<ReachabilityPopupView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#F2A14B"), icon: Icons.Cross);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, "Reachability.Title");
        UiKit.Label(panel.Transform, "Copy", top, new Vector2(760, 150), new Vector2(0, -320), UiLabelStyle.PopupCopy, "Reachability.Copy");
        view.RetryButton = UiKit.Button(panel.Transform, "RetryButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, "Reachability.RetryButton");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}
