
/*
 * Shows the current session number, or 0 when none is set; it cannot be changed here.
 */
namespace Kestrow.Debug.Cheats;

[Cheat("Ads")]
public sealed class SessionBasedIntersCheats
{
    public int SessionNumber => Contexts.sharedInstance.app.SessionNumberOrDefault(0);
}
