namespace Kestrow.Features.MiniGames.CoinMultiplier.Model;

/// <summary>Creates the model entity under a multiplier bar.</summary>
public static class InteractiveCoinMultiplierService
{
    /// <summary>
    /// A multiplier entity at the left end with no segment chosen yet: position 0, state (0, -1). The caller sets
    /// <c>isInteractiveCoinMultiplierMoving</c> to start the sweep and links its bar view to the entity.
    /// </summary>
    public static GameEntity CreateInteractiveCoinMultiplier(Contexts contexts)
    {
        var entity = contexts.game.CreateEntity();
        entity.AddInteractiveCoinMultiplierNormalizedPosition(0f);
        entity.AddInteractiveCoinMultiplierState(0, -1);
        return entity;
    }
}
