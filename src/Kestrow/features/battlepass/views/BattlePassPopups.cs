using Kestrow.Features.BattlePass.Model;
using Kestrow.Features.BattlePass.Module.Model;
using Kestrow.Features.BattlePass.Module.Systems;
using Kestrow.Features.BattlePass.Rewards.Model;
using Kestrow.Monetization;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.Views.Modal;
using Kestrow.Views.Ui;
using Platform.Core;
using Platform.Logging;
using Platform.Scene;
using Vexmoor.Ostrane.BattlePass.Views;

namespace Kestrow.Features.BattlePass.Views;

/// <summary>Reads the pass a popup shows from its entity; a popup without one logs its text and shows nothing.</summary>
internal static class BattlePassBridge
{
    public static BattlePassEntity? Read(GameEntity entity, string owner)
    {
        if (entity.hasBattlePassBridge) return entity.battlePassBridge.Value;
        Log.For(owner).Error(owner + ": No BattlePass info found.");
        return null;
    }
}

/// <summary>
/// The pass's buy buttons go dead while their purchase is with the store, so a second tap cannot start a second
/// one; any end without a grant (declined, failed, cancelled, pending) makes them usable again.
/// </summary>
internal static class BattlePassBuyButtons
{
    public static void Release()
    {
        if (ModalService.Instance is not { } modals) return;
        if (modals.GetModalEntity<BattlePassOfferPopup>() is { isEnabled: true, view.Value: BattlePassOfferPopup offer }) offer.ReleasePurchaseButton();
        if (modals.GetModalEntity<BattlePassTokensBoosterPopup>() is { isEnabled: true, view.Value: BattlePassTokensBoosterPopup booster }) booster.ReleaseBuyButton();
    }
}

/// <summary>Explains the pass; its continue button opens the main screen (unless one is open) and closes the popup.</summary>
public sealed class BattlePassIntroPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? ContinueButton;

    private BattlePassEntity? _battlePassEntity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, nameof(BattlePassIntroPopup));
        // Shown is told, however it opened and however it is closed: it does not open by itself again.
        if (_battlePassEntity is { } pass) BattlePassSetIntroPopupShowLevelSystem.MarkShown(pass);
    }

    public void AddListeners() => ContinueButton?.AddClickListener(OnContinueButtonClicked);

    public void RemoveListeners() => ContinueButton?.RemoveAllClickListeners();

    public void OnContinueButtonClicked(UiButtonBase button)
    {
        if (_battlePassEntity is { } pass && ModalService.Instance?.HasModal<BattlePassMainScreenView>() != true) BattlePassService.ShowMainScreen(pass);
        if (_linkedEntity is { isEnabled: true } entity) entity.isDestroyed = true;
    }
}

/// <summary>
/// The premium offer: the locked rewards it would grant, stacked by kind with the largest stack first, the price,
/// and the pass's time left (or, in the last chance, the last-chance notice, which it marks seen).
/// </summary>
public class BattlePassOfferPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _purchaseButton;
    public UiLabel? _purchaseLabel;
    public Transform? _itemContainer;
    public SceneObject? _countdownPanel;
    public UiLabel? _countdown;
    public SceneObject? _lastChancePanel;

    private readonly List<(string Type, RewardIcon Sprite, int Count, Vexmoor.Utils.Localization.IStaticText1 CountText)> _rewardStacks = new();
    private BattlePassEntity? _battlePassEntity;

    public IReadOnlyList<(string Type, RewardIcon Sprite, int Count, Vexmoor.Utils.Localization.IStaticText1 CountText)> RewardStacks => _rewardStacks;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, "BattlePassOfferView");
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass) return;
        Refresh(pass);
        PopulateItemList();
        if (pass.isBattlePassLastChance) pass.isBattlePassLastChanceSeen = true;
        _countdownPanel?.SetActive(!pass.isBattlePassLastChance);
        _lastChancePanel?.SetActive(pass.isBattlePassLastChance);
        if (_countdown is not null && pass.hasBattlePassCountdown) _countdown.Text = BattlePassTexts.PassCountdown(pass.battlePassCountdown.Value);
    }

    private void Refresh(BattlePassEntity pass)
    {
        _rewardStacks.Clear();
        foreach (var reward in BattlePassService.BattlePass.GetBattlePassNonEmptyRewards(pass.battlePassId.Value))
        {
            if (!reward.hasBattlePassRewardState || reward.battlePassRewardState.Value != RewardState.Locked) continue;
            InitializeBattlePassRewardData data;
            try
            {
                data = BattlePassService.Instance.GetInitializeRewardData(reward.battlePassRewardData.Value);
            }
            catch (InvalidOperationException e)
            {
                Log.For(nameof(BattlePassOfferPopup)).Error(e.Message);
                continue;
            }
            var index = _rewardStacks.FindIndex(s => s.Type == data.Type);
            if (index < 0) _rewardStacks.Add((data.Type, data.Sprite, data.Quantity, data.CountText));
            else _rewardStacks[index] = _rewardStacks[index] with { Count = _rewardStacks[index].Count + data.Quantity };
        }
        var productId = pass.battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProductId;
        _purchaseLabel?.ShowOwnText(IapService.HasInstance && productId is not null ? IapService.Instance.GetProductPrice(productId) : IapService.UnknownPrice);
        if (_purchaseButton is not null) _purchaseButton.IsInteractable = true;
    }

    /// <summary>The rows of the stacks, largest first (equal ones keep their order), in the rows the template made.</summary>
    private void PopulateItemList()
    {
        if (_itemContainer is null) return;
        var ordered = _rewardStacks.OrderByDescending(s => s.Count).ToList();
        var rows = _itemContainer.Children.Select(c => c.SceneObject.GetComponent<BattlePassOfferItemView>()).OfType<BattlePassOfferItemView>().ToList();
        for (var i = 0; i < rows.Count; i++)
        {
            rows[i].SceneObject.SetActive(i < ordered.Count);
            if (i < ordered.Count) rows[i].SetData(ordered[i].Sprite, Vexmoor.Utils.Localization.Text1Extensions.ToStaticString(ordered[i].CountText, ordered[i].Count));
        }
    }

    public bool IsPurchaseButtonInteractable => _purchaseButton?.IsInteractable == true;

    public void ReleasePurchaseButton()
    {
        if (_purchaseButton is not null) _purchaseButton.IsInteractable = true;
    }

    public void AddListeners() => _purchaseButton?.AddClickListener(OnClickOnPurchase);

    public void RemoveListeners() => _purchaseButton?.RemoveAllClickListeners();

    public void OnClickOnPurchase(UiButtonBase button)
    {
        if (_battlePassEntity is not { } pass || pass.battlePassConfig.Value.BattlePassThemeConfiguration.GetAllRewardsIapProduct is not { } product) return;
        button.IsInteractable = false;
        pass.isDisplayBattlePassIapPopup = true;
        _ = IapService.Instance.BuyProduct(product, pass.isBattlePassLastChance ? "battle_pass_offer_last_offer" : "battle_pass_offer_iap_getall");
    }
}

