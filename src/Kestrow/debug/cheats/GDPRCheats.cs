using Kestrow.Services.Privacy;
using Kestrow.UserData.Backend;

namespace Kestrow.Debug.Cheats;

[Cheat("Gdpr")]
public sealed class GDPRCheats
{
    /// <summary>Shows both consent flows at the next start, wherever the player is.</summary>
    public void ForceGdprPopup() => GamePreferences.Store.SetInt(GdprLoader.ForceGdprPopupKey, 1);

    public void RemoveForceGdprPopup() => GamePreferences.Store.DeleteKey(GdprLoader.ForceGdprPopupKey);
}
