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
/// The in-level button of a move or time consumable: the balance (or "+" with none left); a tap spends one unit on
/// the running level, or with none left opens the consumable's shop. Shown while consumables are on or a unit is owned.
/// The limit view that holds it refreshes it each frame and passes its taps on.
/// </summary>
public sealed class ChallengeConsumableButton(string currencyId, UiButton button, UiLabel amountLabel)
{
    public string CurrencyId { get; } = currencyId;

    public UiButton Button { get; } = button;

    public UiLabel AmountLabel { get; } = amountLabel;

    public void Refresh(Contexts contexts)
    {
        var balance = ChallengeConsumablesHelper.Balance(contexts, CurrencyId);
        AmountLabel.Text = balance < 1 ? "+" : ChallengeTemplates.Number(balance);
        var on = contexts.config.hasKestrowConfig && contexts.config.kestrow.MoveAndTimeConsumablesEnabled;
        var shown = on || balance > 0;
        if (Button.SceneObject.ActiveSelf != shown) Button.SceneObject.SetActive(shown);
    }

    /// <summary>With a unit: it is added to the level and spent; with none: the shop of this consumable opens.</summary>
    public void OnClick(Contexts contexts)
    {
        var balance = ChallengeConsumablesHelper.Balance(contexts, CurrencyId);
        if (balance < 1)
        {
            contexts.game.CreateGamePopup(CurrencyId == ChallengeConsumablesHelper.ExtraTime ? ChallengeShopPopupView.TimeShop : ChallengeShopPopupView.MovesShop, true);
            return;
        }
        ChallengeConsumablesHelper.AddBySecondaryCurrencyId(contexts, CurrencyId);
        contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId)?.ReplaceSecondaryCurrencyAmount(balance - 1);
    }
}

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

/// <summary>
/// The UFO shop, opened by the granny remover's button with none left: a watched video gives two removers and, while
/// grannies walk the lot, opens the picker at once.
/// </summary>
public sealed class UfoChallengeShopPopup : ChallengeShopPopupView
{
    public const int AmountGiven = 2;

    protected override string? RewardedText(Contexts contexts) => "+" + ChallengeTemplates.Number(AmountGiven);

    protected override void Use(Contexts contexts)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(RemoveGrannyService.CurrencyId) is not { } currency) return;
        var balance = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(balance + AmountGiven);
        var trackingId = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : RemoveGrannyService.CurrencyId;
        Tracking.Instance?.TrackCurrencyReceived(TrackingTrigger, AmountGiven, balance + AmountGiven, trackingId, CurrencyTrackingExtension.SoftCurrency);
        if (RemoveGrannyService.GetGrannyCount(contexts) > 0 && contexts.game.GetGroup(GameMatcher.RemoveGrannyPowerup).count == 0)
            RemoveGrannyService.CreateRemoveGrannyUi(contexts);
    }
}
