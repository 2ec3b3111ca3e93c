using System.Globalization;
using System.Numerics;
using Kestrow;
using Kestrow.Levels.Flow;
using Kestrow.Monetization.Ads.Contracts;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The place where the offers of one kind stand; with columns it lines its offers up in a grid.</summary>
public sealed class OfferParentView : SceneComponent, IGenericView
{
    public OfferViewType Type = OfferViewTypes.ListItem;

    /// <summary>Offers per row; 0 leaves the offers where their template puts them.</summary>
    public int Columns;

    public Vector2 CellSize;

    public float Spacing;

    /// <summary>Puts the active offers in rows from the top, each row centred.</summary>
    public void Arrange()
    {
        if (Columns <= 0) return;
        var offers = SceneObject.Transform.Children.Select(c => c.SceneObject).Where(o => o.ActiveSelf).ToList();
        for (var i = 0; i < offers.Count; i++)
        {
            var (row, column) = (i / Columns, i % Columns);
            var inRow = Math.Min(Columns, offers.Count - row * Columns);
            var rect = offers[i].RectTransform();
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 1);
            rect.AnchoredPosition = new Vector2((column - (inRow - 1) / 2f) * (CellSize.X + Spacing), -row * (CellSize.Y + Spacing));
        }
    }
}

/// <summary>Where the item views of one kind of item stand, and in which look.</summary>
public sealed class ItemParentView : SceneComponent, IGenericView
{
    public ItemType Type = ItemTypes.Booster;
    public ItemViewType ViewType = ItemBoosterViewTypes.Small;

    public Transform GetParent() => SceneObject.Transform;
}

/// <summary>The item parents of a view, found by item kind.</summary>
public sealed class ItemParentViewConfig
{
    private readonly Dictionary<ItemType, ItemParentView> _map = new();

    public void Add(ItemParentView parent) => _map.Add(parent.Type, parent);

    /// <summary>The parent of an item kind; a kind the view has no place for fails.</summary>
    public ItemParentView Get(ItemType type) => _map[type];
}

/// <summary>Shows what an item gives.</summary>
public abstract class ItemDataConfigView : DataView<ItemDataConfig>
{
}

/// <summary>An item view of one item class; a datum of another class is an error.</summary>
public abstract class ItemDataConfigView<T> : ItemDataConfigView where T : ItemDataConfig
{
    protected T? _itemDataConfig;

    protected sealed override void OnLink(ItemDataConfig data)
    {
        _itemDataConfig = (T)data;
        OnLink(_itemDataConfig);
    }

    protected sealed override void OnUnlink(ItemDataConfig data)
    {
        if (_itemDataConfig is { } typed) OnUnlink(typed);
        _itemDataConfig = null;
    }

    protected abstract void OnLink(T item);

    protected abstract void OnUnlink(T item);

    protected static Localization Texts => Contexts.sharedInstance.app.Texts();
}

/// <summary>A booster item: its icon in the booster's colour, the amount, and, where the look has them, its name and what it does.</summary>
public sealed class ItemBoosterDataConfigView : ItemDataConfigView<ItemBoosterDataConfig>
{
    public UiLabel? BoosterName;
    public UiLabel? BoosterDescription;
    public UiImage? BoosterIcon;
    public UiLabel? AmountLabel;

