using System.Numerics;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;

namespace Kestrow.Monetization.Ads.Popups.Views;

/// <summary>Tells the player that no video ad is available right now; its OK button (or the back key) closes it.</summary>
public sealed class NoAdsAvailablePopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "NoAdsAvailablePopup";

    private static readonly Logger Logger = Log.For(nameof(NoAdsAvailablePopupView));

    public UiButton? OkButton;

    public void AddListeners() => OkButton?.AddClickListener(Ok);

    public void RemoveListeners() => OkButton?.RemoveAllClickListeners();

    /// <summary>
    /// Opens the popup on the game canvas from its catalog reference; without one (a build or host that does not ship
    /// it) the failure is only logged, since the caller's own failure path goes on either way.
    /// </summary>
    public static GameEntity? Open(Contexts contexts)
    {
        var reference = contexts.config.hasAddressableAssetsCatalog ? Assets.GetCatalog<NoAdsAvailableAddressableAssetsCatalog>(contexts).NoAdsPopupRef : null;
        if (reference is null || !ViewTemplates.IsShipped(reference.Key))
        {
            Logger.Warn("No video is available, and the popup that says so is not shipped.");
            return null;
        }
        return contexts.game.CreateGamePopup(reference, false);
    }

    /// <summary>The template: title, subtitle and the continue button on the themed popup panel.</summary>
    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup) = UiKit.Popup(TemplateName, new Vector2(860, 640));
        var view = root.AddComponent<NoAdsAvailablePopupView>();
        var top = new Vector2(0.5f, 1);
        UiKit.Label(panel.Transform, "Title", top, new Vector2(760, 130), new Vector2(0, -70), UiLabelStyle.PopupTitle, "NoAdsAvailable.Title");
        UiKit.Label(panel.Transform, "Subtitle", top, new Vector2(760, 170), new Vector2(0, -220), UiLabelStyle.PopupCopy, "NoAdsAvailable.Subtitle");
        view.OkButton = UiKit.Button(panel.Transform, "OkButton", new Vector2(0.5f, 0), new Vector2(520, 160), new Vector2(0, 70), UiButtonStyle.Button,
            "NoAdsAvailable.ContinueButton");
        popup.BackButton = view.OkButton;
        return root;
    }

    private void Ok(UiButtonBase button)
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}
