using Kestrow.Levels.Flow.Views;
using Kestrow.Puzzle.Obstacles.Views;

namespace Kestrow.Features.Challenges.Model;

/// <summary>The currency entities of the three consumables of limited levels, or null where the currency configuration lacks one.</summary>
public static class GameContextExtension
{
    public static GameEntity? GetChallengeMovesCurrencyEntity(this GameContext game) => game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraMoves);

    public static GameEntity? GetChallengeTimeCurrencyEntity(this GameContext game) => game.GetEntityWithSecondaryCurrencyId(ChallengeConsumablesHelper.ExtraTime);

    public static GameEntity? GetRemoveGrannyCurrencyEntity(this GameContext game) => game.GetEntityWithSecondaryCurrencyId(RemoveGrannyService.CurrencyId);
}
