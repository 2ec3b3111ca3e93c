namespace Kestrow.App.GameSwitcher;

/// <summary>A value passed with a game switch request, readable by the new game while it starts.</summary>
public interface IGameSwitcherParameter
{
}
