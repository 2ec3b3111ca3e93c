
namespace Kestrow.Debug.Cheats;

[Cheat("Game Switcher")]
public sealed class GameSwitcherCheats
{
    /// <summary>Switches to no game: the running game is torn down and nothing starts until a game is switched in.</summary>
    public void Unload() => Contexts.sharedInstance.app.ReplaceRequestGameSwitch(string.Empty);
}
