using Kestrow.UserData.Backend;

namespace Kestrow.Services.Privacy;

/// <summary>
/// Start-up: the three consent answers from the preferences store; without a stored answer an affected player
/// counts as opted out and any other as not affected.
/// </summary>
public static class GdprConsentLoader
{
    public static GdprStatus Read(string key, bool isUserAffectedByGdpr) =>
        (GdprStatus)GamePreferences.Store.GetInt(key, (int)(isUserAffectedByGdpr ? GdprStatus.OptOut : GdprStatus.NotAffected));
}
