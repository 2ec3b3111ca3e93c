/*
 * Carries integer challenge values over to keys prefixed with the game name, once at
 * initialization. It covers the levels of challenge entities existing at that moment, so they must
 * be created earlier. The lowest level's reward key doubles as the marker that the work is done.
 */
using System.Globalization;
using Kestrow.Levels.Service.Model;
using Kestrow.UserData.Backend;
using Platform.Logging;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The first layout of the stored challenge values ("Challenge.3.State") merged into the second ("Kestrow.Challenge.3.State"),
/// the larger value winning; skipped once the second layout exists. The old keys stay.
/// </summary>
public sealed class ChallengeMigrationSystem(Contexts contexts) : IInitializeSystem
{
    private static readonly string[] Suffixes = [".RewardClaimed", ".Score", ".State"];

    public void Initialize()
    {
        if (!GamePreferences.IsInstalled) return;
        var store = GamePreferences.Store;
        var prefix = LevelService.GameNameOf(contexts) + ".Challenge.";
        var challenges = contexts.game.GetGroup(GameMatcher.ChallengeLevel).GetEntities();
        // Min throws on an empty sequence, so this check must come first.
        if (challenges.Length == 0) return;
        var first = prefix + Min(challenges).ToString(CultureInfo.InvariantCulture) + ".RewardClaimed";
        if (store.HasKey(first))
        {
            EngineLog.Info("Skipping migration system as key: " + first + " ,was found");
            return;
        }
        // Challenges sharing a level share its keys, so each level is handled once.
        foreach (var level in challenges.Select(c => c.challengeLevel.Value).Distinct())
        {
            var l = level.ToString(CultureInfo.InvariantCulture);
            foreach (var suffix in Suffixes)
            {
                var newKey = prefix + l + suffix;
                // Old 5 and new 3 store 5. Writing unconditionally also creates the marker key
                // checked above.
                store.SetInt(newKey, Math.Max(store.GetInt("Challenge." + l + suffix), store.GetInt(newKey)));
            }
        }
    }

    private static int Min(GameEntity[] challenges) => challenges.Min(c => c.challengeLevel.Value);
}
