/*
 * Opens the purchase result popups and builds their templates, along with two no-ads popups.
 * Register ties each builder to a template name; OpenFailure and OpenSuccess later ask for a popup
 * through the catalog's references, whose keys are those same names. Each builder creates the
 * object tree, adds the view that drives it and hands that view its buttons. The popups made here
 * from UiKit.Popup share the panel width, the title and copy positions and the Header band, so a
 * change to those constants moves all three.
 */
using System.Numerics;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.NoAds.Model;
using Kestrow.Monetization.NoAds.Views;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Varnix.CodeGeneration;

namespace Kestrow.Monetization.Iap.Views;

/// <summary>The purchase result popups: their names, templates and the rule that shows at most one failure.</summary>
public static class IapPopups
{
    /// <summary>
    /// Used both as template name and as the key of the catalog's reference, so one constant keeps
    /// the request and the registered builder in step; IsSuccessPopup compares against it too.
    /// </summary>
    public const string SuccessPopupName = "IapSuccessPopup";
    public const string FailPopupName = "IapFailPopup";

    /// <summary>Opens the failure popup unless one is open already.</summary>
    public static void OpenFailure(Contexts contexts)
    {
        // Comparing with true makes a missing ModalService count as "none open", so the popup is
        // still requested. A duplicate that gets past this check is destroyed by
        // IapFailedView.Link.
        if (ModalService.Instance?.HasModal<IapFailedView>() == true) return;
        contexts.game.CreateModalPopup(Catalog(contexts).IapFailPopupRef, false);
    }

    /// <summary>Asks for the success popup, on the game canvas.</summary>
    public static GameEntity OpenSuccess(Contexts contexts) => contexts.game.CreateGamePopup(Catalog(contexts).IapSuccessPopupRef, false);

    /// <summary>Whether <paramref name="entity"/> asked for the success popup, by name or through the catalog.</summary>
    public static bool IsSuccessPopup(Contexts contexts, GameEntity entity) =>
        (entity.hasAsset ? entity.asset.Value : entity.hasAssetReference ? entity.assetReference.Value.Key : null) is { } key
        && (key == SuccessPopupName || key == Catalog(contexts).IapSuccessPopupRef.Key);

    /// <summary>
    /// Looked up through the contexts on each call, so no catalog is held over when the contexts
    /// are replaced.
    /// </summary>
    private static IapAddressableAssetsCatalog Catalog(Contexts contexts) => Assets.GetCatalog<IapAddressableAssetsCatalog>(contexts);

    /// <summary>
    /// Only the builder methods are handed over here, each with the name it is requested by. A
    /// popup added to this class needs its own line, or its name has no template behind it.
    /// </summary>
    [RegisteredIn(typeof(FeatureTemplates))]
    public static void Register(TemplateRegistry templates)
    {
        UiTemplates.Add(templates, CreateSuccessPopup, SuccessPopupName);
        UiTemplates.Add(templates, CreateFailPopup, FailPopupName);
        UiTemplates.Add(templates, CreateNoAdsInformativePopup, NoAdsService.InformativePopupName);
        UiTemplates.Add(templates, CreateNoAdsBannerPopup, LevelCompleteDailyPopupView.NoAdsBannerTemplateName);
    }

    private const float PanelWidth = 860;
    /// <summary>
    /// Positions build on the header's height: the title starts 30 below it and the copy 130 below
    /// that, which puts CopyTop at PopupHeaderHeight + 160.
    /// </summary>
    private const float TitleTop = UiKit.PopupHeaderHeight + 30;
    private const float CopyTop = TitleTop + 130;
    private static readonly Vector2 OkButtonSize = new(520, 160);

    private static SceneObject CreateSuccessPopup()
    {
        var (root, panel, popup) = UiKit.Popup(SuccessPopupName, new Vector2(PanelWidth, 900));
        var view = root.AddComponent<IapSuccessView>();
        Header(panel.Transform, UiPalette.CheerBand, UiPalette.Gold, GameIcons.Check);
        UiKit.PopupTitle(panel.Transform, TitleTop, 120, Localization.KeyIapSuccessTitle, width: 760);
        view.MessageLabel = UiKit.PopupCopy(panel.Transform, "Message", CopyTop, 170, Localization.KeyIapSuccessMessage);
        // The view has to receive this button, since it is the view that attaches the click
        // handling.
        view.OkButton = UiKit.PopupButton(panel.Transform, "OkButton", 60, OkButtonSize, UiButtonStyle.Button, Localization.KeyNoticeOk);
        // The back key takes the same way out as OK.
        popup.BackButton = view.OkButton;
        return root;
    }

