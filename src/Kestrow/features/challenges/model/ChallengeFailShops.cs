using System.Numerics;
using Kestrow.Features.Challenges.Views;
using Kestrow.Features.MiniGames.Rewards.Model;
using Kestrow.Levels.Boss.Model;
using Kestrow.Levels.Boss.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Levels.Service.Model;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Puzzle.MovesOnMainTrack.Views;
using Kestrow.Services.Texts;
using Kestrow.Views.Icons;
using Kestrow.Views.Modal;
using Kestrow.Views.Themes;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;

namespace Kestrow.Features.Challenges.Model;

/// <summary>One offer of a fail shop: its button, the count it gives, its price (packs only) and the consumable's icon.</summary>
public sealed class ChallengeShopItem
{
    public UiButton? Button;
    public UiLabel? CountLabel;
    public UiLabel? PriceLabel;
    public UiImage? Icon;

    public void SetShown(bool shown) => Button?.SceneObject.SetActive(shown);

    public bool Shown => Button is { SceneObject.ActiveSelf: true };
}

/// <summary>
/// The offers of one consumable inside a fail shop: use a unit while the player owns one; with none, one unit for a
/// rewarded video and, unless store packs are switched off, the consumable's packs from the store.
/// </summary>
public sealed class ChallengeConsumableItemGroup : SceneComponent
{
    public string CurrencyId = ChallengeConsumablesHelper.ExtraMoves;
    public ChallengeShopItem UseItem = new();
    public ChallengeShopItem RewardedItem = new();
    public readonly List<ChallengeShopItem> IapItems = new();
    public string TrackingTrigger = string.Empty;
    public readonly List<UiLabel> AmountLabels = new();

    private Contexts? _contexts;
    private Action? _onRewardedSuccess;
    private Action? _onUse;

    /// <summary>The packs offered now, parallel to the shown <see cref="IapItems"/>.</summary>
    public IReadOnlyList<BaseChallengeIapProduct> OfferedPacks { get; private set; } = [];

    /// <summary>The consumable's balance.</summary>
    public int ItemCount() => _contexts is { } contexts ? ChallengeConsumablesHelper.Balance(contexts, CurrencyId) : 0;

    /// <summary>Shows the offers for the balance now and wires their buttons.</summary>
    public void Initialize(Contexts contexts, Action onRewardedSuccess, Action onUse)
    {
        _contexts = contexts;
        _onRewardedSuccess = onRewardedSuccess;
        _onUse = onUse;
        var balance = ItemCount();
        foreach (var item in IapItems) item.SetShown(false);
        SetCount(UseItem, ChallengeTemplates.Number(balance));
        SetCount(RewardedItem, "1");
        UseItem.SetShown(balance > 0);
        RewardedItem.SetShown(balance < 1);
        UseItem.Button?.AddClickListener(_ => _onUse?.Invoke());
        RewardedItem.Button?.AddClickListener(OnRewarded);
        var iapOff = contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap;
        OfferedPacks = balance < 1 && !iapOff ? ChallengeConsumablePacks.For(contexts, CurrencyId).Take(IapItems.Count).ToList() : [];
        for (var i = 0; i < OfferedPacks.Count; i++)
        {
            var item = IapItems[i];
            var product = OfferedPacks[i];
            item.SetShown(true);
            SetCount(item, ChallengeTemplates.Number(product.Amount));
            if (item.PriceLabel is not null) item.PriceLabel.Text = contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : "$???";
            item.Button?.AddClickListener(_ => Buy(product));
        }
        var texts = contexts.app.Texts();
        var amount = CurrencyId == ChallengeConsumablesHelper.ExtraTime ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts)) + " " + texts["ChallengeConsumable.Time.Name"]
            : CurrencyId == ChallengeConsumablesHelper.ExtraMoves ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts)) + " " + texts["ChallengeConsumable.Moves.Name"]
            : string.Empty;
        foreach (var label in AmountLabels) label.Text = amount;
    }

    private static void SetCount(ChallengeShopItem item, string count)
    {
        if (item.CountLabel is not null) item.CountLabel.Text = count;
    }

    /// <summary>One unit for a watched video; a declined or failed video changes nothing.</summary>
    private void OnRewarded(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters(ChallengeConsumablePacks.AdFeature(contexts), TrackingTrigger), () => _onRewardedSuccess?.Invoke(), null);
    }

    private void Buy(BaseChallengeIapProduct product)
    {
        if (_contexts is { app.hasIapService: true } contexts) _ = contexts.app.iapService.Value.BuyProduct(product, TrackingTrigger);
    }

    /// <summary>Drops every button's listener, the contexts and the callbacks.</summary>
    public void Cleanup()
    {
        UseItem.Button?.RemoveAllClickListeners();
        RewardedItem.Button?.RemoveAllClickListeners();
        foreach (var item in IapItems) item.Button?.RemoveAllClickListeners();
        _contexts = null;
        _onRewardedSuccess = null;
        _onUse = null;
        OfferedPacks = [];
    }
}

