using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges.Systems;

/// <summary>
/// The only-hard experiment: with the limit to new players on, a player of the first session becomes eligible and
/// stays so (a flag in the preferences store); eligible players play only hard challenges. Other players keep the
/// configured values, which come back when the game is torn down.
/// </summary>
public sealed class EligibleForOnlyHardChallengesSystem(Contexts contexts) : IInitializeSystem, ITearDownSystem
{
    public const string KEY = "Brindlemoss.Experiments.EligibleForOnlyHardChallenges";

    private bool _onlyHardChallengesInitialValue;
    private bool _hardChallengesInitialValue;

    public void Initialize()
    {
        if (!contexts.config.hasChallengeConfig) return;
        var config = contexts.config.challenge;
        _onlyHardChallengesInitialValue = config.OnlyHardChallenges;
        _hardChallengesInitialValue = config.HardChallengesEnabled;
        if (!config.OnlyHardChallengesLimitToNewUsers || !GamePreferences.IsInstalled) return;
        var store = GamePreferences.Store;
        var first = contexts.app.isFirstSession;
        var stored = store.GetInt(KEY);
        contexts.gameState.isEligibleForOnlyHardChallenges = stored == 1 || first;
        if (first)
        {
            store.SetInt(KEY, 1);
            store.Save();
        }
        else if (stored != 1)
        {
            return;
        }
        if (config is PrefabChallengeConfig prefab)
        {
            prefab.SetOnlyHardChallengesExperimentEnabled(true);
            prefab.SetHardChallengesEnabled(false);
        }
    }

    public void TearDown()
    {
        if (contexts.config.hasChallengeConfig && contexts.config.challenge is PrefabChallengeConfig prefab)
        {
            prefab.SetOnlyHardChallengesExperimentEnabled(_onlyHardChallengesInitialValue);
            prefab.SetHardChallengesEnabled(_hardChallengesInitialValue);
        }
    }
}