    private static SceneObject CreateFailPopup()
    {
        var (root, panel, popup) = UiKit.Popup(FailPopupName, new Vector2(PanelWidth, 900));
        var view = root.AddComponent<IapFailedView>();
        Header(panel.Transform, UiPalette.FailBand, UiPalette.Coral, GameIcons.Cross);
        UiKit.PopupTitle(panel.Transform, TitleTop, 120, Localization.KeyIapFailTitle, width: 760);
        UiKit.PopupCopy(panel.Transform, "Message", CopyTop, 170, Localization.KeyIapFailMessage);
        // IapFailedView attaches its close handler through OkButton?., so leaving this assignment
        // out would raise no error but give a button that does nothing.
        view.OkButton = UiKit.PopupButton(panel.Transform, "OkButton", 60, OkButtonSize, UiButtonStyle.Button, Localization.KeyNoticeOk);
        popup.BackButton = view.OkButton;
        return root;
    }

    private static SceneObject CreateNoAdsInformativePopup()
    {
        // This panel is 180 taller than the result popups because it holds two stacked buttons
        // instead of one.
        var (root, panel, popup) = UiKit.Popup(NoAdsService.InformativePopupName, new Vector2(PanelWidth, 1080));
        var view = root.AddComponent<NoAdsInformativePopupUiView>();
        Header(panel.Transform, UiPalette.CheerBand, UiPalette.Accent, GameIcons.Video, crossed: true);
        UiKit.PopupTitle(panel.Transform, TitleTop, 120, Localization.KeyNoAdsIAPPopupTitle, width: 760);
        UiKit.PopupCopy(panel.Transform, "Description", CopyTop, 170, Localization.KeyNoAdsIAPPopupSubtitle);
        // No text key is passed, so this builder sets no caption, unlike for "not now" below.
        view.removeAdsButton = UiKit.PopupButton(panel.Transform, "RemoveAdsButton", 230, new Vector2(600, 160), UiButtonStyle.Accent1, null);
        // Sits under the remove-ads button: starting at 60 with a height of 130 it ends at 190,
        // which leaves 40 before the other begins at 230.
        view.notNowButton = UiKit.PopupButton(panel.Transform, "NotNowButton", 60, new Vector2(420, 130), UiButtonStyle.Subtle, Localization.KeyNoAdsIAPPopupNotNow);
        // "Not now" is the way back: Escape takes it too (without it the main menu's no-ads button led into a popup
        // the back key could not leave).
        popup.BackButton = view.notNowButton;
        return root;
    }

    /// <summary>The daily level-complete popup with the no-ads banner hanging under its card.</summary>
    private static SceneObject CreateNoAdsBannerPopup()
    {
        // The shared daily popup builder supplies the root, the card and the view; only the banner
        // is added here, under the template name that LevelCompleteDailyPopupView defines.
        var (root, panel, view) = LevelFlowTemplates.DailyPopup<LevelCompleteNoAdsBannerPopupView>(LevelCompleteDailyPopupView.NoAdsBannerTemplateName);
        // The card moves up to make room for the banner above the menu bar.
        panel.RectTransform().AnchoredPosition += new Vector2(0, 120);
        // Anchored to the card's bottom edge, with the negative offset placing it below. As a
        // child of the card it rises with it, so it ends up 190 - 120 = 70 under where that edge
        // was before the move.
        var banner = UiKit.Button(panel.Transform, "NoAdsBanner", new Vector2(0.5f, 0), new Vector2(760, 150), new Vector2(0, -190),
            UiButtonStyle.Accent1, Localization.KeyNoAdsIAPPopupBannerText, GameIcons.Video);
        view.noAdsBannerButton = banner;
        // The view gets the banner's canvas group and transform besides the button, so it can work
        // on the banner as a whole, apart from the card.
        view.noAdsBannerCanvas = banner.SceneObject.AddComponent<CanvasGroup>();
        view.noAdsBannerTransform = banner.SceneObject.RectTransform();
        return root;
    }

    /// <summary>The band across the panel's top with its icon on a disc; <paramref name="crossed"/> strikes the icon out.</summary>
    private static void Header(Transform panel, Color band, Color disc, string icon, bool crossed = false)
    {
        // The pieces are all centred on the ribbon and raised by 10, so they stay concentric;
        // changing one offset alone would pull the icon off its disc.
        var ribbon = UiKit.PopupHeader(panel, PanelWidth, band);
        var centre = new Vector2(0.5f, 0.5f);
        // A corner radius of 105 is half the side of 210, which turns the square into a circle.
        UiKit.Image(ribbon.Transform, "Disc", centre, new Vector2(210, 210), new Vector2(0, 10), disc, 105);
        UiKit.Image(ribbon.Transform, "Icon", centre, new Vector2(130, 130), new Vector2(0, 10), Color.White, icon: icon);
        // At 170 the cross reaches 20 past the 130 icon on each side yet stays within the 210
        // disc. It is created last, after the icon it covers, and the overlap is declared as
        // intended.
        if (crossed) UiKit.Image(ribbon.Transform, "Strike", centre, new Vector2(170, 170), new Vector2(0, 10), UiPalette.Coral, icon: GameIcons.Cross).SceneObject.OverlapsSiblings("the cross strikes the icon out");
    }
}
