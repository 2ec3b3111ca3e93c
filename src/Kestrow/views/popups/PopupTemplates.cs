using System.Numerics;
using Kestrow.Monetization.Ads.Popups.Views;
using Kestrow.Services.Networking;
using Kestrow.Views.Icons;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Views.Popups;

/// <summary>The templates of the general-purpose popups.</summary>
public static class PopupTemplates
{
    private static readonly Vector2 NoticeButtonSize = new(520, 160);

    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateGenericPopup, ViewTemplates.GenericPopup);
        UiTemplates.Add(templates, CreateNoInternetPopup, NoInternetPopupView.TemplateName);
        UiTemplates.Add(templates, CreateReachabilityPopup, ReachabilityPopupView.TemplateName);
        UiTemplates.Add(templates, NoAdsAvailablePopupView.CreateTemplate, NoAdsAvailablePopupView.TemplateName);
    }

    /// <summary>Title, description and one button ("OK" unless its caller names it) on the themed popup panel, with a close button for the back key.</summary>
    private static SceneObject CreateGenericPopup()
    {
        var (root, panel, popup) = UiKit.Popup(ViewTemplates.GenericPopup, new Vector2(860, 660));
        var view = root.AddComponent<GenericPopupView>();
        // Narrower than the copy below it: a long title ("Käufe wiederherstellen") ran under the close button in the corner.
        view._titleText = UiKit.PopupTitle(panel.Transform, 60, 140, null, "", width: 600);
        view._descriptionText = UiKit.PopupCopy(panel.Transform, "Description", 220, 180, null, "");
        view._confirmButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "ConfirmButton", 70, NoticeButtonSize, UiButtonStyle.Button, "Notice.Ok"));
        view._confirmButtonText = view._confirmButton.Label;
        popup.BackButton = UiKit.PopupCloseButton(panel.Transform);
        return root;
    }

    /// <summary>The message that the game's assets could not be loaded, and the OK that tries again; the back key does nothing.</summary>
    private static SceneObject CreateNoInternetPopup()
    {
        var (root, view, button) = Notice<NoInternetPopupView>(NoInternetPopupView.TemplateName, UiPalette.Coral, GameIcons.Cross, "NoInternet.Title", "NoInternet.Description", "NoInternet.OkButton");
        view.OkButton = button;
        return root;
    }

    /// <summary>The offline notice over the paused game; it closes itself when the connection is back, so the back key does nothing.</summary>
    private static SceneObject CreateReachabilityPopup()
    {
        var (root, view, button) = Notice<ReachabilityPopupView>(ReachabilityPopupView.TemplateName, UiPalette.Accent, GameIcons.Restart, "Reachability.Title", "Reachability.Copy", "Reachability.RetryButton");
        view.RetryButton = button;
        return root;
    }

    /// <summary>A connection notice: an icon, a title, a text and one button on the popup panel, with no back key.</summary>
    private static (SceneObject Root, TView View, UiButton Button) Notice<TView>(string name, Color iconColor, string icon, string titleKey, string copyKey, string buttonKey)
        where TView : SceneComponent, new()
    {
        var (root, panel, popup) = UiKit.Popup(name, new Vector2(860, 700));
        var view = root.AddComponent<TView>();
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(150, 150), new Vector2(0, -40), iconColor, icon: icon);
        UiKit.PopupTitle(panel.Transform, 200, 120, titleKey, width: 760);
        UiKit.PopupCopy(panel.Transform, "Description", 320, 150, copyKey);
        var button = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, buttonKey[(buttonKey.IndexOf('.') + 1)..], 60, NoticeButtonSize, UiButtonStyle.Button, buttonKey));
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return (root, view, button);
    }
}
