/*
 * Builds the prefab-like object trees of the shop's offers, items and prices, and looks them up by
 * name. Each static template pairs a name with a factory; the private Create methods are those
 * factories and return the root's main view with its labels, buttons and places already assigned.
 * An offer card holds no items or price itself: it registers empty item parents and a costs node,
 * and views made from the item and cost templates are meant to fill them. OfferViews, ItemViews
 * and CostsViews tie the templates to the types and looks that select them, while Named serves
 * callers that only have a template's name.
 */
using System.Numerics;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using Vexmoor.Ostrane.TrafficPuzzle.Model;

namespace Vexmoor.Ostrane.TrafficPuzzle.Views;

/// <summary>
/// The templates of the shop's views: an offer card per offer kind, an item view per item kind and look, and a
/// cost view per cost kind. Each is one template for the process, so the views made from it share a pool.
/// </summary>
public static class ShopTemplates
{
    /// <summary>
    /// The places for items inside a card are derived from these widths, so resizing a card also
    /// means checking the item templates, whose sizes are written out separately.
    /// </summary>
    public static readonly Vector2 BundleCard = new(490, 490);
    public static readonly Vector2 ListCard = new(320, 280);
    /// <summary>
    /// Shared by the costs node of a card and the roots of both cost templates, so a price fills
    /// its place exactly.
    /// </summary>
    public static readonly Vector2 CostSize = new(250, 88);

    /// <summary>
    /// Anchors are fractions of the parent, with y growing upwards: 1 is the top edge, 0 the
    /// bottom. An offset from Top therefore needs a negative y to move down into the parent.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 Top = new(0.5f, 1);
    private static readonly Vector2 Bottom = new(0.5f, 0);

    /// <summary>
    /// The templates have to stay above All: static initialisers run in textual order, so a field
    /// declared after the list would still be null when the list copies it. The name is given
    /// twice, once for lookup and once for the root object, and the two should be changed together.
    /// </summary>
    public static readonly UiViewTemplate BundleBasicOffer = new("TP-Offer-BundleBasic", () => CreateBundleOffer("TP-Offer-BundleBasic", UiPalette.Accent));
    public static readonly UiViewTemplate BundleAdvancedOffer = new("TP-Offer-BundleAdvanced", () => CreateBundleOffer("TP-Offer-BundleAdvanced", UiPalette.Gold));
    public static readonly UiViewTemplate ListItemOffer = new("TP-Offer-ListItem", CreateListOffer);

    /// <summary>
    /// The two looks share one factory, and the flag decides which fields of the item view get
    /// filled.
    /// </summary>
    public static readonly UiViewTemplate BoosterSmall = new("TP-Item-Booster-Small", () => CreateBoosterItem("TP-Item-Booster-Small", large: false));
    public static readonly UiViewTemplate BoosterPopupLarge = new("TP-Item-Booster-PopupLarge", () => CreateBoosterItem("TP-Item-Booster-PopupLarge", large: true));
    public static readonly UiViewTemplate CurrencySmall = new("TP-Item-Currency-Small", () => CreateCurrencyItem("TP-Item-Currency-Small", large: false));
    public static readonly UiViewTemplate CurrencyLarge = new("TP-Item-Currency-Large", () => CreateCurrencyItem("TP-Item-Currency-Large", large: true));
    public static readonly UiViewTemplate BundleDefault = new("TP-Item-Bundle-Default", CreateBundleItem);

    /// <summary>
    /// Both cost factories write the same name again for their root object.
    /// </summary>
    public static readonly UiViewTemplate CurrencyCosts = new("TP-Costs-Currency", CreateCurrencyCosts);
    public static readonly UiViewTemplate IapCosts = new("TP-Costs-Iap", CreateIapCosts);

    /// <summary>Every template of the shop's views, which the shop's file names.</summary>
    public static readonly IReadOnlyList<UiViewTemplate> All =
        [BundleBasicOffer, BundleAdvancedOffer, ListItemOffer, BoosterSmall, BoosterPopupLarge, CurrencySmall, CurrencyLarge, BundleDefault, CurrencyCosts, IapCosts];

