/*
 * Ties the app context's ad revenue to its user data key; loadAtStart is false because
 * LtvUserDataLoadedSystem does the restoring, through the same Ltv and LtvOf.
 */
using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Privacy;

/// <summary>The accumulated ad revenue, kept in the user data as a float.</summary>
public sealed class LtvUserDataSystem(Contexts contexts)
    : PersistedValueSystem<AppEntity, float>(contexts.app, LtvUserDataSystem.Ltv, LtvUserDataSystem.LtvOf(contexts), loadAtStart: false)
{
    public const string Key = "Ostrane.Ads.Ltv";

    public static readonly PersistedValue<float> Ltv = PersistedValue.Float(PersistedStore.UserData, Key);

    /// <summary>
    /// The cast narrows the component's value to the float that is stored, so digits beyond float
    /// precision are lost on saving.
    /// </summary>
    public static ContextValue<AppEntity, float> LtvOf(Contexts c) =>
        ContextValue.Value(AppMatcher.Ltv, () => c.app.hasLtv, () => (float)c.app.ltv.Value, v => c.app.ReplaceLtv(v));
}
