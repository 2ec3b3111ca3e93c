using System.Numerics;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Views;
using Kestrow.UserData.Currency;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Icons;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Model;

/// <summary>The templates of the fail shops: the boss fail popup with its shop block.</summary>
public static class ChallengeFailShopTemplates
{
    public const float PanelHeight = 1460;
    private const float ItemWidth = 250;
    private const float ItemHeight = 360;
    private const float IconSize = ChallengeConsumableItemGroup.IconSize;

    /// <summary>Where a card's icon stands, its centre a fraction up the card: a thin margin over it, the count pill on its lower edge.</summary>
    private const float IconCentre = (ItemHeight - 16 - IconSize / 2) / ItemHeight;

    private const float IconFoot = IconCentre * ItemHeight - IconSize / 2;

    /// <summary>The boss fail popup, taller, with the shop block between the subtitle and the give-up button.</summary>
    public static SceneObject CreateBossFailPopup()
    {
        var root = BossTemplateBuilders.CreateFailPopup<BossLevelFailWithChallengeConsumablesPopup>(BossTemplates.FailWithConsumablesPopup,
            UiButtonStyle.Button, "LevelFail.Retry", GameIcons.Restart);
        var view = root.GetComponent<BossLevelFailWithChallengeConsumablesPopup>()!;
        view.Shop = AddShop<ChallengeConsumableBossLevelFailShop>(view.Subtitle, view.ContinueButton!);
        return root;
    }

    /// <summary>
    /// The shop in the panel of <paramref name="continueButton"/>, a popup's give-up, with its subtitle; the panel grows
    /// to hold it unless <paramref name="growPanel"/> is false (a popup that sizes its panel by what it shows).
    /// </summary>
    public static TShop AddShop<TShop>(UiLabel? subtitle, UiButton continueButton, bool growPanel = true) where TShop : ChallengeConsumableLevelFailShop, new()
    {
        var panel = continueButton.Transform.Parent!;
        if (growPanel)
        {
            var rect = panel.SceneObject.RectTransform();
            // Upwards only: give up keeps its place, clear of the menu bar under the popup.
            rect.AnchoredPosition += new Vector2(0, (PanelHeight - rect.SizeDelta.Y) / 2);
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, PanelHeight);
        }
        if (subtitle is not null) subtitle.LocalizeTextKey = "Challenge.FailPopup.Description";
        // Giving up is the quiet choice beside the shop: a light button in the label's grey, without the restart icon.
        if (continueButton is { } dismiss)
        {
            dismiss.Style = UiButtonStyle.Light;
            dismiss.Refresh();
            dismiss.Transform.Find("Icon")?.SceneObject.SetActive(false);
            if (dismiss.Label is { } label) label.SceneObject.RectTransform().OffsetMin = new Vector2(24, 12);
        }
        var shopObject = UiKit.Node(panel, "Shop", new Vector2(0.5f, 0), new Vector2(820, 600), new Vector2(0, 270));
        var shop = shopObject.AddComponent<TShop>();
        shop.CanvasGroup = shopObject.AddComponent<CanvasGroup>();
        shop.Description = UiKit.Label(shopObject.Transform, "Description", new Vector2(0.5f, 1), new Vector2(800, 70), new Vector2(0, -40), UiLabelStyle.PopupCopy, null, "");
        shop.MovesShop = ItemGroup(shopObject.Transform, ChallengeConsumablesHelper.ExtraMoves);
        shop.TimeShop = ItemGroup(shopObject.Transform, ChallengeConsumablesHelper.ExtraTime);
        return shop;
    }

    /// <summary>
    /// One consumable's offers in a row of cards: the use card alone, or the video card and up to two pack cards, each
    /// with the consumable's icon, the units it gives and, for a pack, its price.
    /// </summary>
    private static ChallengeConsumableItemGroup ItemGroup(Transform parent, string currencyId)
    {
        var node = UiKit.Node(parent, currencyId, new Vector2(0.5f, 0), new Vector2(820, 500), Vector2.Zero);
        var group = node.AddComponent<ChallengeConsumableItemGroup>();
        group.CurrencyDefinition = ShippedDefinition(currencyId);
        group.AmountLabels.Add(UiKit.FixedLabel(node.Transform, "Amount", new Vector2(0.5f, 1), new Vector2(600, 60), new Vector2(0, -40), null, "", Label.BoldFont, 44, UiPalette.Ink));
        var reward = RewardsCatalog.Shipped.GetRewardById(currencyId);
        group.UseItem = Item(node.Transform, "UseItem", 0, reward, null);
        group.RewardedItem = Item(node.Transform, "RewardedItem", -(ItemWidth + 20), reward, GameIcons.Video);
        group.IapItems = [.. Enumerable.Range(0, 2).Select(i => Item(node.Transform, "IapItem" + i, i * (ItemWidth + 20), reward, null, priced: true))];
        return group;
    }

    /// <summary>
    /// The currency configuration's definition of <paramref name="currencyId"/>; a bare one when it lists none or when
    /// the template is built without a running game (tools and checks that only open templates).
    /// </summary>
    private static ScriptableCurrencyDefinition ShippedDefinition(string currencyId) =>
        (GameHost.Current is null ? null : Assets.Load<PrefabCurrencyConfig>(true, InitializeCurrencyFeatureSystem.ConfigName))?.SecondaryCurrencies
            .OfType<ScriptableCurrencyDefinition>().FirstOrDefault(definition => definition.Id == currencyId)
        ?? new ScriptableCurrencyDefinition(currencyId, 0);

    /// <summary>
    /// A card: the consumable's icon filling its upper part, the units on a dark pill over the icon's lower edge, and
    /// under them the price of a pack or the video mark of the rewarded card.
    /// </summary>
    private static ShopItem Item(Transform parent, string name, float x, RewardDefinition reward, string? badge, bool priced = false)
    {
        var button = UiKit.Button(parent, name, new Vector2(0.5f, 0), new Vector2(ItemWidth, ItemHeight), new Vector2(x, 20), badge is null ? UiButtonStyle.Accent1 : UiButtonStyle.Reward, null);
        var t = button.Transform;
        var foot = new Vector2(0.5f, 0);
        var item = button.SceneObject.AddComponent<ShopItem>();
        item.Button = button;
        item.Icon = UiKit.Image(t, "Icon", new Vector2(0.5f, IconCentre), new Vector2(IconSize, IconSize), Vector2.Zero, Color.White, icon: reward.RewardIcon);
        item.Icon.SceneObject.RectTransform().Pivot = new Vector2(0.5f, 0.5f);
        var pill = UiKit.ButtonPill(t, "CountPill", foot, new Vector2(140, 68), new Vector2(0, IconFoot - 34), UiPalette.Ink);
        item.CountLabel = UiKit.FixedLabel(pill.Transform, "Count", new Vector2(0.5f, 0.5f), new Vector2(124, 60), Vector2.Zero, null, "", Label.BoldFont, 48, Color.White);
        if (priced) item.PriceLabel = UiKit.FixedLabel(t, "Price", foot, new Vector2(220, 54), new Vector2(0, 24), null, "", Label.BoldFont, 40, Color.White);
        if (badge is not null) UiKit.Image(t, "Badge", foot, new Vector2(64, 64), new Vector2(0, 20), Color.White, icon: badge);
        return item;
    }
}