/// <summary>
/// The shop block of a fail popup: for a level out of moves or out of time (not both), the offers of the consumable
/// that ran out. Using a unit (owned, watched for or bought) adds it to the level, closes the popup and lets the level
/// go on where it stopped.
/// </summary>
public class ChallengeConsumableLevelFailShop : SceneComponent
{
    public CanvasGroup? CanvasGroup;
    public UiLabel? Description;
    public ChallengeConsumableItemGroup? MovesShop;
    public ChallengeConsumableItemGroup? TimeShop;

    private Contexts? _contexts;
    private ModalUiPopup? _parentPopup;
    private ChallengeConsumableItemGroup? _active;

    public virtual string TrackingLocation => "challenge";

    /// <summary>The group on offer; none when the shop offers nothing.</summary>
    public ChallengeConsumableItemGroup? ActiveGroup => _active;

    /// <summary>True when the shop shows an offer; the host shows its own retry otherwise.</summary>
    public bool Setup(Contexts contexts, ModalUiPopup parentPopup, bool outOfMoves, bool outOfTime)
    {
        Cleanup();
        _contexts = contexts;
        _parentPopup = parentPopup;
        if (outOfMoves == outOfTime) return false;
        // The level goes on where it stopped, so the offer says so (the shop before a challenge says "Start ...").
        var (group, key, suffix) = outOfMoves
            ? (MovesShop, Services.Texts.Localization.KeyChallengeConsumableFailShopMovesDescription, "_retry_move")
            : (TimeShop, Services.Texts.Localization.KeyChallengeConsumableFailShopTimeDescription, "_retry_time");
        if (group is null) return false;
        if (Description is not null) Description.Text = contexts.app.Texts()[key];
        _active = group;
        group.SceneObject.SetActive(true);
        group.TrackingTrigger = TrackingLocation + suffix;
        group.Initialize(contexts, () => UseForVideo(group), () => Use(group));
        return true;
    }

    /// <summary>Hides both groups and drops their listeners.</summary>
    public void Cleanup()
    {
        foreach (var group in new[] { MovesShop, TimeShop })
        {
            if (group is null) continue;
            group.SceneObject.SetActive(false);
            group.Cleanup();
        }
        _active = null;
    }

    /// <summary>A pack of the offered consumable was bought while the shop shows: one of its units goes on with the level.</summary>
    public void OnPackGranted(string currencyId)
    {
        if (_active is { } group && group.CurrencyId == currencyId) Use(group);
    }

    private void UseForVideo(ChallengeConsumableItemGroup group)
    {
        if (_contexts is not { } contexts) return;
        if (ChallengeConsumablesHelper.ReceiveForVideoAndUse(contexts, group.CurrencyId, TrackingLocation)) Continue(contexts);
    }

