using System.Numerics;
using Kestrow.Features.Challenges.Views;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency;
using Kestrow.Views.Ui;
using Platform.Scene;
using Platform.UI;
using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Model;

/// <summary>
/// The offers of one consumable inside a fail shop: use a unit while the player owns one; with none, one unit for a
/// rewarded video and, unless store packs are switched off, the consumable's packs from the store.
/// </summary>
public sealed class ChallengeConsumableItemGroup : SceneComponent
{
    /// <summary>The side of every card's icon, which shows the consumable's own icon.</summary>
    public const float IconSize = 204;

    public ScriptableCurrencyDefinition CurrencyDefinition = new(ChallengeConsumablesHelper.ExtraMoves, 0);
    public ShopItem UseItem = new();
    public ShopItem RewardedItem = new();
    public ShopItem[] IapItems = [];

    /// <summary>The consumable's packs, parallel to <see cref="IapItems"/>: the app configuration's, taken at set-up.</summary>
    public BaseChallengeIapProduct[] IapIds = [];

    public string TrackingTrigger = string.Empty;
    public readonly List<UiLabel> AmountLabels = new();

    private Contexts? _contexts;
    private Action? _onRewardedSuccess;
    private Action? _onUse;

    /// <summary>The id of the consumable this group offers.</summary>
    public string CurrencyId => CurrencyDefinition.Id;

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
        ShowCurrencyIcon(UseItem);
        SetCount(UseItem, ChallengeTemplates.Number(balance));
        ShowCurrencyIcon(RewardedItem);
        SetCount(RewardedItem, "1");
        UseItem.SetShown(balance > 0);
        RewardedItem.SetShown(balance < 1);
        UseItem.Button?.AddClickListener(_ => _onUse?.Invoke());
        RewardedItem.Button?.AddClickListener(OnRewarded);
        var iapOff = contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap;
        IapIds = ChallengeConsumablePacks.For(contexts, CurrencyId).Take(IapItems.Length).ToArray();
        for (var i = 0; balance < 1 && !iapOff && i < IapIds.Length; i++)
        {
            var item = IapItems[i];
            var product = IapIds[i];
            item.SetShown(true);
            ShowCurrencyIcon(item);
            SetCount(item, ChallengeTemplates.Number(product.Amount));
            if (item.PriceLabel is not null) item.PriceLabel.Text = contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(product.StoreId) : "$???";
            item.Button?.AddClickListener(_ => Buy(product));
        }
        foreach (var label in AmountLabels) label.Text = AmountText(contexts, CurrencyId);
    }

    /// <summary>
    /// What one unit of <paramref name="currencyId"/> adds, in the player's language ("+{0} secs", "+{0} moves" in
    /// English, the count's own form), or nothing for another consumable.
    /// </summary>
    public static string AmountText(Contexts contexts, string currencyId) => currencyId switch
    {
        ChallengeConsumablesHelper.ExtraTime => contexts.app.Texts().ChallengeConsumableAmountTime(ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts))),
        ChallengeConsumablesHelper.ExtraMoves => contexts.app.Texts().ChallengeConsumableAmountMoves(ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts))),
        _ => string.Empty,
    };

    /// <summary>The card shows the consumable's icon, at the full size in the middle of its slot.</summary>
    private void ShowCurrencyIcon(ShopItem item)
    {
        if (item.Icon is not { } icon) return;
        icon.Sprite = CurrencyDefinition.Icon;
        var rect = icon.SceneObject.RectTransform();
        rect.SizeDelta = new Vector2(IconSize, IconSize);
        rect.AnchoredPosition = Vector2.Zero;
    }

    private static void SetCount(ShopItem item, string count)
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
    }
}
