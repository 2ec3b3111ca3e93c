/*
 * Supplies the shared limit start with the move limit and two view names, one constant and one
 * built from the game name on each read.
 */
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "Moves" level starts with its move budget.</summary>
public sealed class ChallengeMovesStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts, ChallengeLimit.Moves, () => new(Asset), ConsumablesAsset)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiMovesViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiMovesView";
}
