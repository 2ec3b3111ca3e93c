using Varnix;

namespace Kestrow.App.GameSwitcher;

/// <summary>The game switcher (entry 68 of the root list, after the after-events slot).</summary>
public sealed class GameSwitcherFeature : Feature
{
    public GameSwitcherFeature(Contexts contexts)
    {
        Add(new InitializeGameSwitcherSystem(contexts));
        Add(new SwitchGameSystem(contexts));
    }
}
