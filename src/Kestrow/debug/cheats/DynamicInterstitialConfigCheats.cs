
/*
 * Edits two ad-free limits in the loaded app configuration, raising negative input to 0.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Ads")]
public sealed class DynamicInterstitialConfigCheats
{
    public int AdFreeSeconds
    {
        get => Contexts.sharedInstance.config.app.AdFreeSeconds;
        set => Contexts.sharedInstance.config.app.AdFreeSeconds = Math.Max(0, value);
    }

    public int AdFreeSkips
    {
        get => Contexts.sharedInstance.config.app.AdFreeSkips;
        set => Contexts.sharedInstance.config.app.AdFreeSkips = Math.Max(0, value);
    }
}
