using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

/// <summary>Restores the revenue whenever the user data reports loaded.</summary>
public sealed class LtvUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<AppEntity, float>(contexts, LtvUserDataSystem.Ltv, LtvUserDataSystem.LtvOf(contexts));
