/*
 * Builds the texts of an offer and runs two popups that sell offers: one for a single booster, one
 * listing the whole shop. The booster popup is opened with a request holding the booster type and
 * a task source; Link takes that request from the entity, finds the offer and fills the labels.
 * Both popups pay through TrafficPuzzleShop.Buy and close by marking their linked entity
 * destroyed. The opener of the booster popup awaits a task that ends true on a purchase or a
 * watched video, and false when the popup is cleaned up first.
 */
using System.Globalization;
using System.Numerics;
using Platform.Scene;
using Platform.UI;

namespace Vexmoor.Ostrane.TrafficPuzzle;

/// <summary>The texts of an offer: what it gives and what it costs.</summary>
public static class OfferTexts
{
    /// <summary>
    /// Calls itself for a bundle and joins the parts with commas, so a bundle inside a bundle comes
    /// out as one flat list. An item of any other kind gives an empty text.
    /// </summary>
    public static string Item(Contexts contexts, ItemDataConfig item)
    {
        var texts = contexts.app.Texts();
        return item switch
        {
            ItemBoosterDataConfig booster => texts[TrafficPuzzleHud.BoosterNameKey(booster.Booster)] + " " + texts.TrafficPuzzleCurrencyAmountWithPrependingX(Number(booster.Amount)),
            ItemCurrencyDataConfig currency => texts.TrafficPuzzleCurrencyIconWithAmount(texts.TrafficPuzzleCurrencyDiamondsName, Number(currency.Amount)),
            ItemBundleDataConfig bundle => string.Join(", ", bundle.Items.Select(i => Item(contexts, i))),
            _ => "",
        };
    }

    /// <summary>The price: the diamonds, or the store's price text of the product.</summary>
    public static string Price(CostsDataConfig costs) => costs switch
    {
        CostsCurrencyDataConfig currency => Number(currency.Amount),
        CostsIapDataConfig iap => iap.GetPrice() is { IsCompletedSuccessfully: true } price ? price.Result : IapService.UnknownPrice,
        _ => "",
    };

    /// <summary>The details of a purchase for analytics: "Buy_" and the booster for a booster offer.</summary>
    public static string Details(OfferDataConfig offer) => offer.Item is ItemBoosterDataConfig booster ? "Buy_" + booster.Booster : "";

    /// <summary>
    /// Invariant culture keeps the digits and sign the same whatever the device's language.
    /// </summary>
    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The purchase of a booster the player has none of: its offer (diamonds) or a rewarded video for the same items.
/// Its result is true once bought, false on any other close, set once.
/// </summary>
public sealed class PurchaseBoosterPopupView : ModalUiPopup, IModalDelegate
{
    public const string TemplateName = "TrafficPuzzle BoosterPurchasePopup";

    public UiLabel? Title;
    public UiLabel? Item;
    public UiButton? BuyButton;
    public UiButton? AdButton;

    /// <summary>
    /// Replaced on each Link, because a completed source cannot be reset for another opening.
    /// </summary>
    private TaskCompletionSource<bool> _result = new();
    /// <summary>
    /// Null when no offer was found and after Cleanup; both buttons' handlers do nothing then.
    /// </summary>
    private OfferDataConfig? _offer;
    private BoosterType _type;

    /// <summary>What the opener asks of the popup: the booster, and where the outcome goes.</summary>
    public sealed record Request(BoosterType Type, TaskCompletionSource<bool> Result);

    /// <summary>Opens the popup for the booster and answers whether it was bought.</summary>
    public static Task<bool> Open(Contexts contexts, BoosterType type)
    {
        // With no running service there is nobody to hand the request to, so the caller gets an
        // already completed false instead of a task that never ends.
        if (TrafficPuzzleGameService.Instance is not { } service) return Task.FromResult(false);
        var request = new Request(type, new TaskCompletionSource<bool>());
        // The request is tied to the new popup's entity, and Link later takes it by that same
        // entity. The caller and the view thus share one task source.
        service.Request(contexts.game.CreateGamePopup(TemplateName, false), request);
        return request.Result.Task;
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        // The base call comes first because SetBoosterType stops early while _contexts is null.
        base.Link(contexts, entity);
        var request = TrafficPuzzleGameService.Instance?.TakeRequest<Request>(entity);
        // A popup linked without a request still gets a source of its own and the default booster
        // type, so later code need not check for null.
        _result = request?.Result ?? new TaskCompletionSource<bool>();
        SetBoosterType(request?.Type ?? default);
    }

