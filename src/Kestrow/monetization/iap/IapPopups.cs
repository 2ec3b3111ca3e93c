/*
 * Builds the purchase popups' templates and holds the views that run the two result popups.
 * Register hands the three template builders over under fixed names, and OpenFailure later asks
 * for one by the same name. Each builder lays out its scene objects and stores in the view the
 * controls the view needs. When a popup is linked to its entity, the success view may swap in the
 * product's own message and the failure view may close itself as a duplicate. Closing flags the
 * linked entity as destroyed.
 */
using System.Numerics;
using Platform.Scene;
using Platform.UI;

/// <summary>The purchase result popups: their names, templates and the rule that shows at most one failure.</summary>
public static class IapPopups
{
    public const string SuccessPopupName = "IapSuccessPopup";
    public const string FailPopupName = "IapFailPopup";

    /// <summary>Opens the failure popup unless one is open already.</summary>
    public static void OpenFailure(Contexts contexts)
    {
        // Without a ModalService instance the comparison with true fails, so the popup is still
        // created; only a confirmed open failure popup stops it.
        if (ModalService.Instance?.HasModal<IapFailedView>() == true) return;
        contexts.game.CreateModalPopup(FailPopupName, false);
    }

    public static void Register(TemplateRegistry templates)
    {
        // The builders are passed as methods under the constants that openers use; a name changed
        // on one side only would leave the popup without its template.
        UiTemplates.Add(templates, CreateSuccessPopup, SuccessPopupName);
        UiTemplates.Add(templates, CreateFailPopup, FailPopupName);
        UiTemplates.Add(templates, CreateNoAdsInformativePopup, NoAdsService.InformativePopupName);
    }

    private static SceneObject CreateSuccessPopup()
    {
        // Vertical offsets stack from the top: the title at -200 is 120 high, so the message
        // starts at -320. Changing one height means moving what lies below it.
        var (root, panel, popup) = UiKit.Popup(SuccessPopupName, new Vector2(860, 700));
        var view = root.AddComponent<IapSuccessView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#4CC38A"), icon: Icons.Check);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, "Iap.Success.Title");
        // The message label is kept on the view because Link may replace its text; the title stays
        // fixed and is not kept.
        view.MessageLabel = UiKit.Label(panel.Transform, "Message", top, new Vector2(760, 150), new Vector2(0, -320), UiLabelStyle.PopupCopy, "Iap.Success.Message");
        view.OkButton = UiKit.Button(panel.Transform, "OkButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, "Iap.OkButton");
        // Back reuses the OK button, so both ways out run the view's Close.
        popup.BackButton = view.OkButton;
        return root;
    }

    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(FailPopupName, new Vector2(860, 700));
        var view = root.AddComponent<IapFailedView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#F26B6B"), icon: Icons.Cross);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, "Iap.Failed.Title");
        UiKit.Label(panel.Transform, "Message", top, new Vector2(760, 150), new Vector2(0, -320), UiLabelStyle.PopupCopy, "Iap.Failed.Message");
        view.OkButton = UiKit.Button(panel.Transform, "OkButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 60), UiButtonStyle.Button, "Iap.OkButton");
        popup.BackButton = view.OkButton;
        return root;
    }

    private static SceneObject CreateNoAdsInformativePopup()
    {
        var (root, panel, popup) = UiKit.Popup(NoAdsService.InformativePopupName, new Vector2(860, 860));
        var view = root.AddComponent<NoAdsInformativePopupUiView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Image(panel.Transform, "Icon", top, new Vector2(150, 150), new Vector2(0, -40), Color.FromHex("#F5C842"), icon: Icons.Star);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 120), new Vector2(0, -200), UiLabelStyle.PopupTitle, "NoAdsIap.Title");
        UiKit.Label(panel.Transform, "Description", top, new Vector2(760, 180), new Vector2(0, -320), UiLabelStyle.PopupCopy, "NoAdsIap.Description");
        // The offset leaves room for the button below: 60 + 130 high ends at 190, and this one
        // starts at 230, a gap of 40.
        view.removeAdsButton = UiKit.Button(panel.Transform, "RemoveAdsButton", new Vector2(0.5f, 0), new Vector2(560, 160), new Vector2(0, 230), UiButtonStyle.Accent1, null);
        view.notNowButton = UiKit.Button(panel.Transform, "NotNowButton", new Vector2(0.5f, 0), new Vector2(420, 130), new Vector2(0, 60), UiButtonStyle.Subtle, "NoAdsIap.NotNow");
        popup.BackButton = UiKit.NoBackButton(panel.Transform);
        return root;
    }
}

/// <summary>Says the purchase went through; the message comes from the product when it has one.</summary>
public sealed class IapSuccessView : ModalUiPopup, IModalDelegate
{
    /// <summary>
    /// Set by the template builder after the component is added, hence nullable and checked at each
    /// use.
    /// </summary>
    public UiLabel? MessageLabel;
    public UiButton? OkButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // The message is read once, while linking, so it must be on the entity by then;
        // IapProduct.OnSuccess sets it right after opening the popup. Without one, the template's
        // localised text stays.
        if (entity.hasIapSuccessMessage && MessageLabel is not null)
        {
            // The key is cleared before the text is set, so the label does not keep a localised
            // text competing with the product's message.
            MessageLabel.LocalizeTextKey = null;
            MessageLabel.Text = entity.iapSuccessMessage.Value;
        }
    }

    public void AddListeners() => OkButton?.AddClickListener(Close);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    private void Close(UiButtonBase button)
    {
        // A missing or already disabled entity is skipped, so a late click does nothing.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}

/// <summary>Says the purchase did not go through; a second one opened while one shows closes at once.</summary>
public sealed class IapFailedView : ModalUiPopup, IModalDelegate
{
    public UiButton? OkButton;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        // Second guard behind OpenFailure, for a popup created while another exists. If A is open
        // and B is linked, the lookup gives A and B is flagged destroyed; if it gives B itself, B
        // stays.
        if (ModalService.Instance?.GetModalEntity<IapFailedView>() is { } open && open != entity) entity.isDestroyed = true;
    }

    public void AddListeners() => OkButton?.AddClickListener(Close);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    private void Close(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
