using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>Starts the game-UI blocker set empty.</summary>
public sealed class InitGameUiBlockersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.SetGameUiBlockers(new HashSet<object>());
}