    /// <summary>One unit continues the level; with none left nothing is spent and nothing added.</summary>
    private void Use(ChallengeConsumableItemGroup group)
    {
        if (_contexts is not { } contexts) return;
        if (ChallengeConsumablesHelper.Use(contexts, group.CurrencyId, TrackingLocation)) Continue(contexts);
    }

    private void Continue(Contexts contexts)
    {
        if (_parentPopup?.LinkedEntity is { isEnabled: true } popup) popup.isDestroyed = true;
        ResetGame(contexts);
    }

    /// <summary>The failed challenge goes on: the end flags and the first move cleared, the retry reported, the lot reset.</summary>
    public virtual void ResetGame(Contexts contexts) => ChallengeFailRules.ContinueAfterConsumable(contexts);
}

/// <summary>The boss fail popup's shop: reported at "boss"; the boss level goes on with its clock waiting for the next move.</summary>
public sealed class ChallengeConsumableBossLevelFailShop : ChallengeConsumableLevelFailShop
{
    public override string TrackingLocation => "boss";

    public override void ResetGame(Contexts contexts)
    {
        var game = contexts.game;
        game.isLevelComplete = false;
        game.isLevelFailed = false;
        game.isBossFirstMove = false;
        BossTrackingExtension.TrackBossLevelEnd(BossLevel.SlotIndex(contexts), LevelService.BossLevelIndex, LevelFlow.CurrentRecord(contexts));
        LevelRevive.ResetLot(contexts);
    }
}

/// <summary>
/// The boss fail popup while the player owns extra moves or extra time: for a level out of moves or out of time (not
/// both) the boss fail shop stands in the revive's place (<see cref="FailShopSlot"/>); otherwise it is the plain boss
/// fail popup. When it comes back on top (a store screen closed) the shop follows the balances again.
/// </summary>
public sealed class BossLevelFailWithChallengeConsumablesPopup : BossLevelFailPopup, IFailShopHost
{
    public readonly FailShopSlot Slot = new();

    public ChallengeConsumableBossLevelFailShop? Shop
    {
        get => Slot.Shop as ChallengeConsumableBossLevelFailShop;
        set => Slot.Shop = value;
    }

    public Platform.Scene.SceneObject? XPromo
    {
        get => Slot.XPromo;
        set => Slot.XPromo = value;
    }

    /// <summary>True while the shop shows an offer in the revive's place.</summary>
    public bool ShopShown => Slot.Shown;

    protected override void SetLabelText(Contexts contexts)
    {
        base.SetLabelText(contexts);
        SetupShop(contexts);
    }

    private void SetupShop(Contexts contexts)
    {
        var game = contexts.game;
        var outOfMoves = game.hasBossMovesAndTime && game.bossMovesAndTime.Moves < 1;
        var outOfTime = game.hasBossMovesAndTime && game.bossMovesAndTime.Time <= BossFailReason.OutOfTimeThreshold;
        Slot.Setup(contexts, this, outOfMoves, outOfTime, SkipButton, ContinueButton, "LevelComplete.Continue");
    }

    /// <summary>A pack bought while the shop shows: one of its units goes on with the level.</summary>
    public void OnPackGranted(string currencyId) => Slot.OnPackGranted(currencyId);

    public override void Resume(Action<ModalEngineView>? onComplete)
    {
        base.Resume(onComplete);
        if (_contexts is { } contexts) SetupShop(contexts);
    }

    protected override FailShopSlot? ShopSlot => Slot;
}

/// <summary>The templates of the fail shops: the boss fail popup with its shop block.</summary>
public static class ChallengeFailShopTemplates
{
    public const float PanelHeight = 1420;
    private const float ItemWidth = 250;
    private const float ItemHeight = 300;

