using Kestrow.Features.Challenges.Model;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Views;
using Kestrow.Views.Ui;
using ScavengerHunt.Views;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The shop of a consumable during a level: one use for a rewarded video, or packs from the store (hidden while store
/// packs are switched off), each with the units it holds and its store price. A watched video uses the offer at once
/// and closes the shop; a bought pack's grant closes it.
/// </summary>
public abstract class ChallengeShopPopupBase : ModalUiPopup, IModalDelegate
{
    public ShopItem _rewardedItem = new();
    public ShopItem[] _iapItems = [];
    public BaseChallengeIapProduct[] _iapIds = [];
    public string TrackingTrigger = string.Empty;
    public UiButtonBase? Close;

    /// <summary>The id of the consumable this shop sells.</summary>
    public abstract string CurrencyId { get; }

    /// <summary>The button of the rewarded offer.</summary>
    public UiButton? RewardedItem => _rewardedItem.Button as UiButton;

    public GameEntity? GetCurrencyEntity() => (_contexts ?? Contexts.sharedInstance).game.GetEntityWithSecondaryCurrencyId(CurrencyId);

    /// <summary>What a watched video gives.</summary>
    protected abstract void Use(Contexts contexts);

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        if (RewardedItem?.Label is { } rewarded && RewardedText(contexts) is { } text) rewarded.Text = text;
        if (contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap)
        {
            foreach (var item in _iapItems) item.SetShown(false);
            return;
        }
        // The products this shop sells are the app configuration's packs of its consumable.
        _iapIds = ChallengeConsumablePacks.For(contexts, CurrencyId).Take(_iapItems.Length).ToArray();
        for (var i = 0; i < _iapItems.Length; i++)
        {
            var item = _iapItems[i];
            item.SetShown(i < _iapIds.Length);
            if (i >= _iapIds.Length) continue;
            if (item.CountLabel is not null) item.CountLabel.Text = ChallengeTemplates.Number(_iapIds[i].Amount);
            if (item.PriceLabel is not null) item.PriceLabel.Text = contexts.app.hasIapService ? contexts.app.iapService.Value.GetProductPrice(_iapIds[i].StoreId) : "$???";
            var product = _iapIds[i];
            item.Button?.RemoveAllClickListeners();
            item.Button?.AddClickListener(_ => Buy(product));
        }
    }

    public void AddListeners()
    {
        RewardedItem?.AddClickListener(OnRewarded);
        Close?.AddClickListener(_ => CloseAtOnce());
    }

    public void RemoveListeners()
    {
        RewardedItem?.RemoveAllClickListeners();
        Close?.RemoveAllClickListeners();
    }

    public override void Cleanup(bool isPooled)
    {
        foreach (var item in _iapItems) item.Button?.RemoveAllClickListeners();
        base.Cleanup(isPooled);
    }

    /// <summary>A watched video uses the offer and closes the shop; a declined or failed one changes nothing.</summary>
    private void OnRewarded(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters(ChallengeConsumablePacks.AdFeature(contexts), TrackingTrigger), () =>
        {
            Use(contexts);
            CloseAtOnce();
        }, null);
    }

    /// <summary>What the video's offer reads: one unit's moves or seconds.</summary>
    protected virtual string? RewardedText(Contexts contexts) => ChallengeConsumableItemGroup.AmountText(contexts, CurrencyId) is { Length: > 0 } text ? text : null;

    private void Buy(BaseChallengeIapProduct product)
    {
        if (_contexts is { app.hasIapService: true } contexts) _ = contexts.app.iapService.Value.BuyProduct(product, TrackingTrigger);
    }
}