/// <summary>One stack of the premium offer: the reward's icon and its count.</summary>
public sealed class BattlePassOfferItemView : SceneComponent
{
    public UiImage? _icon;
    public UiLabel? _count;

    public void SetData(RewardIcon sprite, string count)
    {
        if (_icon is not null)
        {
            _icon.Image.Icon = sprite.Icon;
            _icon.Color = sprite.Color;
        }
        if (_count is not null) _count.Text = count;
    }
}

/// <summary>The token booster's offer: how long it lasts and how much it multiplies, its price and its buy button.</summary>
public sealed class BattlePassTokensBoosterPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _buyButton;
    public UiLabel? _priceLabel;
    public UiLabel? _countdown;
    public UiLabel? _boosterTag;
    public UiLabel? _description;

    private BattlePassEntity? _battlePassEntity;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        _battlePassEntity = BattlePassBridge.Read(entity, nameof(BattlePassTokensBoosterPopup));
    }

    public override void Show(Action<ModalEngineView>? onComplete)
    {
        base.Show(onComplete);
        if (_battlePassEntity is not { } pass || _contexts is null) return;
        var config = pass.battlePassConfig.Value;
        var hours = TimeSpan.FromSeconds(config.TokensBoosterDurationSeconds).TotalHours.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var multiplier = BattlePassTexts.Number(BattlePassTokensBoosterIapProduct.Multiplier(config));
        if (_description is not null) _description.Text = _contexts.app.Texts().BattlePassTokensBoosterPopupDescription(hours, multiplier);
        // The whole duration reads as days and hours: the booster's own clock shows only the hours within a day.
        if (_countdown is not null) _countdown.Text = BattlePassTexts.PassCountdown(config.TokensBoosterDurationSeconds);
        if (_boosterTag is not null) _boosterTag.Text = "x" + multiplier;
        var productId = config.BattlePassThemeConfiguration.TokensBoosterIapProductId;
        _priceLabel?.ShowOwnText(IapService.HasInstance && productId is not null ? IapService.Instance.GetProductPrice(productId) : IapService.UnknownPrice);
        if (_buyButton is not null) _buyButton.IsInteractable = !pass.hasBattlePassTokensBooster;
    }

    public void ReleaseBuyButton()
    {
        if (_buyButton is not null) _buyButton.IsInteractable = _battlePassEntity?.hasBattlePassTokensBooster != true;
    }

    public void AddListeners() => _buyButton?.AddClickListener(OnClickOnPurchase);

    public void RemoveListeners() => _buyButton?.RemoveAllClickListeners();

    private void OnClickOnPurchase(UiButtonBase button)
    {
        if (_battlePassEntity?.battlePassConfig.Value.BattlePassThemeConfiguration.TokensBoosterIapProduct is not { } product) return;
        button.IsInteractable = false;
        _ = IapService.Instance.BuyProduct(product.ProductName, "battle_pass_iap_tokens_booster");
    }
}

/// <summary>After the premium purchase: its elements pop in one after another; play closes every popup.</summary>
public sealed class BattlePassIapSuccessPopup : ModalUiPopup, IModalDelegate
{
    public UiButton? _playButton;
    public List<Transform> _elements = new();

