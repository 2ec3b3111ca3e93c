using Kestrow.UserData.Persisted;
using Varnix;

namespace Kestrow.Services.Privacy;

/// <summary>The lifetime-value user data and the privacy service, created before every later system of the root list.</summary>
public sealed class PrivacyFeature : Feature
{
    public PrivacyFeature(Contexts contexts)
    {
        Add(new LtvUserDataSystem(contexts));
        Add(new LtvUserDataLoadedSystem(contexts));
        Add(new PrivacyServiceSystem(contexts));
    }
}

public sealed class PrivacyServiceSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => PrivacyService.Instance = new PrivacyService(contexts);
}

/// <summary>The accumulated ad revenue, kept in the user data as a float.</summary>
public sealed class LtvUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, float>(contexts.app, LtvUserDataSystem.Ltv, LtvUserDataSystem.LtvOf(contexts), loadAtStart: false)
{
    public const string Key = "Ostrane.Ads.Ltv";

    public static readonly PersistedValue<float> Ltv = PersistedValue.Float(PersistedStore.UserData, Key);

    public static ContextValue<AppEntity, float> LtvOf(Contexts c) =>
        ContextValue.Value(AppMatcher.Ltv, () => c.app.hasLtv, () => (float)c.app.ltv.Value, v => c.app.ReplaceLtv(v));
}

/// <summary>Restores the revenue whenever the user data reports loaded.</summary>
public sealed class LtvUserDataLoadedSystem(Contexts contexts)
    : PersistedValueLoadedSystem<AppEntity, float>(contexts, LtvUserDataSystem.Ltv, LtvUserDataSystem.LtvOf(contexts));
