using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The purchase of a booster the player has none of: the booster's shop offer (its price, or the shop when the
/// player cannot pay it) or a rewarded video "TrafficPuzzle_{type}" for the same items. Its result is true once
/// bought, false on any other close, set once.
/// </summary>
public sealed class PurchaseBoosterPopupView : ModalUiPopup, IModalDelegate, IGenericView
{
    public const string TemplateName = "TrafficPuzzle BoosterPurchasePopup";

    public UiLabel? Title;
    public OfferDataConfigView? OfferView;
    public AdButton? AdButton;
    public UiButtonBase? CloseButton;

    private TaskCompletionSource<bool> _result = new();

    /// <summary>What the opener asks of the popup: the booster, and where the outcome goes.</summary>
    public sealed record Request(BoosterType Type, TaskCompletionSource<bool> Result);

    /// <summary>Opens the popup for the booster and answers whether it was bought.</summary>
    public static Task<bool> Open(Contexts contexts, BoosterType type)
    {
        if (TrafficPuzzleGameService.Instance is not { } service) return Task.FromResult(false);
        var request = new Request(type, new TaskCompletionSource<bool>());
        var template = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.BoosterPurchasePopupView : TemplateName;
        service.Request(contexts.game.CreateGamePopup(template, false), request);
        return request.Result.Task;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var request = TrafficPuzzleGameService.Instance?.TakeRequest<Request>(entity);
        _result = request?.Result ?? new TaskCompletionSource<bool>();
        SetBoosterType(request?.Type ?? default);
    }

    /// <summary>Shows the booster's offer (the configuration's <c>PurchaseOffer</c>) and aims the video at it.</summary>
    public void SetBoosterType(BoosterType type)
    {
        if (_contexts is not { } contexts) return;
        var name = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.GetBooster(type).PurchaseOffer : "";
        var offer = Shop.Config(contexts).Offer(name);
        if (Title is not null) Title.Text = contexts.app.Texts()[TrafficPuzzleHud.BoosterNameKey(type)];
        if (AdButton is not null)
        {
            AdButton.Details = type.ToString();
            AdButton.Location = "TrafficPuzzle_" + type;
            AdButton.SceneObject.SetActive(offer is not null);
        }
        if (OfferView is not null) OfferView.Data = offer;
    }

    public Task<bool> AwaitResult() => _result.Task;

    public void AddListeners()
    {
        if (OfferView is not null) OfferView.EventOnPurchase += OnPurchase;
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        if (OfferView is not null) OfferView.EventOnPurchase -= OnPurchase;
        CloseButton?.RemoveAllClickListeners();
    }

    private void OnPurchase()
    {
        _result.TrySetResult(true);
        Close();
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        _result.TrySetResult(false);
        if (OfferView is not null) OfferView.Data = null;
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        const float width = 820;
        var (root, panel, popup, view, _) = UiKit.Popup<PurchaseBoosterPopupView>(TemplateName, new Vector2(width, 860), UiPalette.CheerBand);
        var p = panel.Transform;
        UiKit.Image(p, "Icon", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -65), UiPalette.Accent, icon: GameIcons.Car);
        view.Title = UiKit.PopupTitle(p, 320, 100, null, "");
        var offer = UiKit.Node(p, "Offer", new Vector2(0.5f, 0), new Vector2(width, 420), new Vector2(0, 40));
        view.OfferView = offer.AddComponent<OfferDataConfigView>();
        // A price the player cannot pay leads to the shop instead of a dead button.
        view.OfferView.RedirectToShopOnPurchaseFail = true;
        view.OfferView.ItemParents.Add(ShopTemplates.ItemParent<ItemBoosterParentView, ItemBoosterViewType>(offer.Transform, "Booster", ItemBoosterViewTypes.PopupLarge,
            new Vector2(0.5f, 1), new Vector2(300, 190), Vector2.Zero));
        var costs = UiKit.Node(offer.Transform, "Costs", new Vector2(0.5f, 0), new Vector2(520, 130), new Vector2(0, 150));
        view.OfferView.CostsViewParent = costs.Transform;
        var ad = UiKit.Button(offer.Transform, "AdButton", new Vector2(0.5f, 0), new Vector2(520, 120), new Vector2(0, 10), UiButtonStyle.Reward, "TrafficPuzzle.Ui.AdButton", GameIcons.Video);
        view.AdButton = ad.SceneObject.AddComponent<AdButton>();
        view.AdButton.Button = ad;
        view.AdButton.Bind();
        view.OfferView.AdPurchaseButton = view.AdButton;
        view.CloseButton = UiKit.PopupCloseButton(p, popup);
        return root;
    }
}