    /// <summary>The template named <paramref name="name"/>; another name fails the file that gave it.</summary>
    public static UiViewTemplate Named(string? name)
    {
        // A linear search over a handful of entries. The first match wins, so names must be
        // unique, and a template left out of All cannot be found here even though its field
        // exists.
        foreach (var template in All)
        {
            // Ordinal comparison makes the name case-sensitive: "tp-costs-iap" does not find
            // "TP-Costs-Iap". A null name matches no template and ends in the exception below.
            if (string.Equals(template.Name, name, StringComparison.Ordinal)) return template;
        }
        throw new System.Text.Json.JsonException($"\"{name}\" is not a view of the shop: one of {string.Join(", ", All)} was expected.");
    }

    /// <summary>
    /// A new list is built on each call, so a caller may alter its own copy, but the templates
    /// inside are the shared static ones.
    /// </summary>
    public static List<OfferDataViewConfig> OfferViews() =>
    [
        new(OfferViewTypes.BundleBasic, BundleBasicOffer),
        new(OfferViewTypes.BundleAdvanced, BundleAdvancedOffer),
        new(OfferViewTypes.ListItem, ListItemOffer),
    ];

    /// <summary>
    /// One entry per item kind, each listing its looks. A look that an item parent below asks for
    /// needs an entry here: cards and bundles use the small and large boosters and currencies, and
    /// the bundle card uses the default bundle.
    /// </summary>
    public static List<ItemTypeViewConfig> ItemViews() =>
    [
        new(ItemTypes.Booster, [new ItemBoosterDataViewConfig(ItemBoosterViewTypes.Small, BoosterSmall), new ItemBoosterDataViewConfig(ItemBoosterViewTypes.PopupLarge, BoosterPopupLarge)]),
        new(ItemTypes.Currency, [new ItemCurrencyDataViewConfig(ItemCurrencyViewTypes.Small, CurrencySmall), new ItemCurrencyDataViewConfig(ItemCurrencyViewTypes.Large, CurrencyLarge)]),
        new(ItemTypes.Bundle, [new ItemBundleDataViewConfig(ItemBundleViewTypes.Default, BundleDefault)]),
    ];

    /// <summary>
    /// A new cost kind needs an entry here as well as its template in All.
    /// </summary>
    public static List<CostsDataViewConfig> CostsViews() =>
    [
        new(CostsTypes.Currency, CurrencyCosts),
        new(CostsTypes.Iap, IapCosts),
    ];

    /// <summary>A place for the item views of one kind, in one look.</summary>
    public static TParent ItemParent<TParent, TLook>(Transform parent, string name, TLook look, Vector2 anchor, Vector2 size, Vector2 position, bool row = false)
        where TParent : ItemParentView<TLook>, new()
        where TLook : ItemViewType
    {
        var obj = UiKit.Node(parent, name, anchor, size, position);
        // Only a row gets a layout group. Without one, item views keep the position their own
        // template gave them, which suits a place meant for a single item.
        if (row)
        {
            var group = obj.AddComponent<HorizontalLayoutGroup>();
            group.ChildAlignment = new Vector2(0.5f, 0.5f);
            // With items 130 wide, three take 3 × 130 + 2 × 14 = 418 of a bundle's 450 units; a
            // fourth would need 562.
            group.Spacing = 14;
        }
        var view = obj.AddComponent<TParent>();
        // The look is set here, before the parent is handed to an offer or bundle, because it
        // selects which item template belongs in this place.
        view.ItemViewType = look;
        return view;
    }

    /// <summary>An offer card's root: the card face that takes the taps, and the view.</summary>
    private static (SceneObject Root, OfferDataConfigView View) OfferRoot(string name, Vector2 size, Color face)
    {
        var root = UiObjects.Create(name);
        root.RectTransform().Place(Top, size, Vector2.Zero);
        // Created before the card, so that the card's face lies over it and only the lower edge
        // shows.
        var shadow = UiKit.Image(root.Transform, "Shadow", Centre, size, new Vector2(0, -10), UiPalette.PanelShadow, 44);
        // The offset is assigned after Stretch, so the drop of 10 units holds whatever position
        // stretching leaves.
        shadow.SceneObject.RectTransform().Stretch().AnchoredPosition = new Vector2(0, -10);
        var card = UiKit.Image(root.Transform, "Card", Centre, size, Vector2.Zero, face, 44);
        card.SceneObject.RectTransform().Stretch();
        // The face spans the whole card, so a tap anywhere on it can reach the offer, not just one
        // on the price button.
        card.Image.RaycastTarget = true;
        return (root, root.AddComponent<OfferDataConfigView>());
    }

