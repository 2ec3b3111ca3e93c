using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Monetization.Iap.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Services.Analytics;
using Kestrow.Services.Texts;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Kestrow.Views.Ui;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The shop of a move or time consumable during a level: one use for a rewarded video, added to the level at once,
/// or packs from the store (hidden while store packs are switched off). A bought pack closes it.
/// </summary>
public class ChallengeShopPopupView : ModalUiPopup, IModalDelegate
{
    public const string MovesShop = "ChallengeShopMovesPopup";
    public const string TimeShop = "ChallengeShopTimePopup";

    public string CurrencyId = ChallengeConsumablesHelper.ExtraMoves;
    public string TrackingTrigger = "challenge_shop_moves";
    public UiButton? RewardedItem;
    public readonly List<UiButton> Packs = new();
    public UiButtonBase? Close;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        base.Link(contexts, entity);
        var texts = contexts.app.Texts();
        if (RewardedItem?.Label is { } rewarded)
            rewarded.Text = RewardedText(contexts) ?? (CurrencyId == ChallengeConsumablesHelper.ExtraTime
                ? "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.SecondsPerUnit(contexts)) + " s"
                : "+" + ChallengeTemplates.Number(ChallengeConsumablesHelper.MovesPerUnit(contexts)) + " " + texts["ChallengeConsumable.Moves.Name"]);
        var products = contexts.config.hasKestrowConfig && contexts.config.kestrow.DisableMoveAndTimeConsumablesIap
            ? new List<BaseChallengeIapProduct>() : ChallengeConsumablePacks.For(contexts, CurrencyId);
        for (var i = 0; i < Packs.Count; i++)
        {
            var shown = i < products.Count;
            Packs[i].SceneObject.SetActive(shown);
            if (shown && Packs[i].Label is { } label) label.Text = ChallengeConsumablePacks.Offer(contexts, products[i]);
        }
    }

    public void AddListeners()
    {
        RewardedItem?.AddClickListener(OnRewarded);
        for (var i = 0; i < Packs.Count; i++)
        {
            var index = i;
            Packs[i].AddClickListener(_ => OnPack(index));
        }
        Close?.AddClickListener(_ => CloseAtOnce());
    }

    public void RemoveListeners()
    {
        RewardedItem?.RemoveAllClickListeners();
        foreach (var pack in Packs) pack.RemoveAllClickListeners();
        Close?.RemoveAllClickListeners();
    }

    /// <summary>A watched video adds one unit's worth to the level directly (the balance stays) and closes the shop.</summary>
    private void OnRewarded(UiButtonBase button)
    {
        if (_contexts is not { } contexts) return;
        LevelFlow.RewardedVideo(new AdCallParameters(ChallengeConsumablePacks.AdFeature(contexts), TrackingTrigger), () =>
        {
            Use(contexts);
            CloseAtOnce();
        }, null);
    }

    /// <summary>What the video's offer reads; the unit's moves or seconds unless a shop says otherwise.</summary>
    protected virtual string? RewardedText(Contexts contexts) => null;

    /// <summary>What a watched video gives: one unit's worth added to the level (the balance stays).</summary>
    protected virtual void Use(Contexts contexts) => ChallengeConsumablesHelper.AddBySecondaryCurrencyId(contexts, CurrencyId);

    private void OnPack(int index)
    {
        if (_contexts is not { } contexts) return;
        var products = ChallengeConsumablePacks.For(contexts, CurrencyId);
        if (index < products.Count && contexts.app.hasIapService) _ = contexts.app.iapService.Value.BuyProduct(products[index], TrackingTrigger);
    }
}
