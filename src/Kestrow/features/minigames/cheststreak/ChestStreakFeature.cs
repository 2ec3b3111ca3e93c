using ChestStreak;
using ChestStreak.Systems;
using Varnix;

namespace Kestrow.Features.MiniGames.ChestStreak;

/// <summary>Chest streaks: the welcome track of chests that new players fill by completing normal levels.</summary>
public sealed class ChestStreakFeature : Feature
{
    public ChestStreakFeature(Contexts contexts)
    {
        Add(new InitializeConfigSystem(contexts));
        Add(new PlayerEligibleSystem(contexts));
        Add(new IncrementProgressOnLevelCompleteSystem(contexts));
        Add(new ProgressUserDataSystem(contexts));
    }
}
