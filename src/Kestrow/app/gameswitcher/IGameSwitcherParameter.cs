namespace Kestrow.App.GameSwitcher;

/// <summary>A value passed with a game switch request, readable by the new game while it starts.</summary>
public interface IGameSwitcherParameter
{
}

/// <summary>Starts the switched-in game at level <see cref="Level"/> (one-based) instead of the current one.</summary>
public sealed class GameSwitcherStartLevelParameter : IGameSwitcherParameter
{
    public int Level;
}