    /// <summary>The boss fail popup, taller, with the shop block between the subtitle and the give-up button.</summary>
    public static SceneObject CreateBossFailPopup()
    {
        var root = LevelFlowTemplates.CreateFailPopup<BossLevelFailWithChallengeConsumablesPopup>(BossTemplates.FailWithConsumablesPopup, null, "Challenge.FailPopup.Retry");
        var view = root.GetComponent<BossLevelFailWithChallengeConsumablesPopup>()!;
        view.Shop = AddShop<ChallengeConsumableBossLevelFailShop>(view);
        return root;
    }

    /// <summary>
    /// Makes <paramref name="view"/>'s panel taller and puts a shop block of type <typeparamref name="TShop"/> between
    /// its subtitle and its give-up button, which becomes the quiet choice beside it.
    /// </summary>
    public static TShop AddShop<TShop>(CustomLevelFailPopupView view) where TShop : ChallengeConsumableLevelFailShop, new()
    {
        var panel = view.ContinueButton!.Transform.Parent!;
        var rect = panel.SceneObject.RectTransform();
        rect.SizeDelta = new Vector2(rect.SizeDelta.X, PanelHeight);
        if (view.Subtitle is not null) view.Subtitle.LocalizeTextKey = "Challenge.FailPopup.Description";
        // Giving up is the quiet choice beside the shop: a light button in the label's grey, without the restart icon.
        if (view.ContinueButton is { } dismiss)
        {
            dismiss.Style = UiButtonStyle.Light;
            dismiss.Refresh();
            dismiss.Transform.Find("Icon")?.SceneObject.SetActive(false);
            if (dismiss.Label is { } label) label.SceneObject.RectTransform().OffsetMin = new Vector2(24, 12);
        }
        var shopObject = UiKit.Node(panel, "Shop", new Vector2(0.5f, 0), new Vector2(820, 560), new Vector2(0, 270));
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
        var node = UiKit.Node(parent, currencyId, new Vector2(0.5f, 0), new Vector2(820, 460), Vector2.Zero);
        var group = node.AddComponent<ChallengeConsumableItemGroup>();
        group.CurrencyId = currencyId;
        group.AmountLabels.Add(UiKit.FixedLabel(node.Transform, "Amount", new Vector2(0.5f, 1), new Vector2(600, 60), new Vector2(0, -40), null, "", Label.BoldFont, 44, UiPalette.Ink));
        var reward = RewardsCatalog.Shipped.GetRewardById(currencyId);
        group.UseItem = Item(node.Transform, "UseItem", 0, reward, null);
        group.RewardedItem = Item(node.Transform, "RewardedItem", -(ItemWidth + 20), reward, GameIcons.Video);
        for (var i = 0; i < 2; i++) group.IapItems.Add(Item(node.Transform, "IapItem" + i, i * (ItemWidth + 20), reward, null, priced: true));
        return group;
    }

    private static ChallengeShopItem Item(Transform parent, string name, float x, RewardDefinition reward, string? badge, bool priced = false)
    {
        var button = UiKit.Button(parent, name, new Vector2(0.5f, 0), new Vector2(ItemWidth, ItemHeight), new Vector2(x, 20), badge is null ? UiButtonStyle.Accent1 : UiButtonStyle.Reward, null);
        var t = button.Transform;
        var top = new Vector2(0.5f, 1);
        var item = new ChallengeShopItem { Button = button };
        item.Icon = UiKit.Image(t, "Icon", top, new Vector2(110, 110), new Vector2(0, -22), Color.White, icon: reward.RewardIcon);
        item.CountLabel = UiKit.FixedLabel(t, "Count", top, new Vector2(220, 66), new Vector2(0, -140), null, "", Label.BoldFont, 58, Color.White);
        if (priced) item.PriceLabel = UiKit.FixedLabel(t, "Price", new Vector2(0.5f, 0), new Vector2(220, 54), new Vector2(0, 30), null, "", Label.BoldFont, 38, Color.White);
        if (badge is not null) UiKit.Image(t, "Badge", new Vector2(0.5f, 0), new Vector2(64, 64), new Vector2(0, 26), Color.White, icon: badge);
        return item;
    }
}
