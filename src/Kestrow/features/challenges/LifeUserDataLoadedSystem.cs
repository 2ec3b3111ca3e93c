/*
 * Restores the life count from the user data at initialisation and again whenever CloudSaveLoaded
 * triggers it, both through LoadLives.
 */
using Kestrow.Features.Challenges.Model;
using Kestrow.UserData.Backend;
using Varnix;

namespace Kestrow.Features.Challenges;

/// <summary>Loads the lives at start and after a cloud save: the stored count (the maximum for a new player) plus the time away.</summary>
public sealed class LifeUserDataLoadedSystem(Contexts contexts) : ReactiveSystem<AppEntity>(contexts.app), IInitializeSystem
{
    protected override ICollector<AppEntity> GetTrigger(IContext<AppEntity> context) => context.CreateCollector(AppMatcher.CloudSaveLoaded);

    public void Initialize()
    {
        // Must precede LoadLives, whose GetInt then finds the maximum when no count is stored.
        BackendService.Instance.GetUserData()?.SetDefaultInt(ChallengesService.LifeKey, LifeService.MaxLives(contexts));
        LoadLives();
    }

    protected override void Execute(List<AppEntity> entities) => LoadLives();

    public void LoadLives()
    {
        if (BackendService.Instance.GetUserData() is not { } userData) return;
        var stored = userData.GetInt(ChallengesService.LifeKey);
        // Without the date CreditAbsence returns false, so a full or higher count is taken over
        // unchanged below.
        if (stored >= LifeService.MaxLives(contexts)) userData.DeleteKey(ChallengesService.LifeLastPlayDateKey);
        var seconds = userData.GetFloat(ChallengesService.LifeLastKnownSecondsKey);
        // False also covers an unreadable or future date.
        if (!LifeService.CreditAbsence(contexts, userData, stored, seconds)) contexts.game.ReplaceLife(stored);
    }
}