    /// <summary>
    /// Basic and advanced bundles differ only in name and ribbon colour; the card's face is white
    /// for both.
    /// </summary>
    private static SceneComponent CreateBundleOffer(string name, Color band)
    {
        var (root, view) = OfferRoot(name, BundleCard, Color.White);
        var ribbon = UiKit.Image(root.Transform, "Ribbon", Top, new Vector2(BundleCard.X, 96), Vector2.Zero, band, 44);
        // The text colour is worked out from the band, so the name follows when a ribbon gets
        // another colour.
        view.NameLabel = UiKit.FixedLabel(ribbon.Transform, "Name", Centre, new Vector2(BundleCard.X - 40, 72), Vector2.Zero, null, "", Label.BoldFont, 42,
            UiPalette.TextOn(band));
        // The place is 490 - 40 = 450 wide, the same width as the bundle item's root. Change one
        // and the other has to follow.
        var bundle = ItemParent<ItemBundleParentView, ItemBundleViewType>(root.Transform, "Items", ItemBundleViewTypes.Default, Top, new Vector2(BundleCard.X - 40, 300), new Vector2(0, -100));
        view.ItemParents.Add(bundle);
        view.CostsViewParent = UiKit.Node(root.Transform, "Costs", Bottom, CostSize, new Vector2(0, 24)).Transform;
        return view;
    }

    /// <summary>
    /// Has no name label and no bundle parent: it shows a single booster or currency with its
    /// price.
    /// </summary>
    private static SceneComponent CreateListOffer()
    {
        var (root, view) = OfferRoot("TP-Offer-ListItem", ListCard, UiPalette.PaleSky);
        // Comes to 300 by 170, exactly the size of the large booster and currency items.
        var items = new Vector2(ListCard.X - 20, 170);
        // This place and the currency one below cover the same area, so an offer holding both
        // kinds would draw one over the other.
        view.ItemParents.Add(ItemParent<ItemBoosterParentView, ItemBoosterViewType>(root.Transform, "Booster", ItemBoosterViewTypes.PopupLarge, Top, items, new Vector2(0, -8)));
        view.ItemParents.Add(ItemParent<ItemCurrencyParentView, ItemCurrencyViewType>(root.Transform, "Currency", ItemCurrencyViewTypes.Large, Top, items, new Vector2(0, -8)));
        view.CostsViewParent = UiKit.Node(root.Transform, "Costs", Bottom, CostSize, new Vector2(0, 16)).Transform;
        return view;
    }

    /// <summary>A booster item: small (icon and amount) or large (with its name and what it does).</summary>
    private static SceneComponent CreateBoosterItem(string name, bool large)
    {
        var size = large ? new Vector2(300, 170) : new Vector2(130, 140);
        var root = UiObjects.Create(name);
        root.RectTransform().Place(Top, size, Vector2.Zero);
        var view = root.AddComponent<ItemBoosterDataConfigView>();
        // The small look hands its icon and amount to a BoosterView and returns early, leaving the
        // view's own icon, amount, name and description fields unset. The large look does the
        // reverse and leaves BoosterView unset.
        if (!large)
        {
            UiKit.Image(root.Transform, "Disc", Top, new Vector2(120, 120), Vector2.Zero, UiPalette.PaleSky, 60);
            var counted = root.AddComponent<BoosterView>();
            counted.Icon = UiKit.Image(root.Transform, "Icon", Top, new Vector2(84, 64), new Vector2(0, -28), UiPalette.Muted, 0, GameIcons.Car);
            counted.Amount = UiKit.FixedLabel(root.Transform, "Amount", Bottom, new Vector2(130, 46), Vector2.Zero, null, "0", Label.BoldFont, 34, UiPalette.Ink);
            view.BoosterView = counted;
            return view;
        }
        // Icon and amount sit side by side: measured from the tile's middle, the icon spans -85 to
        // 5 and the amount 30 to 140, within the half-width of 150.
        view.BoosterIcon = UiKit.Image(root.Transform, "Icon", Top, new Vector2(90, 64), new Vector2(-40, -4), UiPalette.Muted, 0, GameIcons.Car);
        view.AmountLabel = UiKit.FixedLabel(root.Transform, "Amount", Top, new Vector2(110, 56), new Vector2(85, -8), null, "", Label.BoldFont, 42, UiPalette.Ink);
        view.BoosterName = UiKit.FixedLabel(root.Transform, "Name", Top, new Vector2(290, 36), new Vector2(0, -68), null, "", Label.BoldFont, 30, UiPalette.Ink);
        // Two lines, so the longer descriptions ("Blasts a path through the traffic", and most in German and
        // Spanish) keep their size in the narrow tile instead of shrinking out of reach on a small phone.
        view.BoosterDescription = UiKit.FixedLabel(root.Transform, "Description", Top, new Vector2(290, 64), new Vector2(0, -100), null, "", Label.DefaultFont, 25, UiPalette.Muted);
        return view;
    }

