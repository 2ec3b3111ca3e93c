namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>Where the parking-permit pass keeps its tokens: the secondary currency the game configuration names.</summary>
public static class TokenContextsExtensions
{
    /// <summary>The token currency's entity, or none when the configuration names no currency or it has no entity.</summary>
    public static GameEntity? GetTokenEntity(this Contexts contexts)
    {
        if (!contexts.config.hasKestrowConfig) return null;
        var id = contexts.config.kestrow.ParkitPermitTokenCurrencyDefinition?.Id;
        return string.IsNullOrEmpty(id) ? null : contexts.game.GetEntityWithSecondaryCurrencyId(id);
    }
}
