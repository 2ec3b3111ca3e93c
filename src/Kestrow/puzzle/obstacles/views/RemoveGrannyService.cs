using System.Globalization;
using Kestrow.Levels.Boosters.Model;
using Kestrow.Services.Analytics;
using Kestrow.UserData.Currency.Secondary;
using Kestrow.UserData.Currency.Tracking;
using Kestrow.Views;
using Varnix;

namespace Kestrow.Puzzle.Obstacles.Views;

/// <summary>The remove-granny power-up: its picker, its granny count and the spend of one unit on a picked granny.</summary>
public static class RemoveGrannyService
{
    public const string CurrencyId = "remove-granny";
    public const string UiView = "RemoveGrannyUiView";
    public const string ShopPopup = "ChallengeShopUfoPopup";

    /// <summary>Opens the picker on the game canvas; it goes with the level.</summary>
    public static GameEntity CreateRemoveGrannyUi(Contexts contexts)
    {
        var entity = contexts.game.CreateGameCanvasView(UiView, false);
        entity.isRemoveGrannyPowerup = true;
        entity.isCleanUpWithLevel = true;
        return entity;
    }

    // Asked every frame by the booster button: one matcher, not a new one a frame.
    private static readonly IMatcher<GameEntity> GrannyOnLot = GameMatcher.AllOf(GameMatcher.Obstacle).NoneOf(GameMatcher.Destroyed);

    /// <summary>Grannies on the lot, counting one being carried away until her entity goes.</summary>
    public static int GetGrannyCount(Contexts contexts) => contexts.game.GetGroup(GrannyOnLot).count;

    /// <summary>The units in stock: 0 when the currency has no entity.</summary>
    public static int Balance(Contexts contexts) =>
        contexts.game.SecondaryCurrencyBalance(CurrencyId);

    /// <summary>
    /// Sends <paramref name="granny"/> away for one unit. With no unit in stock, or a granny already picked or gone,
    /// nothing is spent or picked: a pick at balance 0 used to apply anyway and drive the balance below zero.
    /// </summary>
    public static bool Pick(Contexts contexts, GameEntity granny)
    {
        var currency = contexts.game.GetEntityWithSecondaryCurrencyId(CurrencyId);
        var balance = Balance(contexts);
        if (currency is null || balance < 1 || !granny.isEnabled || !granny.hasObstacle || granny.isDestroyed || granny.isRemoveGrannyTarget) return false;
        granny.isRemoveGrannyTarget = true;
        currency.ReplaceSecondaryCurrencyAmount(balance - 1);
        Tracking.Instance?.TrackCurrencySpend("freebus", 1, balance, BoosterTrackingExtensions.GetSeperatedTrackCurrentLevel(contexts).ToString(CultureInfo.InvariantCulture), "ufo");
        BoosterTrackingExtensions.TrackBoosterConsumed(contexts, CurrencyId);
        return true;
    }
}
