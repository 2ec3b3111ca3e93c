/*
 * Builds the shop screen's template and fills it with offer cards when it is linked.
 * CreateTemplate lays out the top bar, wallet, headers and offer slots, and registers the slots in
 * _offerParents. Link then reads the shop configuration, takes a pooled view per offer and keeps
 * it in _views until Cleanup hands the views back. The slots have to be registered before Link
 * looks one up, because the keyed map refuses additions after its first lookup.
 */
using System.Numerics;
using Kestrow;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Views;

namespace Vexmoor.Ostrane.TrafficPuzzle.Model;

/// <summary>
/// The shop screen ("TrafficPuzzle Shop Page"): the diamonds held, the special offers and the list of boosters
/// and diamonds. Each offer of the shop configuration stands, in its order, under the place of its kind; closing
/// the screen returns every offer view, with its item and cost views, to their pools with no data.
/// </summary>
public sealed class ShopPage : ModalUiScreen, IModalDelegate
{
    public const string TemplateName = "TrafficPuzzle Shop Page";

    public UserCurrencyView? Diamonds;
    public UiButtonBase? CloseButton;

    private readonly OfferParentViewConfig _offerParents = new();
    private readonly List<OfferDataConfigView> _views = new();

    public OfferParentViewConfig OfferParents => _offerParents;

    public ListView<OfferDataConfigView> Views => new(_views);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        Diamonds?.Subscribe();
        var shop = Shop.Config(contexts);
        foreach (var offer in shop.ShopOffers)
        {
            // Fails when the template has no slot for the offer's kind, so a new kind needs a Slot
            // call in CreateTemplate as well as a card in the configuration.
            var parent = _offerParents.Get(offer.Type);
            var view = ViewObjectPool.GetViewFromObjectPool<OfferDataConfigView>(contexts, shop.GetViewConfig(offer.Type), parent.SceneObject.Transform);
            view.Data = offer;
            _views.Add(view);
        }
        // Runs once after the loop, when each slot already holds its cards, and also covers slots
        // that received no offer.
        foreach (var parent in _offerParents.Values) parent.Arrange();
    }

    public void AddListeners() => CloseButton?.AddClickListener(_ => Close());

    public void RemoveListeners() => CloseButton?.RemoveAllClickListeners();

    private void Close()
    {
        // Only marks the entity destroyed and returns no views itself; that is left to Cleanup.
        // Without a linked, enabled entity a click does nothing.
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }

    public override void Cleanup(bool isPooled)
    {
        // Hands back the views that Link collected, whatever isPooled says; the contexts come from
        // the shared instance because Cleanup is given none.
        ViewObjectPool.PushDataViewsToObjectPool(Contexts.sharedInstance, _views);
        base.Cleanup(isPooled);
    }

    public static SceneObject CreateTemplate()
    {
        var root = UiKit.Root(TemplateName);
        var screen = root.AddComponent<UiScreen>();
        var view = root.AddComponent<ShopPage>();
        var ground = UiKit.Image(root.Transform, "Ground", new Vector2(0.5f, 0.5f), Vector2.One, Vector2.Zero, UiPalette.Card);
        ground.SceneObject.RectTransform().Stretch();
        ground.Image.RaycastTarget = true;
        var top = new Vector2(0.5f, 1);

        var bar = UiKit.Image(root.Transform, "TopBar", top, new Vector2(1040, 170), new Vector2(0, -24), Color.White, 44);
        bar.Image.RaycastTarget = true;
        UiKit.Label(bar.Transform, "Title", new Vector2(0.5f, 0.5f), new Vector2(420, 100), Vector2.Zero, UiLabelStyle.PopupTitle, Localization.KeyTrafficPuzzleShopHeaderStore);
        var wallet = UiKit.Image(bar.Transform, "Diamonds", new Vector2(0, 0.5f), new Vector2(250, 96), new Vector2(30, 0), UiPalette.PaleSky, 48);
        UiKit.Image(wallet.Transform, "Icon", new Vector2(0, 0.5f), new Vector2(68, 68), new Vector2(16, 0), UiPalette.Accent, icon: GameIcons.Diamond);
        var amount = UiKit.FixedLabel(wallet.Transform, "Amount", new Vector2(1, 0.5f), new Vector2(150, 80), new Vector2(-16, 0), null, "0", Label.BoldFont, 44, UiPalette.Ink);
        // The counter writes into the amount label, and the UserCurrencyView on the root drives
        // the counter once Link subscribes it.
        var counter = amount.SceneObject.AddComponent<CurrencyAmountView>();
        counter.CostsLabel = amount;
        var diamonds = root.AddComponent<UserCurrencyView>();
        diamonds.View = counter;
        view.Diamonds = diamonds;
        var close = UiKit.IconButton(bar.Transform, "CloseButton", new Vector2(1, 0.5f), 96, new Vector2(-30, 0), GameIcons.Cross);
        view.CloseButton = close;
        // The screen's back action uses the same button, so both ways out end in Close.
        screen.BackButton = close;

        Header(root.Transform, "SpecialOffers", Localization.KeyTrafficPuzzleShopHeaderSpecialOffers, -205);
        // Both bundle slots are offset by half a card plus 10, to opposite sides of the middle, so
        // they follow a change of the card's width.
        var bundleWidth = ShopTemplates.BundleCard.X;
        Slot(view, root.Transform, OfferViewTypes.BundleBasic, new Vector2(-(bundleWidth / 2 + 10), -270), ShopTemplates.BundleCard);
        Slot(view, root.Transform, OfferViewTypes.BundleAdvanced, new Vector2(bundleWidth / 2 + 10, -270), ShopTemplates.BundleCard);
        Header(root.Transform, "Store", Localization.KeyTrafficPuzzleShopHeaderStore, -775);
        var list = Slot(view, root.Transform, OfferViewTypes.ListItem, new Vector2(0, -845), new Vector2(1040, 880));
        // The built-in offers put four boosters and five diamond packs here, nine cards in three
        // rows of three.
        list.Columns = 3;
        list.CellSize = ShopTemplates.ListCard;
        list.Spacing = 20;
        return root;
    }

    private static void Header(Transform parent, string name, string key, float y) =>
        UiKit.FixedLabel(parent, name, new Vector2(0.5f, 1), new Vector2(900, 60), new Vector2(0, y), key, null, Label.BoldFont, 44, UiPalette.Ink);

    /// <summary>
    /// Type is what Link's lookup finds the slot by, so each kind gets one slot; a second of the
    /// same kind would fail the first lookup.
    /// </summary>
    private static OfferParentView Slot(ShopPage view, Transform parent, OfferViewType type, Vector2 position, Vector2 size)
    {
        var slot = UiKit.Node(parent, type + "Offers", new Vector2(0.5f, 1), size, position).AddComponent<OfferParentView>();
        slot.Type = type;
        view._offerParents.Add(slot);
        return slot;
    }
}
