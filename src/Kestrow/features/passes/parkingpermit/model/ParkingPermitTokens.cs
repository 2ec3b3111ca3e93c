namespace Kestrow.Features.Passes.ParkingPermit.Model;

/// <summary>The permit's level advance: the tokens held buy the levels they pay for.</summary>
public static class ParkingPermitTokens
{
    /// <summary>
    /// While the tokens held pay for the next level, they are spent and the level rises, each reached level
    /// reported; at the last level the tokens are still spent but the level stays. The ready flag is cleared.
    /// Returns the levels gained.
    /// </summary>
    public static int Advance(Contexts contexts)
    {
        var game = contexts.game;
        if (!game.isParkingPermitLevelAvailable || ParkingPermitUtils.Config(contexts) is not { } config || contexts.GetTokenEntity() is not { } token)
        {
            game.isParkingPermitLevelAvailable = false;
            return 0;
        }
        var gained = 0;
        var levels = config.Levels;
        while (true)
        {
            var held = token.SecondaryCurrencyAmountOrDefault(0);
            var need = config.PointsAt(ParkingPermitUtils.TokenLevel(contexts));
            // A threshold of 0 would never end the loop: such a configuration buys nothing.
            if (need <= 0 || held < need) break;
            token.ReplaceSecondaryCurrencyAmount(held - need);
            var next = ParkingPermitUtils.TokenLevel(contexts) + 1;
            if (next >= levels) continue;
            game.ReplaceTokenLevel(next);
            gained++;
            ParkingPermitTrackingExtensions.TrackUnlock(contexts, next, next, ParkingPermitUtils.GetTotalClaimedRewards(contexts), ParkingPermitUtils.GetTotalTokenBalance(contexts));
        }
        game.isParkingPermitLevelAvailable = false;
        return gained;
    }
}
