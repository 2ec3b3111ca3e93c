using Kestrow.App.GameSwitcher;

namespace Kestrow.Debug.Cheats;

[Cheat("Game Switcher")]
public sealed class KestrowGameCheats
{
    /// <summary>Switches this game in again (after <see cref="GameSwitcherCheats.Unload"/>, or to restart it).</summary>
    public void Kestrow() => GameSwitcherService.Instance?.SwitchGame(global::Kestrow.Kestrow.GameName);
}