    public void SetBoosterType(BoosterType type)
    {
        _type = type;
        // The type is stored even without contexts, but the offer and labels are left as they
        // were.
        if (_contexts is not { } contexts) return;
        var name = contexts.config.hasTrafficPuzzleConfig ? contexts.config.trafficPuzzle.GetBooster(type).PurchaseOffer : "";
        // The booster's config only names its offer; the shop config holds the offer itself.
        // Without the shop config the offer is null, which blanks the item and price texts.
        _offer = contexts.trafficPuzzleMeta.hasTrafficPuzzleShopConfig ? contexts.trafficPuzzleMeta.trafficPuzzleShopConfig.Value.Offer(name) : null;
        var texts = contexts.app.Texts();
        if (Title is not null) Title.Text = texts[TrafficPuzzleHud.BoosterNameKey(type)];
        if (Item is not null) Item.Text = _offer is null ? "" : OfferTexts.Item(contexts, _offer.Item);
        if (BuyButton?.Label is { } label) label.Text = _offer is null ? "" : OfferTexts.Price(_offer.Costs);
        // Both buttons depend on the offer, since the video grants the same items that the
        // diamonds buy. With no offer only closing is left.
        BuyButton?.SceneObject.SetActive(_offer is not null);
        AdButton?.SceneObject.SetActive(_offer is not null);
    }

    public Task<bool> AwaitResult() => _result.Task;

    public void AddListeners()
    {
        BuyButton?.AddClickListener(OnBuy);
        AdButton?.AddClickListener(OnAd);
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        BuyButton?.RemoveAllClickListeners();
        AdButton?.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    public UiButtonBase? CloseButton;

    private async void OnBuy(UiButtonBase button)
    {
        if (_offer is not { } offer) return;
        // Blocks a second tap while the purchase is pending, which would otherwise start another
        // payment.
        button.IsInteractable = false;
        // Resumes on the captured context, because the lines after it touch the button and the
        // popup.
        var bought = await TrafficPuzzleShop.Buy(offer, BossViewTweens.ScreenCentre(button), OfferTexts.Details(offer)).ConfigureAwait(true);
        // The popup may have been closed during the wait, so the button is checked before it is
        // used. After a failed purchase this lets the player try again.
        if (button is { IsDestroyed: false }) button.IsInteractable = true;
        if (bought) OnPurchase();
    }

    /// <summary>A watched video grants the offer's items as a purchase would, under the location "TrafficPuzzle_{type}".</summary>
    private void OnAd(UiButtonBase button)
    {
        if (_offer is not { } offer) return;
        // The callback uses the local offer, not the field, so Cleanup setting _offer to null
        // cannot take away the items to grant.
        LevelFlow.RewardedVideo(new AdCallParameters("TrafficPuzzle", "TrafficPuzzle_" + _type, _type.ToString()), () =>
        {
            offer.Item.Apply(BossViewTweens.ScreenCentre(button));
            OnPurchase();
        }, null);
    }

    private void OnPurchase()
    {
        // Must come before Close: destroying the entity leads to Cleanup, which tries to set
        // false, and only the first result counts.
        _result.TrySetResult(true);
        Close();
    }

    private void Close()
    {
        // Does nothing once the entity is gone or disabled, so closing twice is harmless.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        // Ends the opener's wait on a close without purchase; after a purchase the result is
        // already true and this has no effect.
        _result.TrySetResult(false);
        _offer = null;
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var (root, panel, popup) = UiKit.Popup(TemplateName, new Vector2(820, 760));
        var view = root.AddComponent<PurchaseBoosterPopupView>();
        UiKit.PopupHeader(panel.Transform, 820, UiPalette.CheerBand);
        UiKit.Image(panel.Transform, "Icon", new Vector2(0.5f, 1), new Vector2(170, 170), new Vector2(0, -65), UiPalette.Accent, icon: GameIcons.Car);
        // Title and item get no text key because SetBoosterType writes them for each booster.
        view.Title = UiKit.PopupTitle(panel.Transform, 320, 110, null, "");
        view.Item = UiKit.PopupCopy(panel.Transform, "Item", 430, 80, null, "");
        view.BuyButton = PrimaryAction.Mark(UiKit.PopupButton(panel.Transform, "BuyButton", 190, new Vector2(520, 130), UiButtonStyle.Accent1, null, GameIcons.Diamond));
        view.AdButton = UiKit.PopupButton(panel.Transform, "AdButton", 40, new Vector2(520, 130), UiButtonStyle.Reward, "TrafficPuzzle.Ui.AdButton", GameIcons.Video);
        var close = UiKit.PopupCloseButton(panel.Transform);
        view.CloseButton = close;
        // Back and the close button are the same button, so both end in Close.
        popup.BackButton = close;
        return root;
    }
}

/// <summary>
/// The mode's shop ("TrafficPuzzle Shop Page"): the diamonds held and every offer of the shop with its price;
/// a tap on a price pays it (diamonds at once, money through the store) and grants the offer.
/// </summary>
public sealed class TrafficPuzzleShopPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    public const string TemplateName = "TrafficPuzzle Shop Page";
    /// <summary>
    /// The number of rows built into the template, and so the most offers the page can show.
    /// </summary>
    public const int Rows = 8;

    public UiLabel? Diamonds;
    public UiButtonBase? CloseButton;
    public readonly List<(UiLabel Name, UiLabel Item, UiButton Price)> RowViews = new();

