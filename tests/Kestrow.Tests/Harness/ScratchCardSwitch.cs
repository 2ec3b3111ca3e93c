using Kestrow.App.Config;

namespace Kestrow.Tests.Harness;

/// <summary>
/// The scratch card of the daily level-complete popup is a switch of the shipped configuration (off as shipped, no
/// remote value): tests turn it on in the running game's configuration, as the debug console's switch does.
/// </summary>
public static class ScratchCardSwitch
{
    public static void Set(GameHarness game, bool enabled) =>
        ((ScriptableKestrowConfig)game.Contexts.config.kestrow).SetScratchEnabled(enabled);
}
