using Varnix.CodeGeneration;

// The ten contexts of the game, in the order the root creates them. A component without a
// context marker belongs to the Game context.
[assembly: ContextFamilies(
    "App", "Audio", "BattlePass", "Config", "DailyBonus", "Game", "GameState", "Input", "TrafficPuzzle", "TrafficPuzzleMeta",
    DefaultContext = "Game",
    GuardedListenerContexts = new[] { "BattlePass" },
    Namespace = "Kestrow")]