    /// <summary>The grid of what the purchase unlocked, and how a cell of it is made.</summary>
    public Transform? RewardContainer;
    public Func<Transform, BattlePassOfferItemView>? RewardViewPrefab;

    private readonly List<BattlePassOfferItemView> _cells = new();

    public IReadOnlyList<BattlePassOfferItemView> Cells => _cells;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (BattlePassBridge.Read(entity, nameof(BattlePassIapSuccessPopup)) is not { } pass) return;
        entity.isGameUiIgnorePopupBackground = true;
        ShowRewards(contexts, pass);
        PlayAnimations();
    }

    /// <summary>One cell per summed reward of the pass: the coins first ("x0" when it has none), each consumable, each skin.</summary>
    private void ShowRewards(Contexts contexts, BattlePassEntity pass)
    {
        foreach (var cell in _cells) cell.SceneObject.Destroy();
        _cells.Clear();
        if (RewardContainer is null || RewardViewPrefab is null) return;
        var rewards = BattlePassService.AccumulateRewards(contexts.battlePass.GetBattlePassRewards(pass.battlePassId.Value).Select(r => r.battlePassRewardData.Value));
        foreach (var reward in rewards)
        {
            var data = BattlePassService.Instance.GetInitializeRewardData(reward);
            var amount = reward switch
            {
                CoinRewardConfiguration coin => coin.Amount,
                ConsumableRewardConfiguration consumable => consumable.Amount,
                _ => 1,
            };
            var cell = RewardViewPrefab(RewardContainer);
            cell.SetData(data.Sprite, "x" + amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
            _cells.Add(cell);
        }
    }

    private void PlayAnimations()
    {
        var sequence = Platform.Tweens.TweenManager.Default.Sequence();
        sequence.AppendInterval(0.5f);
        foreach (var element in _elements)
        {
            element.LocalScale = new System.Numerics.Vector3(0.01f, 0.01f, 1);
            sequence.Append(Platform.Tweens.TransformTweens.DOScale(element, System.Numerics.Vector3.One, 0.3f));
        }
    }

    /// <summary>Continue closes this popup and every popup under it (the offer included).</summary>
    public void AddListeners() => _playButton?.AddClickListener(_ => ModalService.Instance?.CloseAllPopups());

    public void RemoveListeners() => _playButton?.RemoveAllClickListeners();
}

/// <summary>
/// A pass reward handed over in a chest: the closed chest, a shake, the burst open, then the reward and the
/// continue button, which works from 4 seconds in.
/// </summary>
public sealed class BattlePassChestRewardPopup : ModalUiPopup, IModalDelegate, IFrameUpdatable
{
    public const float AcceptAfter = 4f;

    public UiImage? GiftImage;
    public SceneObject? RewardsGroup;
    public UiImage? RewardIcon;
    public UiLabel? RewardLabel;
    public UiButton? AcceptButton;

    private ChestViewConfig.ChestViewData? _chest;
    private float _time;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var type = entity.BattlePassChestTypeOrDefault(ChestType.None);
        var config = contexts.config.hasChestViewConfig ? contexts.config.chestViewConfig.Value : new ChestViewConfig();
        _chest = type == ChestType.NormalChest ? config.Get(ChestType.NormalChest) : config.Get(ChestType.PremiumChest);
        _time = 0;
        if (GiftImage is not null)
        {
            GiftImage.Color = _chest.Closed;
            GiftImage.Transform.LocalScale = System.Numerics.Vector3.One;
        }
        RewardsGroup?.SetActive(false);
        if (AcceptButton is not null) AcceptButton.IsInteractable = false;
        if (entity.hasHalloweenPassRewardPopupSelectedRewards && entity.halloweenPassRewardPopupSelectedRewards.Value.Count > 0 && RewardLabel is not null)
            RewardLabel.Text = entity.halloweenPassRewardPopupSelectedRewards.Value.Keys.First();
    }

    public void FrameUpdate(FrameTime time)
    {
        if (_chest is null || GiftImage is null) return;
        _time += time.UnscaledDeltaTime;
        if (_time < 1f) return;
        if (_time < 2f)
        {
            var v = _time - 1f;
            GiftImage.Color = _chest.Shaking;
            GiftImage.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, v * 10 * MathF.Sin(v * MathF.PI * 15) * MathF.PI / 180);
            GiftImage.Transform.LocalScale = new System.Numerics.Vector3(1 - 0.15f * v, 1 - 0.15f * v, 1);
            return;
        }
        GiftImage.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
        GiftImage.Color = _chest.Open.WithAlpha(Math.Clamp(3f - _time, 0f, 1f));
        RewardsGroup?.SetActive(true);
        if (_time >= AcceptAfter && AcceptButton is { IsInteractable: false }) AcceptButton.IsInteractable = true;
    }

    public void AddListeners() => AcceptButton?.AddClickListener(_ => { if (_linkedEntity is { isEnabled: true } e) e.isDestroyed = true; });

    public void RemoveListeners() => AcceptButton?.RemoveAllClickListeners();
}