    protected override void OnLink(ItemBoosterDataConfig item)
    {
        var texts = Texts;
        if (BoosterName is not null) BoosterName.Text = texts[TrafficPuzzleHud.BoosterNameKey(item.Booster)];
        if (BoosterDescription is not null) BoosterDescription.Text = texts[string.Format(CultureInfo.InvariantCulture, "TrafficPuzzle.Booster.{0}.Description", item.Booster)];
        if (BoosterIcon is not null)
        {
            BoosterIcon.Image.Icon = item.Icon ?? BoosterIcons.Of(item.Booster);
            BoosterIcon.Image.Color = BoosterColors.Of(Contexts.sharedInstance, item.Booster);
        }
        if (AmountLabel is not null) AmountLabel.Text = texts.TrafficPuzzleCurrencyAmountWithPrependingX(item.Amount.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnUnlink(ItemBoosterDataConfig item)
    {
        if (BoosterIcon is not null) BoosterIcon.Image.Icon = null;
        if (AmountLabel is not null) AmountLabel.Text = "";
    }
}

/// <summary>A currency item: its icon and the amount given (a display copy, not the balance).</summary>
public sealed class ItemCurrencyDataConfigView : ItemDataConfigView<ItemCurrencyDataConfig>
{
    public UiImage? Icon;
    public CurrencyView? CurrencyView;

    protected override void OnLink(ItemCurrencyDataConfig item)
    {
        if (Icon is not null) Icon.Image.Icon = item.Icon ?? GameIcons.Diamond;
        if (CurrencyView is not null) CurrencyView.Data = new Currency(item.Currency, item.Amount);
    }

    protected override void OnUnlink(ItemCurrencyDataConfig item)
    {
        if (Icon is not null) Icon.Image.Icon = null;
        if (CurrencyView is not null) CurrencyView.Data = null;
    }
}

/// <summary>A bundle: one item view per item, each under the place of its kind, in the bundle's order.</summary>
public sealed class ItemBundleDataConfigView : ItemDataConfigView<ItemBundleDataConfig>
{
    public readonly ItemParentViewConfig ItemParents = new();
    private readonly List<ItemDataConfigView> _views = new();

    public ListView<ItemDataConfigView> Views => new(_views);

    protected override void OnLink(ItemBundleDataConfig bundle)
    {
        var contexts = Contexts.sharedInstance;
        var shop = Shop.Config(contexts);
        foreach (var item in bundle.Items)
        {
            var parent = ItemParents.Get(item.Type);
            var view = ViewObjectPool.GetViewFromObjectPool<ItemDataConfigView>(contexts, shop.GetView(item.Type, parent.ViewType), parent.GetParent());
            view.Data = item;
            _views.Add(view);
        }
    }

    protected override void OnUnlink(ItemBundleDataConfig bundle) => ViewObjectPool.PushDataViewsToObjectPool(Contexts.sharedInstance, _views);
}

/// <summary>Shows what an offer costs and holds the button that pays it.</summary>
public abstract class CostsDataConfigView : DataView<CostsDataConfig>
{
    public abstract UiButtonBase? PurchaseButton { get; }

    public virtual bool DisableButtonIfUnaffordable { get; set; }
}

public abstract class CostsDataConfigView<T> : CostsDataConfigView where T : CostsDataConfig
{
    protected T? _costsDataConfig;

    protected sealed override void OnLink(CostsDataConfig data)
    {
        _costsDataConfig = (T)data;
        OnLink(_costsDataConfig);
    }

    protected sealed override void OnUnlink(CostsDataConfig data)
    {
        if (_costsDataConfig is { } typed) OnUnlink(typed);
        _costsDataConfig = null;
    }

    protected abstract void OnLink(T costs);

    protected abstract void OnUnlink(T costs);
}

/// <summary>A price in diamonds on a button that follows the balance.</summary>
public sealed class CostsCurrencyDataConfigView : CostsDataConfigView<CostsCurrencyDataConfig>
{
    public CurrencyCostsButton? CostsButton;

    public override UiButtonBase? PurchaseButton => CostsButton?.Button;

    public override bool DisableButtonIfUnaffordable
    {
        get => CostsButton?.DisableButtonIfUnaffordable ?? false;
        set
        {
            if (CostsButton is not null) CostsButton.DisableButtonIfUnaffordable = value;
        }
    }

    protected override void OnLink(CostsCurrencyDataConfig costs)
    {
        if (CostsButton is not null) CostsButton.Data = new Currency(costs.Currency, costs.Amount);
    }

    protected override void OnUnlink(CostsCurrencyDataConfig costs)
    {
        if (CostsButton is not null) CostsButton.Data = null;
    }
}

/// <summary>A store price: the store's price text on the button, "-" when the store cannot tell it.</summary>
public sealed class CostsIapDataConfigView : CostsDataConfigView<CostsIapDataConfig>
{
    public const string NoPrice = "-";

    private static readonly Platform.Logging.Logger Logger = Platform.Logging.Log.For(nameof(CostsIapDataConfigView));

    public UiLabel? CostsLabel;
    public UiButtonBase? Button;

    public override UiButtonBase? PurchaseButton => Button;

    protected override void OnLink(CostsIapDataConfig costs) => _ = ShowPrice(costs);

    protected override void OnUnlink(CostsIapDataConfig costs)
    {
    }

    private async Task ShowPrice(CostsIapDataConfig costs)
    {
        string price;
        try
        {
            price = await costs.GetPrice().ConfigureAwait(true);
        }
        catch (Exception e)
        {
            Logger.Error($"No price for the store offer {costs.Iap}: {e.Message}");
            price = NoPrice;
        }
        // A view reused for another offer meanwhile keeps that offer's price.
        if (CostsLabel is not null && ReferenceEquals(_costsDataConfig, costs)) CostsLabel.Text = price;
    }
}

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

/// <summary>A button that plays a rewarded video and tells its listeners whether it was watched to the end.</summary>
public sealed class AdButton : SceneComponent, IGenericView
{
    public UiButtonBase? Button;
    public string Location = "";
    public string Details = "";

    private Action? _eventAdWatched;
    private Action? _eventAdFailed;

    /// <summary>Listens to <see cref="Button"/> (the template calls it once it is built).</summary>
    public void Bind() => Button?.AddClickListener(_ => OnClick());

    public void OnClick() => LevelFlow.RewardedVideo(new AdCallParameters("TrafficPuzzle", Location, Details), () => _eventAdWatched?.Invoke(), () => _eventAdFailed?.Invoke());

    public void AddAdWatchedListener(Action callback) => _eventAdWatched += callback;

    public void RemoveAdWatchedListener(Action callback) => _eventAdWatched -= callback;

    public void RemoveAllAdWatchedListeners() => _eventAdWatched = null;

    public void AddAdFailedListener(Action callback) => _eventAdFailed += callback;

    public void RemoveAdFailedListener(Action callback) => _eventAdFailed -= callback;

    public void RemoveAllAdFailedListeners() => _eventAdFailed = null;
}

/// <summary>The colours of the boosters in the interface: the colour of the car each booster is.</summary>
public static class BoosterColors
{
    public static Color Of(Contexts contexts, BoosterType type) =>
        contexts.config.hasTrafficPuzzleConfig ? BoardModels.CarColor(contexts.config.trafficPuzzle.GetBooster(type).CarType) : UiPalette.Muted;
}