    /// <summary>A currency item: its icon and the amount it gives.</summary>
    private static SceneComponent CreateCurrencyItem(string name, bool large)
    {
        // The large size matches the list card's place, and the small one is the same as the small
        // booster's so both rows of a bundle line up.
        var size = large ? new Vector2(300, 170) : new Vector2(130, 140);
        var root = UiObjects.Create(name);
        root.RectTransform().Place(Top, size, Vector2.Zero);
        var view = root.AddComponent<ItemCurrencyDataConfigView>();
        var iconSize = large ? 110f : 80f;
        view.Icon = UiKit.Image(root.Transform, "Icon", Top, new Vector2(iconSize, iconSize), new Vector2(0, large ? -4 : -10), UiPalette.Accent, icon: GameIcons.Diamond);
        var amount = UiKit.FixedLabel(root.Transform, "Amount", Bottom, new Vector2(size.X, large ? 60 : 46), large ? new Vector2(0, 6) : Vector2.Zero, null, "", Label.BoldFont, large ? 46 : 34, UiPalette.Ink);
        // The counter sits on the label's own object and writes through CostsLabel, so both that
        // link and the view's link to the counter are needed for an amount to appear.
        var counter = amount.SceneObject.AddComponent<CurrencyAmountView>();
        counter.CostsLabel = amount;
        view.CurrencyView = counter;
        return view;
    }

    /// <summary>A bundle: a row of its boosters over a row of its currencies.</summary>
    private static SceneComponent CreateBundleItem()
    {
        var size = new Vector2(450, 260);
        var root = UiObjects.Create("TP-Item-Bundle-Default");
        root.RectTransform().Place(Top, size, Vector2.Zero);
        var view = root.AddComponent<ItemBundleDataConfigView>();
        // Each row is 130 high and the second starts 130 lower, so they meet without overlapping
        // and fill the root's 260.
        view.ItemParents.Add(ItemParent<ItemBoosterParentView, ItemBoosterViewType>(root.Transform, "Boosters", ItemBoosterViewTypes.Small, Top, new Vector2(size.X, 130), Vector2.Zero, row: true));
        view.ItemParents.Add(ItemParent<ItemCurrencyParentView, ItemCurrencyViewType>(root.Transform, "Currencies", ItemCurrencyViewTypes.Small, Top, new Vector2(size.X, 130), new Vector2(0, -130), row: true));
        return view;
    }

    /// <summary>A diamond price: a button with the diamond and the amount, which may disable itself while unaffordable.</summary>
    private static SceneComponent CreateCurrencyCosts()
    {
        var root = UiObjects.Create("TP-Costs-Currency");
        root.RectTransform().Place(Centre, CostSize, Vector2.Zero);
        var view = root.AddComponent<CostsCurrencyDataConfigView>();
        // No text key is passed, since the label shows an amount rather than a fixed phrase.
        var button = UiKit.Button(root.Transform, "Button", Centre, CostSize, Vector2.Zero, UiButtonStyle.Accent1, null, GameIcons.Diamond);
        var costs = root.AddComponent<CurrencyCostsButton>();
        costs.Button = button;
        // The price is written into the button's own label, so the button must have been made with
        // one; without it this line throws while the template is being built.
        var amount = button.Label!.SceneObject.AddComponent<CurrencyAmountView>();
        amount.CostsLabel = button.Label;
        costs.CurrencyView = amount;
        view.CostsButton = costs;
        return view;
    }

    /// <summary>A store price: a button showing the store's price text.</summary>
    private static SceneComponent CreateIapCosts()
    {
        var root = UiObjects.Create("TP-Costs-Iap");
        root.RectTransform().Place(Centre, CostSize, Vector2.Zero);
        var view = root.AddComponent<CostsIapDataConfigView>();
        var button = UiKit.Button(root.Transform, "Button", Centre, CostSize, Vector2.Zero, UiButtonStyle.Button, null);
        view.Button = button;
        // The store's text goes straight into the button's label, with no amount view between,
        // because it is ready-made text and not a number to format.
        view.CostsLabel = button.Label;
        return view;
    }
}
