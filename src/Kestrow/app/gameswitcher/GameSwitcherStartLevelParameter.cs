namespace Kestrow.App.GameSwitcher;

/// <summary>Starts the switched-in game at level <see cref="Level"/> (one-based) instead of the current one.</summary>
public sealed class GameSwitcherStartLevelParameter : IGameSwitcherParameter
{
    public int Level;
}
