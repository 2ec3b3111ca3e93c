/*
 * Sets up the shared limit start for timed challenges, with a constant consumables view name and a
 * plain one built from the game name.
 */
using Kestrow.Levels.Service.Model;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>A "Time" level starts with its seconds.</summary>
public sealed class ChallengeTimeStartSystem(Contexts contexts) : ChallengeLimitStartSystem(contexts, ChallengeLimit.Time, () => new(Asset), ConsumablesAsset)
{
    public const string ConsumablesAsset = "Kestrow ChallengeGameUiTimeViewWithConsumables";

    public static string Asset => LevelService.GameName + " ChallengeGameUiTimeView";
}
