using System.Globalization;
using Kestrow.Levels.Flow.Model;
using Kestrow.Levels.Flow.Views;
using Kestrow.Monetization.Ads.Contracts.Model;
using Kestrow.Puzzle.Obstacles.Views;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;

namespace Kestrow.Levels.Boosters.Model;

/// <summary>
/// The pre-level boosters: the selection made on the offer's cards, the grant of one for a rewarded video, and
/// their consumption at the level's start. A booster is a secondary currency of that id.
/// </summary>
public static class BoosterPopupExtensions
{
    public const string ExtraMoves = ChallengeConsumablesHelper.ExtraMoves;
    public const string ExtraTime = ChallengeConsumablesHelper.ExtraTime;
    public const string RemoveGranny = RemoveGrannyService.CurrencyId;

    /// <summary>Selects or unselects <paramref name="boosterId"/>; the selection is replaced, so its listeners hear of it.</summary>
    public static void SetBoosterReady(this Contexts contexts, string boosterId, bool isReady)
    {
        var list = Selection(contexts);
        if (!isReady) list.Remove(boosterId);
        else if (!list.Contains(boosterId)) list.Add(boosterId);
        contexts.game.ReplaceConsumeBoosters(list);
    }

    public static void ClearReadyBoosters(this Contexts contexts) => contexts.game.ReplaceConsumeBoosters(new List<string>());

    /// <summary>A card's tap: unselects a selected booster, offers one for a video at balance 0, else selects it.</summary>
    public static void BoosterCardClicked(this Contexts contexts, string boosterId)
    {
        if (IsBoosterReady(contexts, boosterId)) contexts.SetBoosterReady(boosterId, false);
        else if (contexts.GetBoosterCount(boosterId) < 1) contexts.GrantBoosterAfterRv(boosterId);
        else contexts.SetBoosterReady(boosterId, true);
    }

    public static bool IsBoosterReady(Contexts contexts, string boosterId) => Selection(contexts).Contains(boosterId);

    public static int GetBoosterCount(this Contexts contexts, string boosterId) => contexts.game.SecondaryCurrencyBalance(boosterId);

    /// <summary>A rewarded video; its reward grants one booster and selects it. A video without reward changes nothing.</summary>
    public static void GrantBoosterAfterRv(this Contexts contexts, string boosterId) =>
        LevelFlow.RewardedVideo(new AdCallParameters("BoosterPopup", BoosterTrackingExtensions.GetGrantBoosterRvAdLocation(contexts, boosterId)), () =>
        {
            contexts.GrantBooster(boosterId);
            contexts.SetBoosterReady(boosterId, true);
        }, null);

    /// <summary>One more of <paramref name="boosterId"/>, reported as received; nothing for an id without a currency.</summary>
    public static void GrantBooster(this Contexts contexts, string boosterId)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(boosterId) is not { } currency) return;
        var balance = currency.SecondaryCurrencyAmountOrDefault(0);
        currency.ReplaceSecondaryCurrencyAmount(balance + 1);
        Tracking.Instance?.TrackCurrencyReceived(boosterId, 1, balance, TrackingId(currency), CurrencyTrackingExtension.SoftCurrency);
    }

    /// <summary>
    /// Takes one <paramref name="boosterId"/> from its balance for the level starting now; true when it was paid.
    /// At balance 0 nothing is taken and the booster is not applied: it used to be applied for nothing.
    /// </summary>
    public static bool ConsumeBooster(this Contexts contexts, string boosterId)
    {
        if (contexts.game.GetEntityWithSecondaryCurrencyId(boosterId) is not { } currency) return false;
        var balance = currency.SecondaryCurrencyAmountOrDefault(0);
        if (balance < 1) return false;
        currency.ReplaceSecondaryCurrencyAmount(balance - 1);
        BoosterTrackingExtensions.TrackBoosterConsumed(contexts, boosterId);
        Tracking.Instance?.TrackCurrencySpend(boosterId, 1, balance, TrackingId(currency), CurrencyTrackingExtension.SoftCurrency);
        return true;
    }

    /// <summary>The selection, created empty when there is none yet.</summary>
    private static List<string> Selection(Contexts contexts)
    {
        if (!contexts.game.hasConsumeBoosters) contexts.game.ReplaceConsumeBoosters(new List<string>());
        return contexts.game.consumeBoosters.Value;
    }

    private static string TrackingId(GameEntity currency) =>
        currency.hasSecondaryCurrencyDefinition ? currency.secondaryCurrencyDefinition.Value.TrackingId : string.Empty;

    internal static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);
}
