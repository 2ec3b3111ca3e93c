using Kestrow.UserData.Persisted;

namespace Kestrow.Services.Rating;

/// <summary>Whether the player rated the app: read from "Ostrane.AppRating.IsAppRated" (default 0) at start, stored (1 or 0) on every change.</summary>
public sealed class AppRatingUserDataSystem(Contexts contexts) : PersistedValueSystem<AppEntity, bool>(contexts.app,
    PersistedValue.Flag(PersistedStore.Preferences, Key),
    ContextValue.Flag(AppMatcher.AppRated, () => contexts.app.isAppRated, v => contexts.app.isAppRated = v))
{
    public const string Key = "Ostrane.AppRating.IsAppRated";
}
