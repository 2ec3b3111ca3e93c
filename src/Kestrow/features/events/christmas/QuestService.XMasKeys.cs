using Kestrow;

namespace XMas;

/// <summary>Whether the event may be offered: it runs and the player has reached its start level.</summary>
public static partial class QuestService
{
    public static bool IsAvailable() => IsAvailable(Contexts.sharedInstance);

    public static bool IsAvailable(Contexts contexts) =>
        contexts.game.isXMasEventAvailable && contexts.config.hasXMasEventConfig &&
        contexts.game.CompletedLevelsOrDefault(0) + 1 >= contexts.config.xMasEvent.EventStartLevel;
}
