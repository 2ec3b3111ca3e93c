using Kestrow.UserData.Currency.Secondary;
using Kestrow.Views;
using Kestrow.Views.AssetCatalog;
using Kestrow.Views.Templates;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>Shared steps of the three challenge limits.</summary>
public static class ChallengeLimits
{
    /// <summary>The challenge being played when it runs under <paramref name="type"/>; none otherwise.</summary>
    public static GameEntity? CurrentOfType(Contexts contexts, string type) =>
        ChallengeLevelFlow.Current(contexts) is { hasChallengeType: true } challenge && challenge.challengeType.Value == type ? challenge : null;

    /// <summary>
    /// Opens the heads-up view of a limit once (its entity flagged by <paramref name="mark"/>): the consumables
    /// variant when it is offered and shipped, else the plain one.
    /// </summary>
    public static void OpenView(Contexts contexts, bool isOpen, Action<GameEntity> mark, string? consumablesAsset, AssetReference asset)
    {
        if (isOpen) return;
        if (consumablesAsset is not null && ViewTemplates.IsShipped(consumablesAsset))
            mark(contexts.game.CreateGameCanvasView(consumablesAsset, false));
        else if (ViewTemplates.IsShipped(asset.Key))
            mark(contexts.game.CreateGameCanvasView(asset, false));
    }

    /// <summary>Closes the heads-up view flagged on <paramref name="view"/>, if there is one.</summary>
    public static void CloseView(GameEntity? view, Action<GameEntity> unmark)
    {
        if (view is null) return;
        view.isDestroyed = true;
        unmark(view);
    }

    /// <summary>Some car is still parked: not destroyed, not completed and not on its way out.</summary>
    public static bool AnyCarLeft(IGroup<GameEntity> cars) => cars.count > 0;

    public static IGroup<GameEntity> CountingCars(GameContext game) =>
        game.GetGroup(GameMatcher.AllOf(GameMatcher.CarId).NoneOf(GameMatcher.Destroyed, GameMatcher.CarComplete, GameMatcher.DrivePath));

    public static bool Ended(GameContext game) => game.isLevelComplete || game.isLevelFailed;

    public static bool ConsumablesShown(Contexts contexts, bool onThisLimit, params string[] currencies)
    {
        if (!onThisLimit || !contexts.config.hasKestrowConfig) return false;
        return contexts.config.kestrow.MoveAndTimeConsumablesEnabled || currencies.Any(id => contexts.game.SecondaryCurrencyBalance(id) >= 1);
    }
}