    /// <summary>
    /// Row i sells _offers[i]; Link fills the rows and Buy looks up the offer by the same index.
    /// </summary>
    private OfferDataConfig[] _offers = [];

    public static void Open(Contexts contexts)
    {
        if (TrafficPuzzleGameService.Instance is { IsRunning: true }) contexts.game.CreateGamePopup(TemplateName, false);
    }

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _offers = contexts.trafficPuzzleMeta.hasTrafficPuzzleShopConfig ? contexts.trafficPuzzleMeta.trafficPuzzleShopConfig.Value.ShopOffers : [];
        var texts = contexts.app.Texts();
        for (var i = 0; i < RowViews.Count; i++)
        {
            var (name, item, price) = RowViews[i];
            var shown = i < _offers.Length;
            // The label's parent is the row, so this hides the name, item and price together. With
            // 5 offers, rows 5 to 7 are hidden.
            name.SceneObject.Transform.Parent!.SceneObject.SetActive(shown);
            if (!shown) continue;
            name.Text = texts[_offers[i].Name];
            item.Text = OfferTexts.Item(contexts, _offers[i].Item);
            if (price.Label is { } label) label.Text = OfferTexts.Price(_offers[i].Costs);
        }
    }

    public void FrameUpdate(Platform.Core.FrameTime time)
    {
        // Read anew each frame, so the amount follows a purchase without any event; a missing
        // inventory or currency shows 0.
        if (Diamonds is not null) Diamonds.Text = (Inventory.Instance?.GetCurrency(CurrencyTypes.Diamonds)?.Amount ?? 0).ToString(CultureInfo.InvariantCulture);
    }

    public void AddListeners()
    {
        for (var i = 0; i < RowViews.Count; i++)
        {
            // Each handler needs its own copy: a for loop has one shared i, which would equal the
            // row count by the time of a tap.
            var index = i;
            RowViews[i].Price.AddClickListener(b => Buy(index, b));
        }
        CloseButton?.AddClickListener(_ => Close());
    }

    public void RemoveListeners()
    {
        foreach (var row in RowViews) row.Price.RemoveAllClickListeners();
        CloseButton?.RemoveAllClickListeners();
    }

    private async void Buy(int index, UiButtonBase button)
    {
        // Hidden rows have listeners too, so an index past the offers is ignored.
        if (index >= _offers.Length) return;
        var offer = _offers[index];
        button.IsInteractable = false;
        // The outcome is not used, because the shop stays open whether or not the purchase
        // succeeds.
        await TrafficPuzzleShop.Buy(offer, BossViewTweens.ScreenCentre(button), OfferTexts.Details(offer)).ConfigureAwait(true);
        if (button is { IsDestroyed: false }) button.IsInteractable = true;
    }

    private void Close()
    {
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public static SceneObject CreateTemplate()
    {
        const float width = 940;
        var (root, panel, popup) = UiKit.Popup(TemplateName, new Vector2(width, 1560));
        var view = root.AddComponent<TrafficPuzzleShopPopup>();
        var p = panel.Transform;
        UiKit.PopupTitle(p, 40, 110, "TrafficPuzzle.Shop.Header.Store");
        var wallet = UiKit.Image(p, "Diamonds", new Vector2(0.5f, 1), new Vector2(260, 90), new Vector2(0, -180), UiPalette.PaleSky, 45);
        UiKit.Image(wallet.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(64, 64), new Vector2(20, 0), UiPalette.Accent, icon: GameIcons.Diamond);
        view.Diamonds = UiKit.FixedLabel(wallet.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(160, 80), new Vector2(-16, 0), null, "0", Label.BoldFont, 42, UiPalette.Ink);
        for (var i = 0; i < Rows; i++)
        {
            // Rows are 150 high and step by 160, which leaves a gap of 10: row 0 sits at -300, row
            // 1 at -460 and row 7 at -1420.
            var row = UiKit.Image(p, "Row" + i, new Vector2(0.5f, 1), new Vector2(width - 60, 150), new Vector2(0, -300 - i * 160), UiPalette.PaleSky, 36).SceneObject;
            var name = UiKit.FixedLabel(row.Transform, "Name", new Vector2(0, 0.5f), new Vector2(560, 60), new Vector2(24, 28), null, "", Label.BoldFont, 38, UiPalette.Ink);
            var item = UiKit.FixedLabel(row.Transform, "Item", new Vector2(0, 0.5f), new Vector2(560, 50), new Vector2(24, -30), null, "", Label.DefaultFont, 28, UiPalette.Muted);
            var price = UiKit.Button(row.Transform, "Price", new Vector2(1, 0.5f), new Vector2(250, 110), new Vector2(-24, 0), UiButtonStyle.Accent1, null);
            view.RowViews.Add((name, item, price));
        }
        var close = UiKit.PopupCloseButton(p);
        view.CloseButton = close;
        popup.BackButton = close;
        return root;
    }
}
