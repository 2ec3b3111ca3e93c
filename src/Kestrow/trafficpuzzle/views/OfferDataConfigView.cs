using System.Globalization;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;
using Vexmoor.Ostrane.TrafficPuzzle.Systems;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// One offer: its title, the view of what it gives and the view of what it costs, both taken from the shop's
/// templates. Its buy button pays the cost and grants the item; a failed payment sends the player to the shop when
/// <see cref="RedirectToShopOnPurchaseFail"/> is set (and such an offer never disables its button). A tap anywhere
/// on the offer is a tap on its buy button.
/// </summary>
public sealed class OfferDataConfigView : DataView<OfferDataConfig>, IPointerClickHandler
{
    public UiLabel? NameLabel;
    public Transform? CostsViewParent;
    public readonly ItemParentViewConfig ItemParents = new();
    public AdButton? AdPurchaseButton;
    public bool RedirectToShopOnPurchaseFail;

    /// <summary>Raised after the offer's item was granted.</summary>
    public event Action? EventOnPurchase;

    private ItemDataConfigView? _itemView;
    private CostsDataConfigView? _costsView;

    public ItemDataConfigView? ItemView => _itemView;

    public CostsDataConfigView? CostsView => _costsView;

    protected override void OnLink(OfferDataConfig offer)
    {
        var contexts = Contexts.sharedInstance;
        var shop = Shop.Config(contexts);
        if (NameLabel is not null) NameLabel.Text = contexts.app.Texts()[offer.Name];
        var parent = ItemParents.Get(offer.Item.Type);
        _itemView = ViewObjectPool.GetViewFromObjectPool<ItemDataConfigView>(contexts, shop.GetView(offer.Item.Type, parent.ViewType), parent.GetParent());
        _costsView = ViewObjectPool.GetViewFromObjectPool<CostsDataConfigView>(contexts, shop.GetViewConfig(offer.Costs.Type).View, CostsViewParent ?? SceneObject.Transform);
        _costsView.DisableButtonIfUnaffordable = !RedirectToShopOnPurchaseFail;
        _itemView.Data = offer.Item;
        _costsView.Data = offer.Costs;
        _costsView.PurchaseButton?.AddClickListener(OnPurchaseButton);
        AdPurchaseButton?.AddAdWatchedListener(ApplyItems);
    }

    protected override void OnUnlink(OfferDataConfig offer)
    {
        var contexts = Contexts.sharedInstance;
        AdPurchaseButton?.RemoveAllAdWatchedListeners();
        if (_itemView is not null)
        {
            _itemView.Data = null;
            ViewObjectPool.PushViewToObjectPool(contexts, _itemView);
        }
        if (_costsView is not null)
        {
            _costsView.PurchaseButton?.RemoveAllClickListeners();
            _costsView.Data = null;
            ViewObjectPool.PushViewToObjectPool(contexts, _costsView);
        }
        _itemView = null;
        _costsView = null;
    }

    /// <summary>Grants the offer's item, shown as coming from the offer, and tells the listeners.</summary>
    public void ApplyItems()
    {
        if (Data is not { } offer) return;
        offer.Item.Apply(Source);
        EventOnPurchase?.Invoke();
    }

    /// <summary>Where the granted items are shown to come from: the offer's middle on screen.</summary>
    private System.Numerics.Vector2 Source => SceneObject.RectTransform().ScreenRect.Center;

    private void OnPurchaseButton(UiButtonBase button) => _ = Purchase();

    /// <summary>
    /// Pays the cost while the game shows it is busy, then grants the item; an unpaid offer that redirects opens the
    /// shop. The busy flag goes again whatever happens.
    /// </summary>
    public async Task Purchase()
    {
        if (Data is not { } offer) return;
        var app = Contexts.sharedInstance.app;
        app.isAsyncLoading = true;
        try
        {
            var details = offer.Item is ItemBoosterDataConfig booster ? string.Format(CultureInfo.InvariantCulture, "Buy_{0}", booster.Booster) : null;
            // What was paid for is granted even when the offer left the screen meanwhile (a store purchase takes a while).
            if (await TrafficPuzzleShop.Buy(offer, () => ReferenceEquals(Data, offer) ? Source : null, details).ConfigureAwait(true))
            {
                if (ReferenceEquals(Data, offer)) EventOnPurchase?.Invoke();
            }
            else if (RedirectToShopOnPurchaseFail)
            {
                Shop.OpenShopScreen(Contexts.sharedInstance);
            }
        }
        finally
        {
            app.isAsyncLoading = false;
        }
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (_costsView?.PurchaseButton is UiButton button) ((IPointerClickHandler)button).OnPointerClick(eventData);
    }
}
