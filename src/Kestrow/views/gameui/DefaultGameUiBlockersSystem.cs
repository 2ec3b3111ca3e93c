using Varnix;

namespace Kestrow.Views.GameUi;

/// <summary>Starts the default game-UI blocker set empty.</summary>
public sealed class DefaultGameUiBlockersSystem(Contexts contexts) : IInitializeSystem
{
    public void Initialize() => contexts.game.SetDefaultGameUiBlockers(new HashSet<object>());
}
