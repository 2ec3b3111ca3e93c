/*
 * Offers a pass's locked rewards as one store purchase. Link takes the pass from the popup's
 * entity and has to run before Show, which without a pass stops right after the base call. Show
 * has Refresh rebuild the reward stacks and the price, then picks the countdown or last-chance
 * panel. The stacks are the shared state: RewardStacks exposes them, and PopulateItemList turns
 * them into rows when a subclass calls it. A purchase tap disables the button until
 * ReleasePurchaseButton is called.
 */
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Logging;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>
/// The premium offer: the locked rewards it would grant, stacked by kind with the largest stack first, the price,
/// and the pass's time left (or, in the last chance, the last-chance notice, which it marks seen).
/// </summary>
public class BattlePassOfferPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _purchaseButton;
    public UiLabel? _purchaseLabel;
    public Transform? _itemContainer;
    public Func<Transform, BattlePassOfferItemView>? _itemTemplate;
    public SceneObject? _countdownPanel;
    public BattlePassButtonCountdown? _countdown;
    public SceneObject? _lastChancePanel;

    /// <summary>
    /// Holds at most one entry per Type, in order of first appearance; sorting by count happens
    /// only when rows are made.
    /// </summary>
    private readonly List<(string Type, RewardIcon Sprite, int Count, Vexmoor.Utils.Localization.IStaticText1 CountText)> _rewardStacks = new();
    private BattlePassEntity? _battlePassEntity;

    public IReadOnlyList<(string Type, RewardIcon Sprite, int Count, Vexmoor.Utils.Localization.IStaticText1 CountText)> RewardStacks => _rewardStacks;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, "BattlePassOfferView");
        if (_battlePassEntity is { } pass) _countdown?.Setup(pass);
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass) return;
        Refresh(pass);
        if (pass.isBattlePassLastChance) pass.isBattlePassLastChanceSeen = true;
        _countdownPanel?.SetActive(!pass.isBattlePassLastChance);
        _lastChancePanel?.SetActive(pass.isBattlePassLastChance);
    }

    private void Refresh(BattlePassEntity pass)
    {
        _rewardStacks.Clear();
        foreach (var reward in BattlePassService.BattlePass.GetBattlePassNonEmptyRewards(pass.battlePassId.Value))
        {
            // A reward with no state at all is passed over just like one that is not locked.
            if (!reward.hasBattlePassRewardState || reward.battlePassRewardState.Value != RewardState.Locked) continue;
            InitializeBattlePassRewardData data;
            // A reward whose data cannot be built is logged and left out, so the others still get
            // listed; other exception types leave Refresh and Show.
            try
            {
                data = BattlePassService.Instance.GetInitializeRewardData(reward.battlePassRewardData.Value);
            }
            catch (InvalidOperationException e)
            {
                Log.For(nameof(BattlePassOfferPopup)).Error(e.Message);
                continue;
            }
            // Rewards of one Type merge into the first one's entry: quantities 100 and then 50
            // leave a single stack of 150 with the first reward's sprite and count text.
            var index = _rewardStacks.FindIndex(s => s.Type == data.Type);
            if (index < 0) _rewardStacks.Add((data.Type, data.Sprite, data.Quantity, data.CountText));
            else _rewardStacks[index] = _rewardStacks[index] with { Count = _rewardStacks[index].Count + data.Quantity };
        }
        var productId = pass.battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProductId;
        // The store is asked only when its service exists and the theme names a product; otherwise
        // the label shows the unknown price.
        _purchaseLabel?.ShowOwnText(IapService.HasInstance && productId is not null ? IapService.Instance.GetProductPrice(productId) : IapService.UnknownPrice);
    }

    /// <summary>
    /// A row per stack, largest first (equal ones keep their order), made afresh from the item template. Showing the
    /// popup does not run it: an offer that lists its rewards its own way (the seasonal passes' one) fills its rows
    /// itself.
    /// </summary>
    protected void PopulateItemList()
    {
        if (_itemContainer is null) return;
        // The children are copied to a list first, so destroying them cannot disturb the
        // enumeration.
        foreach (var child in _itemContainer.Children.ToList()) child.SceneObject.Destroy();
        // The text is built from the summed count, not from the first reward's quantity.
        foreach (var stack in _rewardStacks.OrderByDescending(s => s.Count))
            CreateItem(stack.Sprite, Vexmoor.Utils.Localization.Text1Extensions.ToStaticString(stack.CountText, stack.Count));
    }

    private void CreateItem(RewardIcon sprite, string countText)
    {
        if (_itemContainer is null || _itemTemplate is null) return;
        _itemTemplate(_itemContainer).SetData(sprite, countText);
    }

    public bool IsPurchaseButtonInteractable => _purchaseButton?.IsInteractable == true;

    public void ReleasePurchaseButton()
    {
        if (_purchaseButton is not null) _purchaseButton.IsInteractable = true;
    }

    public void AddListeners() => _purchaseButton?.AddClickListener(OnClickOnPurchase);

    /// <summary>
    /// Takes off just this popup's own handler, leaving listeners added elsewhere in place.
    /// </summary>
    public void RemoveListeners() => _purchaseButton?.RemoveClickListener(OnClickOnPurchase);

    public void OnClickOnPurchase(UiButtonBase button)
    {
        // With no pass or no product this returns before touching the button, which therefore
        // stays usable.
        if (_battlePassEntity is not { } pass || pass.battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProduct is not { } product) return;
        // Disabled before the purchase starts, so a second tap cannot begin another; the call
        // below is not awaited, so its outcome is not handled here.
        button.IsInteractable = false;
        pass.isDisplayBattlePassIapPopup = true;
        _ = IapService.Instance.BuyProduct(product, pass.isBattlePassLastChance ? "battle_pass_offer_last_offer" : "battle_pass_offer_iap_getall");
    }
}
