using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Features.Challenges.Views;

/// <summary>
/// The UFO shop, opened by the granny remover's button with none left: a watched video gives two removers and, while
/// grannies walk the lot, opens the picker at once.
/// </summary>
public sealed class UfoChallengeShopPopup : ChallengeShopPopupBase
{
    public const int AmountGiven = 2;
    public const string Trigger = "freebus_rv";

    public override string CurrencyId => RemoveGrannyService.CurrencyId;

    public override void Link(Contexts contexts, GameEntity entity)
    {
        TrackingTrigger = Trigger;
        base.Link(contexts, entity);
    }

    protected override string? RewardedText(Contexts contexts) => "+" + ChallengeTemplates.Number(AmountGiven);

    protected override void Use(Contexts contexts)
    {
        if (GetCurrencyEntity() is not { } currency) return;
        var balance = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(balance + AmountGiven);
        var trackingId = currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : RemoveGrannyService.CurrencyId;
        // The receipt reports the balance it leaves, as every other receipt does.
        Tracking.Instance?.TrackCurrencyReceived(TrackingTrigger, AmountGiven, balance + AmountGiven, trackingId, CurrencyTrackingExtension.SoftCurrency);
        if (RemoveGrannyService.GetGrannyCount(contexts) > 0 && contexts.game.GetGroup(GameMatcher.RemoveGrannyPowerup).count == 0)
            RemoveGrannyService.CreateRemoveGrannyUi(contexts);
    }
}
