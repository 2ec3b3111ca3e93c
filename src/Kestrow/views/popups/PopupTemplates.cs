using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>The templates of the general-purpose popups.</summary>
public static class PopupTemplates
{
    public static void Register(TemplateRegistry templates) => UiTemplates.Add(templates, CreateGenericPopup, ViewTemplates.GenericPopup);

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
        popup.BackButton = UiKit.IconButton(panel.Transform, "CloseButton", new Vector2(1, 1), 96, new Vector2(-24, -24), Icons.Cross);
        return root;
    }
}
